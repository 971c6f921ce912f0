using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Plots;

/// <summary>Night falls over the screen, a caption says that time passes, and the castle comes back.</summary>
public sealed class BlankScreenDlg : BaseDialog<BlankScreenDlg>
{
    private const float DuskSeconds = 1.1f;
    private const float CaptionFadeSeconds = 1;
    private const float CaptionSeconds = 2;
    private const float DawnSeconds = 2.5f;

    public required Image blankImage;
    public required LocalizationText contentText;

    /// <summary>Night fades in from nothing, and the whole screen's picture is too large to keep painted for every scene.</summary>
    public override bool ShowsAtOnce => false;

    [Template("Prefabs/Dialogs/BlankScreenDlg")]
    public static Node Build()
    {
        var node = new Node();
        var night = node.AddImage(StoryArt.Night);
        night.BlocksPointer = true;
        var caption = node.AddLabel("BlackScreenText", 0, 0, 900, 46, new TextStyle(Color.White));
        return node.Add(new BlankScreenDlg { blankImage = night, contentText = caption }).Node;
    }

    /// <param name="obj">The seconds for which the dark is held while the caption fades, as a text.</param>
    public override void Show(object? obj)
    {
        Node.Active = true;
        blankImage.KillTweens();
        blankImage.SetAlpha(0);
        contentText.SetAlpha(0);
        if (obj is not null)
            StartRoutine(PassTime(StoryText.Number($"{obj}")));
    }

    /// <summary>Ends the black screen early, without a report.</summary>
    public void Exit()
    {
        StopAllRoutines();
        contentText.KillTweens();
        Manager.CloseDialog(type, isAnim: false, isCheckReturnList: false);
    }

    private IEnumerable<Wait> PassTime(float holdSeconds)
    {
        // The first frame shows nothing of the night, and the renderer paints it meanwhile.
        yield return Wait.NextFrame;
        blankImage.TweenFade(1, DuskSeconds);
        yield return Wait.Seconds(DuskSeconds);
        contentText.TweenFade(1, CaptionFadeSeconds);
        yield return Wait.Seconds(CaptionSeconds);
        contentText.TweenFade(0, CaptionFadeSeconds);
        yield return Wait.Seconds(holdSeconds);
        blankImage.TweenFade(0, DawnSeconds);
        yield return Wait.Seconds(DawnSeconds);
        PerGame<PlotBlankScreenManager>.Live?.FinishStep();
        Exit();
    }
}
