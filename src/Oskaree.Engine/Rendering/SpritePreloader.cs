using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;

namespace Oskaree.Engine.Rendering;

/// <summary>
/// Parses the sprites that the game asks for in the background. Parsing is most of what a picture costs at first sight,
/// and most are asked for well before they are shown. A window starts one; a run without a window has no use for it.
/// </summary>
public sealed class SpritePreloader : IDisposable
{
    /// <summary>
    /// A scene names its pictures as it is built, and some only in case: a look that the player may choose, a dialog that
    /// may open. What has not been shown by this long after it was read is let go, and should it be shown after all, it is
    /// read on first sight like a picture that was never named.
    /// </summary>
    private static readonly TimeSpan ShowingPatience = TimeSpan.FromSeconds(3);

    private readonly ConcurrentDictionary<Sprite, bool> known = new();
    private readonly Queue<(Sprite Sprite, long ReadAt)> readAhead = [];
    private readonly BlockingCollection<Sprite> waiting = [];
    private readonly Thread thread;

    private readonly Action forgotten;

    private SpritePreloader(Action forgotten)
    {
        this.forgotten = forgotten;
        thread = new Thread(Work) { IsBackground = true, Name = "Sprite preloader" };
    }

    /// <summary>Starts preloading for the current game, until it ends.</summary>
    /// <param name="forgotten">Called on the preloader's thread once it has let go of pictures that were not shown.</param>
    public static void Start(Action forgotten) =>
        (PerGame<SpritePreloader>.Value = new SpritePreloader(forgotten)).thread.Start();

    /// <summary>
    /// Sets the current game a preloader that only takes note of what it is asked to read: to see what a scene reads ahead.
    /// </summary>
    public static SpritePreloader Noting() => PerGame<SpritePreloader>.Value = new SpritePreloader(static () => { });

    /// <summary>Whether the picture was asked for and is yet to be shown or forgotten.</summary>
    public bool IsReading(Sprite sprite) => known.ContainsKey(sprite);

    public void Dispose()
    {
        waiting.CompleteAdding();
        if (thread.IsAlive)
            thread.Join();
        waiting.Dispose();
    }

    internal void Add(Sprite sprite)
    {
        if (known.TryAdd(sprite, true))
            waiting.Add(sprite);
    }

    private void Work()
    {
        while (!waiting.IsAddingCompleted)
        {
            if (waiting.TryTake(out Sprite? sprite, ShowingPatience))
                ReadAhead(sprite);
            ForgetUnshown();
        }
    }

    private void ReadAhead(Sprite sprite)
    {
        try
        {
            sprite.ReadAhead();
            readAhead.Enqueue((sprite, Stopwatch.GetTimestamp()));
        }
        catch (Exception)
        {
            // The sprite keeps the failure, and it is reported on the game's thread when the picture is first shown.
        }
    }

    /// <summary>Lets go of what was read ahead long enough ago and has not been shown; named again, it is read again.</summary>
    private void ForgetUnshown()
    {
        bool any = false;
        while (readAhead.TryPeek(out var oldest) && Stopwatch.GetElapsedTime(oldest.ReadAt) > ShowingPatience)
        {
            readAhead.Dequeue();
            any |= oldest.Sprite.ForgetReadAhead();
            known.TryRemove(oldest.Sprite, out _);
        }

        if (any)
            forgotten();
    }
}
