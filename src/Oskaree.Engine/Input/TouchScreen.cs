namespace Oskaree.Engine.Input;

/// <summary>The fingers of this frame. A desktop has none: there the <see cref="Pointer"/> stands for the first.</summary>
public static class TouchScreen
{
    public static bool Supported => Device.TouchSupported;

    /// <summary>While off, only the first finger is reported.</summary>
    public static bool MultiTouchEnabled
    {
        get => Device.MultiTouchEnabled;
        set => Device.MultiTouchEnabled = value;
    }

    public static ReadOnlySpan<Touch> Touches =>
        MultiTouchEnabled ? Device.Touches : Device.Touches.AsSpan(0, Math.Min(1, Device.Touches.Length));

    private static InputDevice Device => World.Current.Input;
}
