using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.UI.SystemDialogs;

/// <summary>Shows in three pictures what scrolls are for. A tap anywhere closes it.</summary>
public sealed class HelpDlg : BaseDialog<HelpDlg>
{
    private const float StepPitch = 310;

    public override void Show(object? obj)
    {
        CastleScreen?.HideAllBtn();
        Characters?.HideAllRoles();
        base.Show(obj);
    }

    public void BtnCloseClicked()
    {
        Characters?.ShowAllRoles();
        CloseThroughManager();
    }

    public override void PressEsc(uint iMessageType, object? arg) => BtnCloseClicked();

    protected override void Tick(float frameTime)
    {
        if (Pointer.Released)
            BtnCloseClicked();
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(HelpDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("HelpDlg_Title", 1040, 500);
        Node window = frame.Window;
        (string Icon, string Key)[] steps =
            [("Textures/GameElements/red", "HelpDlg_Play"), (Icons.Scroll, "HelpDlg_Earn"), (Icons.Mansion, "HelpDlg_Build")];
        foreach ((int index, (string icon, string key)) in steps.Index())
        {
            // From right to left, as Persian is read.
            float x = (1 - index) * StepPitch;
            window.AddNiche(icon, x, 42, 1.15f);
            window.AddParagraph(key, x, -128, 260, 84);
            if (index > 0)
                window.AddIcon(Icons.ArrowLeft, x + StepPitch / 2, 20, 72);
        }

        window.AddLabel("HelpDlg_Continue", 0, -285, 600, 26, TextStyle.Light);
        return frame.Attach(new HelpDlg()).Node;
    }
}
