namespace Oskaree.Engine.UI;

public enum ImageType
{
    /// <summary>Stretches the sprite; one with a border keeps its corners.</summary>
    Simple,

    /// <summary>Keeps the corners, repeats the pattern of the edges a whole number of times, and stretches the middle.</summary>
    Framed,

    /// <summary>Shows <see cref="Image.FillAmount"/> of the picture from the left.</summary>
    FilledHorizontal,

    /// <summary>Shows <see cref="Image.FillAmount"/> of the picture from the bottom.</summary>
    FilledVertical,

    /// <summary>Shows <see cref="Image.FillAmount"/> of a turn from the top.</summary>
    FilledRadial,
}

/// <summary>
/// A sprite on a canvas. Without one it is a plain rectangle of its colour, unless it waits for a picture to fit.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Shows the sprite as large as fits without distortion.</summary>
    public bool PreserveAspect { get; set; }

    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool FillClockwise { get; set; } = true;

    /// <summary>Canvas pixels per pixel of a sprite's border.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>A sprite whose light is added over the picture: a sheen or a glow.</summary>
    public Sprite? Effect { get; set; }

    /// <summary>Takes the size at which the sprite was drawn.</summary>
    public void SetNativeSize() => Size = Sprite?.PixelSize ?? Size;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null && PreserveAspect)
            return;

        Sprite sprite = Sprite ?? Sprite.White;
        Rect area = PreserveAspect ? Fitted(sprite.PixelSize) : Area;
        switch (Type)
        {
            case ImageType.FilledRadial:
                painter.DrawRadial(sprite, area, FillAmount, FillClockwise, Color.White);
                break;
            case ImageType.FilledHorizontal or ImageType.FilledVertical:
                Vector2 part = Type == ImageType.FilledHorizontal ? new(FillAmount, 1) : new(1, FillAmount);
                painter.Draw(sprite, Box(area.Min, area.Size * part), Box(Vector2.Zero, part), Color.White);
                break;
            case ImageType.Framed:
                DrawFramed(painter, sprite, area);
                break;
            case ImageType.Simple when sprite.HasBorder && !PreserveAspect:
                painter.DrawSliced(sprite, area, BorderScale, Color.White);
                break;
            default:
                painter.Draw(sprite, area, Color.White);
                break;
        }

        if (Effect is not null)
            painter.Draw(Effect, area, Color.White);
    }

    private static Rect Box(Vector2 min, Vector2 size) => new(min.X, min.Y, size.X, size.Y);

    private Rect Fitted(Vector2 picture)
    {
        Vector2 size = picture * MathF.Min(Size.X / picture.X, Size.Y / picture.Y);
        return Box(-Pivot * size, size);
    }

    private void DrawFramed(Painter painter, Sprite sprite, Rect area)
    {
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        Vector2 fit = area.Size / (low + high);
        float scale = MathF.Min(BorderScale, MathF.Min(fit.X, fit.Y));
        ReadOnlySpan<Vector2> edges = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / sprite.PixelSize, Vector2.One - high / sprite.PixelSize, Vector2.One];
        Vector2 pattern = (sprite.PixelSize - low - high) * scale;
        Vector2 repeats = Vector2.Max(Vector2.One, Vector2.Round((edges[2] - edges[1]) / pattern));

        Matrix3x2 toScreen = painter.Transform;
        uint shade = painter.Shade(Color.White);
        painter.Use(sprite, scale * MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant())));
        for (int cell = 0; cell < 9; cell++)
        {
            (int row, int column) = Math.DivRem(cell, 3);
            Vector2 from = new(edges[column].X, edges[row].Y), to = new(edges[column + 1].X, edges[row + 1].Y);
            Vector2 source = new(cuts[column].X, cuts[row].Y), sourceEnd = new(cuts[column + 1].X, cuts[row + 1].Y);
            Vector2 tiles = new(column == 1 && row != 1 ? repeats.X : 1, row == 1 && column != 1 ? repeats.Y : 1);
            Vector2 size = (to - from) / tiles;
            Vector2 along = tiles.X > 1 ? Vector2.UnitX : Vector2.UnitY;
            for (int tile = 0; tile < tiles.X * tiles.Y; tile++)
            {
                Vector2 min = from + size * along * tile;
                painter.AddQuad(Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));

                Vertex Corner(float x, float y) => new(
                    Vector2.Transform(min + size * new Vector2(x, y), toScreen),
                    Vector2.Lerp(source, sourceEnd, new Vector2(x, y)),
                    shade);
            }
        }
    }
}
