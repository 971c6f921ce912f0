namespace Oskaree.Engine.Input;

/// <summary>The mouse in this frame. Positions are layout pixels, from the bottom left.</summary>
public static class Pointer
{
    public static Vector2 Position => Device.Position;

    /// <summary>How far it moved since the last frame.</summary>
    public static Vector2 Delta => Device.Delta;

    /// <summary>Whether the button is down, the frame of the press included.</summary>
    public static bool Held => Device.Held && !Device.IsCaptured;

    public static bool Pressed => Device.Pressed && !Device.IsCaptured;

    public static bool Released => Device.Released && !Device.IsCaptured;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => Device.IsCaptured ? 0 : Device.Wheel;

    private static InputDevice Device => World.Current.Input;
}
