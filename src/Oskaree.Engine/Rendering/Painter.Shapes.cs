namespace Oskaree.Engine.Rendering;

public sealed partial class Painter
{
    /// <summary>Stretches a whole picture over <paramref name="area"/>.</summary>
    public void Draw(Picture shown, Rect area, Color color)
    {
        if (shown is not Sprite { Pieces: { } pieces })
        {
            Draw(shown, area, new Rect(0, 0, 1, 1), color);
            return;
        }

        Vector2 unitsPerPixel = area.Size / shown.PixelSize;
        uint shade = Shade(color);
        foreach (SpritePiece piece in pieces)
        {
            Use(piece, unitsPerPixel);
            Vector2 min = area.Min + piece.Min * unitsPerPixel;
            AddRectangle(min, area.Min + piece.Max * unitsPerPixel, Vector2.Zero, Vector2.One, shade);
        }
    }

    /// <summary>Stretches a part of a picture, given from 0 to 1 from its bottom left, over <paramref name="area"/>.</summary>
    public void Draw(Picture shown, Rect area, Rect part, Color color)
    {
        if (part.Width == 0 || part.Height == 0)
            return;

        Use(shown, area.Size / (part.Size * shown.PixelSize));
        AddRectangle(area.Min, area.Max, part.Min, part.Max, Shade(color));
    }

    /// <summary>Fills a rectangle with one colour.</summary>
    public void Fill(Rect area, Color color)
    {
        Use(Sprite.White, 1);
        AddRectangle(area.Min, area.Max, Vector2.Zero, Vector2.One, Shade(color));
    }

    /// <summary>Fills a polygon with one colour, by the even-odd rule.</summary>
    public void Fill(Polygon shape, Color color)
    {
        Use(Sprite.White, 1);
        uint shade = Shade(color);
        var centre = new Vector2(0.5f);
        foreach (ref readonly Polygon.Trapezoid part in shape.Trapezoids)
        {
            AddQuad(
                Corner(part.BottomLeft, centre, shade),
                Corner(part.BottomRight, centre, shade),
                Corner(part.TopRight, centre, shade),
                Corner(part.TopLeft, centre, shade));
        }
    }

    /// <summary>
    /// Stretches the middle of a sprite and keeps its border, which shrinks only where the area is too small for it.
    /// </summary>
    /// <param name="sprite">A sprite with a <see cref="Sprite.Border"/>.</param>
    /// <param name="area">What to cover.</param>
    /// <param name="unitsPerPixel">Local units per pixel of the border: 1 on a canvas.</param>
    /// <param name="color">The tint.</param>
    public void DrawSliced(Sprite sprite, Rect area, float unitsPerPixel, Color color)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        Vector2 fit = Vector2.Min(new Vector2(unitsPerPixel), area.Size / (low + high));
        ReadOnlySpan<Vector2> edges = [area.Min, area.Min + low * fit, area.Max - high * fit, area.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / sprite.PixelSize, Vector2.One - high / sprite.PixelSize, Vector2.One];

        Use(sprite, new Vector2(unitsPerPixel));
        uint shade = Shade(color);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                Vector2 min = Pick(edges, column, row);
                Vector2 max = Pick(edges, column + 1, row + 1);
                if (max.X > min.X && max.Y > min.Y)
                    AddRectangle(min, max, Pick(cuts, column, row), Pick(cuts, column + 1, row + 1), shade);
            }
        }

        static Vector2 Pick(ReadOnlySpan<Vector2> lines, int column, int row) => new(lines[column].X, lines[row].Y);
    }

    /// <summary>
    /// Repeats a picture <paramref name="repeats"/> times across the area, starting <paramref name="offset"/> pictures in.
    /// </summary>
    public void DrawTiled(Picture shown, Rect area, Vector2 repeats, Vector2 offset, Color color)
    {
        const float MaxTiles = 10_000;
        if (repeats is not { X: > 0, Y: > 0 } || repeats.X * repeats.Y > MaxTiles)
            return;

        Vector2 tile = area.Size / repeats;
        var start = new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y));
        Vector2 end = start + repeats;
        Use(shown, tile / shown.PixelSize);
        uint shade = Shade(color);
        (Vector2 first, Vector2 last) = CellsInClip(area.Min, tile, start, end);
        for (int row = (int)first.Y; row <= last.Y; row++)
        {
            for (int column = (int)first.X; column <= last.X; column++)
            {
                var cell = new Vector2(column, row);
                Vector2 from = Vector2.Max(cell, start);
                Vector2 to = Vector2.Min(cell + Vector2.One, end);
                AddRectangle(area.Min + (from - start) * tile, area.Min + (to - start) * tile, from - cell, to - cell, shade);
            }
        }
    }

    /// <summary>
    /// The first and last cells of a tiling that can meet the clip, from the clip's corners taken back to the local plane: a
    /// backdrop reaches far beyond the screen, and each of its tiles would otherwise be placed and culled every frame.
    /// </summary>
    private (Vector2 First, Vector2 Last) CellsInClip(Vector2 origin, Vector2 tile, Vector2 start, Vector2 end)
    {
        var lastCell = new Vector2(MathF.Ceiling(end.X) - 1, MathF.Ceiling(end.Y) - 1);
        ScreenBox clip = scope.Clip;
        if (clip.IsEmpty || !Matrix3x2.Invert(Transform, out Matrix3x2 toLocal))
            return (Vector2.Zero, lastCell);

        Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[clip.Min, new(clip.Max.X, clip.Min.Y), clip.Max, new(clip.Min.X, clip.Max.Y)])
        {
            Vector2 cell = (Vector2.Transform(corner, toLocal) - origin) / tile + start;
            (low, high) = (Vector2.Min(low, cell), Vector2.Max(high, cell));
        }

        if (!float.IsFinite(low.X + low.Y + high.X + high.Y))
            return (Vector2.Zero, lastCell);

        // A cell's width of slack on either side, against rounding where a tile's edge meets the clip's.
        Vector2 first = Vector2.Max(Vector2.Zero, Floor(low) - Vector2.One);
        Vector2 last = Vector2.Min(lastCell, Floor(high) + Vector2.One);
        return (first, last);

        static Vector2 Floor(Vector2 value) => new(MathF.Floor(value.X), MathF.Floor(value.Y));
    }

    /// <summary>
    /// Shows the sector of a picture that a clock's hand has swept after <paramref name="amount"/> of a turn from the top.
    /// </summary>
    public void DrawRadial(Picture shown, Rect area, float amount, bool clockwise, Color color)
    {
        // An eighth of a turn never passes a corner, so each is one triangle.
        const int Eighths = 8;
        Use(shown, area.Size / shown.PixelSize);
        uint shade = Shade(color);
        Vertex centre = At(new Vector2(0.5f));
        float swept = Math.Clamp(amount, 0, 1) * Eighths;
        for (int eighth = 0; eighth < swept; eighth++)
        {
            Vertex last = OnEdge(MathF.Min(eighth + 1, swept));
            AddQuad(centre, OnEdge(eighth), last, last);
        }

        Vertex At(Vector2 source) => Corner(area.Min + source * area.Size, source, shade);

        Vertex OnEdge(float eighths)
        {
            (float x, float y) = MathF.SinCos(eighths * MathF.Tau / Eighths * (clockwise ? 1 : -1));
            return At(new Vector2(0.5f) + new Vector2(x, y) * 0.5f / MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        }
    }
}
