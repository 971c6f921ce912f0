namespace Oskaree.Desktop.Graphics;

/// <summary>
/// Hands out rectangles of a page and takes them back. Each one is cut from the free rectangle that it fits best, so that
/// the larger piece left over is as large as can be; when both halves of a cut are free again, they join.
/// </summary>
internal sealed class PagePacker
{
    private readonly List<Piece> free;
    private readonly Dictionary<(int X, int Y), Piece> taken = [];

    public PagePacker(int width, int height) => free = [new Piece(null, 0, 0, width, height)];

    public bool IsEmpty => taken.Count == 0;

    /// <summary>The rectangles handed out.</summary>
    public int Count => taken.Count;

    /// <summary>The area that the rectangles handed out cover.</summary>
    public long UsedArea { get; private set; }

    /// <summary>Whether a rectangle of this size would find room, without taking it.</summary>
    public bool Fits(int width, int height)
    {
        foreach (Piece piece in free)
        {
            if (piece.Width >= width && piece.Height >= height)
                return true;
        }

        return false;
    }

    public bool TryTake(int width, int height, out int x, out int y)
    {
        Piece? best = null;
        foreach (Piece piece in free)
        {
            if (piece.Width >= width && piece.Height >= height && (best is null || Fit(piece).CompareTo(Fit(best)) < 0))
                best = piece;
        }

        (x, y) = (best?.X ?? 0, best?.Y ?? 0);
        if (best is null)
            return false;

        // The cut that leaves the larger piece over is made first, so that it spans the whole free piece.
        bool rowsFirst = (long)best.Width * (best.Height - height) >= (long)(best.Width - width) * best.Height;
        Piece part = rowsFirst ? Cut(Cut(best, height, across: true), width, across: false)
            : Cut(Cut(best, width, across: false), height, across: true);
        free.Remove(part);
        taken.Add((x, y), part);
        UsedArea += (long)width * height;
        return true;

        // The smallest area that holds it, and among those the one with the least left over at the closer side.
        (long Area, int Side) Fit(Piece piece) =>
            ((long)piece.Width * piece.Height, Math.Min(piece.Width - width, piece.Height - height));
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

        Piece first = across
            ? new(piece, piece.X, piece.Y, piece.Width, length)
            : new(piece, piece.X, piece.Y, length, piece.Height);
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
