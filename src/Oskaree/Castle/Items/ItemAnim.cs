using Oskaree.Castle.Effects;
using Oskaree.Castle.Layout;
using Oskaree.Core.Saves;
using Oskaree.Story.Plots;

namespace Oskaree.Castle.Items;

public enum BuildType
{
    Select = 0,
    Build = 1,
}

/// <summary>
/// A decoration item: it shows its unbuilt look or one of its designs, and comes into view when a cut-scene builds it. Variants
/// differ in <see cref="ShowLook"/> and <see cref="StartPlayEffect"/>; whichever way an appearance ends, the item looks as it
/// will after a restart, and the story hears of it once.
/// </summary>
public partial class ItemAnim : Component
{
    public const int Unbuilt = Placement.Unbuilt;

    /// <summary>How many designs a choosable item offers.</summary>
    public const int Designs = 3;

    private bool owesReport;
    private Vector3 restPosition;

    public required ItemLooks Looks { get; init; }

    public required AppearanceEffect effectObj { get; init; }

    /// <summary>What shows only while the item is not built.</summary>
    public Node? hideObject { get; set; }

    /// <summary>Once built, the item shows nothing.</summary>
    public bool clearFlag { get; init; }

    /// <summary>The look that the item has or is being given: <see cref="Unbuilt"/>, a design or a stage.</summary>
    public int selectImage { get; set; } = Unbuilt;

    public int roomID { get; private set; }

    public int itemID { get; private set; }

    public virtual BuildType buileType => BuildType.Build;

    /// <summary>Whether a cut-scene has built the item since it last took its saved look.</summary>
    public bool HasAppeared { get; private set; }

    /// <summary>True until the appearance has come to rest, which may be after its report.</summary>
    public bool IsAppearing { get; private set; }

    public int SavedLook => UserDataManager.Instance.GetItemUnlockInfo(roomID, itemID);

    /// <summary>How many looks the item has besides the unbuilt one.</summary>
    protected virtual int LookCount => 1;

    protected bool isAnimFinish { get; set; }

    public bool JudgeIsSelectItem() => buileType != BuildType.Build;

    /// <summary>Takes the item's 1-based numbers, and with them its saved look.</summary>
    public void Enter(int roomIndex, int itemIndex)
    {
        (roomID, itemID) = (roomIndex, itemIndex);
        DealItemUnlock();
    }

    /// <summary>Shows the saved look.</summary>
    public void DealItemUnlock()
    {
        HasAppeared = false;
        ShowImage(SavedLook);
    }

    /// <summary>Gives the item a look at once. One that it lacks, from a damaged save, becomes the nearest that it has.</summary>
    public virtual void ShowImage(int index)
    {
        selectImage = Math.Clamp(index, Unbuilt, LookCount - 1);
        ShowLook(selectImage);
    }

    /// <summary>
    /// Builds the item: starts the characters' part of the story's step, waits, plays the appearance and reports the step
    /// finished.
    /// </summary>
    public virtual void PlayEffect(float roleAnimWaitEffectTime)
    {
        StopAllAni();
        ShowLook(Unbuilt);
        selectImage = 0;
        Appear(roleAnimWaitEffectTime);
    }

    /// <summary>Builds one stage of an item that has stages. For a stage that it lacks, the story just goes on.</summary>
    public virtual void PlayStageEffect(int stage, float roleAnimWaitEffectTime)
    {
        Log.Warning($"Item {itemID} of room {roomID} has no stage {stage}.");
        PlotManager.Instance.PlotInsertRoleAction();
        PlotItemAniManager.Instance.FinishStep();
    }

    /// <summary>Tells the item that its reporting effect copy has played.</summary>
    public void FinishAnim() => isAnimFinish = true;

    /// <summary>Stops the build without a report. An appearance that had begun jumps to its end.</summary>
    public void StopAllAni()
    {
        StopAllRoutines();
        owesReport = false;
        if (IsAppearing)
            EndAppearance();
    }

    /// <summary>Reports the story's step finished, unless this build has already.</summary>
    public void Report()
    {
        // A second report could end the item part of the next step.
        if (!owesReport)
            return;

        owesReport = false;
        PlotItemAniManager.Instance.FinishStep();
    }

    /// <summary>
    /// Has every look's pictures read in the background, as the item is about to be built or its designs to be chosen
    /// from: until then only the look that shows is read.
    /// </summary>
    public void ReadLooksAhead()
    {
        foreach (var picture in LookPictures)
            picture.ReadSoon();
    }

    /// <summary>Every picture of every look, and of whatever shows the looks to choose from.</summary>
    public virtual IEnumerable<Sprite> LookPictures =>
        Node.GetAllInChildren<SpriteRenderer>().Select(piece => piece.Sprite).OfType<Sprite>();

    /// <summary>Makes the item hop on the spot.</summary>
    public void ShowItemImage() => Hop.Play(Node, restPosition, Vector3.One);

    public void DealHideObject(bool isHide) => hideObject?.Active = !isHide;

    protected override void SetUpOnFirstFrame() => restPosition = Node.Position;

    /// <summary>Shows a look at rest, without changing <see cref="selectImage"/>.</summary>
    protected virtual void ShowLook(int index)
    {
        Looks.Show(index);
        DealHideObject(index != Unbuilt);
    }

    /// <summary>The appearance of <see cref="selectImage"/>. Here: an effect copy for every picture, all at once.</summary>
    protected virtual IEnumerable<Wait> StartPlayEffect()
    {
        Looks.originalImage.Active = effectObj.CoversOldLook;
        return PlayCopies(Looks.SpritesOf(clearFlag ? Unbuilt : selectImage).Chunk(1), effectObj);
    }

    /// <summary>Starts the characters' part of the step, and after the step's delay the appearance.</summary>
    protected virtual void Appear(float delay)
    {
        PlotManager.Instance.PlotInsertRoleAction();
        FinishAfter(Delayed());

        IEnumerable<Wait> Delayed()
        {
            yield return Wait.Seconds(delay);
            yield return Wait.For(StartPlayEffect());
        }
    }

    /// <summary>Runs some steps, then shows <see cref="selectImage"/> at rest and reports.</summary>
    protected void FinishAfter(IEnumerable<Wait> steps)
    {
        (IsAppearing, owesReport, HasAppeared) = (true, true, true);
        StartRoutine(Finish());

        IEnumerable<Wait> Finish()
        {
            yield return Wait.For(steps);
            EndAppearance();
            Report();
        }
    }

    /// <summary>Plays an effect copy for each set of pictures, and waits for the first to report.</summary>
    protected IEnumerable<Wait> PlayCopies(IEnumerable<IEnumerable<SpriteRenderer>> sets, AppearanceEffect effect)
    {
        DealHideObject(true);
        isAnimFinish = true;
        foreach (var (index, models) in sets.Index())
        {
            var copy = new ChangeTexture();
            copy.Play(effect, Looks.Effects, models.Select(StandIn.For));
            if (index > 0)
                continue;

            isAnimFinish = false;
            effect.PlaySound();
            if (effect.IsTimed)
                copy.Node.Add<ParitcleSystem>().Enter(Node);
            else
                copy.Enter(this, isFinishSend: true);
        }

        yield return Wait.Until(() => isAnimFinish);
    }

    /// <summary>Shows the design and plays the item's effect on it as a whole.</summary>
    protected IEnumerable<Wait> PlayInPlace()
    {
        DealHideObject(true);
        effectObj.PlaySound();
        yield return Wait.For(Looks.Animate(selectImage, effectObj));
    }

    private void EndAppearance()
    {
        IsAppearing = false;
        ShowLook(selectImage);
    }
}
