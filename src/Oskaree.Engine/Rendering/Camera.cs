namespace Oskaree.Engine.Rendering;

/// <summary>
/// An orthographic camera that looks along its node's forward axis. Screen points are the pixels of the 1280 x 720 layout,
/// from the bottom left; viewport points run from 0 to 1.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The camera that draws the scene: the latest enabled one that <see cref="IsMain"/>.</summary>
    public static Camera? Main => MainCameras is [.., var latest] ? latest : null;

    /// <summary>The view through which the world is drawn and picked: the main camera's, or without one that of the UI.</summary>
    public static View MainView => Main?.View ?? View.UI;

    /// <summary>False for a camera that only measures.</summary>
    public bool IsMain { get; init; } = true;

    /// <summary>Half the visible height, in world units.</summary>
    public float Size { get; set; } = View.UISize;

    public Color Background { get; set; } = Color.Black;

    public View View => new(Node.Position, Node.Rotation, Size);

    private static List<Camera> MainCameras => PerGame.Lazy<List<Camera>>();

    /// <inheritdoc cref="View.WorldToScreen"/>
    public Vector3 WorldToScreen(Vector3 point) => View.WorldToScreen(point);

    /// <inheritdoc cref="View.ScreenToWorld"/>
    public Vector3 ScreenToWorld(Vector3 point) => View.ScreenToWorld(point);

    /// <summary>The world point at a screen point, level with the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 point) => View.ScreenToWorld(point.WithZ());

    public Ray ScreenToRay(Vector2 point) => View.ScreenToRay(point);

    public Vector2 ScreenToViewport(Vector2 point) => point / View.ScreenSize;

    protected override void WhenEnabled()
    {
        if (IsMain)
            MainCameras.Add(this);
    }

    protected override void WhenDisabled() => MainCameras.Remove(this);
}
