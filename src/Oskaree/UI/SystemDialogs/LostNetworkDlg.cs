/*
 * Shows a ready-made notice with one button, and logs the network failure when it is closed.
 */
using Oskaree.Core.Logging;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.UI.SystemDialogs;

/// <summary>Says that there is no connection.</summary>
public sealed class LostNetworkDlg : BaseDialog<LostNetworkDlg>
{
    public required Button okButton { get; init; }

    public void BtnCloseClicked() => Close(false);

    /// <summary>
    /// The button's handler ends here as well. The isAnim value is not used, so true and false
    /// close alike.
    /// </summary>
    public override void Close(bool isAnim)
    {
        DebugUtils.Log(DebugType.NetWork, "NetWork Faile! ");
        CloseThroughManager();
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(LostNetworkDlg))]
    private static Node Build() => DialogFrame.Notice(
        "LostNetworkDlg_Title", Icons.NoNetwork, "LostNetworkDlg_Text", ok => new LostNetworkDlg { okButton = ok },
        dialog => dialog.BtnCloseClicked);
}
