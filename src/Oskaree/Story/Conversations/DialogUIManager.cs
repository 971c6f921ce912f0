using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Core.Saves;
using Oskaree.Story.Plots;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Conversations;

/// <summary>
/// The box in which characters talk during a cut-scene. It types out one line at a time beside the speaker's portrait;
/// a tap completes the line, and another asks for the next. It takes no pointer hits, so a tap anywhere counts.
/// </summary>
public sealed class DialogUIManager : StoryComponent<DialogUIManager>
{
    public enum ShowType
    {
        Left,
        Right,
    }

    /// <summary>What a character is taken to be wide when lines are broken, in the units of the content label.</summary>
    private const int CharacterWidth = 10;
    private const int LineEndMargin = 10;

    /// <summary>Over the castle screen and its letterbox, and under the dialogs.</summary>
    private const int SortingOrder = 150;

    public required SpeakerSide left;
    public required SpeakerSide right;
    public Dialog? currDialog;
    public ShowType showType;

    /// <summary>True from the end of the speaker's entrance until the line is tapped away.</summary>
    public bool isDialogStart;
    public bool showStringFinish;

    /// <summary>The line in the current language, with the breaks added while typing.</summary>
    public string currContent = "";

    /// <summary>Characters a second.</summary>
    public float showSpeed = 1;

    private bool isShowSkipButton;
    private float showStringIndex;

    private SpeakerSide Speaking => showType == ShowType.Left ? left : right;

    public static Node Build()
    {
        var node = new Node("Conversation");
        node.Add(new Canvas { SortingOrder = SortingOrder });
        node.Add(new DialogUIManager
        {
            left = SpeakerSide.Build(node, ShowType.Left),
            right = SpeakerSide.Build(node, ShowType.Right),
        });
        return node;
    }

    protected override void Tick(float frameTime)
    {
        if (!isDialogStart)
            return;

        if (!showStringFinish)
            Reveal(showStringIndex + showSpeed * frameTime);
        if (Pointer.Released && !EventSystem.Current.IsPointerOverUI)
            Tap();
        if (isDialogStart && showStringFinish && !isShowSkipButton)
        {
            isShowSkipButton = true;
            CastleSceneUIManager.Instance.ShowSkipButton();
        }
    }

    public void ShowDialog(Dialog line)
    {
        currDialog = line;
        showStringFinish = false;
        showStringIndex = 0;
        AdaptLanguage();
        CastleSceneUIManager.Instance.Node.Active = true;
        AudioManager.Instance.PlayAudioEffect("new_task");
        StartRoutine(Enter(line));
    }

    /// <summary>Ends a line. The box stays up when another follows, in this step or the next.</summary>
    public void HideDialog()
    {
        isDialogStart = false;
        if (PlotDialogManager.Instance.JudgeNextHaveDialog() || PlotManager.Instance.JudgeNextStepHaveDialog())
            return;

        ForceHide();
        CastleSceneUIManager.Instance.HideMask();
    }

    /// <summary>Takes the box away at once, also in the middle of an entrance. The letterbox stays.</summary>
    public void ForceHide()
    {
        StopAllRoutines();
        isDialogStart = false;
        isShowSkipButton = false;
        left.Clear();
        right.Clear();
    }

    /// <summary>Breaks the last line before the first word that would pass the limit, once typing has come near it.</summary>
    /// <returns>A text of the same length.</returns>
    public static string DealShowString(string content, int revealed, float limit)
    {
        var lineStart = content.LastIndexOf('\n') + 1;
        for (var space = content.IndexOf(' ', lineStart); space >= 0;)
        {
            var nextSpace = content.IndexOf(' ', space + 1);
            var length = (nextSpace >= 0 ? nextSpace : content.Length) - lineStart;
            if (length * CharacterWidth >= limit)
                return $"{content[..space]}\n{content[(space + 1)..]}";
            if (length >= revealed)
                break;

            space = nextSpace;
        }

        return content;
    }

    /// <summary>The whole of a line as it stands once typed.</summary>
    public static string BreakLines(string content)
    {
        for (var before = ""; before != content;)
            (before, content) = (content, DealShowString(content, int.MaxValue, SpeakerSide.ContentWidth - LineEndMargin));
        return content;
    }

    private void AdaptLanguage()
    {
        var language = LanguageConfig.GetCurrentLanguage();
        var isIdeographic = language is SystemLanguage.Chinese or SystemLanguage.Korean or SystemLanguage.Japanese;
        showSpeed = isIdeographic ? 70 : 200;
        var lineSpacing = isIdeographic || language == SystemLanguage.Russian ? 1 : 0.65f;
        left.content.richLabel.LineSpacing = lineSpacing;
        right.content.richLabel.LineSpacing = lineSpacing;
    }

    private IEnumerable<Wait> Enter(Dialog line)
    {
        yield return Wait.NextFrame;
        showType = line.leftOrRight == 0 ? ShowType.Left : ShowType.Right;
        (Speaking == left ? right : left).StepBack();
        currContent = LanguageConfig.GetString(line.content);
        yield return Wait.For(Speaking.StepForward(line));
        isDialogStart = true;
    }

    private void Reveal(float index)
    {
        showStringIndex = index;
        showStringFinish = index > currContent.Length;
        currContent = showStringFinish
            ? BreakLines(currContent)
            : DealShowString(currContent, (int)index, SpeakerSide.ContentWidth - LineEndMargin);
        Speaking.content.SetDirectText(showStringFinish ? currContent : currContent[..(int)index]);
    }

    private void Tap()
    {
        if (!showStringFinish)
        {
            Reveal(currContent.Length + 1);
            return;
        }

        HideDialog();
        PlotDialogManager.Instance.FinishStep();
    }
}
