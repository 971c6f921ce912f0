using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Oskaree.Driver;

/// <summary>
/// Plays the real game without a window: on a temporary folder, with a seeded random source and a clock that moves with the
/// frames. Any error or warning that the game logs fails the step in which it happened, unless it was
/// <see cref="ExpectError"/>ed: a player's game survives an unknown sound or a missing text, but none should ship.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    public const int DefaultPatience = 30 * Time.FramesPerSecond;

    private static readonly TimeSpan FrameSpan = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);

    private readonly GameStart start;
    private readonly List<LogEntry> unexpected = [];
    private readonly List<string> expectedErrors = [];

    public GameDriver(int seed = 1) : this(new GameStart { Seed = seed })
    {
    }

    /// <summary>A game before its first frame.</summary>
    public GameDriver(GameStart start)
    {
        this.start = start;
        expectedErrors.AddRange(start.ExpectedErrors);
        PrepareFolder();
        World = Launch();
    }

    public World World { get; private set; }

    /// <summary>The persistent data folder.</summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("oskaree-").FullName;

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 21, 10, 0, 0, TimeSpan.Zero));

    public FakeDevice Device { get; } = new();

    /// <summary>Everything logged so far.</summary>
    public List<LogEntry> Logged { get; } = [];

    /// <summary>What a step does with the world. A tool that draws or times the frames puts its own here.</summary>
    public Action<World> RunFrame { get; set; } = static world => world.Step();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSpan);
            RunFrame(World);
            FailOnErrors();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds * Time.FramesPerSecond));

    /// <summary>Steps until a condition holds, and fails, naming it, if it does not within so many frames.</summary>
    public void WaitUntil(
        Func<bool> condition, int frames = DefaultPatience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0; !condition(); waited++)
        {
            if (waited == frames)
                throw new TimeoutException($"Waited {frames} frames for {what}.");
            Step();
        }
    }

    /// <summary>Lets errors and warnings that contain a text pass from now on. They still show in <see cref="Logged"/>.</summary>
    public void ExpectError(string containing) => expectedErrors.Add(containing);

    /// <summary>Closes the game as the window would, or with <paramref name="crash"/> cuts it off, and starts it again.</summary>
    public void Restart(TimeSpan away = default, bool crash = false)
    {
        if (!crash)
            World.SetApplicationPaused(true);
        World.Dispose();
        FailOnErrors();
        Clock.Advance(away);
        World = Launch();
    }

    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(Folder, recursive: true);
        FailOnErrors();
    }

    private void Record(LogEntry entry)
    {
        Logged.Add(entry);
        if (entry.Kind == LogKind.Info || expectedErrors.Exists(text => entry.Message.Contains(text, StringComparison.Ordinal)))
            return;

        unexpected.Add(entry);
    }

    private void FailOnErrors()
    {
        if (unexpected.Count == 0)
            return;

        var errors = string.Join('\n', unexpected.Take(3));
        unexpected.Clear();
        throw new InvalidOperationException($"The game logged a fault:\n{errors}");
    }
}
