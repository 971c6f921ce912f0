namespace Oskaree.Desktop.Graphics;

/// <summary>Fits the layout into the middle of a window. Window pixels count from the top left.</summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight)
{
    /// <summary>Window pixels per layout pixel.</summary>
    public float Scale { get; } = MathF.Min((float)WindowWidth / View.Width, (float)WindowHeight / View.Height);

    /// <summary>The window pixel at the layout's top left.</summary>
    public Vector2 Corner => Vector2.Round((new Vector2(WindowWidth, WindowHeight) - View.ScreenSize * Scale) / 2);

    /// <summary>From layout to window pixels.</summary>
    public Matrix3x2 ToWindow => new(Scale, 0, 0, -Scale, Corner.X, Corner.Y + View.Height * Scale);

    public Vector2 ToLayout(Vector2 windowPixel)
    {
        Vector2 fromCorner = (windowPixel - Corner) / Scale;
        return new Vector2(fromCorner.X, View.Height - fromCorner.Y);
    }
}
