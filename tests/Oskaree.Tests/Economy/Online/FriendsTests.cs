/*
 * Checks the social side of the game: gifts of lives in the inbox, the ranking of friends, and the
 * offer to connect. The tests put their own ISocialNetwork in place once a game has started, then
 * fill the friends and messages held by FacebookUtilities. OpenInbox prepares a game with gifts
 * waiting and hands it to the test, which must dispose of it. The ranking test feeds level texts
 * to the service and reads the rows that its panel builds.
 */
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Economy.Online;
using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.Economy.Online;

public sealed class FriendsTests
{
    private static FacebookUtilities Services => FacebookUtilities.Instance;

    /// <summary>
    /// Three lives and three gifts: two are taken, the count reaches five, and the third gift stays
    /// in the list with a notice. Where the gifts fit, no notice appears.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 5, 1)]
    [InlineData(3, 2, 5, 0)]
    [InlineData(1, 2, 3, 0)]
    public void AcceptingAllGiftsStopsAtFullLivesAndSaysSo(int lives, int gifts, int livesAfter, int giftsLeft)
    {
        using var game = OpenInbox(lives, gifts);
        game.Click("AcceptAll");
        game.Step();

        Assert.Equal((livesAfter, giftsLeft), (game.Saved.life, Services.AskLifeMessages.Count));
        Assert.Equal(giftsLeft, game.World.Scenes.FindAll<RequestItem>().Count);
        Assert.Equal(giftsLeft > 0, DialogManagerTemp.Instance.IsOpen(DialogType.NoticeDlg));
    }

    [Fact]
    public void TheLastGiftLeavesAnEmptyInbox()
    {
        using var game = OpenInbox(lives: 4, gifts: 1);
        game.Click("Answer");

        Assert.Equal(5, game.Saved.life);
        Assert.True(game.Shows("InboxDlg_NoMessage"));
    }

    [Fact]
    public void ARankingFillsReordersAndTrimsThePanel()
    {
        using var game = GameDriver.AtTitle(player => player.facebookId = "99");
        SignIn(friends: 3);
        (Services.selfID, Services.myData) = ("99", new() { ["name"] = "me" });
        // Friend 1 has had a gift already, so the heart in that row must not react.
        game.Player.sentGiftFriendIds.Add("1");
        var panel = FriendListPanelManager.Build(new Node("Page"));
        panel.Node.AddToScene();

        // The text holds pairs of id and level, parted by dashes. By falling level the order is 1
        // with 40, 0 with 25, 2 with 9 and the player with 7; 55 is no friend and gets no row.
        Assert.Equal(["1", "0", "2", "99"], Rank("0,25-1,40-2,9-99,7-55,80").Select(row => row.id));
        // The image for a rank is shown for the first three places.
        Assert.Equal([true, true, true, false], Rows().Select(row => row.RankImage.Node.Active));
        Assert.False(Rows()[0].Heart.Interactable);

        Services.friendsData.Remove("2");
        // Levels not in the new text are kept, so 41 puts the player above 40 and 25. The player's
        // own row has no heart, and the row of the removed friend is gone.
        Assert.Equal([false, true, true], Rank("99,41").Select(row => row.Heart.Node.Active));

        Services.ProcessFriendsLevel("0");
        Assert.True(panel.NoInfo.Active);

        List<FriendListItem> Rows() => panel.Grid.GetAllInChildren<FriendListItem>();

        List<FriendListItem> Rank(string levels)
        {
            // The levels must be stored before the sort, which then puts the rows in their new
            // order.
            Services.ProcessFriendsLevel(levels);
            Services.SortFriendData();
            return Rows();
        }
    }

    /// <summary>A signed-out player is offered to connect where the game can, and else told that it cannot.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheInboxAndTheRankingOfferToConnectOnlyWhereTheGameCan(bool canConnect)
    {
        using var game = GameDriver.InCastle();
        // Being signed out is not the same as having no network: with this one in place the offer
        // to connect can be made, and without it the game must say that it cannot.
        if (canConnect)
            PerGame<ISocialNetwork>.Value = new SignedOut();
        DialogManagerTemp.Instance.ShowDialog(DialogType.InboxDlg);
        game.Wait(0.5f);
        AssertOffers("InboxDlg_Connect", "InboxDlg_NoConnect");
        // The inbox must be closed first, since Single below fails if two notices are active at
        // once.
        game.Click("InboxDlg/Window/Close");

        DialogManagerTemp.Instance.ShowDialog(DialogType.TaskAndRoleDlg);
        game.Click("FriendsTab");
        game.Wait(0.5f);
        AssertOffers("FriendListDlg_Connect", "FriendListDlg_NoConnect");

        void AssertOffers(string offer, string unavailable)
        {
            Assert.Equal((canConnect, !canConnect), (game.Shows(offer), game.Shows(unavailable)));
            var notice = game.World.Scenes.FindAll<ConnectNotice>().Single(notice => notice.Node.ActiveInHierarchy);
            Assert.Equal(canConnect, game.CanClick(notice.Connect.Node));
        }
    }

    [Fact]
    public void AFriendsPictureIsNeverReadFromAFile()
    {
        using var game = GameDriver.AtTitle();
        DebugUtils.DebugMode = true;
        // The address names a local file; the request must be turned down with the message for a
        // missing address.
        Services.GetPictureFromUrl(new Node("Head").Add<Image>(), "file:///etc/hostname");
        game.Step();
        Assert.Contains(game.Logged, entry => entry.Message.Contains(WebRequest.NoAddress));
    }

    private static void SignIn(int friends)
    {
        PerGame<ISocialNetwork>.Value = new SignedIn();
        // Ids run from "0" up, which the ranking and the inbox rely on. Callers start their game
        // first, as the network is held per game.
        for (var i = 0; i < friends; i++)
            Services.friendsData[i.ToText()] = new() { ["name"] = "سارا" };
    }

    private static GameDriver OpenInbox(int lives, int gifts)
    {
        var game = GameDriver.AtTitle();
        (game.Player.life, game.Player.lifeConsumeTime) = (lives, LocalTime.Seconds);
        SignIn(gifts);
        // One gift for each friend, filed under the friend's id. The life clock was set to now, so
        // no life comes back by itself and upsets the counts.
        foreach (var id in Services.friendsData.Keys)
            Services.AskLifeMessages[id] = "message " + id;
        MessageDispatcher.Instance.SendMessage(BusMessage.RefreshInbox);
        DialogManagerTemp.Instance.ShowDialog(DialogType.InboxDlg);
        game.Wait(0.5f);
        return game;
    }

    private sealed class SignedIn : ISocialNetwork
    {
        public bool IsSignedIn => true;
    }

    private sealed class SignedOut : ISocialNetwork
    {
        public bool IsSignedIn => false;
    }
}
