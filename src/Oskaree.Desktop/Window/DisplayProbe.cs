using System.Runtime.InteropServices;

namespace Oskaree.Desktop.Window;

/// <summary>
/// Finds out, before the window library starts, whether a Linux desktop can be reached: that library tries one kind of
/// display after another, and the last of them prints a complaint of its own before the game can say what is wrong.
/// </summary>
internal static class DisplayProbe
{
    public const string NoDisplay = "Oskaree needs a graphical display and found none.";

    private const string X11 = "libX11.so.6";

    /// <summary>Null where a display can be reached (or the system is not Linux); else what is wrong, for the player.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() || CanOpenX11() || HasWaylandSocket())
            return null;

        return Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display
            ? $"Oskaree needs a graphical display and cannot open the one that DISPLAY names ({display})."
            : NoDisplay;
    }

    private static bool CanOpenX11()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !NativeLibrary.TryLoad(X11, out nint library) ||
            !NativeLibrary.TryGetExport(library, "XOpenDisplay", out nint open) ||
            !NativeLibrary.TryGetExport(library, "XCloseDisplay", out nint close))
            return false;

        nint connection = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(open)(0);
        if (connection == 0)
            return false;

        Marshal.GetDelegateForFunctionPointer<CloseDisplay>(close)(connection);
        return true;
    }

    private static bool HasWaylandSocket()
    {
        if (Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not { Length: > 0 } name)
            return false;

        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        string socket = Path.IsPathRooted(name) ? name : Path.Combine(runtime ?? "", name);
        return (Path.IsPathRooted(name) || !string.IsNullOrEmpty(runtime)) && File.Exists(socket);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint OpenDisplay(nint name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(nint connection);
}
