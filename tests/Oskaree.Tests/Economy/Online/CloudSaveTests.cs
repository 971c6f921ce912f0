/*
 * Checks what happens when a player's record is fetched from the cloud, against a small web server
 * on the same machine. The constructor starts the server first and hands its settings to a game
 * with a played record at level 12. A test then sets the server's reply, calls Retrieve, and
 * checks the dialogs, the save file and the requests received. Unit test instances are created per
 * case, so the server and game are not shared.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Launch;
using Oskaree.Core.Logging;
using Oskaree.Core.Net;
using Oskaree.Core.Saves;
using Oskaree.Economy.Online;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Title;

namespace Oskaree.Tests.Economy.Online;

public sealed class CloudSaveTests : IDisposable
{
    private const string Download = "get_data.php";
    /// <summary>
    /// Holds an ampersand, an equals sign and a space, which would break the query string if they
    /// were sent unescaped.
    /// </summary>
    private const string SocialId = "77&x=1 2";

    private readonly LoopbackServer server = new();
    private readonly GameDriver game;

    public CloudSaveTests()
    {
        server.Reply("save_data.php", "");
        game = GameDriver.AtTitle(
            player => (player.level, player.coin, player.tutorialProgress) = (12, 700, 8),
            new GameStart { Settings = server.Settings });
        DebugUtils.DebugMode = true;
    }

    private static DialogManagerTemp Dialogs => DialogManagerTemp.Instance;

    public void Dispose()
    {
        server.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Both records have been played, levels 12 and 30, so the player is asked. The cloud's id ends
    /// up in the save whichever side is kept.
    /// </summary>
    [Theory]
    [InlineData("KeepLocal", 12)]
    [InlineData("TakeCloud", 30)]
    public void AConflictIsSettledEitherWayOnceOkIsTyped(string choice, int level)
    {
        server.Reply(Download, Record(level: 30));
        Retrieve(() => Dialogs.IsOpen(DialogType.CompareDataDlg));
        game.Wait(0.5f);
        game.Click(choice);
        game.Wait(0.5f);

        game.Type(ConfirmDataDlg.Instance.inputField, "no");
        game.Click("Confirm");
        // A wrong word leaves the conflict open, with nothing taken as settled.
        Assert.False(NetworkConfig.isSuccessfulGetDataFromService);

        game.Type(ConfirmDataDlg.Instance.inputField, "ok");
        game.Click("Confirm");
        game.WaitForNetwork(() => server.Requests.Any(request => request.Method == "POST"));
        // Gives the game time to reload after the upload. The two checks for a single object then
        // show that the reload left no second copy of the title's objects.
        game.Wait(10);

        Assert.Equal((level, "cloud-id"), (game.Saved.level, game.Saved.facebookId));
        Assert.Equal(level, Json.Parse<UserData>(server.Requests.First(request => request.Method == "POST")["data"]!).level);
        Assert.False(Dialogs.IsDialogShowing());
        Assert.Single(game.World.Scenes.FindAll<InitGame>());
        Assert.Single(game.World.Scenes.FindAll<MainSceneUIManager>());
    }

    [Fact]
    public void AnUnplayedRecordGivesWayToTheCloudsWithoutAQuestion()
    {
        (game.Player.level, game.Player.coin, game.Player.scrollNum) = (1, 100, 0);
        server.Reply(Download, Record(level: 30, cloud => (cloud.musicEnabled, cloud.life) = (false, 2)));
        Retrieve(() => game.Player.level == 30);

        // Its lives had no clock running, so they would never have come back.
        Assert.Equal((30, GeneralConfig.LifeTotal), (game.Saved.level, game.Saved.life));
        Assert.All(game.World.Scenes.FindAll<AudioSource>().Where(music => music.Loop), music => Assert.True(music.Mute));
    }

    [Fact]
    public void TheSocialIdIsEscapedInTheAddressAndKeptOutOfTheLog()
    {
        // The answer that there is no record counts as a success, and the id is then stored with
        // the local player.
        server.Reply(Download, "NoData");
        Retrieve(() => NetworkConfig.isSuccessfulGetDataFromService);

        Assert.EndsWith("?id=77%26x%3D1%202", server.Requests[0].Target);
        Assert.Equal(SocialId, game.Saved.facebookId);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("77&") || entry.Message.Contains("77%"));
    }

    /// <summary>
    /// Text that is not JSON, missing fields, a level of 0, negative coins, a task string shaped
    /// like a path, a null inside a list, and no answer at all.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("{}")]
    [InlineData("""{"level":0,"coin":5,"scrollNum":1}""")]
    [InlineData("""{"level":9,"coin":-5,"scrollNum":1}""")]
    [InlineData("""{"level":9,"coin":5,"scrollNum":1,"finishTaskString":"../x"}""")]
    [InlineData("""{"level":9,"coin":5,"scrollNum":1,"roleSavePosition":[null]}""")]
    [InlineData(null)]
    public void ABadOrMissingReplyReplacesNothing(string? reply)
    {
        (game.Player.level, game.Player.coin, game.Player.scrollNum) = (1, 100, 0);
        // The local record was just made to look unplayed, so a valid reply would replace it
        // without asking. Comparing bytes shows that the file was not written anew with other
        // contents.
        var before = File.ReadAllBytes(PersistentData.PathOf(UserDataManager.DataFileName));
        game.ExpectError(reply is null ? "Time out" : "refused");
        if (reply is null)
            server.StaySilent(Download);
        else
            server.Reply(Download, reply);

        // The time-out is counted in game time, so the clock has to run in the case where the
        // server stays silent.
        Retrieve(() => game.Logged.Exists(entry => entry.IsFailure), clockRuns: reply is null);
        game.Wait(1);

        Assert.Equal(1, game.Player.level);
        Assert.Equal(before, File.ReadAllBytes(PersistentData.PathOf(UserDataManager.DataFileName)));
        Assert.False(NetworkConfig.isSuccessfulGetDataFromService || Dialogs.IsDialogShowing());
    }

    private string Record(int level, Action<UserData>? change = null)
    {
        var record = UserData.NewPlayer(game.Clock.GetLocalNow().DateTime);
        (record.level, record.facebookId, record.tutorialProgress) = (level, "cloud-id", 8);
        // Applied last, so a test can override the values set above.
        change?.Invoke(record);
        return Json.Write(record);
    }

    // Game time stands still until the server has been heard, so that a slow machine does not run into the time-out.
    private void Retrieve(Func<bool> until, bool clockRuns = false)
    {
        FacebookUtilities.Instance.RetrieveData(SocialId, isCheckUserData: true);
        game.Wait(0.5f);
        Time.Scale = clockRuns ? 1 : 0;
        game.WaitForNetwork(until);
        Time.Scale = 1;
    }
}
