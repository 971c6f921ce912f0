using System.Diagnostics;
using System.Globalization;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Desktop;

namespace Oskaree.Driver;

// Playing the game itself, which is followed by the milestones in its log.
public sealed partial class WindowDriver
{
    private static readonly TimeSpan BetweenClicks = TimeSpan.FromSeconds(0.25);

    /// <summary>The game's program, beside the tests.</summary>
    public const string Game = "Oskaree.Desktop";

    private int linesPassed;

    /// <summary>The game's persistent data folder.</summary>
    public string GameFolder => Path.Combine(DataHome, GeneralConfig.gameName);

    private string LogFile => Path.Combine(GameFolder, GameLog.FileName);

    /// <summary>The lines of the game's log so far.</summary>
    public string[] Logged => File.Exists(LogFile) ? File.ReadAllLines(LogFile) : [];

    /// <summary>Starts the game, on a machine with a sound device.</summary>
    /// <param name="savedIn">A persistent folder to start from; without one the player is new.</param>
    public static WindowDriver StartGame(string? savedIn = null) => new(Game, [], savedIn, Speakers.Silent);

    /// <summary>Starts the game for a new player, on a machine whose sound library finds no card.</summary>
    public static WindowDriver StartGameWithoutSoundCard() => new(Game, [], null, Speakers.NoCard);

    /// <summary>Clicks a control in a rehearsal without a window, once it has come to rest, and answers where it was.</summary>
    public static Vector2 Rehearse(GameDriver game, Selectable control)
    {
        game.Wait(1);
        Vector2 point = game.ScreenPointOf(control.Node);
        game.Click(control);
        return point;
    }

    /// <summary>Waits for a <see cref="Milestone"/> after the last one waited for, and answers when it was logged.</summary>
    /// <param name="milestone">The end of its line.</param>
    /// <param name="clicking">Points of the layout, as <see cref="GameDriver"/> gives them, to click in turn meanwhile.</param>
    public DateTime WaitFor(string milestone, params Vector2[] clicking)
    {
        string? line = null;
        int clicks = 0;
        var sinceClick = Stopwatch.StartNew();
        WaitUntil(() => (line = Pass(milestone)) is not null || ClickNext(), $"\"{milestone}\" in the log");
        return DateTime.ParseExact(line![..GameLog.TimeFormat.Length], GameLog.TimeFormat, CultureInfo.InvariantCulture);

        bool ClickNext()
        {
            if (clicking.Length == 0 || sinceClick.Elapsed < BetweenClicks)
                return false;

            Vector2 point = clicking[clicks++ % clicking.Length];
            Click((int)point.X, View.Height - (int)point.Y);
            sinceClick.Restart();
            return false;
        }
    }

    private string? Pass(string milestone)
    {
        string[] lines = Logged;
        int found = Array.FindIndex(lines, linesPassed, line => line.EndsWith(milestone, StringComparison.Ordinal));
        if (found < 0)
            return null;

        linesPassed = found + 1;
        return lines[found];
    }
}
