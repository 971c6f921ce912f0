namespace Oskaree.Engine.Picking;

/// <summary>A flat shape in its node's x-y plane that the pointer can hit. See <see cref="Picker"/>.</summary>
public abstract class Collider : Component
{
    /// <summary>Among colliders equally near the camera, the highest is in front.</summary>
    public int Order { get; set; }

    /// <summary>How far along a ray's line it meets the shape, or null when it misses.</summary>
    public float? Hit(Ray ray)
    {
        ref readonly var matrix = ref Node.WorldMatrix;
        var normal = Vector3.Cross(
            new Vector3(matrix.M11, matrix.M12, matrix.M13), new Vector3(matrix.M21, matrix.M22, matrix.M23));
        return ray.DistanceToPlane(matrix.Translation, normal.Normalized()) is { } distance
            && Contains(Node.ToLocal(ray.At(distance)).XY())
                ? distance
                : null;
    }

    public abstract bool Contains(Vector2 localPoint);

    protected override void WhenEnabled() => Picker.Current.Add(this);

    protected override void WhenDisabled() => Picker.Current.Remove(this);
}

public sealed class BoxCollider(Vector2 size) : Collider
{
    public Vector2 Size { get; set; } = size;

    public Vector2 Offset { get; set; }

    public override bool Contains(Vector2 localPoint) => Rect.Around(Offset, Size).Contains(localPoint);
}

/// <summary>Closed outlines, filled even-odd: one inside another is a hole.</summary>
public sealed class PolygonCollider(params Vector2[][] outlines) : Collider
{
    public Vector2[][] Outlines { get; set; } = outlines;

    public override bool Contains(Vector2 localPoint)
    {
        var inside = false;
        foreach (var outline in Outlines)
            inside ^= Mathx.PolygonContains(outline, localPoint);
        return inside;
    }
}
