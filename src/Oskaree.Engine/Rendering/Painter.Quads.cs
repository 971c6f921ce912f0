namespace Oskaree.Engine.Rendering;

public sealed partial class Painter
{
    private Placement placement;
    private Vector4 tint;
    private bool additive;
    private Picture picture = null!;
    private float pictureScale;
    private bool commandOpen;

    /// <summary>Chooses the picture for the quads that follow.</summary>
    /// <param name="next">The picture.</param>
    /// <param name="scale">Screen pixels per picture pixel at which it is shown.</param>
    public void Use(Picture next, float scale)
    {
        // Rounding must not break a run of equal tiles into separate commands.
        const float Tolerance = 0.001f;
        if (commandOpen && next == picture && MathF.Abs(scale - pictureScale) < Tolerance)
            return;

        picture = next;
        pictureScale = scale;
        commandOpen = false;
    }

    /// <summary>Adds a quad of the picture in use, its corners in screen pixels and in order around it.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var box = ScreenBox.Around(a.Position, b.Position, c.Position, d.Position);
        if (!box.Overlaps(scope.Clip))
            return;

        if (!commandOpen)
            list.BeginCommand(picture, pictureScale, scope.Clip, scope.Shape, placement);
        commandOpen = true;
        list.AddQuad(new Quad(a, b, c, d), box);
    }

    /// <summary>
    /// The vertex colour for <paramref name="color"/> under the renderer's colour, its blending and its scopes.
    /// </summary>
    public uint Shade(Color color)
    {
        Vector4 straight = Vector4.Clamp(ToVector(color) * tint, Vector4.Zero, Vector4.One);

        // With premultiplied colours, light that covers nothing is additive: both kinds share one blend state and one batch.
        Vector4 bytes = new Vector4(straight.AsVector3() * straight.W, additive ? 0 : straight.W) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    private void BeginRenderer(Renderer renderer)
    {
        int rank = scope.FixedRank ?? SortKey.Rank(renderer.SortingLayer, renderer.SortingOrder);
        placement = new Placement(scope.Group, rank, renderer.MaskInteraction, IsMask: false);
        tint = scope.Tint * ToVector(renderer.Color);
        additive = renderer.Additive;
        commandOpen = false;
    }

    /// <summary>Sends what follows to the stencil, and answers the index of its first command.</summary>
    private int BeginMask()
    {
        placement = new Placement(scope.Group, 0, MaskInteraction.None, IsMask: true);
        tint = Vector4.One;
        additive = false;
        commandOpen = false;
        return list.CommandCount;
    }

    /// <summary>Chooses a picture whose pixels each cover <paramref name="unitsPerPixel"/> of the local plane.</summary>
    private void Use(Picture next, Vector2 unitsPerPixel)
    {
        Matrix3x2 m = Transform;
        float across = new Vector2(m.M11, m.M12).Length() * MathF.Abs(unitsPerPixel.X);
        float up = new Vector2(m.M21, m.M22).Length() * MathF.Abs(unitsPerPixel.Y);

        // A beam stretched to many times its length gains nothing from being rasterised that large in both directions.
        const float MaxStretch = 3;
        Use(next, MathF.Min(MathF.Max(across, up), MathF.Max(1, MaxStretch * MathF.Min(across, up))));
    }

    private Vertex Corner(Vector2 local, Vector2 source, uint shade) => new(Vector2.Transform(local, Transform), source, shade);

    private void AddRectangle(Vector2 min, Vector2 max, Vector2 sourceMin, Vector2 sourceMax, uint shade) => AddQuad(
        Corner(min, sourceMin, shade),
        Corner(new Vector2(max.X, min.Y), new Vector2(sourceMax.X, sourceMin.Y), shade),
        Corner(max, sourceMax, shade),
        Corner(new Vector2(min.X, max.Y), new Vector2(sourceMin.X, sourceMax.Y), shade));
}
