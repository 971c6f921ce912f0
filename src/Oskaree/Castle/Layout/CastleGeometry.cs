namespace Oskaree.Castle.Layout;

/// <summary>
/// The castle's three spaces. Characters walk the <b>floor</b>, the world plane y = 0, given as (x, z). Pictures lie in the
/// <b>sheet</b>, the plane of a rig that faces the camera. The camera moves in the <b>world</b>.
/// </summary>
public static class CastleGeometry
{
    /// <summary>How much of a step along world x, or along z, shows across the screen.</summary>
    public const float Across = 0.70710677f;

    /// <summary>How much of a step along world y shows up the screen.</summary>
    public const float Upright = 0.86602545f;

    public static readonly Vector3 RigPosition = new(33.95f, 13.2f, -37.8f);

    /// <summary>The turn of both the rig and the camera, which makes the view 2:1 dimetric.</summary>
    public static readonly Vector3 Turn = new(30, -45, 0);

    /// <summary>Where the camera stands for the first view.</summary>
    public static readonly Vector3 CameraStart = new(78.5f, 66.1f, -102);

    private static readonly Quaternion Rotation = Euler.ToRotation(Turn);

    public static Vector3 FloorToWorld(Vector2 floor) => new(floor.X, 0, floor.Y);

    public static Vector2 FloorToSheet(Vector2 floor, float height = 0) =>
        WorldToSheet(FloorToWorld(floor)) + new Vector2(0, height);

    /// <summary>The point of the sheet at which a world point shows.</summary>
    public static Vector2 WorldToSheet(Vector3 world) =>
        Vector3.Transform(world - RigPosition, Quaternion.Conjugate(Rotation)).XY();

    /// <summary>The world point of the floor that the main camera shows at a screen point.</summary>
    public static Vector3 FloorAt(Vector2 screenPoint)
    {
        var ray = Camera.MainView.ScreenToRay(screenPoint);
        return ray.DistanceToPlane(Vector3.Zero, Vector3.UnitY) is { } distance ? ray.At(distance).WithY(0) : Vector3.Zero;
    }

    public static Vector3 SheetToWorld(Vector2 sheet) => RigPosition + Vector3.Transform(sheet.WithZ(), Rotation);

    /// <summary>The move of the camera that shifts the view by so much of the sheet.</summary>
    public static Vector3 CameraShift(Vector2 sheet) => new(sheet.X * Across, sheet.Y / Upright, sheet.X * Across);

    /// <summary>The camera position that has a point of the sheet in the middle of the view.</summary>
    public static Vector3 CameraOver(Vector2 sheet) => CameraStart + CameraShift(sheet - WorldToSheet(CameraStart));
}
