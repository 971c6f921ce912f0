/*
 * Builds a dialog that offers a newer version with two buttons. Update opens the store page and
 * leaves the dialog up. Later closes it, and after ResumeSeconds the ContinueLoading message goes
 * out on the bus, which is the signal for the loading to go on.
 */
using Oskaree.Core.Bus;
using Oskaree.Core.Services;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.UI.SystemDialogs;

/// <summary>Offers a newer version. Loading goes on once it is declined.</summary>
public sealed class UpdateDlg : BaseDialog<UpdateDlg>
{
    private const float ResumeSeconds = 1;

    public void QuitBtnClick() => LinkNotice.Open(Links.StorePage);

    public override void Close(bool isAnim)
    {
        // Closing is what resumes the loading, so code that closes this dialog must come through
        // here. The value of isAnim makes no difference.
        CallLater(ResumeSeconds, LoadData);
        CloseThroughManager();
    }

    public void LoadData() => MessageDispatcher.Instance.SendMessage(BusMessage.ContinueLoading);

    [Template(DialogManagerTemp.DialogFolder + nameof(UpdateDlg))]
    private static Node Build()
    {
        DialogFrame frame = DialogFrame.ForMessage("UpdateDlg_Title", Icons.Gift, "UpdateDlg_Text");
        UpdateDlg dialog = frame.Attach(new UpdateDlg());
        frame.Window.AddButton("Update", "UpdateDlg_Update", 130, DialogFrame.MessageButtonsY).Clicked += dialog.QuitBtnClick;

        // One tap only: each would start the loading again.
        Button later = frame.Window.AddButton("Later", "Dlg_Later", -130, DialogFrame.MessageButtonsY, ButtonColor.Blue);
        later.Node.Add<ButtonUtilities>();
        later.Clicked += () => dialog.Close(true);
        return frame.Root;
    }
}
