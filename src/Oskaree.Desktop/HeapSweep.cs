using System.Threading;

namespace Oskaree.Desktop;

/// <summary>
/// Collects the whole managed heap in the background now and then. What a scene parses and paints in its first seconds
/// lives long enough to reach the oldest generation and dies there, and without a collection of that generation its room
/// stays held: in the castle, a third more than is live.
/// </summary>
internal static class HeapSweep
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(15);

    private static int started;

    /// <summary>Runs for the rest of the process, however often it is started.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 0)
            _ = SweepEvery(Period);
    }

    private static async System.Threading.Tasks.Task SweepEvery(TimeSpan period)
    {
        using var timer = new PeriodicTimer(period);
        while (await timer.WaitForNextTickAsync().ConfigureAwait(false))
            Now();
    }

    /// <summary>
    /// Collects the whole heap once, in the background: the collector marks on its own thread, and the game's thread
    /// stops only twice, briefly.
    /// </summary>
    public static void Now() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
}
