using SkiaSharp;
using Oskaree.Engine.Text;
using Oskaree.UI.Localization;

namespace Oskaree.Desktop.Window;

/// <summary>A parchment card with a title, a few lines and an OK button, for a notice shown before any game runs.</summary>
internal static class NoticePicture
{
    /// <summary>The card's width; its height follows the lines that its text wraps into.</summary>
    public const int Width = 760;

    /// <summary>The room between the card's edge and its text, on each side.</summary>
    public const int Margin = 36;

    private const float TitleSize = 34, LineSize = 24, LinePitch = 40f / LineSize;
    private const float TitleGap = 24, ButtonGap = 28;
    private const float ButtonWidth = 180, ButtonHeight = 56;
    private const float Edge = 6, EdgeWidth = 4, Corner = 18, ButtonCorner = 14;

    private static readonly SKColor Parchment = SKColor.Parse("#fbe9c4");
    private static readonly SKColor Light = SKColor.Parse("#fff6e2");
    private static readonly SKColor Walnut = SKColor.Parse("#6b3a14");
    private static readonly SKColor Lapis = SKColor.Parse("#1d2f7a");
    private static readonly SKColor Saffron = SKColor.Parse("#f2b636");

    /// <summary>The text's widest line may be this wide.</summary>
    public static float TextWidth => Width - 2 * Margin;

    /// <summary>The notice, its lines wrapped to the card; a right-to-left language is set flush right.</summary>
    public static SKBitmap Paint(LaunchNotice notice)
    {
        var order = notice.IsRightToLeft ? TextOrder.RightToLeft : TextOrder.LeftToRight;
        var title = Lay(notice, notice.Title, TitleSize, order);
        var text = Lay(notice, notice.Text, LineSize, order);
        var ok = Lay(notice, notice.Ok, LineSize, order);

        var height = (int)MathF.Ceiling(Margin + title.Size.Y + TitleGap + text.Size.Y + ButtonGap + ButtonHeight + Margin);
        var bitmap = new SKBitmap(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Width, height), [Light, Parchment], SKShaderTileMode.Clamp);
        canvas.Clear(Walnut);
        var card = SKRect.Create(Edge, Edge, Width - 2 * Edge, height - 2 * Edge);
        canvas.DrawRoundRect(card, Corner, Corner, body);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = EdgeWidth, Color = Walnut };
        canvas.DrawRoundRect(card, Corner, Corner, edge);

        var leading = notice.IsRightToLeft ? 1 : 0;
        Draw(canvas, title, Margin, Margin, TextWidth, leading, Lapis);
        Draw(canvas, text, Margin, Margin + title.Size.Y + TitleGap, TextWidth, leading, Walnut);

        var button = SKRect.Create((Width - ButtonWidth) / 2, height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
        using var fill = new SKPaint { IsAntialias = true, Color = Saffron };
        canvas.DrawRoundRect(button, ButtonCorner, ButtonCorner, fill);
        canvas.DrawRoundRect(button, ButtonCorner, ButtonCorner, edge);
        Draw(canvas, ok, button.Left, button.MidY - ok.Size.Y / 2, button.Width, 0.5f, Walnut);
        return bitmap;
    }

    /// <summary>A text wrapped to the card, Persian shaped for the layout to order.</summary>
    public static TextLayout Lay(LaunchNotice notice, string text, float size, TextOrder order)
    {
        var shaped = notice.IsRightToLeft ? CompletePersianFixer.SimpleShapeFix(text) : text;
        return new TextLayout(shaped, Font.Default, size, LinePitch, TextWidth, order);
    }

    /// <summary>Draws the lines within a box of the given width, each set by the alignment, in one colour.</summary>
    private static void Draw(SKCanvas canvas, TextLayout layout, float left, float top, float width, float alignment, SKColor color)
    {
        var picture = layout.Painted(alignment);
        var margin = layout.PaintMargin;
        using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn) };
        canvas.Save();
        canvas.Translate(left + (width - layout.Size.X) * alignment - margin, top - margin);
        canvas.SaveLayer(tint);
        picture.Paint(canvas);
        canvas.Restore();
        canvas.Restore();
    }
}
