namespace Oskaree.Engine.Rendering;

/// <summary>A band along the way that the node has lately come, starting at the node. Hiding the node clears it.</summary>
public sealed class TrailRenderer : Ribbon
{
    /// <summary>Steps shorter than this, in world units, would only make the band's direction flutter.</summary>
    private const float MinStep = 0.02f;

    private const int FirstRoom = 16;

    // The points, oldest first, in a ring that doubles when full. Plain arrays: a generic list over a pair of values would
    // cost the first trail of the game some milliseconds of compiling.
    private Vector3[] positions = new Vector3[FirstRoom];
    private float[] leftAt = new float[FirstRoom];
    private int oldest, count;
    private float clock;

    /// <summary>How long a point of the trail lasts.</summary>
    public float Seconds { get; set; } = 0.3f;

    /// <summary>While false the trail grows no further, and dies away.</summary>
    public bool Emitting { get; set; } = true;

    public void Clear() => count = 0;

    protected override void WhenDisabled() => Clear();

    protected override void LateTick(float frameTime)
    {
        clock += frameTime;
        while (count > 0 && clock - leftAt[oldest] > Seconds)
            (oldest, count) = ((oldest + 1) % positions.Length, count - 1);

        if (Emitting && (count == 0 || Vector3.Distance(Position(count - 1), Node.Position) >= MinStep))
            Add(Node.Position);
    }

    protected internal override void Draw(Painter painter)
    {
        Span<Vector2> onScreen = stackalloc Vector2[count];
        for (int i = 0; i < onScreen.Length; i++)
            onScreen[i] = painter.View.WorldToScreen(Position(count - 1 - i)).XY();
        DrawBand(painter, onScreen);
    }

    /// <summary>The point so many after the oldest.</summary>
    private Vector3 Position(int index) => positions[(oldest + index) % positions.Length];

    private void Add(Vector3 position)
    {
        if (count == positions.Length)
        {
            var (grownPositions, grownLeftAt) = (new Vector3[count * 2], new float[count * 2]);
            for (int i = 0; i < count; i++)
            {
                int from = (oldest + i) % count;
                (grownPositions[i], grownLeftAt[i]) = (positions[from], leftAt[from]);
            }

            (positions, leftAt, oldest) = (grownPositions, grownLeftAt, 0);
        }

        int slot = (oldest + count++) % positions.Length;
        (positions[slot], leftAt[slot]) = (position, clock);
    }
}
