namespace Oskaree.Engine.Input;

/// <summary>
/// Where the host posts what the player does. Events are played back in order with at most one button edge a frame, so a press
/// and release that arrive together are still a click, and each is seen at the place where it happened.
/// </summary>
public sealed class InputDevice
{
    private readonly Queue<(PointerAction Action, Vector2 Position)> pointerEvents = new();
    private List<Key> postedKeys = [];
    private string postedText = "";

    // A field reads a frame's text before its keys, so what is typed after a key that edits waits for a later frame: else a
    // Backspace would rub out the letter typed after it, and an Enter would end the edit without it.
    private readonly List<(string Text, List<Key> Keys)> laterTyping = [];
    private float postedWheel;
    private Touch[] postedTouches = [];
    private int captures;

    private enum PointerAction
    {
        Move,
        Press,
        Release,
    }

    /// <summary>Whether keys other than Escape reach the game.</summary>
    public bool DeveloperKeys { get; set; }

    public bool TouchSupported { get; set; }

    internal bool IsCaptured { get; private set; }
    internal Vector2 Position { get; private set; }
    internal Vector2 Delta { get; private set; }
    internal bool Held { get; private set; }
    internal bool Pressed { get; private set; }
    internal bool Released { get; private set; }
    internal float Wheel { get; private set; }
    internal List<Key> Keys { get; private set; } = [];
    internal HashSet<Key> HeldKeys { get; } = [];
    internal string Typed { get; private set; } = "";
    internal Touch[] Touches { get; private set; } = [];
    internal bool MultiTouchEnabled { get; set; }
    internal Component? TextFocus { get; set; }

    /// <summary>Positions are layout pixels, from the bottom left.</summary>
    public void MovePointer(Vector2 position) => pointerEvents.Enqueue((PointerAction.Move, position));

    public void PressPointer(Vector2 position) => pointerEvents.Enqueue((PointerAction.Press, position));

    public void ReleasePointer(Vector2 position) => pointerEvents.Enqueue((PointerAction.Release, position));

    /// <summary>Positive notches are away from the player.</summary>
    public void TurnWheel(float notches) => postedWheel += notches;

    public void PressKey(Key key) => (laterTyping.Count > 0 ? laterTyping[^1].Keys : postedKeys).Add(key);

    /// <summary>Notes that a key is being held down, or no longer is.</summary>
    public void HoldKey(Key key, bool isDown)
    {
        if (isDown)
            HeldKeys.Add(key);
        else
            HeldKeys.Remove(key);
    }

    public void TypeText(string text)
    {
        if ((laterTyping.Count > 0 ? laterTyping[^1].Keys : postedKeys).Exists(key => key is Key.Backspace or Key.Enter))
            laterTyping.Add((text, []));
        else if (laterTyping.Count > 0)
            laterTyping[^1] = (laterTyping[^1].Text + text, laterTyping[^1].Keys);
        else
            postedText += text;
    }

    /// <summary>The fingers of the next frame, on a host that has a touch screen.</summary>
    public void PostTouches(params Touch[] touches) => postedTouches = touches;

    /// <summary>From the next frame until it is released, only the UI's controls get the pointer, and nobody the keys.</summary>
    public void Capture() => captures++;

    public void ReleaseCapture() => captures--;

    internal void BeginFrame()
    {
        IsCaptured = captures > 0;
        if (IsCaptured)
        {
            (postedKeys, postedText, postedTouches) = ([], "", []);
            laterTyping.Clear();
        }

        var before = Position;
        Pressed = Released = false;
        while (!Pressed && !Released && pointerEvents.TryDequeue(out var next))
        {
            Position = next.Position;
            Pressed = next.Action == PointerAction.Press && !Held;
            Released = next.Action == PointerAction.Release && Held;
            Held = Pressed || (Held && !Released);
        }

        Delta = Pressed ? Vector2.Zero : Position - before;
        (Keys, postedKeys) = (postedKeys, Keys);
        postedKeys.Clear();
        (Typed, postedText) = (postedText, "");
        if (laterTyping is [var (text, keys), ..])
        {
            (postedText, postedKeys) = (text, keys);
            laterTyping.RemoveAt(0);
        }

        (Wheel, postedWheel) = (postedWheel, 0);
        (Touches, postedTouches) = (postedTouches, []);
    }
}
