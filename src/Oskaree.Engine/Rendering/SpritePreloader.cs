using System.Collections.Concurrent;
using System.Threading;

namespace Oskaree.Engine.Rendering;

/// <summary>
/// Parses the sprites that the game asks for in the background. Parsing is most of what a picture costs at first sight,
/// and most are asked for well before they are shown. A window starts one; a run without a window has no use for it.
/// </summary>
public sealed class SpritePreloader : IDisposable
{
    private readonly HashSet<Sprite> known = [];
    private readonly BlockingCollection<Sprite> waiting = [];
    private readonly Thread thread;

    private SpritePreloader() => thread = new Thread(Work) { IsBackground = true, Name = "Sprite preloader" };

    /// <summary>Starts preloading for the current game, until it ends.</summary>
    public static void Start() => (PerGame<SpritePreloader>.Value = new SpritePreloader()).thread.Start();

    public void Dispose()
    {
        waiting.CompleteAdding();
        thread.Join();
        waiting.Dispose();
    }

    internal void Add(Sprite sprite)
    {
        if (known.Add(sprite))
            waiting.Add(sprite);
    }

    private void Work()
    {
        foreach (Sprite sprite in waiting.GetConsumingEnumerable().TakeWhile(_ => !waiting.IsAddingCompleted))
        {
            try
            {
                sprite.Parse();
            }
            catch (Exception)
            {
                // The sprite keeps the failure, and it is reported on the game's thread when the picture is first shown.
            }
        }
    }
}
