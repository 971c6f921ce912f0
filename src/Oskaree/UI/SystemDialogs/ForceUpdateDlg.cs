using Oskaree.Core.Services;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.UI.SystemDialogs;

/// <summary>Demands a newer version. The store is the only way on.</summary>
public sealed class ForceUpdateDlg : BaseDialog<ForceUpdateDlg>
{
    public void QuitBtnClick() => LinkNotice.Open(Links.StorePage);

    /// <summary>Unlike the base, does not close: the store is the only way on.</summary>
    public override void PressEsc(uint iMessageType, object? arg)
    {
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(ForceUpdateDlg))]
    private static Node Build()
    {
        DialogFrame frame = DialogFrame.ForMessage("UpdateDlg_Title", Icons.Gift, "ForceUpdateDlg_Text");
        ForceUpdateDlg dialog = frame.Attach(new ForceUpdateDlg());
        Button update = frame.Window.AddButton(
            "Update", "UpdateDlg_Update", 0, DialogFrame.MessageButtonsY, width: 300, icon: Icons.Download);
        update.Clicked += dialog.QuitBtnClick;
        return frame.Root;
    }
}
