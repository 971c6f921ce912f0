using Oskaree.Castle.Chooser;
using Oskaree.Castle.Effects;

namespace Oskaree.Castle.Items.Choosable;

/// <summary>
/// An item whose build stops for the player to choose one of three designs, and whose design can be changed later.
/// </summary>
public abstract class ChoosableItem : ItemAnim
{
    private bool isBuildFinish;

    /// <summary>The chooser's picture of each design.</summary>
    public IReadOnlyList<Sprite?> iconImageArray { get; set; } = [];

    public sealed override BuildType buileType => BuildType.Select;

    /// <summary>The design that shows, whatever its stage; <see cref="ItemAnim.Unbuilt"/> for none.</summary>
    public int Design => selectImage % Designs;

    protected override int LookCount => Designs;

    protected virtual AppearanceEffect EffectOfDesign => effectObj;

    /// <summary>The look that stands for a design, to be shown and saved.</summary>
    public virtual int LookOf(int design) => design;

    /// <summary>Previews a design, blinking, until <see cref="ItemAnim.ShowImage"/> settles on a look.</summary>
    public void SelectShowImage(int index, bool notShowSelectAnim)
    {
        if (IsAppearing)
            StopAllAni();
        selectImage = LookOf(index);
        DealHideObject(true);
        Preview(selectImage, !notShowSelectAnim);
    }

    public override void PlayEffect(float roleAnimWaitEffectTime)
    {
        StopAllAni();
        isBuildFinish = false;
        BuildManager.Instance.StartBuild(Node);
        StartRoutine(WaitForPlayEffect(roleAnimWaitEffectTime));
    }

    public override IEnumerable<Sprite> LookPictures => base.LookPictures.Concat(iconImageArray.OfType<Sprite>());

    /// <summary>Tells the item that the player has confirmed the design of its build.</summary>
    public void FinishBuild() => isBuildFinish = true;

    protected virtual void Preview(int look, bool shake) => Looks.Preview(look, shake);

    /// <summary>Takes the confirmed design away again, for the appearance to bring.</summary>
    protected virtual void HideAllImage()
    {
        if (EffectOfDesign.CoversOldLook)
            ShowLook(Unbuilt);
        else
            Looks.HideAll();
    }

    private IEnumerable<Wait> WaitForPlayEffect(float delay)
    {
        yield return Wait.Until(() => isBuildFinish);
        HideAllImage();
        Appear(delay);
    }
}
