/*
 * Shows two tables of messages held by FacebookUtilities, each from friend id to message id, as
 * rows keyed by message id. Opening the dialog only sets the buttons, the visible pane and the
 * texts; rows are created or updated when the RefreshInbox message arrives. Accepting a gift
 * removes its message, then its row, then adds a life, and the caller saves afterwards. The tables
 * and the row dictionaries are separate, so code that removes a message must remove its row as
 * well.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.Economy.Lives;
using Oskaree.UI.Dialogs;
using static Oskaree.Economy.Online.FacebookUtilities;

namespace Oskaree.Economy.Online;

/// <summary>Lists the lives that friends have asked for and given.</summary>
public sealed partial class InboxDlg : BaseDialog<InboxDlg>
{
    // The rows of requests and of gifts, by message id
    private readonly Dictionary<string, RequestItem> sendLifedic = [];
    /// <summary>
    /// These are the gifts, in spite of the name: the rows come from AskLifeMessages, carry
    /// GiftMessage and are removed by TakeGift. The requests are in sendLifedic.
    /// </summary>
    private readonly Dictionary<string, RequestItem> askLifedic = [];

    public required ScrollView ScrollView { get; init; }

    /// <summary>The empty inbox, with its invite button.</summary>
    public required Node noMessage { get; init; }

    public required ConnectNotice NoConnectTip { get; init; }
    public required Node Loading { get; init; }
    public required Button AcceptButton { get; init; }
    public required Button SendButton { get; init; }

    private static FacebookUtilities Services => FacebookUtilities.Instance;

    /// <summary>
    /// With a total of 5 and 3 lives held, this gives 2. It is zero or less when the player is
    /// full, which the callers allow for: AcceptOne tests for it, and Take then yields nothing.
    /// </summary>
    private static int RoomForLives => GeneralConfig.LifeTotal - UserDataManager.Instance.GetService().life;

    private static string Counts =>
        Invariant.Format($"{Services.sendLifeMessages.Count} AskLifeMessages count is  {Services.AskLifeMessages.Count}");

    public override void Show()
    {
        base.Show();
        GetData();
    }

    public override void Show(object? obj)
    {
        base.Show(obj);
        GetData();
    }

    /// <summary>The notice that lives are full opens over the inbox without hiding it.</summary>
    public override void BeCover(DialogType type)
    {
        // Hidden or not, the inbox is then marked as idle and free to open or close.
        if (type != DialogType.NoticeDlg)
            Hide();
        (isAniming, isCanClose, isCanOpen) = (false, true, true);
    }

    public void BanButton(bool isBan) => AcceptButton.Interactable = SendButton.Interactable = !isBan;

    public bool IsInBoxClear() => Services.sendLifeMessages.Count == 0 && Services.AskLifeMessages.Count == 0;

    public void InviteFriend() => Services.WarnIfSignedOut();

    public void Connect() => Services.ConnectIfSignedOut();

    public void SendButtonClick() => Social.ReportHeart("SendLife");

    public void AcceptOne(string friendId, string messageId)
    {
        // Without room the gift keeps its message and its row, so it can be accepted later.
        if (RoomForLives <= 0)
        {
            Manager.ShowDialog(DialogType.NoticeDlg);
            return;
        }

        TakeGift(friendId, messageId);
        UserDataManager.Instance.Save();
    }

    /// <summary>Takes as many gifts as there is room for, and says so if some must wait.</summary>
    public void AcceptAllButton()
    {
        AcceptButton.Interactable = false;
        // The list is a copy, because TakeGift removes entries from the table during the loop. The
        // room is read once, before any life is added: with 7 gifts and room for 2, two are taken
        // and five wait. Without room the loop does not run, and the button stays disabled.
        foreach (var (friendId, messageId) in Services.AskLifeMessages.Take(RoomForLives).ToList())
        {
            TakeGift(friendId, messageId);
            UpdateButtons();
        }

        if (Services.AskLifeMessages.Count > 0)
            Manager.ShowDialog(DialogType.NoticeDlg);
        // One save covers the whole batch, which is why TakeGift does not save.
        UserDataManager.Instance.Save();
    }

    public void DelOneItem(string messageId, bool isSend)
    {
        // An id without a row is ignored, but the buttons and the empty notice are still brought
        // up to date.
        if ((isSend ? sendLifedic : askLifedic).Remove(messageId, out var row))
            row.Node.Destroy();
        UpdateButtons();
        // The last row has gone, so the empty notice replaces the list and the castle's inbox
        // button is told to stop shaking. Live may be null, and the call is then skipped.
        if (sendLifedic.Count + askLifedic.Count == 0)
        {
            ShowOnly(noMessage);
            CastleSceneUIManager.Live?.ShakeInBoxBtn(false);
        }
    }

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.RefreshInbox, GetMyFaceBookRequest);
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.LivesFull, FullHeart);
    }

    protected override void WhenDestroyed()
    {
        MessageDispatcher.Instance.UnRegisterMessageHandler(BusMessage.RefreshInbox, GetMyFaceBookRequest);
        MessageDispatcher.Instance.UnRegisterMessageHandler(BusMessage.LivesFull, FullHeart);
    }

    private static void Trace(string text) => DebugUtils.Log(DebugType.NetWork, text);

    private void GetData()
    {
        Trace("GetMyFaceBookRequest sendLifeMessages count is  ######### " + Counts);
        var signedIn = Services.CheckFacebookLogin();
        SendButton.Interactable = signedIn && Services.sendLifeMessages.Count > 0;
        AcceptButton.Interactable = signedIn && Services.AskLifeMessages.Count > 0 && RoomForLives > 0;
        // The sign-in is tested first, so a signed-out player sees the connect notice even if
        // messages are still held.
        ShowOnly(!signedIn ? NoConnectTip.Node : IsInBoxClear() ? noMessage : ScrollView.Node);
        if (!signedIn)
        {
            // The nodes and both dictionaries must be emptied together. An entry left behind would
            // make UpdateRows refill a destroyed row instead of creating one.
            ScrollView.Content.DestroyChildren();
            sendLifedic.Clear();
            askLifedic.Clear();
        }

        // Builds the texts again, so that rows kept since the last opening use the current
        // wording.
        foreach (var row in sendLifedic.Values.Concat(askLifedic.Values))
            row.SetText();
    }

    private void GetMyFaceBookRequest(uint message, object? argument)
    {
        Trace("GetMyFaceBookRequest sendLifeMessages count is " + Counts);
        UpdateRows(Services.sendLifeMessages, sendLifedic, RequestItem.RequestMessage, "sendLife");
        UpdateRows(Services.AskLifeMessages, askLifedic, RequestItem.GiftMessage, "askLife");
        ShowOnly(IsInBoxClear() ? noMessage : ScrollView.Node);
    }

    /// <summary>
    /// Creates rows for new message ids and refreshes the known ones, but removes none: rows leave
    /// through DelOneItem or when GetData finds the player signed out.
    /// </summary>
    private void UpdateRows(Dictionary<string, string> messages, Dictionary<string, RequestItem> rows, string info, string kind)
    {
        foreach (var (friendId, messageId) in messages)
        {
            // A friend without data gets an empty table, so the row is still made and its gift can
            // still be accepted.
            var friend = Services.friendsData.GetValueOrDefault(friendId) ?? [];
            var name = GetDataValueForKey(friend, NameKey);
            if (!rows.TryGetValue(messageId, out var row))
            {
                Trace($"Create one InboxItem {kind} ");
                rows[messageId] = row =
                    Template.Load(RequestItem.TemplatePath).Instantiate(ScrollView.Content).Require<RequestItem>();
                row.SetMessageID(messageId);
                row.SetTargetID(friendId);
                Trace($"Finish Create one InboxItem name is --- {name}  messageis is {messageId}");
            }

            // The name goes first, because SetMessage builds its text from it; the other way
            // round, the row would show the name it had before.
            row.SetName(name);
            row.SetMessage(info);
            row.SetUrl(GetDataValueForKey(friend, PictureKey));
        }
    }

    /// <summary>
    /// Needs both ids, since the message table is keyed by friend and the rows by message. The
    /// caller checks for room beforehand and saves afterwards.
    /// </summary>
    private void TakeGift(string friendId, string messageId)
    {
        Services.AskLifeMessages.Remove(friendId);
        DelOneItem(messageId, isSend: false);
        LifeManager.Instance.AddUserLife(1, false);
    }

    private void FullHeart(uint message, object? argument) => AcceptButton.Interactable = false;

    private void UpdateButtons() =>
        (SendButton.Interactable, AcceptButton.Interactable) = (sendLifedic.Count > 0, askLifedic.Count > 0);

    private void ShowOnly(Node shown)
    {
        foreach (var node in (Node[])[ScrollView.Node, noMessage, NoConnectTip.Node, Loading])
            node.Active = node == shown;
    }
}
