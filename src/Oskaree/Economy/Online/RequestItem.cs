/*
 * Serves both kinds of inbox row with one template: SetMessage decides whether it is a request or
 * a gift, and the text and the button's caption follow from that. InboxDlg sets the ids and the
 * name first. A gift's button passes both ids to InboxDlg.AcceptOne, which may remove this row.
 */
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Online;

/// <summary>One row of the inbox: a friend's request for a life, or a friend's gift of one.</summary>
public sealed class RequestItem : FriendRow
{
    public const string TemplatePath = "Prefabs/GameScene/InBoxItem";
    public const string RequestMessage = " Give me a Life !";
    public const string GiftMessage = " Give you a Life !";

    private string messageId = "";
    private bool isSendButton;

    public required LocalizationText messageText { get; init; }

    public required Button button { get; init; }

    public void SetMessageID(string message) => messageId = message;

    public void SetTargetID(string friendId) => SetId(friendId);

    public void SetMessage(string info)
    {
        // The kind is decided by comparing the text, so callers must pass one of the two
        // constants; anything but RequestMessage counts as a gift. The string itself is not
        // displayed.
        isSendButton = info == RequestMessage;
        SetText();
        UpdateButton();
    }

    /// <summary>
    /// Reads the name at the time of the call, so it must run again after SetName.
    /// </summary>
    public void SetText() =>
        messageText.text = SafeFormatHelper.SafeFormatSingle(
            isSendButton ? "InboxDlg_AskForYouALife" : "InboxDlg_SendYouALife", GetName());

    public void UpdateButton() => button.Caption().SetKeyString(isSendButton ? "InboxDlg_Send" : "InboxDlg_Accept");

    [Template(TemplatePath)]
    private static Node Build()
    {
        var row = NewRow(nameof(RequestItem));
        var item = row.Add(new RequestItem
        {
            Head = row.AddIcon(SocialArt.Avatar, -290, 2, 64),
            nameText = row.AddValue("", -45, 19, 400, 24, TextStyle.Accent),
            messageText = row.AddValue("", -45, -13, 400, 22),
            button = row.AddButton("Answer", "", 245, 0, width: 160, height: 60),
        });
        item.button.Clicked += item.Answer;
        return row;
    }

    private void Answer()
    {
        if (!isSendButton)
            InboxDlg.Instance.AcceptOne(id, messageId);
    }
}
