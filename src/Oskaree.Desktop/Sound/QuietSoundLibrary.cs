using System.Runtime.InteropServices;

namespace Oskaree.Desktop.Sound;

/// <summary>
/// Keeps the Linux sound library's own complaints off the terminal while the sound device is sought. On a machine without
/// a sound card it prints a screenful of them, which read like errors; the game says once, in its own words, that it plays
/// silent.
/// </summary>
internal static class QuietSoundLibrary
{
    private const string Library = "libasound.so.2";
    private const string SetHandler = "snd_lib_error_set_handler";

    // The library takes a handler with a variable argument list. This one reads none of its arguments, so a fixed list of
    // the first five is safe to hand it on the systems the game runs on.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(nint file, int line, nint function, int error, nint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int HandlerSetter(nint handler);

    // Held for as long as the process lives, since the library keeps the pointer.
    private static readonly ErrorHandler Ignore = static (_, _, _, _, _) => { };

    /// <summary>Runs <paramref name="open"/> with the sound library, where there is one, silenced until it returns.</summary>
    public static void While(Action open)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out nint library) ||
            !NativeLibrary.TryGetExport(library, SetHandler, out nint export))
        {
            open();
            return;
        }

        var setHandler = Marshal.GetDelegateForFunctionPointer<HandlerSetter>(export);
        setHandler(Marshal.GetFunctionPointerForDelegate(Ignore));
        try
        {
            open();
        }
        finally
        {
            // No handler is the library's own, which prints.
            setHandler(0);
        }
    }
}
