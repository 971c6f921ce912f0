using Oskaree.Core.Config;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Level.Dialogs;

/// <summary>Explains the win streak, and marks the step that the player has reached. A tap anywhere closes it.</summary>
public sealed class ComboDlg : BaseDialog<ComboDlg>
{
    private const float StepPitch = 200;

    /// <summary>The light behind each step's bowl.</summary>
    public required Node[] stepGlows;

    /// <summary>The row of steps, the first at the reader's start.</summary>
    public required GridLayout steps;

    /// <summary>The arrow before each step after the first, pointing on to it.</summary>
    public required Image[] arrows;

    public override void Show(object? obj)
    {
        Stage?.HideCast();
        FaceReader();
        foreach (var (index, glow) in stepGlows.Index())
            glow.Active = index + 1 == GlobalVariables.Current.ComboNum;
        base.Show(obj);
    }

    public override void PressEsc(uint iMessageType, object? arg) => BtnCloseClicked();

    public void BtnCloseClicked()
    {
        if (isAniming)
            return;

        Stage?.ShowCast();
        Close(true);
    }

    /// <summary>Runs the steps and their arrows the way the current language reads.</summary>
    private void FaceReader()
    {
        steps.RightToLeft = LanguageConfig.IsRightToLeft;
        steps.Arrange();
        foreach (var arrow in arrows)
        {
            arrow.Sprite = Sprite.Load(LanguageConfig.IsRightToLeft ? Icons.ArrowLeft : Icons.ArrowRight);
            arrow.Node.At(LanguageConfig.ReadingSign * -StepPitch / 2, arrow.Node.LocalPosition.Y);
        }
    }

    protected override void Tick(float frameTime)
    {
        if (Pointer.Released)
            BtnCloseClicked();
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(ComboDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("ComboDlg_Title", 940, 540);
        var window = frame.Window;
        window.AddParagraph("ComboDlg_Text", 0, 146, 780, 90, 28);
        window.AddCard(0, -32, 810, 250);
        var row = window.AddGrid(0, -10, StepPitch, StepPitch);
        var arrows = new List<Image>();
        var glows = Enumerable.Range(1, GlobalVariables.MaxComboNum).Select(AddStep).ToArray();
        var dialog = frame.Attach(new ComboDlg { stepGlows = glows, steps = row.Require<GridLayout>(), arrows = [.. arrows] });
        window.AddLabel("UI_TapToContinue", 0, -190, 500, 26, TextStyle.Faint).Node.Pulse();
        frame.AddClose(dialog.BtnCloseClicked);
        return frame.Root;

        Node AddStep(int wins)
        {
            var step = row.AddChild($"Step{wins}");
            var glow = step.AddImage(LevelFrame.Art + "Frame", 0, -22, 196, 250).Node;
            glow.AddRays(0, 22, 260);
            step.AddIcon($"Textures/Combo/{wins}", 0, 4, 160).Node.Bob(5, 2 + wins * 0.2f);
            step.AddImage(KitArt.Pill, 0, -100, 140, 46).Node.AddLabel($"ComboDlg_Wins{wins}", 0, 2, 112, 23, TextStyle.Light);
            if (wins > 1)
                arrows.Add(step.AddIcon(Icons.ArrowRight, -StepPitch / 2, -100, 32));
            return glow;
        }
    }
}
