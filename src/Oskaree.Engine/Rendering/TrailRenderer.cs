namespace Oskaree.Engine.Rendering;

/// <summary>A band along the way that the node has lately come, starting at the node. Hiding the node clears it.</summary>
public sealed class TrailRenderer : Ribbon
{
    /// <summary>Steps shorter than this, in world units, would only make the band's direction flutter.</summary>
    private const float MinStep = 0.02f;

    private readonly List<(Vector3 Position, float LeftAt)> points = [];
    private float clock;

    /// <summary>How long a point of the trail lasts.</summary>
    public float Seconds { get; set; } = 0.3f;

    /// <summary>While false the trail grows no further, and dies away.</summary>
    public bool Emitting { get; set; } = true;

    public void Clear() => points.Clear();

    protected override void WhenDisabled() => Clear();

    protected override void LateTick(float frameTime)
    {
        clock += frameTime;
        while (points.Count > 0 && clock - points[0].LeftAt > Seconds)
            points.RemoveAt(0);

        if (Emitting && (points.Count == 0 || Vector3.Distance(points[^1].Position, Node.Position) >= MinStep))
            points.Add((Node.Position, clock));
    }

    protected internal override void Draw(Painter painter)
    {
        Span<Vector2> onScreen = stackalloc Vector2[points.Count];
        for (int i = 0; i < onScreen.Length; i++)
            onScreen[i] = painter.View.WorldToScreen(points[^(i + 1)].Position).XY();
        DrawBand(painter, onScreen);
    }
}
