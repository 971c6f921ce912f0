using Oskaree.Castle.Items.Choosable;
using Oskaree.Castle.Legacy;
using Oskaree.Castle.Screen;
using Oskaree.Story;

namespace Oskaree.Castle.Chooser;

/// <summary>A row of the build table, which placed the camera for the builds of table-driven items.</summary>
public sealed class BuildConfigData
{
    public int ID;
    public int ItemID;
    public string CameraPositon = "";
    public string CameraMoveTime = "";
}

/// <summary>Holds the build of a choosable item until the player has confirmed a design.</summary>
public sealed class BuildManager : Component
{
    public const string TablePath = "Config/Plot/BuildConfig";

    private bool isSelectStepFinish;

    public static BuildManager Instance => PerGame<BuildManager>.Value;

    public IReadOnlyList<BuildConfigData> buildConfig { get; private set; } = [];

    public ChoosableItem? currItemSelect { get; private set; }

    /// <summary>True while no build runs.</summary>
    public bool isStepFinished { get; private set; } = true;

    public bool isCameraMoveFinish { get; private set; }

    /// <summary>The row whose table-driven item is being built. Cut-scenes name their items themselves, and set none.</summary>
    public BuildConfigData? currBuildData { get; set; }

    private Node? BuildItem => currBuildData is null ? null : ItemManager.Instance.GetItemInfo(currBuildData.ItemID)?.Node;

    public void HideBuildItem() => BuildItem?.Active = false;

    public void ShowBuildItem() => BuildItem?.Active = true;

    /// <summary>The item id of the last row with an id, or -1.</summary>
    public int GetAnimItemInfo(string itemAniID) =>
        Invariant.TryParse(itemAniID, out int id) ? buildConfig.LastOrDefault(row => row.ID == id)?.ItemID ?? -1 : -1;

    public void StartBuild(Node tempTransform)
    {
        CancelBuild();
        (currItemSelect, isStepFinished, isSelectStepFinish) = (tempTransform.Require<ChoosableItem>(), false, false);
        StartRoutine(Build(tempTransform));
    }

    /// <summary>
    /// The camera has reached a build position. Cut-scenes place the camera in steps of their own, so the chooser does not wait
    /// for this.
    /// </summary>
    public void MoveFinish() => isCameraMoveFinish |= !isStepFinished;

    /// <summary>The player has confirmed a design. It counts only while a build runs.</summary>
    public void SelectFinish() => isSelectStepFinish |= !isStepFinished;

    /// <summary>Ends the build, once, and lets the item appear.</summary>
    public void FinishStep()
    {
        if (isStepFinished)
            return;

        isStepFinished = true;
        currItemSelect?.FinishBuild();
    }

    /// <summary>Ends the build without telling the item.</summary>
    public void CancelBuild()
    {
        StopAllRoutines();
        (isStepFinished, isCameraMoveFinish) = (true, false);
    }

    protected override void SetUpOnCreate()
    {
        PerGame<BuildManager>.Value = this;
        buildConfig = StoryTable.Read<BuildConfigData>(TablePath);
    }

    private IEnumerable<Wait> Build(Node item)
    {
        yield return Wait.NextFrame;
        CastleSceneUIManager.Instance.Node.Active = true;
        CastleSceneUIManager.Instance.ShowChangeItemUI(item, true);
        yield return Wait.Until(() => isSelectStepFinish);
        FinishStep();
    }
}
