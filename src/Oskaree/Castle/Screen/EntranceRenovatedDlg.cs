/*
 * Shows the chapter-end dialog and tells the story once it has closed. Enter() notes that a report
 * is owed and asks the dialog manager for the window; Show() fills in the pictures and name of the
 * current chapter and locks both buttons for a while. The buttons and the Esc key all end in
 * BtnCloseClick(), which reports to PlotManager at most once per Enter().
 */
using Oskaree.Core.Audio;
using Oskaree.Core.Config;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Story.Plots;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Castle.Screen;

/// <summary>
/// Celebrates the end of a chapter with the emblem and name of what was renovated. The story waits for it to close.
/// </summary>
public sealed class EntranceRenovatedDlg : BaseDialog<EntranceRenovatedDlg>
{
    private const float LockedSeconds = 3;

    /// <summary>
    /// The ribbon starts to widen at 0.35 s, just as the emblem peaks at 1.12 times its size, and
    /// settles as the clip ends at 1.1 s. The tracks go by node name, so Build() must name the
    /// nodes "Emblem" and "Ribbon".
    /// </summary>
    private static readonly AnimationClip Unrolling = new AnimationClip("unroll", 1.1f)
        .Scale("Emblem", (0, 0), (0.35f, 1.12f), (0.55f, 1))
        .ScaleX("Ribbon", (0.35f, 0), (0.8f, 1.05f), (1.1f, 1));

    /// <summary>
    /// Set by Enter() and cleared by the report; a dialog shown without Enter() closes without
    /// moving the story on.
    /// </summary>
    private bool owesReport;

    public required Image roomNameImage { get; init; }

    public required LocalizationText RoomName { get; init; }

    public required Image Ribbon { get; init; }

    public required Button closeBtn { get; init; }

    public required Button continueBtn { get; init; }

    /// <summary>Opens the dialog for the current chapter.</summary>
    public void Enter()
    {
        owesReport = true;
        Manager.ShowDialog(DialogType.EntranceRenovatedDlg);
    }

    /// <summary>Unlike other dialogs, it leaves the castle screen's buttons to the cut-scene.</summary>
    public override void Show(object? obj)
    {
        Show();
        AudioManager.Instance.PlayAudioEffect("chapter_renovated");
    }

    public override void Show()
    {
        base.Show();
        // Stage 0 gives chapter 1 and a stage past MaxStage gives MaxStage, so the asset names and
        // text key below stay within that range.
        var chapter = Math.Clamp(UserDataManager.Instance.GetStage(), 1, GeneralConfig.MaxStage).ToText();
        roomNameImage.Sprite = Sprite.Load($"Castle/Chapters/Name{chapter}");
        Ribbon.Sprite = Sprite.Load($"Castle/Chapters/Ribbon{chapter}");
        RoomName.SetKeyString($"UI_RenovatedName{chapter}");
        closeBtn.Interactable = continueBtn.Interactable = false;
        Timer.Schedule(this, LockedSeconds, () => closeBtn.Interactable = continueBtn.Interactable = true);
    }

    public override void PressEsc(uint iMessageType, object? arg) => BtnCloseClick();

    public void BtnCloseClick()
    {
        CloseThroughManager();
        // If the dialog is still open after the close request, the report stays owed for the next
        // try.
        if (isOpenning || !owesReport)
            return;

        // Cleared before the call, so that an Enter() made from within FinishOneCondition() keeps
        // its own claim to a report.
        owesReport = false;
        PlotManager.Instance.FinishOneCondition(PlotManager.AnyStep);
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(EntranceRenovatedDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame();
        var show = frame.Window.AddChild("Show");
        show.Add(new Animator(Unrolling));
        show.AddRays(0, 110, 760);
        show.AddParticles(new Particles("Castle/Effects/Star", "Textures/Effects/petal")
        {
            Loop = true,
            Rate = 22,
            Life = 4,
            Area = new Vector2(View.Width, 0),
            Offset = new Vector2(0, View.Height / 2 + 30),
            Direction = 270,
            Speed = (130, 230),
            Sway = 24,
            Size = (20, 38),
            Spin = (-120, 120),
            Colors = [Color.White, Palette.Saffron, Color.Hex(0xff8fb0), Color.Hex(0x7fe6e6)],
        });

        // Chapter 1's pictures only fill the layout until Show() replaces them.
        var emblem = show.AddImage("Castle/Chapters/Name1", 0, 120, 330);
        var ribbon = show.AddImage("Castle/Chapters/Ribbon1", 0, -76);
        (emblem.Node.Name, ribbon.Node.Name) = ("Emblem", "Ribbon");
        show.AddLabel("UI_RenovatedDone", 0, -156, 520, 40, TextStyle.Gold);
        var dialog = frame.Attach(new EntranceRenovatedDlg
        {
            roomNameImage = emblem,
            Ribbon = ribbon,
            RoomName = ribbon.Node.AddLabel("UI_RenovatedName1", 0, 16, 420, 42, TextStyle.Light),
            closeBtn = frame.Window.AddCloseButton(580, 300),
            continueBtn = frame.Window.AddButton("Continue", "UI_RenovatedContinue", 0, -262),
        });
        dialog.closeBtn.Clicked += dialog.BtnCloseClick;
        dialog.continueBtn.Clicked += dialog.BtnCloseClick;
        return frame.Root;
    }
}
