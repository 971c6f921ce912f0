namespace Oskaree.Engine.UI;

/// <summary>Between the local space of a node on a canvas and the screen's pixels.</summary>
public static class ScreenSpace
{
    public static Vector2 LocalToScreen(this Node node, Vector2 point = default) =>
        Vector2.Transform(point, View.UI.Project(node.WorldMatrix));

    /// <summary>Not a number, and so inside nothing, for a node that is scaled to nothing.</summary>
    public static Vector2 ScreenToLocal(this Node node, Vector2 point) =>
        Matrix3x2.Invert(View.UI.Project(node.WorldMatrix), out Matrix3x2 inverse)
            ? Vector2.Transform(point, inverse)
            : Vector2.NaN;
}
