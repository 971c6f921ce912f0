/*
 * Lays out the three steps that explain the piggy bank, both for this dialog and for the info
 * panel inside BankDlg. Showing the dialog clears the stage first; the close button, the escape
 * key and a tap all leave through BtnCloseClicked, which brings the cast back before closing.
 */
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Economy.Bank;

/// <summary>Explains the piggy bank in three pictures, until the player taps.</summary>
public sealed class BankHelpDlg : BaseDialog<BankHelpDlg>
{
    private const float StepPitch = 300;

    public static void AddSteps(Node parent)
    {
        parent.AddImage(KitArt.PanelLapis, 0, 0, 980, 430);
        parent.AddRibbon("BankDlg_Title", 0, 210);
        // Laid out from the right, and turned round for a reader from the left.
        var row = parent.AddChild("Steps");
        var arrows = new List<Node>();
        string[] pictures = ["Textures/Elements2/Coins1", BankDlg.Picture, "Textures/Shop/BrokenBank"];
        foreach (var (index, picture) in pictures.Index())
        {
            // The steps stand at 300, 0 and -300, so the first is rightmost.
            var x = (1 - index) * StepPitch;
            var step = row.AddChild($"Step{(index + 1).ToText()}", x, 0);
            step.AddImage(picture, 0, 62, 220);
            step.AddParagraph($"BankHelpDlg_Step{(index + 1).ToText()}", 0, -105, 260, 140, 26, TextStyle.Light);
            // Each step but the first has an arrow halfway back to the one before: at 150 for the
            // second, -150 for the third.
            if (index > 0)
                arrows.Add(row.AddIcon(Icons.ArrowLeft, x + StepPitch / 2, 50, 52).Node);
        }

        row.Add(new ReadingSides { Pointers = arrows });
    }

    public override void Show(object? obj)
    {
        ClearStage();
        base.Show(obj);
    }

    public void BtnCloseClicked()
    {
        Stage?.ShowCast();
        Close();
    }

    public override void PressEsc(uint iMessageType, object? arg) => BtnCloseClicked();

    protected override void Tick(float frameTime)
    {
        // A release counts only once isCanClose is true, so an earlier one leaves the dialog open.
        if (Pointer.Released && isCanClose)
            BtnCloseClicked();
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(BankHelpDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame();
        AddSteps(frame.Window);
        frame.Window.AddCloseButton(470, 195).Clicked += frame.Attach(new BankHelpDlg()).BtnCloseClicked;
        return frame.Root;
    }
}

/// <summary>Hides its node at any press.</summary>
public sealed class BankPanel : Component
{
    /// <summary>
    /// Only the node goes; the dialog that holds it stays open.
    /// </summary>
    protected override void Tick(float frameTime)
    {
        if (Pointer.Pressed)
            Node.Active = false;
    }
}
