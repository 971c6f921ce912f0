using SkiaSharp;
using Oskaree.Engine.Text;

namespace Oskaree.Desktop.Window;

/// <summary>A parchment card with a title, a few lines and an OK button, for a notice shown before any game runs.</summary>
internal static class NoticePicture
{
    private const int Width = 760;
    private const int Margin = 36;
    private const float TitleSize = 34, LineSize = 24, LinePitch = 40;
    private const float ButtonWidth = 180, ButtonHeight = 56;

    private static readonly SKColor Parchment = SKColor.Parse("#fbe9c4");
    private static readonly SKColor Light = SKColor.Parse("#fff6e2");
    private static readonly SKColor Walnut = SKColor.Parse("#6b3a14");
    private static readonly SKColor Lapis = SKColor.Parse("#1d2f7a");
    private static readonly SKColor Saffron = SKColor.Parse("#f2b636");

    /// <summary>Right-to-left lines come already shaped and in display order, and are set flush right.</summary>
    public static SKBitmap Paint(string title, IReadOnlyList<string> lines, string ok)
    {
        var height = (int)(Margin + TitleSize + 28 + lines.Count * LinePitch + 24 + ButtonHeight + Margin);
        var bitmap = new SKBitmap(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Width, height), [Light, Parchment], SKShaderTileMode.Clamp);
        canvas.Clear(Walnut);
        canvas.DrawRoundRect(6, 6, Width - 12, height - 12, 18, 18, body);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Walnut };
        canvas.DrawRoundRect(6, 6, Width - 12, height - 12, 18, 18, edge);

        var y = Margin + TitleSize;
        Write(canvas, title, y, TitleSize, Lapis);
        y += 28;
        foreach (var line in lines)
        {
            y += LinePitch;
            Write(canvas, line, y, LineSize, Walnut);
        }

        var button = SKRect.Create((Width - ButtonWidth) / 2, height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
        using var fill = new SKPaint { IsAntialias = true, Color = Saffron };
        canvas.DrawRoundRect(button, 14, 14, fill);
        canvas.DrawRoundRect(button, 14, 14, edge);
        Write(canvas, ok, button.MidY + LineSize * 0.35f, LineSize, Walnut, centred: true);
        return bitmap;
    }

    private static void Write(SKCanvas canvas, string text, float baseline, float size, SKColor color, bool centred = false)
    {
        using var font = new SKFont(FaceFor(text), size) { Subpixel = true };
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        var width = font.MeasureText(text);
        var isRightToLeft = text.Any(Scripts.IsArabic);
        var x = centred ? (Width - width) / 2 : isRightToLeft ? Width - Margin - width : Margin;
        canvas.DrawText(text, x, baseline, SKTextAlign.Left, font, paint);
    }

    /// <summary>A face that has the text's first letter outside ASCII, which decides its script.</summary>
    private static SKTypeface FaceFor(string text)
    {
        var bold = SKFontStyle.Bold;
        var letter = text.FirstOrDefault(unit => unit > 0x7F);
        return (letter == default ? null : SKFontManager.Default.MatchCharacter(null, bold, null, letter))
            ?? SKFontManager.Default.MatchFamily("Noto Sans", bold) ?? SKTypeface.Default;
    }
}
