using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.UI.SystemDialogs;

/// <summary>Asks whether the player really wants to leave.</summary>
public sealed class QuitGameDlg : BaseDialog<QuitGameDlg>
{
    public void CloseBtnClick() => Close();

    public void QuitBtnClick()
    {
        Close();
        GoHome2();
    }

    /// <summary>Asks the host to put the game away. The pause that comes with it saves the progress.</summary>
    public void GoHome2() => World.Current.SendToBackground();

    [Template(DialogManagerTemp.DialogFolder + nameof(QuitGameDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("QuitGameDlg_Title", 720, 470);
        QuitGameDlg dialog = frame.Attach(new QuitGameDlg());
        Node window = frame.Window;
        var farewell = window.AddReadingRow();
        farewell.AddImage(KitArt.Niche, -180, 46).Node.AddImage("Textures/Role/Deza_Sad", 0, 2, 158);
        farewell.AddParagraph("QuitGameDlg_Text", 105, 40, 340, 190, 32);
        window.AddButton("Quit", "QuitGameDlg_Quit", -130, -128, ButtonColor.Red).Clicked += dialog.QuitBtnClick;
        window.AddButton("Stay", "QuitGameDlg_Stay", 130, -128).Clicked += dialog.CloseBtnClick;
        frame.AddClose(dialog.CloseBtnClick);
        return frame.Root;
    }
}
