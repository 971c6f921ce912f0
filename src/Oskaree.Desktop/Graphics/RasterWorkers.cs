using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Threading;

namespace Oskaree.Desktop.Graphics;

/// <summary>Paints rasters off the game's thread, the urgent ones first.</summary>
internal sealed class RasterWorkers : IDisposable
{
    /// <summary>
    /// Workers rest while so many results wait for the atlas, which bounds the memory in flight: a new scene orders dozens of
    /// pictures at once, and the atlas takes in a few a frame.
    /// </summary>
    private const int MaxFinished = 8;

    private readonly List<Raster> waiting = [];
    private readonly BlockingCollection<Raster> finished = new(MaxFinished);
    private readonly Thread[] threads = new Thread[Math.Clamp(Environment.ProcessorCount - 1, 1, 4)];
    private bool stopping;

    public RasterWorkers()
    {
        for (int i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Work) { IsBackground = true, Name = "Rasteriser" };
            threads[i].Start();
        }
    }

    public void Add(Raster raster)
    {
        lock (waiting)
        {
            waiting.Add(raster);
            Monitor.Pulse(waiting);
        }
    }

    public bool TryTakeFinished(TimeSpan patience, [NotNullWhen(true)] out Raster? raster) =>
        finished.TryTake(out raster, patience);

    /// <summary>Waits for the workers, so that none is inside Skia while the process ends.</summary>
    public void Dispose()
    {
        lock (waiting)
        {
            stopping = true;
            Monitor.PulseAll(waiting);
        }

        // Makes room for the rasters in hand, and frees the pixels that no atlas will take in now.
        while (finished.TryTake(out Raster? painted))
            painted.Dispose();

        foreach (Thread thread in threads)
            thread.Join();
        while (finished.TryTake(out Raster? painted))
            painted.Dispose();
        finished.Dispose();
    }

    private void Work()
    {
        while (TakeNext() is { } raster)
        {
            raster.Paint();
            finished.Add(raster);
        }
    }

    private Raster? TakeNext()
    {
        lock (waiting)
        {
            while (waiting.Count == 0 && !stopping)
                Monitor.Wait(waiting);
            if (stopping)
                return null;

            // Otherwise the newest: after a zoom, the scales passed on the way matter least. A move to another page, which
            // only saves memory, waits for all the rest.
            int index = waiting.FindIndex(raster => raster.IsUrgent) is >= 0 and var urgent ? urgent
                : waiting.FindLastIndex(raster => raster.Replacing is null) is >= 0 and var newest ? newest : waiting.Count - 1;
            Raster next = waiting[index];
            waiting.RemoveAt(index);
            return next;
        }
    }
}
