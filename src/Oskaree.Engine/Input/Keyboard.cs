namespace Oskaree.Engine.Input;

/// <summary>The keys of this frame.</summary>
public static class Keyboard
{
    /// <summary>The text field being typed into, if any. It alone gets the keys, Escape apart.</summary>
    public static Component? TextFocus
    {
        get => Device.TextFocus is { IsRunning: true } focus ? focus : null;
        set => Device.TextFocus = value;
    }

    /// <summary>The characters typed in this frame; for the focused text field.</summary>
    public static string Typed => Device.Typed;

    /// <summary>Every key pressed in this frame, in order; for the focused text field.</summary>
    public static IReadOnlyList<Key> EditingKeys => Device.Keys;

    private static InputDevice Device => World.Current.Input;

    /// <summary>
    /// Whether a key went down in this frame. All but Escape need the developer keys on and no text field focused.
    /// </summary>
    public static bool Pressed(Key key) =>
        Device.Keys.Contains(key) && (key == Key.Escape || (Device.DeveloperKeys && TextFocus is null));

    /// <summary>Whether a developer key is down, if only for part of this frame.</summary>
    public static bool Held(Key key) =>
        Pressed(key) || (Device.HeldKeys.Contains(key) && Device.DeveloperKeys && TextFocus is null);
}
