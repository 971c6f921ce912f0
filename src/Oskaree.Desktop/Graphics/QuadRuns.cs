namespace Oskaree.Desktop.Graphics;

/// <summary>A box of window pixels. Boxes that only touch count as meeting, so that rounding never lets one pass another.</summary>
internal readonly record struct PixelBox(Vector2 Min, Vector2 Max)
{
    public static PixelBox Empty => new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

    public PixelBox With(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

    public PixelBox With(PixelBox other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public bool Meets(PixelBox other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}

/// <summary>
/// Sorts quads, as they come, into runs of one texture, each to be drawn with one call. A quad joins the latest run of its
/// texture when it meets no quad gathered into the runs after that one: blending then meets the same pixels beneath it in
/// the same order, and what is drawn is the same. The pictures of a scene lie on many atlas pages in no order of drawing,
/// and on the software rasteriser each call costs as much as many small sprites.
/// </summary>
internal sealed class QuadRuns(int capacity)
{
    /// <summary>How many runs back a quad may go to find its texture.</summary>
    private const int LookBack = 32;

    /// <summary>A run of more quads is passed only by what clears the box around them all, so that a quad looks at few.</summary>
    private const int QuadsLookedAt = 16;

    private readonly PixelBox[] boxOfQuad = new PixelBox[capacity];

    // Each run's quads, as a list through this array from the run's first, in the order that they came.
    private readonly int[] nextInRun = new int[capacity];
    private readonly Run[] runs = new Run[capacity];

    /// <summary>The quads gathered.</summary>
    public int Count { get; private set; }

    public int RunCount { get; private set; }

    /// <summary>Gathers the next quad, and answers the run that it joined.</summary>
    public int Add(object texture, PixelBox box)
    {
        int run = RunFor(texture, box);
        ref Run joined = ref runs[run];
        if (joined.Quads++ == 0)
            joined.Head = Count;
        else
            nextInRun[joined.Tail] = Count;
        joined.Tail = Count;
        joined.Covers = joined.Covers.With(box);
        boxOfQuad[Count++] = box;
        return run;
    }

    public object TextureOf(int run) => runs[run].Texture!;

    /// <summary>The quads of a run, by the order in which they were added, passed to <paramref name="each"/> in that order.</summary>
    public int QuadsOf(int run, Span<int> each)
    {
        int written = 0;
        for (int quad = runs[run].Head, left = runs[run].Quads; left > 0; quad = nextInRun[quad], left--)
            each[written++] = quad;
        return written;
    }

    public void Clear()
    {
        for (int run = 0; run < RunCount; run++)
            runs[run] = default;
        Count = RunCount = 0;
    }

    private int RunFor(object texture, PixelBox box)
    {
        for (int run = RunCount - 1; run >= 0 && run >= RunCount - LookBack; run--)
        {
            if (runs[run].Texture == texture)
                return run;
            if (Meets(runs[run], box))
                break;
        }

        runs[RunCount] = new Run { Texture = texture, Covers = PixelBox.Empty };
        return RunCount++;
    }

    /// <summary>Whether a box meets any quad of a run.</summary>
    private bool Meets(in Run run, PixelBox box)
    {
        if (!run.Covers.Meets(box))
            return false;
        if (run.Quads > QuadsLookedAt)
            return true;

        for (int quad = run.Head, left = run.Quads; left > 0; quad = nextInRun[quad], left--)
        {
            if (boxOfQuad[quad].Meets(box))
                return true;
        }

        return false;
    }

    private struct Run
    {
        public object? Texture;
        public PixelBox Covers;
        public int Quads;
        public int Head;
        public int Tail;
    }
}
