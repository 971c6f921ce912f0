using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;

namespace Oskaree.Engine.Rendering;

/// <summary>
/// Parses the sprites that the game asks for in the background, and keeps the drawings that are not in use for a while,
/// within a budget. Parsing is most of what a picture costs at first sight, and most are asked for well before they are shown. A
/// window starts one; a run without a window has no use for it.
/// </summary>
public sealed class SpritePreloader : IDisposable
{
    /// <summary>
    /// Room for the drawings of the castle and of a level, twice over: a few seconds' reading, and the garbage of parsing
    /// them again at each return would cost the heap far more.
    /// </summary>
    private const long IdleBudgetBytes = 16 << 20;

    /// <summary>
    /// A scene that comes back within this long finds its drawings. One that comes back later reads them again, as at its
    /// first opening, and the scene between has that room meanwhile.
    /// </summary>
    private static readonly TimeSpan IdleLasting = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A scene names its pictures as it is built, and some only in case: a look that the player may choose, a dialog that
    /// may open. What has not been shown by this long after it was read is idle.
    /// </summary>
    private static readonly TimeSpan ShowingPatience = TimeSpan.FromSeconds(3);

    /// <summary>
    /// A scene names its pictures in bunches as it is built; a pause this long between them ends a burst of reading, whose
    /// freed room the C allocator can then give back, before the next scene's reading comes on top.
    /// </summary>
    private static readonly TimeSpan BurstGap = TimeSpan.FromSeconds(0.25);

    private readonly ConcurrentDictionary<Sprite, bool> known = new();

    /// <summary>The pictures kept read whether shown or not.</summary>
    private readonly ConcurrentDictionary<Sprite, bool> kept = new();

    private readonly Queue<(Sprite Sprite, long ReadAt)> readAhead = [];
    private readonly BlockingCollection<(Sprite Sprite, Errand Errand)> errands = [];
    private readonly IdleDrawings idle = new(IdleBudgetBytes, (long)(IdleLasting.TotalSeconds * Stopwatch.Frequency));
    private readonly Thread thread;

    private readonly Action settled;

    private enum Errand
    {
        Read,
        Keep,
        Idle,
        InUse,
    }

    private SpritePreloader(Action settled)
    {
        this.settled = settled;
        thread = new Thread(Work) { IsBackground = true, Name = "Sprite preloader" };
    }

    /// <summary>What the idle drawings take.</summary>
    public long IdleBytes => idle.Bytes;

    /// <summary>Starts preloading for the current game, until it ends.</summary>
    /// <param name="settled">
    /// Called on the preloader's thread when a burst of reading has ended, and again once it has settled, or when drawings
    /// were dropped to keep within the budget: what the readers and painters used meanwhile is free.
    /// </param>
    public static void Start(Action settled) =>
        (PerGame<SpritePreloader>.Value = new SpritePreloader(settled)).thread.Start();

    /// <summary>
    /// Sets the current game a preloader that only takes note of what it is asked to read: to see what a scene reads ahead.
    /// </summary>
    public static SpritePreloader Noting() => PerGame<SpritePreloader>.Value = new SpritePreloader(static () => { });

    /// <summary>Whether the picture was asked for and is yet to be shown or found idle.</summary>
    public bool IsReading(Sprite sprite) => known.ContainsKey(sprite);

    /// <summary>Whether the picture is kept read.</summary>
    public bool IsKept(Sprite sprite) => kept.ContainsKey(sprite);

    /// <summary>
    /// Has a picture read ahead and kept for as long as the game runs, shown or not: one that may be shown at any moment, long
    /// after it was named, and whose drawing is small beside the garbage that reading it again would leave.
    /// </summary>
    public void Keep(Sprite sprite)
    {
        if (kept.TryAdd(sprite, true))
            Tell(sprite, Errand.Keep);
    }

    public void Dispose()
    {
        errands.CompleteAdding();
        if (thread.IsAlive)
            thread.Join();
        errands.Dispose();
    }

    internal void Add(Sprite sprite)
    {
        if (known.TryAdd(sprite, true))
            errands.Add((sprite, Errand.Read));
    }

    /// <summary>Says that the atlas has let go of a sprite: its drawing is idle, and is kept while there is room.</summary>
    internal void Idle(Sprite sprite) => Tell(sprite, Errand.Idle);

    /// <summary>Says that a sprite is being rasterised again, so that its drawing no longer counts against the budget.</summary>
    internal void InUse(Sprite sprite) => Tell(sprite, Errand.InUse);

    private void Tell(Sprite sprite, Errand errand)
    {
        try
        {
            errands.Add((sprite, errand));
        }
        catch (Exception ended) when (ended is InvalidOperationException or ObjectDisposedException)
        {
            // The game is ending while a worker paints or the atlas sweeps: nothing needs keeping any more.
        }
    }

    private void Work()
    {
        bool reading = false;
        while (!errands.IsAddingCompleted)
        {
            bool any = false;
            if (errands.TryTake(out var errand, reading ? BurstGap : ShowingPatience))
            {
                switch (errand.Errand)
                {
                    case Errand.Read:
                        ReadAhead(errand.Sprite);
                        reading = true;
                        break;
                    case Errand.Keep:
                        // One idle when it was kept may have been dropped meanwhile, and is read again.
                        idle.Remove(errand.Sprite);
                        ReadAhead(errand.Sprite);
                        reading = true;
                        break;
                    case Errand.Idle:
                        any = Rest(errand.Sprite);
                        break;
                    default:
                        // A drawing in use again frees nothing.
                        idle.Remove(errand.Sprite);
                        break;
                }
            }
            else
            {
                any = reading;
                reading = false;
            }

            any |= KeepUnshown() | idle.DropStale(Stopwatch.GetTimestamp());
            if (any)
                settled();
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

    /// <summary>
    /// Has what was read ahead long enough ago and not shown kept as idle; named again, it is read ahead again. Answers
    /// whether the last of a burst of reading has passed.
    /// </summary>
    private bool KeepUnshown()
    {
        bool any = false;
        while (readAhead.TryPeek(out var oldest) && Stopwatch.GetElapsedTime(oldest.ReadAt) > ShowingPatience)
        {
            readAhead.Dequeue();
            Rest(oldest.Sprite);
            known.TryRemove(oldest.Sprite, out _);
            any = true;
        }

        return any && readAhead.Count == 0;
    }

    /// <summary>
    /// Counts a drawing as idle unless it is kept; answers whether any idle ones were dropped. One made ahead is not worth
    /// keeping: it goes at once, and is read again from its file if it is shown after all.
    /// </summary>
    private bool Rest(Sprite sprite)
    {
        if (kept.ContainsKey(sprite))
            return false;
        if (!sprite.IsCheapToReadAgain)
            return idle.Add(sprite, Stopwatch.GetTimestamp());

        sprite.DropIfIdle();
        return false;
    }
}
