using System.Runtime.InteropServices;
using Oskaree.Desktop.Graphics;

namespace Oskaree.Desktop;

/// <summary>Keeps the process from holding on to memory that the game has finished with.</summary>
internal static class MemoryCare
{
    private const string CLibrary = "libc.so.6";
    private const int MapThresholdOption = -3;
    private const int MapThresholdBytes = 128 << 10;

    public static void Start(World world, ScreenRenderer renderer)
    {
        // The GNU allocator raises this threshold by itself, and then keeps the room of every freed bitmap and texture.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(CLibrary, out _))
            SetAllocatorOption(MapThresholdOption, MapThresholdBytes);

        // A whole scene has just become garbage, and a pause behind the curtain is one that does not come during play.
        world.Scenes.Loaded += _ =>
        {
            renderer.BeginScene();
            GC.Collect();
        };
    }

    [DllImport(CLibrary, EntryPoint = "mallopt")]
    private static extern int SetAllocatorOption(int option, int value);
}
