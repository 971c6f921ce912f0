using System.Threading;

namespace Oskaree.Driver;

/// <summary>Waits on what runs outside the game: a window, a server, the pace of real frames. A game's own waits count frames.</summary>
public static class RealTime
{
    public static void Pause(TimeSpan span)
    {
#pragma warning disable RS0030 // The one wait on the world outside the process, which no frame can stand for.
        Thread.Sleep(span);
#pragma warning restore RS0030
    }
}
