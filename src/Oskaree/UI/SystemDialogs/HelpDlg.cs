/*
 * Tells a story in three pictures with two arrows, and turns it round to suit the reading
 * direction. Build gives the steps no positions and the arrows no picture; FollowReadingDirection
 * sets both at each opening, before the base shows the dialog. A released pointer and PressEsc
 * close it through the same method.
 */
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.UI.SystemDialogs;

/// <summary>Shows in three pictures what scrolls are for. A tap anywhere closes it.</summary>
public sealed class HelpDlg : BaseDialog<HelpDlg>
{
    private const float StepPitch = 310;

    /// <summary>The three pictures, and the arrows between them, in the order of the story that they tell.</summary>
    public required Node[] Steps { get; init; }

    /// <summary>
    /// These stay midway between the steps, at x of -155 and 155, in both directions. Only their
    /// picture changes.
    /// </summary>
    public required Image[] Arrows { get; init; }

    public override void Show(object? obj)
    {
        FollowReadingDirection();
        ClearStage();
        base.Show(obj);
    }

    public void BtnCloseClicked()
    {
        // Answers the ClearStage call in Show. With no Stage, the dialog just closes.
        Stage?.ShowCast();
        CloseThroughManager();
    }

    public override void PressEsc(uint iMessageType, object? arg) => BtnCloseClicked();

    protected override void Tick(float frameTime)
    {
        // Asks the pointer itself and not a button, so the place of the tap does not matter.
        if (Pointer.Released)
            BtnCloseClicked();
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(HelpDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("HelpDlg_Title", 1040, 500);
        Node window = frame.Window;
        window.AddLabel("HelpDlg_Continue", 0, -285, 600, 26, TextStyle.Light);
        return frame.Attach(new HelpDlg
        {
            Steps =
            [
                AddStep(window, "Textures/GameElements/red", "HelpDlg_Play"),
                AddStep(window, Icons.Scroll, "HelpDlg_Earn"),
                AddStep(window, Icons.Mansion, "HelpDlg_Build"),
            ],
            Arrows = [window.AddIcon(null, -StepPitch / 2, 20, 72), window.AddIcon(null, StepPitch / 2, 20, 72)],
        }).Node;
    }

    private static Node AddStep(Node parent, string icon, string key)
    {
        Node step = parent.AddChild("Step");
        step.AddNiche(icon, 0, 42, 1.15f);
        step.AddParagraph(key, 0, -128, 260, 84);
        return step;
    }

    private void FollowReadingDirection()
    {
        // The sign of the pitch turns the order: the steps stand at -310, 0 and 310 from the left,
        // or at 310, 0 and -310 for right-to-left reading.
        float pitch = LanguageConfig.IsRightToLeft ? -StepPitch : StepPitch;
        foreach ((int index, Node step) in Steps.Index())
            step.At((index - 1) * pitch, 0);
        foreach (Image arrow in Arrows)
            arrow.Sprite = Sprite.Load(LanguageConfig.IsRightToLeft ? Icons.ArrowLeft : Icons.ArrowRight);
    }
}
