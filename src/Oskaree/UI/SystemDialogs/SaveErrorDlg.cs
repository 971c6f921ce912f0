using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.UI.SystemDialogs;

/// <summary>Says that the disk would not give up the save, so that the play until the next launch is not kept.</summary>
public sealed class SaveErrorDlg : BaseDialog<SaveErrorDlg>
{
    public required Button okButton { get; init; }

    public override bool StaysUntilRead => true;

    public void BtnCloseClicked() => Close(false);

    public override void Close(bool isAnim) => CloseThroughManager();

    [Template(DialogManagerTemp.DialogFolder + nameof(SaveErrorDlg))]
    private static Node Build() => DialogFrame.Notice(
        "SaveErrorDlg_Title", Icons.Info, "SaveErrorDlg_Text", ok => new SaveErrorDlg { okButton = ok },
        dialog => dialog.BtnCloseClicked);
}
