/*
 * Checks which log lines print, what printing costs, which exceptions are sent to the server and
 * when the on-screen error window takes lines. Tests start the game at the title through Start
 * with settings of their own, then call DebugUtils or throw inside Guard.Run. Results are read
 * from game.Logged, from the requests that a loopback server received, or from the window. Lines
 * of the launch itself are in game.Logged too, so tests that compare the whole log clear it first.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Services;

namespace Oskaree.Tests.Core.Logging;

public sealed class LoggingTests
{
    /// <summary>
    /// Debug mode does not print every category: the loop sends a line for each DebugType, yet only
    /// NetWork, UI and Other appear, and IO appears through LogError alone. The tagged line prints
    /// under Other, with "{0} {{left}}" and 3 giving "3 {left}".
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "IO : error" })]
    [InlineData(true, new[] { " NetWork : line", " UI : line", " Other : line", " Other : [ Life ] 3 {left}", "IO : error" })]
    public void CategoryLinesPrintOnlyInDebugModeAndErrorsAlways(bool debug, string[] printed)
    {
        using var game = Start(new GameSettings { Developer = new TestConfig { isEnableDebug = debug } });
        // This has to come before the Clear, which would remove the launch's lines and with them
        // anything to find.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(GameSettings.Current.SaveKey));
        game.Logged.Clear();

        foreach (var type in Enum.GetValues<DebugType>())
            DebugUtils.Log(type, "line");
        LogManager.Debug(LogTags.LIFE, "{0} {{left}}", 3);
        DebugUtils.LogError(DebugType.IO, "error");

        Assert.Equal(printed, game.Logged.Select(entry => entry.Message));
    }

    /// <summary>A line in play must not format its values while it does not print: no string, nothing compiled.</summary>
    [Theory]
    [InlineData(false, DebugType.UI, 0)]
    [InlineData(true, DebugType.Plot, 0)]
    [InlineData(true, DebugType.UI, 1)]
    public void ACategoryLineFormatsItsValuesOnlyWhenItPrints(bool debug, DebugType type, int formats)
    {
        using var game = Start(new GameSettings { Developer = new TestConfig { isEnableDebug = debug } });
        game.Logged.Clear();
        // Its ToString counts its calls, so Formats shows whether the interpolated text was built
        // at all and not merely whether it was printed.
        var value = new Tally();

        DebugUtils.Log(type, $"shown {value} at {1.5}");

        Assert.Equal(formats, value.Formats);
        Assert.Equal(formats == 0 ? [] : [$" {type} : shown tally at 1.5"], game.Logged.Select(entry => entry.Message));
    }

    [Fact]
    public void ExceptionsAreReportedAtMostOnceInHalfAMinute()
    {
        using var server = new LoopbackServer();
        server.Reply("upload_error_log_v2.php", "ok");
        using var game = Start(server.Settings);

        // Neither a plain error line, nor an exception that mentions MoPub, nor one thrown offline
        // may be sent. They must not start the half minute either, or "error one" would be held
        // back and the wait for the first request would fail.
        DebugUtils.LogError(DebugType.Other, "error line");
        Fail("error in MoPub");
        DeviceServices.Current.IsOnline = false;
        Fail("error offline");
        DeviceServices.Current.IsOnline = true;
        Fail("error one");
        game.WaitForNetwork(() => server.Requests.Count == 1);
        game.Wait(10);
        // This comes about 10 seconds after the report and is dropped. "error three" comes at
        // about 31 seconds and goes out. As it is in the second request, "error two" was not
        // queued in between.
        Fail("error two");
        game.Wait(21);
        Fail("error three");
        game.WaitForNetwork(() => server.Requests.Count == 2);

        Assert.Matches(
            @"^\[Exception\]:2026-03-21 10:00:\d\d,\d{3}:.*error one\n(.|\n)*Gold : 1000\n", server.Requests[0]["data"]);
        Assert.Contains("error three", server.Requests[1]["data"]);

        // Guard.Run catches the exception and passes it on to the reporting, so the test goes on
        // after the throw.
        static void Fail(string message) => Guard.Run(() => throw new InvalidOperationException(message));
    }

    [Fact]
    public void TheErrorWindowShowsWhileItHoldsLines()
    {
        using var game = Start(new GameSettings { Developer = new TestConfig { isShowBugWindow = true } });
        var window = PerGame<DebugToScreen>.Value;
        DebugUtils.LogError(DebugType.Other, "error one");
        game.Step(2);
        // While paused the window takes no new lines, so "error one" is still the single entry
        // after "error two" is logged.
        game.Click("Pause");
        DebugUtils.LogError(DebugType.Other, "error two");
        Assert.Contains("error one", Assert.Single(window.msgList));

        game.Click("Close");
        Assert.False(window.Window.Active);
    }

    /// <summary>
    /// The messages these tests log on purpose contain "error", which is therefore declared as
    /// expected.
    /// </summary>
    private static GameDriver Start(GameSettings settings) =>
        GameDriver.AtTitle(start: new GameStart { Settings = settings, ExpectedErrors = ["error"] });

    private sealed class Tally
    {
        public int Formats { get; private set; }

        public override string ToString()
        {
            Formats++;
            return "tally";
        }
    }
}
