/*
 * Builds the inbox window and connects its buttons to InboxDlg. The message list, the two notices
 * and the spinner all lie on the same card, because InboxDlg.ShowOnly makes one of them active at
 * a time. The two buttons for all messages sit below the card, outside that switching, and are
 * enabled or disabled separately.
 */
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Economy.Online;

public sealed partial class InboxDlg
{
    [Template(DialogManagerTemp.DialogFolder + nameof(InboxDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("InboxDlg_Title", 850, 620);
        var window = frame.Window;
        var page = window.AddCard(0, 40, 730, 380).Node;
        var dialog = frame.Attach(new InboxDlg
        {
            ScrollView = page.AddScrollList(0, 0, FriendRow.Cell.X, 360, FriendRow.Cell.X, FriendRow.Cell.Y),
            noMessage = Social.AddNotice(page, SocialArt.Pigeon, "InboxDlg_NoMessage"),
            NoConnectTip = ConnectNotice.AddTo(page, SocialArt.Pigeon, "InboxDlg_NoConnect", "InboxDlg_Connect"),
            Loading = Social.AddSpinner(page),
            AcceptButton = window.AddButton("AcceptAll", "InboxDlg_AcceptAll", 170, -208, width: 290, icon: Icons.Heart),
            SendButton = window.AddButton("SendAll", "InboxDlg_SendAll", -170, -208, ButtonColor.Teal, 290, icon: Icons.Mail),
        });
        // The handlers are methods of the dialog itself, so they can be connected only once it has
        // been created and attached.
        Social.AddNoticeButton(dialog.noMessage, "Invite", "Social_Invite").Clicked += dialog.InviteFriend;
        dialog.NoConnectTip.Connect.Clicked += dialog.Connect;
        dialog.AcceptButton.Clicked += dialog.AcceptAllButton;
        dialog.SendButton.Clicked += dialog.SendButtonClick;
        frame.AddClose(() => dialog.Close(true));
        return frame.Root;
    }
}
