/*
 * Binds the SDL2 calls that query screens, place and dress a window, filter events and show one
 * picture in a window of its own. The static constructor points the library name at the platform's
 * file before the first native call. Some methods wrap raw calls and turn SDL's status codes and
 * pointers into lists, points and strings; others are the native calls themselves, for which the
 * caller supplies the window handle. Event lies over SDL's own event memory, so its Type decides
 * which of the other fields mean anything.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Oskaree.Desktop.Window;

/// <summary>The little of SDL that MonoGame does not pass on, bound to the copy that MonoGame ships.</summary>
internal static class Sdl
{
    /// <summary>
    /// A key for the resolver below rather than a file name; the imports must use this constant to
    /// reach the right file.
    /// </summary>
    private const string Library = "SDL2";
    private const uint Video = 0x20;
    private const uint MaximizedFlag = 0x80;

    /// <summary>SDL's name for Skia's RGBA order of bytes.</summary>
    private const uint RgbaBytes = 0x16762004;

    /// <summary>
    /// Runs before any static member is used, so no import can be looked up too early. Answering 0
    /// for other names, such as libc, leaves them to the runtime's usual search. An assembly
    /// accepts only one resolver; setting a second throws.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(
        typeof(Sdl).Assembly, (name, assembly, paths) => name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    /// <summary>
    /// SDL keeps only a function pointer, which the garbage collector cannot see. Whoever registers
    /// a delegate must hold it in a field for as long as SDL may call it, as GameWindow does with
    /// closeFilter.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, in Event happened);

    /// <summary>
    /// The numbers are SDL's own and are compared with raw event memory, so they cannot be
    /// renumbered.
    /// </summary>
    public enum EventType : uint
    {
        Quit = 0x100,
        Window = 0x200,
        KeyDown = 0x300,
        KeyUp = 0x301,
        TextInput = 0x303,
        MouseMotion = 0x400,
        MouseButtonDown = 0x401,
        MouseButtonUp = 0x402,
        MouseWheel = 0x403,
    }

    /// <summary>
    /// Valid only while the event's Type is Window; in other events the same byte holds something
    /// else.
    /// </summary>
    public enum WindowChange : byte
    {
        Minimized = 7,
        Maximized = 8,
        Restored = 9,
        Close = 14,
    }

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>Whether a window could be seen. Without a display SDL falls back on drivers that show nothing.</summary>
    public static bool HasDisplay() =>
        InitSubSystem(Video) == 0 && Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) is not ("offscreen" or "dummy");

    /// <summary>Each screen's area that panels and docks leave free, the main screen first.</summary>
    public static List<Xna.Rectangle> WorkAreas()
    {
        List<Xna.Rectangle> areas = [];
        for (int display = 0, count = GetNumVideoDisplays(); display < count; display++)
        {
            // A screen that fails to answer or has no free area is skipped, so the list can be
            // empty. A negative screen count, SDL's sign of failure, ends the loop at once with
            // the same result.
            if (GetDisplayUsableBounds(display, out Rect area) == 0 && area.W > 0 && area.H > 0)
                areas.Add(new Xna.Rectangle(area.X, area.Y, area.W, area.H));
        }

        return areas;
    }

    public static bool IsMaximized(nint window) => (GetWindowFlags(window) & MaximizedFlag) != 0;

    /// <summary>How far the frame's top left corner lies above and before the drawing area's; nothing before it is known.</summary>
    public static Xna.Point FrameOffset(nint window) =>
        GetWindowBordersSize(window, out int top, out int left, out _, out _) == 0 ? new Xna.Point(left, top) : Xna.Point.Zero;

    public static void SetWindowIcon(nint window, Picture picture)
    {
        const int Side = 128;
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Each axis has its own scale, so the picture fills the square even if it is not square
        // itself: 64 by 32 is scaled by 2 and by 4.
        canvas.Scale(Side / picture.PixelSize.X, Side / picture.PixelSize.Y);
        picture.Paint(canvas);

        // The surface borrows the bitmap's pixels without copying them, so the bitmap must outlive
        // it; here it is disposed only when the method ends, after FreeSurface.
        nint surface = CreateSurface(bitmap.GetPixels(), Side, Side, depth: 32, bitmap.RowBytes, RgbaBytes);
        // SDL makes its own copy of the icon, which is why the surface can be freed straight away.
        SetWindowIcon(window, surface);
        FreeSurface(surface);
    }

    /// <summary>Opens a plain window in the middle of the main screen, and shows the picture in it until it is answered.</summary>
    public static void ShowUntilAnswered(string title, SKBitmap picture)
    {
        const int Centred = 0x2FFF0000;
        const uint Shown = 0x4;
        const byte Close = 14, Exposed = 3;
        // SDL hands the window manager a title in the letters of the process's locale, which is C until it is set.
        _ = SetLocale(CharacterTypes, "C.UTF-8");
        nint window = CreateWindow(title, Centred, Centred, picture.Width, picture.Height, Shown);
        if (window == 0)
            return;

        nint source = CreateSurface(picture.GetPixels(), picture.Width, picture.Height, depth: 32, picture.RowBytes, RgbaBytes);
        Paint();
        // Blocks the calling thread between events. An error from SDL answers 0 and ends the wait
        // as well.
        while (WaitEvent(out Event happened) == 1)
        {
            // Any key or any mouse button released counts as the answer, wherever the pointer is;
            // a button drawn in the picture is not hit-tested.
            if (happened.Type is EventType.Quit or EventType.KeyDown or EventType.MouseButtonUp
                || happened is { Type: EventType.Window, WindowChange: (WindowChange)Close })
            {
                break;
            }

            // What the window showed may be lost while it was covered, so it is drawn again.
            if (happened is { Type: EventType.Window, WindowChange: (WindowChange)Exposed })
                Paint();
        }

        FreeSurface(source);
        DestroyWindow(window);

        void Paint()
        {
            // The window's surface is fetched anew for each paint, because SDL invalidates it when
            // the window changes size. The zeros stand for whole areas. The blit alters memory
            // only; the update after it brings the pixels to the screen.
            _ = UpperBlit(source, 0, GetWindowSurface(window), 0);
            _ = UpdateWindowSurface(window);
        }
    }

    private const int CharacterTypes = 0;

    [DllImport("libc", EntryPoint = "setlocale")]
    private static extern nint SetLocale(int category, string locale);

    [DllImport(Library, EntryPoint = "SDL_CreateWindow")]
    private static extern nint CreateWindow(string title, int x, int y, int width, int height, uint flags);

    [DllImport(Library, EntryPoint = "SDL_DestroyWindow")]
    private static extern void DestroyWindow(nint window);

    /// <summary>
    /// The surface belongs to the window and goes with it, so it must not be passed to FreeSurface.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_GetWindowSurface")]
    private static extern nint GetWindowSurface(nint window);

    [DllImport(Library, EntryPoint = "SDL_UpperBlit")]
    private static extern int UpperBlit(nint source, nint sourceArea, nint target, nint targetArea);

    [DllImport(Library, EntryPoint = "SDL_UpdateWindowSurface")]
    private static extern int UpdateWindowSurface(nint window);

    [DllImport(Library, EntryPoint = "SDL_WaitEvent")]
    private static extern int WaitEvent(out Event happened);

    /// <summary>
    /// Unlike the filter, a watch cannot drop an event: SDL ignores what it answers.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint userData);

    /// <summary>
    /// SDL matches by function pointer and userData, so pass the same delegate instance that was
    /// added; a new delegate made from the same method is not found.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void RemoveEventWatch(EventWatch watch, nint userData);

    /// <summary>Sets the filter that may drop an event before it is queued: it keeps the events for which it answers 1.</summary>
    [DllImport(Library, EntryPoint = "SDL_SetEventFilter")]
    public static extern void SetEventFilter(EventWatch? filter, nint userData);

    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    public static extern int SetHint(string name, string value);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetWindowMinimumSize(nint window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static extern void ShowWindow(nint window);

    [DllImport(Library, EntryPoint = "SDL_MaximizeWindow")]
    public static extern void MaximizeWindow(nint window);

    [DllImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static extern void SetWindowPosition(nint window, int x, int y);

    /// <summary>
    /// Answers 0 on success. Top comes before left here, while a point takes left first: a title
    /// bar of 30 and a side border of 4 make FrameOffset (4, 30).
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_GetWindowBordersSize")]
    private static extern int GetWindowBordersSize(nint window, out int top, out int left, out int bottom, out int right);

    [DllImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint GetWindowFlags(nint window);

    [DllImport(Library, EntryPoint = "SDL_GetNumVideoDisplays")]
    private static extern int GetNumVideoDisplays();

    [DllImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    private static extern int GetDisplayUsableBounds(int display, out Rect area);

    /// <summary>
    /// The pitch is the bytes in one row, padding included; at four bytes a pixel, a 128 pixel row
    /// needs at least 512.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    private static extern nint CreateSurface(nint pixels, int width, int height, int depth, int pitch, uint format);

    [DllImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static extern void FreeSurface(nint surface);

    [DllImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static extern void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// Answers 0 on success. Video stays up after HasDisplay, so the screens can be queried before
    /// a window exists.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_InitSubSystem")]
    private static extern int InitSubSystem(uint flags);

    /// <summary>
    /// Returned as a pointer because SDL owns the text; with a string return type the marshaller
    /// would try to free it.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern nint GetCurrentVideoDriver();

    /// <summary>The fields of SDL's event union that the game reads.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public readonly struct Event
    {
        public const byte LeftButton = 1;

        /// <summary>
        /// Offsets follow SDL's C structs, in which different events share the same bytes. X and Y
        /// are the pointer's place for mouse motion and buttons, but not for the wheel, whose own
        /// values lie there.
        /// </summary>
        [FieldOffset(0)] public readonly EventType Type;
        [FieldOffset(12)] public readonly WindowChange WindowChange;
        [FieldOffset(13)] public readonly byte KeyRepeat;
        [FieldOffset(16)] public readonly int ScanCode;
        [FieldOffset(16)] public readonly byte Button;
        [FieldOffset(20)] public readonly int X;
        [FieldOffset(24)] public readonly int Y;
        /// <summary>
        /// May be a fraction, as smooth wheels and touchpads report less than a whole notch.
        /// </summary>
        [FieldOffset(32)] public readonly float WheelNotches;
        /// <summary>
        /// Takes bytes 12 to 43, over the window, key and mouse fields, so it is read for TextInput
        /// events only.
        /// </summary>
        [FieldOffset(12)] private readonly TextBytes text;

        /// <summary>What a text input event typed.</summary>
        public string Text
        {
            get
            {
                ReadOnlySpan<byte> bytes = text;
                int end = bytes.IndexOf((byte)0);
                // The bytes after the zero are left out: C3 A9 00 gives an end of 2 and the text
                // "é". Without a zero, all 32 bytes are decoded.
                return Encoding.UTF8.GetString(end < 0 ? bytes : bytes[..end]);
            }
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Rect
    {
        /// <summary>
        /// SDL writes these four in this order, so they must not be rearranged.
        /// </summary>
        public readonly int X;
        public readonly int Y;
        public readonly int W;
        public readonly int H;
    }

    /// <summary>The UTF-8 text of a text input event, ended by a zero unless it fills the room.</summary>
    [InlineArray(32)]
    private struct TextBytes
    {
        /// <summary>
        /// The attribute repeats this one field 32 times in place. An ordinary array would be a
        /// reference, which cannot overlap the plain values in Event.
        /// </summary>
        private byte first;
    }
}
