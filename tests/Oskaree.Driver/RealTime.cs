using System.Threading;

namespace Oskaree.Driver;

/// <summary>Waits on what runs outside the game: a window, a server, the pace of real frames. A game's own waits count frames.</summary>
public static class RealTime
{
    /// <summary>
    /// How long a test waits for work on another thread. The tests run side by side, a class to a core, so such a thread may
    /// wait seconds for a core of its own; a test that passes waits only as long as the work takes.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static void Pause(TimeSpan span)
    {
#pragma warning disable RS0030 // The one wait on the world outside the process, which no frame can stand for.
        Thread.Sleep(span);
#pragma warning restore RS0030
    }
}
