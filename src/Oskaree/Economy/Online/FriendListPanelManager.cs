/*
 * Keeps the friends' ranking on screen, driven by two bus messages: one brings a sorted list, the
 * other says that there is none. Rows are reused by rank, so a new ranking trims the surplus,
 * refills the rest and adds what is lacking. At most one of the spinner and the three notices
 * shows at a time, chosen by ShowOnly. Each time the panel is enabled it checks the sign-in and
 * refreshes what can change without a new ranking.
 */
using Oskaree.Core.Bus;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.UI.Kit;
using static Oskaree.Economy.Online.FacebookUtilities;

namespace Oskaree.Economy.Online;

/// <summary>The friends' ranking: a tab of the task dialog.</summary>
public sealed class FriendListPanelManager : Component
{
    /// <summary>The rows by rank, from 1 and without gaps.</summary>
    private readonly Dictionary<int, FriendListItem> RankDic = [];

    public static FriendListPanelManager Instance => PerGame<FriendListPanelManager>.Value;

    public required Node Grid { get; init; }
    public required Node Loading { get; init; }
    public required ConnectNotice NoConnect { get; init; }
    public required Node NoInfo { get; init; }

    /// <summary>The invitation, with its button.</summary>
    public required Node InviteInfo { get; init; }

    /// <summary>Builds the panel on a page of its own.</summary>
    public static FriendListPanelManager Build(Node page)
    {
        var panel = new FriendListPanelManager
        {
            Grid = page.AddScrollList(0, -10, FriendRow.Cell.X, 380, FriendRow.Cell.X, FriendRow.Cell.Y).Content,
            NoConnect = ConnectNotice.AddTo(page, SocialArt.Friends, "FriendListDlg_NoConnect", "FriendListDlg_Connect"),
            NoInfo = Social.AddNotice(page, Icons.NoNetwork, "FriendListDlg_NoInfo"),
            InviteInfo = Social.AddNotice(page, SocialArt.Friends, "FriendListDlg_InviteInfo"),
            Loading = Social.AddSpinner(page),
        };
        panel.NoConnect.Connect.Clicked += panel.Connect;
        Social.AddNoticeButton(panel.InviteInfo, "Invite", "Social_Invite").Clicked += panel.InviteFriend;
        // The spinner stays up until a ranking message comes, or until WhenEnabled finds the
        // player signed out.
        panel.ShowOnly(panel.Loading);
        return page.Add(panel);
    }

    public void InviteFriend() => FacebookUtilities.Instance.WarnIfSignedOut();

    public void Connect() => FacebookUtilities.Instance.ConnectIfSignedOut();

    protected override void SetUpOnCreate()
    {
        PerGame<FriendListPanelManager>.Value = this;
        // Both handlers live as long as the panel, whether it is enabled or not, so a ranking can
        // arrive while the tab is hidden. WhenDestroyed has to take back the same two.
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.FriendRankingReady, CompleteFriendSort);
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.NoFriendRanking, NoFriendRankInfo);
    }

    protected override void WhenEnabled()
    {
        if (!FacebookUtilities.Instance.CheckFacebookLogin())
        {
            DebugUtils.Log(DebugType.NetWork, "NoLogin");
            ShowOnly(NoConnect.Node);
            // Signed out, the old rows go too, which leaves the loop below nothing to do.
            TrimTo(0);
        }

        // The level's localized text and the list of gifts sent may have changed while the panel
        // was hidden. Neither needs a new ranking, so both are read again here.
        foreach (var row in RankDic.Values)
        {
            row.UpdateLevelText();
            row.UpdateSendList();
        }
    }

    protected override void WhenDestroyed()
    {
        MessageDispatcher.Instance.UnRegisterMessageHandler(BusMessage.FriendRankingReady, CompleteFriendSort);
        MessageDispatcher.Instance.UnRegisterMessageHandler(BusMessage.NoFriendRanking, NoFriendRankInfo);
    }

    private void CompleteFriendSort(uint message, object? argument)
    {
        // An argument that is null or of another type counts as an empty ranking: the rows are
        // removed and the invitation shows.
        var ranking = argument as List<RankedFriend> ?? [];
        DebugUtils.Log(DebugType.NetWork, "update FriendList info");
        if (ranking.Count < RankDic.Count)
            DebugUtils.Log(DebugType.NetWork, "del FriendList count is " + (RankDic.Count - ranking.Count).ToText());
        // With 5 rows and 3 ranked friends, rows 5 and 4 are destroyed and rows 1 to 3 are
        // refilled below.
        TrimTo(ranking.Count);

        foreach (var (index, (id, data)) in ranking.Index())
        {
            // The list counts from 0 and ranks from 1. Going upwards, a missing row is always the
            // next rank, which keeps RankDic free of gaps.
            var row = RankDic.GetValueOrDefault(index + 1) ?? AddRow(index + 1);
            row.UpdateInfo(
                id,
                GetDataValueForKey(data, NameKey),
                GetDataValueForKey(data, LevelKey),
                GetDataValueForKey(data, PictureKey),
                index + 1);

            // A row passes from one person to another as the ranking changes, and nobody sends a life to themselves.
            row.Heart.Node.Active = id != UserDataManager.Instance.GetService().facebookId;
        }

        if (ranking.Count == 0)
            DebugUtils.Log(DebugType.NetWork, "Invite your friends!!!!!!!!!!");
        // Null matches none of the notices, so all of them are hidden and only the rows remain.
        ShowOnly(ranking.Count == 0 ? InviteInfo : null);
    }

    private void NoFriendRankInfo(uint message, object? argument)
    {
        DebugUtils.Log(DebugType.NetWork, "NoFriendRankInfo");
        // Rows from an earlier ranking are not removed here; only the notice changes.
        ShowOnly(NoInfo);
    }

    private FriendListItem AddRow(int rank)
    {
        var row = RankDic[rank] = Template.Load(FriendListItem.TemplatePath).Instantiate(Grid).Require<FriendListItem>();
        row.visit.Node.Active = false;
        return row;
    }

    private void TrimTo(int ranks)
    {
        // As the ranks run from 1 without gaps, the count is also the highest rank, and rows leave
        // from the bottom. If that rank were missing, Remove would return false and end the loop
        // early.
        while (RankDic.Count > ranks && RankDic.Remove(RankDic.Count, out var row))
            row.Node.DestroyNow();
    }

    private void ShowOnly(Node? notice)
    {
        foreach (var node in (Node[])[Loading, NoConnect.Node, NoInfo, InviteInfo])
            node.Active = node == notice;
    }
}
