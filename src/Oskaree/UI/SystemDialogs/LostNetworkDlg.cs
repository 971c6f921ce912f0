using Oskaree.Core.Logging;
using Oskaree.UI.Dialogs;

namespace Oskaree.UI.SystemDialogs;

/// <summary>Says that there is no connection.</summary>
public sealed class LostNetworkDlg : BaseDialog<LostNetworkDlg>
{
    public required Button okButton { get; init; }

    public void BtnCloseClicked() => Close(false);

    public override void Close(bool isAnim)
    {
        DebugUtils.Log(DebugType.NetWork, "NetWork Faile! ");
        CloseThroughManager();
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(LostNetworkDlg))]
    private static Node Build()
    {
        DialogFrame frame = DialogFrame.ForMessage("LostNetworkDlg_Title", Icons.NoNetwork, "LostNetworkDlg_Text");
        Button ok = frame.Window.AddButton("OKButton", "Dlg_OK", 0, DialogFrame.MessageButtonsY);
        LostNetworkDlg dialog = frame.Attach(new LostNetworkDlg { okButton = ok });
        ok.Clicked += dialog.BtnCloseClicked;
        frame.AddClose(dialog.BtnCloseClicked);
        return frame.Root;
    }
}
