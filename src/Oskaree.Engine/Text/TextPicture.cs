using System.Text;
using SkiaSharp;

namespace Oskaree.Engine.Text;

/// <summary>
/// A laid-out text in white with its effects. Painting it whole keeps outlines out of the joins between letters.
/// </summary>
internal sealed class TextPicture(TextLayout layout, float alignment, TextEffects effects) : Picture
{
    // From the top of a line to its baseline, in ems. The Arabic script hangs lower, so it is lifted to look centred.
    private const float LatinBaseline = 0.95f;
    private const float ArabicBaseline = 0.87f;
    private const float Overhang = 0.3f;

    /// <summary>The room around the layout's box for tails, accents and effects, in pixels.</summary>
    public float Margin { get; } = MathF.Ceiling((Overhang + effects.OutlineWidth + effects.ShadowDrop) * layout.FontSize);

    public override Vector2 PixelSize =>
        new Vector2(MathF.Ceiling(layout.Size.X), MathF.Ceiling(layout.Size.Y)) + new Vector2(2 * Margin);

    public override bool SnapsToPixels => true;

    public override void Paint(SKCanvas canvas)
    {
        using SKTextBlob? glyphs = PlaceGlyphs();
        if (glyphs is null)
            return;

        // A drop of whole pixels puts the shadow's letters on the same fractions of a pixel as the outline's, so that the
        // outline is drawn from the shapes that the shadow stroked and left in the glyph cache: stroking them again took up
        // to 2 ms of a frame that showed new text.
        float pixel = canvas.TotalMatrix.ScaleY;
        if (effects.ShadowDrop > 0)
            Pass(effects.ShadowColor, effects.OutlineWidth, effects.ShadowDrop);
        if (effects.OutlineWidth > 0)
            Pass(effects.OutlineColor, effects.OutlineWidth, 0);
        Pass(Color.White, 0, 0);

        void Pass(Color color, float spread, float drop)
        {
            float shift = MathF.Round(drop * layout.FontSize * pixel) / pixel;
            using var paint = new SKPaint();
            paint.IsAntialias = true;
            paint.ColorF = new SKColorF(color.R, color.G, color.B, color.A);
            paint.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            paint.StrokeWidth = 2 * spread * layout.FontSize;
            paint.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawText(glyphs, Margin, Margin + shift, paint);
        }
    }

    private SKTextBlob? PlaceGlyphs()
    {
        float em = layout.FontSize;
        var placed = new List<(Glyph Glyph, SKPoint At)>();
        foreach ((int row, TextLine line) in layout.Lines.Index())
        {
            float x = (layout.Size.X - line.Width * em) * alignment;
            float y = MathF.Round((row * layout.Pitch + (line.Text.Any(Scripts.IsArabic) ? ArabicBaseline : LatinBaseline)) * em);
            foreach (Rune rune in line.Text.EnumerateRunes())
            {
                Glyph glyph = layout.Font.GlyphOf(rune);
                placed.Add((glyph, new SKPoint(x, y)));
                x += (glyph.Advance + (rune.Value is ' ' or '\u00A0' ? layout.WordSpacing : 0)) * em;
            }
        }

        using var builder = new SKTextBlobBuilder();
        foreach (var run in placed.GroupBy(entry => entry.Glyph.Face))
        {
            using SKFont font = Font.Sized(run.Key, em);
            builder.AddPositionedRun([.. run.Select(entry => entry.Glyph.Id)], font, [.. run.Select(entry => entry.At)]);
        }

        return builder.Build();
    }
}
