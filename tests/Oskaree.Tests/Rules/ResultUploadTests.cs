/*
 * Checks the result line that a finished level uploads, against a loopback server that answers
 * with a chosen reply. Start launches a game whose settings point at that server,
 * StartAnalyticsIEnumerator sends the line, and Results reads back what arrived. A reply of
 * "success" clears the booster counts; a refused line is kept in a pending file.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Core.Net;
using Oskaree.Rules;

namespace Oskaree.Tests.Rules;

public sealed class ResultUploadTests : IDisposable
{
    private const string Script = "level_analysis_android_v2.php";
    private const string SuccessLine = "SendAnalyticsData success.";

    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's requests and Single
    /// also proves that the line was posted once.
    /// </summary>
    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheLineTellsHowTheLevelEnded()
    {
        server.Reply(Script, "success");
        using var game = Start(coins: 1450);
        game.Level.boosterUsageData[3] = 2;
        game.Player.boosterPurchaseData[6] = 1;
        GlobalVariables.Current.LevelStartTime = LocalTime.Seconds - 95;
        (game.Level.stepCount, game.Level.target[1]) = (6, 4);

        game.Level.StartAnalyticsIEnumerator((int)LevelResult.Win);
        game.WaitForNetwork(() => game.Logged.Exists(entry => entry.Message.Contains(SuccessLine)));

        // The values set above can be traced: 1450 coins, 37 scrolls, 95 seconds, a 2 at index 3
        // of the usage digits, a 1 at index 6 of the purchase digits, the 4 from target[1], and 6
        // steps at the end.
        Assert.Equal(
            $"VantrowAnalyticsAndroid,500,{AppInfo.VersionNumber},1450,37,95,1,0,1,0,000200000000,000000100000,0,4,0,0,6",
            Results().Single());
        Assert.Equal(0, game.Level.boosterUsageData.Sum() + game.Saved.boosterPurchaseData.Sum());
    }

    [Fact]
    public void ARefusedLineWaitsForTheNextLaunchEvenIfTheLevelIsLeftFirst()
    {
        server.Reply(Script, "busy");
        using var game = Start(coins: 0);
        var pending = PersistentData.PathOf(PendingUploads.LevelResultsFile);

        game.Level.StartAnalyticsIEnumerator((int)LevelResult.Lose);
        // Tears down the level and its loops while the upload is still under way; the line must
        // reach the pending file all the same.
        game.Level.Node.DestroyNow();
        UpdateManager.Instance.ClearLoopData();
        game.WaitForNetwork(() => File.Exists(pending));

        Assert.Equal(Results().Single(), File.ReadAllText(pending));
        // The last two of these flags tell win from loss: a win gives 1,0 there and a loss 0,1.
        Assert.Contains(",1,0,0,1,", Results().Single());
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(SuccessLine));
    }

    /// <summary>
    /// Both cases send nothing, but they stop at different points: too many coins leave the booster
    /// count as it was, while too long a time still clears it.
    /// </summary>
    [Theory]
    [InlineData(5_000_001, 0, 1)]
    [InlineData(0, 108_001, 0)]
    public void AnImplausibleResultIsNotSent(int coins, int seconds, int boostersKept)
    {
        // Without a server, any line would fail at once and be kept.
        using var game = GameDriver.Playing(MechanicLevels.Named("colours"), player => player.coin = coins);
        game.Level.boosterUsageData[0] = 1;
        GlobalVariables.Current.LevelStartTime = LocalTime.Seconds - seconds;

        game.Level.StartAnalyticsIEnumerator((int)LevelResult.Quit);
        game.Step(2);

        Assert.False(File.Exists(PersistentData.PathOf(PendingUploads.LevelResultsFile)));
        Assert.Equal(boostersKept, game.Level.boosterUsageData[0]);
    }

    private IEnumerable<string?> Results() =>
        server.Requests.Where(post => post.Path.EndsWith(Script, StringComparison.Ordinal)).Select(post => post["data"]);

    private GameDriver Start(int coins)
    {
        var game = GameDriver.Playing(
            MechanicLevels.Named("colours"),
            player => (player.coin, player.scrollNum) = (coins, 37),
            new() { Settings = server.Settings });
        DebugUtils.DebugMode = true;
        return game;
    }
}
