namespace Oskaree.Desktop.Graphics;

/// <summary>
/// Hands out rectangles of a page and takes them back. Each one is cut from the free rectangle that it fits best, which is
/// cut in two across its longer leftover; when both halves of a cut are free again, they join.
/// </summary>
internal sealed class PagePacker
{
    private readonly List<Piece> free;
    private readonly Dictionary<(int X, int Y), Piece> taken = [];

    public PagePacker(int width, int height)
    {
        (Width, Height) = (width, height);
        free = [new Piece(null, 0, 0, width, height)];
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsEmpty => taken.Count == 0;

    /// <summary>The area that the rectangles handed out cover.</summary>
    public long UsedArea { get; private set; }

    public bool TryTake(int wanted, int high, out int x, out int y)
    {
        Piece? best = null;
        foreach (Piece piece in free)
        {
            if (piece.Width >= wanted && piece.Height >= high && (best is null || Fit(piece).CompareTo(Fit(best)) < 0))
                best = piece;
        }

        (x, y) = (best?.X ?? 0, best?.Y ?? 0);
        if (best is null)
            return false;

        // The cut that leaves the larger piece over is made first, so that it spans the whole free piece.
        bool rowsFirst = (long)best.Width * (best.Height - high) >= (long)(best.Width - wanted) * best.Height;
        Piece part = rowsFirst ? Cut(Cut(best, high, across: true), wanted, across: false)
            : Cut(Cut(best, wanted, across: false), high, across: true);
        free.Remove(part);
        taken.Add((x, y), part);
        UsedArea += (long)wanted * high;
        return true;

        // The smallest area that holds it, and among those the one with the least left over at the closer side.
        (long Area, int Side) Fit(Piece piece) =>
            ((long)piece.Width * piece.Height, Math.Min(piece.Width - wanted, piece.Height - high));
    }

    public void Release(int x, int y)
    {
        Piece piece = taken[(x, y)];
        taken.Remove((x, y));
        UsedArea -= (long)piece.Width * piece.Height;
        free.Add(piece);
        while (piece.Parent is { Halves: [var first, var rest] } parent && free.Contains(first) && free.Contains(rest))
        {
            free.Remove(first);
            free.Remove(rest);
            parent.Halves = null;
            free.Add(parent);
            piece = parent;
        }
    }

    /// <summary>Answers the first <paramref name="length"/> of a free piece, cut off across or along its rows.</summary>
    private Piece Cut(Piece piece, int length, bool across)
    {
        if (length == (across ? piece.Height : piece.Width))
            return piece;

        Piece first = across ? new(piece, piece.X, piece.Y, piece.Width, length) : new(piece, piece.X, piece.Y, length, piece.Height);
        Piece rest = across
            ? new(piece, piece.X, piece.Y + length, piece.Width, piece.Height - length)
            : new(piece, piece.X + length, piece.Y, piece.Width - length, piece.Height);
        piece.Halves = [first, rest];
        free.Remove(piece);
        free.Add(first);
        free.Add(rest);
        return first;
    }

    private sealed class Piece(Piece? parent, int x, int y, int width, int height)
    {
        public Piece? Parent => parent;

        public int X => x;

        public int Y => y;

        public int Width => width;

        public int Height => height;

        public Piece[]? Halves { get; set; }
    }
}
