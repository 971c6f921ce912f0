using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.UI.Rating;

/// <summary>What the three rating dialogs share: Zarabel slides in beside a panel that widens from nothing.</summary>
public abstract class SpeakerDialog<TSelf> : BaseDialog<TSelf> where TSelf : SpeakerDialog<TSelf>
{
    protected const float SlideSeconds = 0.2f;
    protected const float ButtonsY = -58;

    /// <summary>Shorter than the slide, so that the buttons work as soon as they appear.</summary>
    private const float FadeSeconds = 0.15f;

    private static readonly Vector3 leftStartPosition = new(-860, -90, 0);
    private static readonly Vector3 leftEndPosition = new(-410, -90, 0);
    private static readonly AnimationClip Showing = new(ShowTrigger, FadeSeconds);
    private static readonly AnimationClip Hiding = new AnimationClip(HideTrigger, FadeSeconds).Fade("", (0, 1), (FadeSeconds, 0));

    private readonly Node root = new(typeof(TSelf).Name);
    private readonly Image contentBg;
    private readonly Image leftRoleImage;
    private readonly LocalizationText leftRoleName;

    /// <param name="expression">The portrait's expression.</param>
    /// <param name="textKey">What she says.</param>
    protected SpeakerDialog(string expression, string textKey)
    {
        root.Add<CanvasGroup>();
        root.AddBlocker();
        contentBg = root.AddPanel(130, -130, 820, 270, KitArt.PanelPlain);
        leftRoleImage = root.AddImage($"Textures/Role/Zarabel_{expression}");
        leftRoleName = root.AddRibbon("HavingFunDlg_Name", -90, 4, 340);
        detail = root.AddChild("Detail", 130, -130);
        detail.AddParagraph(textKey, 0, 42, 720, 100, 30);
    }

    /// <summary>The portrait slides in from the screen's edge as the dialog opens, already showing.</summary>
    public override bool ShowsAtOnce => true;

    /// <summary>The text with the buttons and pictures that appear together with it.</summary>
    protected Node detail { get; }

    /// <summary>Finishes the template.</summary>
    protected Node Assemble() => DialogFrame.Animate(root, this, Showing, Hiding).Node;

    /// <summary>Puts everything where it waits before the slide.</summary>
    protected void HideContent()
    {
        ShowText(false);
        contentBg.Node.KillTweens();
        leftRoleImage.Node.KillTweens();
        leftRoleImage.Node.LocalPosition = leftStartPosition;
        contentBg.Node.LocalScale = new Vector3(0, 1, 1);
    }

    protected IEnumerable<Wait> SlideIn()
    {
        contentBg.Node.TweenScale(Vector3.One, SlideSeconds);
        leftRoleImage.Node.TweenLocalMoveX(leftEndPosition.X, SlideSeconds);
        yield return Wait.Seconds(SlideSeconds);
        ShowText(true);
    }

    /// <summary>Undoes what the question did to the castle.</summary>
    protected static void RestoreCastle()
    {
        Manager.Canvas.SortingOrder = UIConfig.DialogSortingOrder;
        Stage?.HideMask();
        Stage?.ShowCast();
    }

    private void ShowText(bool shown) => detail.Active = leftRoleName.Node.Parent!.Active = shown;
}
