namespace Oskaree.Engine.Rendering;

/// <summary>
/// An orthographic view of the world. Screen coordinates are always the pixels of the 1280 x 720 layout, counted from the
/// bottom left, whatever the size of the window.
/// </summary>
public readonly struct View
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>Half the height of the world that <see cref="UI"/> shows.</summary>
    public const float UISize = 3.8f;

    private readonly Vector3 position;
    private readonly Vector3 right;
    private readonly Vector3 up;

    /// <summary>A view from <paramref name="position"/> that shows twice <paramref name="size"/> world units in height.</summary>
    public View(Vector3 position, Quaternion rotation, float size)
    {
        this.position = position;
        right = Vector3.Transform(Vector3.UnitX, rotation);
        up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        PixelsPerUnit = Height / (2 * size);
    }

    public static Vector2 ScreenSize => new(Width, Height);

    /// <summary>The fixed view of every canvas, looking at the origin.</summary>
    public static View UI { get; } = new(new Vector3(0, 0, -10), Quaternion.Identity, UISize);

    public Vector3 Forward { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The screen point of a world point, with its distance in front of the view as z.</summary>
    public Vector3 WorldToScreen(Vector3 point) =>
        new(ScreenSize / 2 + ToPixels(point - position), Vector3.Dot(point - position, Forward));

    /// <summary>The world point at a screen point, z units in front of the view.</summary>
    public Vector3 ScreenToWorld(Vector3 point) =>
        position + (right * (point.X - Width / 2f) + up * (point.Y - Height / 2f)) / PixelsPerUnit + Forward * point.Z;

    public Ray ScreenToRay(Vector2 point) => new(ScreenToWorld(point.WithZ()), Forward);

    /// <summary>The map from the x-y plane of a node's local space to the screen.</summary>
    public Matrix3x2 Project(in Matrix4x4 localToWorld)
    {
        Vector2 x = ToPixels(new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13));
        Vector2 y = ToPixels(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23));
        Vector2 origin = ScreenSize / 2 + ToPixels(localToWorld.Translation - position);
        return new Matrix3x2(x.X, x.Y, y.X, y.Y, origin.X, origin.Y);
    }

    private Vector2 ToPixels(Vector3 offset) => new Vector2(Vector3.Dot(offset, right), Vector3.Dot(offset, up)) * PixelsPerUnit;
}
