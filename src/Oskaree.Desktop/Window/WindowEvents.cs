using Oskaree.Desktop.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Oskaree.Desktop.Window;

/// <summary>
/// Posts the window's events to the game as they arrive. Polling the mouse once a frame would lose a press and release
/// within one frame, and a tap on a touchpad is as short as that. Typed text comes the same way, so that it keeps its place
/// among the keys: a Backspace, say, rubs out the letter before it and not the one after.
/// </summary>
internal sealed class WindowEvents : IDisposable
{
    private const int ScanCodeOfA = 4;
    private const int ScanCodeOfZ = 29;

    private readonly Xna.GameWindow window;
    private readonly InputDevice input;

    /// <summary>Kept here so that the collector leaves it alone while SDL holds it.</summary>
    private readonly Sdl.EventWatch watch;

    public WindowEvents(Xna.GameWindow window, InputDevice input)
    {
        this.window = window;
        this.input = input;
        watch = Watch;
        Sdl.AddEventWatch(watch, 0);

        // The click that gives the window the focus counts too.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
    }

    public bool IsMinimized { get; private set; }

    public void Dispose()
    {
        Sdl.RemoveEventWatch(watch, 0);
    }

    // By position on the keyboard, so that letters work under a Persian layout too.
    private static Key? KeyAt(int scanCode) => scanCode switch
    {
        >= ScanCodeOfA and <= ScanCodeOfZ => Key.A + (scanCode - ScanCodeOfA),
        >= 30 and <= 33 => Key.Digit1 + (scanCode - 30),
        40 or 88 => Key.Enter,
        41 => Key.Escape,
        42 => Key.Backspace,
        43 => Key.Tab,
        44 => Key.Space,
        74 => Key.Home,
        76 => Key.Delete,
        77 => Key.End,
        79 => Key.Right,
        80 => Key.Left,
        81 => Key.Down,
        82 => Key.Up,
        _ => null,
    };

    private static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right;

    private int Watch(nint userData, in Sdl.Event happened)
    {
        switch (happened.Type)
        {
            case Sdl.EventType.MouseMotion:
                input.MovePointer(PointOf(happened));
                break;
            case Sdl.EventType.MouseButtonDown when happened.Button == Sdl.Event.LeftButton:
                input.PressPointer(PointOf(happened));
                break;
            case Sdl.EventType.MouseButtonUp when happened.Button == Sdl.Event.LeftButton:
                input.ReleasePointer(PointOf(happened));
                break;
            case Sdl.EventType.MouseWheel:
                input.TurnWheel(happened.WheelNotches);
                break;
            case Sdl.EventType.KeyDown when KeyAt(happened.ScanCode) is { } key && (happened.KeyRepeat == 0 || Repeats(key)):
                input.PressKey(key);
                input.HoldKey(key, isDown: true);
                break;
            case Sdl.EventType.KeyUp when KeyAt(happened.ScanCode) is { } key:
                input.HoldKey(key, isDown: false);
                break;
            case Sdl.EventType.TextInput when happened.Text is var typed && !typed.Any(char.IsControl):
                input.TypeText(typed);
                break;
            case Sdl.EventType.Window when happened.WindowChange is Sdl.WindowChange.Minimized or Sdl.WindowChange.Maximized
                or Sdl.WindowChange.Restored:
                IsMinimized = happened.WindowChange == Sdl.WindowChange.Minimized;
                break;
        }

        return 0;
    }

    private Vector2 PointOf(in Sdl.Event mouse) =>
        new Letterbox(window.ClientBounds.Width, window.ClientBounds.Height).ToLayout(new Vector2(mouse.X, mouse.Y));
}
