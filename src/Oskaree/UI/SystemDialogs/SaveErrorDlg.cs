using Oskaree.UI.Dialogs;

namespace Oskaree.UI.SystemDialogs;

/// <summary>Says that the disk would not give up the save, so that this session's play is not kept.</summary>
public sealed class SaveErrorDlg : BaseDialog<SaveErrorDlg>
{
    public required Button okButton { get; init; }

    public void BtnCloseClicked() => Close(false);

    public override void Close(bool isAnim) => CloseThroughManager();

    [Template(DialogManagerTemp.DialogFolder + nameof(SaveErrorDlg))]
    private static Node Build()
    {
        DialogFrame frame = DialogFrame.ForMessage("SaveErrorDlg_Title", Icons.Info, "SaveErrorDlg_Text");
        Button ok = frame.Window.AddButton("OKButton", "Dlg_OK", 0, DialogFrame.MessageButtonsY);
        SaveErrorDlg dialog = frame.Attach(new SaveErrorDlg { okButton = ok });
        ok.Clicked += dialog.BtnCloseClicked;
        frame.AddClose(dialog.BtnCloseClicked);
        return frame.Root;
    }
}
