using Oskaree.Economy.Online;
using Oskaree.UI.Dialogs;

namespace Oskaree.Economy.Lives;

// PENDING
public sealed class AskForLifeDlg : BaseDialog<AskForLifeDlg>
{
    public void ActiveToggle(bool isOn, FriendItem row) { }
}
