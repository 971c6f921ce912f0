using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using System.Threading;
using Oskaree.Core.Scenes;
using Oskaree.Desktop.Graphics;

namespace Oskaree.Desktop;

/// <summary>Keeps the process from holding on to memory that the game has finished with.</summary>
internal static class MemoryCare
{
    private const string CLibrary = "libc.so.6";
    private const int MapThresholdOption = -3;
    private const int MapThresholdBytes = 128 << 10;
    private const int TrimThresholdOption = -1;
    private const int TopPadOption = -2;

    /// <summary>
    /// How much free room the top of the main heap may hold before a free gives it back. A fixed map threshold leaves this
    /// at the allocator's 128 KB, while the GL driver asks there for some 3.5 MB in 64 KB blocks for each frame that it
    /// bins, and frees them once the frame is drawn: the heap's top went back to the system and came again several times a
    /// frame, and in the castle's long frames the game's thread was mapping 500 to 1400 fresh pages in the kernel. The
    /// trims after a burst of reading and behind the curtain still give the room back.
    /// </summary>
    private const int TrimThresholdBytes = 16 << 20;

    /// <summary>What the heap's top grows by beyond what is asked, and keeps when it is trimmed.</summary>
    private const int TopPadBytes = 2 << 20;
    private const int ArenaLimitOption = -8;

    /// <summary>
    /// The GNU allocator gives each new thread an arena of its own, up to eight a core, and each arena keeps the room that its
    /// threads freed: the castle had some fifty, for the painting workers, the GL driver's threads and the runtime's.
    /// </summary>
    private const int MostArenas = 2;

    private static int trims;
    private static long trimTicks;

    private static readonly bool HasGnuAllocator = OperatingSystem.IsLinux() && NativeLibrary.TryLoad(CLibrary, out _);

    /// <summary>
    /// Limits the C allocator's arenas. A thread takes its arena at its first allocation, so this comes before the program
    /// starts its own threads and the GL driver its; the later threads share the arenas of the runtime's few, already under
    /// way. It comes before the game's log, so a refusal goes to standard error.
    /// </summary>
    public static void LimitArenas()
    {
        if (HasGnuAllocator)
            LimitArenas(SetAllocatorOption, Console.Error);
    }

    /// <summary>Limits the arenas through <paramref name="setOption"/>; whether it took the limit, a refusal said on <paramref name="refusals"/>.</summary>
    internal static bool LimitArenas(Func<int, int, int> setOption, TextWriter refusals)
    {
        if (setOption(ArenaLimitOption, MostArenas) != 0)
            return true;

        refusals.WriteLine($"The C allocator refused a limit of {MostArenas} arenas, so each thread keeps the room it frees.");
        return false;
    }

    /// <summary>Sets the C allocator and the collector for a window's game.</summary>
    public static void Start()
    {
        // The GNU allocator raises this threshold by itself, and then keeps the room of every freed bitmap and texture.
        if (HasGnuAllocator)
        {
            LowerMapThreshold(SetAllocatorOption);
            KeepFramesRoom(SetAllocatorOption);
        }

        // The collector then keeps to young collections and full ones in the background, and stops the game's thread for a
        // whole-heap collection only when memory runs short: one such stopped a castle zoom for 50 ms.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
    }

    /// <summary>
    /// Has the C allocator hand large blocks back to the system as they are freed. It answers 0 when it refuses, which is
    /// logged: the room of every freed bitmap and texture then stays with the process. Whether it took the option.
    /// </summary>
    internal static bool LowerMapThreshold(Func<int, int, int> setOption)
    {
        if (setOption(MapThresholdOption, MapThresholdBytes) != 0)
            return true;

        Log.Warning($"[{nameof(MemoryCare)}] The C allocator refused a map threshold of {MapThresholdBytes} bytes, so freed pictures stay with the process.");
        return false;
    }

    /// <summary>
    /// Has the C allocator keep the room that the GL driver takes again in each frame. Whether it took both options; a
    /// refusal is logged, since the frames then map their driver's room in again.
    /// </summary>
    internal static bool KeepFramesRoom(Func<int, int, int> setOption)
    {
        bool isKept = setOption(TrimThresholdOption, TrimThresholdBytes) != 0;
        isKept &= setOption(TopPadOption, TopPadBytes) != 0;
        if (isKept)
            return true;

        Log.Warning($"[{nameof(MemoryCare)}] The C allocator refused to keep {TrimThresholdBytes} bytes free at the top of its heap, so each frame maps its GL driver's room in again.");
        return false;
    }

    /// <summary>Collects behind the curtain at each change of scene, from the world's first scene on.</summary>
    /// <param name="beginScene">The renderer's <see cref="ScreenRenderer.BeginScene"/>, or that of its rasters.</param>
    public static void Watch(World world, Action<Action> beginScene)
    {
        // A whole scene has just become garbage, with the pictures that only it showed, and a pause behind the curtain is
        // one that does not come during play. The collection waits for the curtain to begin opening, so that what the new
        // scene built behind it is already old when play begins: collected at the scene's first frame, it stayed young, and
        // the first collection of the middle generation in play carried it, 1.4 to 3.3 MB, for 4 to 11 ms. A scene that a
        // closed curtain hides is collected so even if it is the first one watched, as in a driven game watched from its
        // castle on. The launch's first scene replaces none, and its first frame keeps the window waiting.
        bool isFirst = true;
        bool isDue = false;
        Curtain? watched = null;
        world.Scenes.Loaded += _ =>
        {
            if (PerGame<SceneTransManager>.Live?.BuLian is { IsClosed: true } curtain)
            {
                beginScene(GiveBack);
                isDue = true;
                if (curtain != watched)
                {
                    curtain.BeginsToOpen += () =>
                    {
                        if (isDue)
                            Collect();
                        isDue = false;
                    };
                    watched = curtain;
                }
            }
            else
            {
                beginScene(isFirst ? static () => { } : Collect);
            }

            isFirst = false;
        };
    }

    private static void Collect()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GiveBack();
    }

    /// <summary>
    /// Returns to the system the free room inside the C heap. Pictures are read and painted on several threads, and the
    /// allocator keeps what each thread has freed for that thread's next use.
    /// </summary>
    public static void GiveBack()
    {
        if (!HasGnuAllocator)
            return;
        long start = Stopwatch.GetTimestamp();
        _ = TrimAllocator(0);
        Interlocked.Add(ref trimTicks, Stopwatch.GetTimestamp() - start);
        Interlocked.Increment(ref trims);
    }

    /// <summary>How often the C heap was trimmed, and the time that took, over the program's life.</summary>
    internal static (int Count, TimeSpan Time) Trims =>
        (Volatile.Read(ref trims), Stopwatch.GetElapsedTime(0, Volatile.Read(ref trimTicks)));

    [DllImport(CLibrary, EntryPoint = "mallopt")]
    private static extern int SetAllocatorOption(int option, int value);

    [DllImport(CLibrary, EntryPoint = "malloc_trim")]
    private static extern int TrimAllocator(nuint padding);
}
