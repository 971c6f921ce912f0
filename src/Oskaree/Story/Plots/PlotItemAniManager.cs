using Oskaree.Castle;
using Oskaree.Castle.Items;
using Oskaree.Core.Logging;
using Oskaree.Story.Chapters;

namespace Oskaree.Story.Plots;

/// <summary>The build part of a step: asks a castle item to appear, and passes its report on.</summary>
public sealed partial class PlotItemAniManager : StepManager<PlotItemAniManager>
{
    public List<ItemAniConfigData> itemAniConfig = [];
    public List<ItemAniStepConfigData> itemAniStepConfig = [];
    public ItemAniConfigData? currItemAniData;
    public ItemAnim? currItemAnim;

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        itemAniConfig = StoryTable.Read<ItemAniConfigData>("Config/Plot/ItemAniConfig");
        itemAniConfig.ForEach(row => row.Step = row.Step.Replace("\n", ""));
        itemAniStepConfig = StoryTable.Read<ItemAniStepConfigData>("Config/Plot/AniStepConfig");
        itemAniStepConfig.ForEach(row => row.AnimStep = row.AnimStep.Replace("\n", ""));
    }

    public void StartItemAnimAction(CDBuildConfig currBuildConfig, int currStep)
    {
        currItemAniData = new ItemAniConfigData
        {
            RoomID = currBuildConfig.roomID,
            ItemID = currBuildConfig.itemID,
            DelayTime = currBuildConfig.delayTime,
            Step = currBuildConfig.stageID > 0 ? $"{currBuildConfig.stageID - 1}" : "",
        };
        StartRoutine(DealItemAni(currStep));
    }

    /// <summary>Plays a command of the item table. An unknown key plays the previous command again.</summary>
    public void StartItemAni(string itemAniID)
    {
        currItemAniData = Row(itemAniID) ?? currItemAniData;
        StartRoutine(DealItemAni(PlotManager.AnyStep));
    }

    public void StopStep()
    {
        isStepFinished = true;
        StopAllRoutines();
        if (currItemAnim.Exists())
            currItemAnim.StopAllAni();
    }

    /// <summary>The text keys of an item's three designs, joined by ";"; empty when the table does not name them.</summary>
    public string GetItemNameWithID(int roomID, int itemID) =>
        itemAniConfig.Find(row => row.RoomID == roomID && row.ItemID == itemID)?.ImageName ?? "";

    public ItemIndex? GetAnimItemInfo(string itemAniID) =>
        Row(itemAniID) is { } row ? new ItemIndex(row.RoomID, row.ItemID) : null;

    private ItemAniConfigData? Row(string key) => itemAniConfig.FindLast(row => row.Key == key);

    private IEnumerable<Wait> DealItemAni(int step)
    {
        yield return Wait.NextFrame;
        Begin(step);
        if (currItemAniData is not { } command || CastleManager.Instance.GetItem(command.RoomID, command.ItemID) is not { } item)
        {
            FinishStep();
            yield break;
        }

        DebugUtils.Log(DebugType.Plot, $"###StartItemAnim  RoomID: {command.RoomID} ItemID: {command.ItemID}");
        currItemAnim = item;
        item.ReadLooksAhead();
        if (command.Step.Length > 0)
            item.PlayStageEffect(StoryText.LeadingNumber(command.Step), command.DelayTime);
        else
            item.PlayEffect(command.DelayTime);
    }

    /// <summary>A row of "Config/Plot/ItemAniConfig". Rooms, items and stages count from 0.</summary>
    public sealed class ItemAniConfigData
    {
        public string Key = "";
        public int RoomID;
        public int ItemID;

        /// <summary>The stage to play; empty for an item without stages.</summary>
        public string Step = "";
        public float DelayTime;
        public string ImageName = "";
    }

    /// <summary>A row of "Config/Plot/AniStepConfig".</summary>
    public sealed class ItemAniStepConfigData
    {
        public string ID = "";
        public string AnimStep = "";
    }
}
