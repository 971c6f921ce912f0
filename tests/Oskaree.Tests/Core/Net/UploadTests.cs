/*
 * Checks that results and names reach the server, that unsent ones are kept, and which links may
 * open. PendingUploads holds results in files of the game's folder until a post succeeds; the
 * tests fill those files before the launch or through Keep and the GameLogic calls, and read them
 * back with Waiting. A LoopbackServer owned by the test plays the remote side: it answers, fails,
 * stays silent or hangs up for each script, and records the requests. Its behaviour has to be set
 * before the game or call that posts to it.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Launch;
using Oskaree.Core.Net;
using Oskaree.Core.Services;
using Oskaree.Rules;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.Core.Net;

public sealed class UploadTests : IDisposable
{
    private const string LevelScript = "level_analysis_android_v2.php";
    /// <summary>
    /// Marks a failed upload in the log. Start declares it as expected, and the test of names waits
    /// for it.
    /// </summary>
    private const string Failure = "Analytics|";

    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The file is emptied only if the reply is "success" and the status is 200. Another text with
    /// 200, or "success" with 500, leaves both results waiting.
    /// </summary>
    [Theory]
    [InlineData("success", 200, "")]
    [InlineData("busy", 200, "1,2|3,4")]
    [InlineData("success", 500, "1,2|3,4")]
    public void WaitingResultsArePostedAtLaunchAndKeptUnlessStored(string reply, int status, string left)
    {
        server.Reply(LevelScript, reply, status);
        server.Reply("money_spend_v1.php", "success");
        using var game = Start("1,2|3,4");

        // The spending is posted after the level results, so once its file is empty the outcome
        // for the level results is settled as well.
        game.WaitForNetwork(() => Waiting(game, PendingUploads.MoneySpendFile) == "");

        Assert.Equal(["1,2|3,4", "spent"], server.Requests.Select(request => request["data"]));
        Assert.Equal(left, Waiting(game, PendingUploads.LevelResultsFile));
        Assert.Equal(left == "", HasLogged(game, "SendServerNoSaveData success."));
    }

    [Fact]
    public void AServerThatNeverAnswersHoldsUpNothingAndLosesNothing()
    {
        server.StaySilent(LevelScript);
        using var game = Start("1,2");
        game.WaitForNetwork(() => server.Requests.Count == 1);
        // The launch has to finish while the request is still open.
        game.WaitForLaunch();

        // Moving the game's clock on brings the timeout without a real minute of waiting.
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.WaitForNetwork(() => HasLogged(game, "did not answer"));
        Assert.Equal("1,2", Waiting(game, PendingUploads.LevelResultsFile));
    }

    [Fact]
    public void AResultThatFailsDuringTheResendIsNotLostWithIt()
    {
        server.Reply(LevelScript, "success");
        using var game = GameDriver.AtTitle(start: new GameStart { Settings = server.Settings });
        PendingUploads.Keep(PendingUploads.LevelResultsFile, "old");
        var resend = InitGame.Instance.StartRoutine(PendingUploads.SendServerNoSaveData());
        // No frame passes after the resend is started, so "new" is kept while "old" is still on
        // its way. Emptying the whole file on success would lose it; only what was sent may go.
        PendingUploads.Keep(PendingUploads.LevelResultsFile, "new");

        game.WaitForNetwork(() => !resend.IsRunning);
        Assert.Equal("new", Waiting(game, PendingUploads.LevelResultsFile));
    }

    /// <summary>A folder in the way of the file's new copy makes every write fail, as a read-only or a full disk does.</summary>
    [Fact]
    public void ResultsThatTheDiskRefusesWaitInMemoryAndAreStillPosted()
    {
        server.Reply(LevelScript, "success");
        using var game = GameDriver.AtTitle(start: new GameStart { Settings = server.Settings });
        game.ExpectError($"{PendingUploads.LevelResultsFile} cannot be written");
        var blocker = Directory.CreateDirectory(Path.Combine(game.Folder, PendingUploads.LevelResultsFile + AtomicFile.TemporarySuffix));

        // Both results fail to reach the disk and are held in memory, joined by "|" just as in the
        // file, so one post carries "first|second".
        GameLogic.SendAnalyticsDataFailSave("first");
        GameLogic.SendAnalyticsDataFailSave("second");
        var resend = InitGame.Instance.StartRoutine(PendingUploads.SendServerNoSaveData());
        game.WaitForNetwork(() => !resend.IsRunning);
        Assert.Equal(["first|second"], server.Requests.Select(request => request["data"]));

        // With the folder gone, writing works again. The file then holds "third" alone, because
        // the first two were posted and must not come back from memory.
        blocker.Delete();
        GameLogic.SendAnalyticsDataFailSave("third");
        Assert.Equal("third", Waiting(game, PendingUploads.LevelResultsFile));
    }

    [Fact]
    public void ChosenNamesAreUploadedAndOnlyAnArrivalCountsAsSuccess()
    {
        server.HangUp("upload_cat_name.php");
        server.Reply("upload_castle_name.php", "thanks");
        using var game = Start(" ");
        game.WaitForLaunch();
        (game.Player.catName, game.Player.castleName) = ("پشمک & co", LanguageConfig.GetString("RenameDlg_CastlesDefaultName"));

        // The castle still has its default name, which is not uploaded, and the server hangs up on
        // the cat's. So there is no success yet, and the castle's name is posted only after it
        // becomes "R".
        MyServerManager.Instance.SendCastleNameData();
        MyServerManager.Instance.SendCatNameData();
        game.WaitForNetwork(() => HasLogged(game, Failure));
        Assert.False(HasLogged(game, "SendNameDataIEnumerator success"));

        game.Player.castleName = "R";
        MyServerManager.Instance.SendCastleNameData();
        game.WaitForNetwork(() => HasLogged(game, "SendNameDataIEnumerator success"));
        // Repeated posts of the same data count once here. The cat's name also shows that an "&"
        // and Persian letters arrive unchanged.
        Assert.Equal(
            ["Oskaree AnalyticsAndroid|پشمک & co", "VantrowAnalyticsAndroid|R"],
            server.Requests.Select(request => request["data"]).Distinct());
    }

    [Fact]
    public void WithoutAHostARequestFailsAtOnce()
    {
        // The default start gives no server address, so a single frame is enough for the failure
        // to be logged.
        using var game = GameDriver.AtTitle(player => player.catName = "R");
        MyServerManager.Instance.SendCatNameData();
        game.Step();
        Assert.True(HasLogged(game, WebRequest.NoAddress));
    }

    [Fact]
    public void OnlyWebAndMailLinksOpen()
    {
        using var game = GameDriver.AtTitle();
        game.ExpectError("A link was not opened");
        // A file address, a path, an option and an empty text are refused with a log entry; of
        // these five only the https link reaches the device. The mail link comes from SendMail.
        foreach (var link in (string[])["file:///etc/passwd", "/bin/sh", "--help", "", "https://example.org/a"])
            Links.Open(link);
        Function.Instance.SendMail();

        Assert.Equal(["https", "mailto"], game.Device.OpenedLinks.Select(link => link.Scheme));
        Assert.EndsWith("?subject=Oskaree - بازخورد", Uri.UnescapeDataString(game.Device.OpenedLinks[1].AbsoluteUri));
    }

    private static bool HasLogged(GameDriver game, string text) => game.Logged.Exists(entry => entry.Message.Contains(text));

    /// <summary>
    /// Reading throws if the file is missing, so the tests also rely on a sent file staying in
    /// place, empty.
    /// </summary>
    private static string Waiting(GameDriver game, string file) => File.ReadAllText(Path.Combine(game.Folder, file));

    /// <summary>
    /// The Files callback fills the folder before the game launches, so the launch finds results
    /// waiting. Debug mode is on so that category lines reach the log HasLogged searches.
    /// </summary>
    private GameDriver Start(string waitingResults) => new(new GameStart
    {
        Settings = server.Settings with { Developer = new TestConfig { isEnableDebug = true } },
        ExpectedErrors = [Failure],
        Files = folder =>
        {
            File.WriteAllText(Path.Combine(folder, PendingUploads.LevelResultsFile), waitingResults);
            File.WriteAllText(Path.Combine(folder, PendingUploads.MoneySpendFile), "spent");
        },
    });
}
