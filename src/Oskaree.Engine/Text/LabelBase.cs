namespace Oskaree.Engine.Text;

/// <summary>
/// What both labels share. The text is laid out only when somebody draws or measures it, and again only after a change.
/// <see cref="Renderer.Color"/> is the letters' colour, and multiplies their effects too.
/// </summary>
public abstract class LabelBase : Graphic
{
    private const float ShrinkStep = 0.94f;
    private const float Tolerance = 0.5f;

    private Settings laidOutWith;
    private TextLayout? layout;
    private TextPicture? picture;

    /// <summary>The code units to draw. Null is stored as the empty text.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string Text { get; set => field = value ?? ""; } = "";

    public Font Font { get; set; } = Font.Default;

    public float FontSize { get; set; } = 28;

    /// <summary>When above 0, a text that does not fit its box shrinks, down to this size.</summary>
    public float MinFontSize { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines that are wider than the box.</summary>
    public bool Wrap { get; set; }

    public TextEffects Effects { get; set; }

    /// <summary>The text as it is laid out now.</summary>
    public TextLayout Layout
    {
        get
        {
            var settings = new Settings(Text, Font, FontSize, MinFontSize, Size, Wrap, Pitch, Order, Alignment, Effects);
            if (layout is null || settings != laidOutWith)
                (layout, laidOutWith, picture) = (LayOut(), settings, null);
            return layout;
        }
    }

    /// <summary>True when the text sticks out of its box even after shrinking.</summary>
    public bool Overflows => Text.Length > 0 && !Fits(Layout);

    /// <summary>True when no installed font has some character of the text.</summary>
    public bool LacksGlyph => Layout.Lines.Any(line => !Font.CanDraw(line.Text));

    /// <summary>From one baseline to the next, in ems.</summary>
    private protected abstract float Pitch { get; }

    /// <summary>How the text comes to display order.</summary>
    private protected virtual TextOrder Order => TextOrder.Display;

    /// <summary>Whether a shrinking text keeps its lines whole for as long as it can.</summary>
    private protected virtual bool ShrinksBeforeWrapping => false;

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length == 0)
            return;

        TextLayout shown = Layout;
        Vector2 anchor = Alignment.Point();
        picture ??= new TextPicture(shown, anchor.X, Effects);
        Vector2 min = Area.Min + (Size - shown.Size) * anchor;
        float top = min.Y + shown.Size.Y + picture.Margin;
        Vector2 size = picture.PixelSize;
        painter.Draw(picture, new Rect(min.X - picture.Margin, top - size.Y, size.X, size.Y), Color.White);
    }

    private TextLayout LayOut()
    {
        float smallest = MinFontSize > 0 ? MathF.Min(MinFontSize, FontSize) : FontSize;
        for (float size = FontSize; size > smallest; size *= ShrinkStep)
        {
            TextLayout attempt = LayOut(size, Wrap && !ShrinksBeforeWrapping);
            if (Fits(attempt))
                return attempt;
        }

        return LayOut(smallest, Wrap);
    }

    private TextLayout LayOut(float size, bool wrap) =>
        new(Text, Font, size, Pitch, wrap ? Size.X : float.PositiveInfinity, Order, Effects.WordSpacing);

    private bool Fits(TextLayout attempt) => attempt.Size.X <= Size.X + Tolerance && attempt.Size.Y <= Size.Y + Tolerance;

    private readonly record struct Settings(
        string Text, Font Font, float FontSize, float MinFontSize, Vector2 Size,
        bool Wrap, float Pitch, TextOrder Order, TextAnchor Alignment, TextEffects Effects);
}
