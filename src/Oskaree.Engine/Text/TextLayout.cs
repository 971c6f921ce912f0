namespace Oskaree.Engine.Text;

/// <summary>One line in display order, with its width in ems.</summary>
public readonly record struct TextLine(string Text, float Width);

/// <summary>A text broken into lines at one size.</summary>
public sealed class TextLayout
{
    /// <summary>The height of a single line, in ems.</summary>
    internal const float LineHeight = 1.2f;

    /// <param name="text">
    /// In display order, or shaped and in reading order when <paramref name="order"/> says which way it runs.
    /// </param>
    /// <param name="font">The font.</param>
    /// <param name="fontSize">The em, in pixels.</param>
    /// <param name="pitch">From one baseline to the next, in ems.</param>
    /// <param name="wrapWidth">The width at which lines break, in pixels; may be infinite.</param>
    /// <param name="order">How the lines come to display order after wrapping.</param>
    /// <param name="wordSpacing">What each space between words gets on top of its own width, in ems.</param>
    public TextLayout(
        string text, Font font, float fontSize, float pitch, float wrapWidth, TextOrder order, float wordSpacing = 0)
    {
        Font = font;
        FontSize = fontSize;
        Pitch = pitch;
        WordSpacing = wordSpacing;
        Lines =
        [
            .. Scripts.Ligate(text, order != TextOrder.Display).Split('\n')
                .SelectMany(paragraph => LayOutParagraph(paragraph, wrapWidth / fontSize, order)),
        ];
        Size = new Vector2(Lines.Max(line => line.Width), LineHeight + (Lines.Count - 1) * pitch) * fontSize;
    }

    public Font Font { get; }

    /// <inheritdoc cref="Icu.LoadAhead"/>
    public static void LoadAhead() => Icu.LoadAhead();

    public float FontSize { get; }

    public float Pitch { get; }

    /// <summary>What each space between words gets on top of its own width, in ems.</summary>
    public float WordSpacing { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The box around all lines, in pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The lines in white, each set within the box by <paramref name="alignment"/>: 0 flush left, 1 flush right.</summary>
    /// <remarks>Its room for tails and accents lies around the box: <see cref="PaintMargin"/> on each side.</remarks>
    public Picture Painted(float alignment) => new TextPicture(this, alignment, default);

    /// <summary>How far a picture of <see cref="Painted"/> reaches beyond the box on each side, in pixels.</summary>
    public float PaintMargin => new TextPicture(this, 0, default).Margin;

    private IEnumerable<TextLine> LayOutParagraph(string paragraph, float limit, TextOrder order)
    {
        var breaks = new LineBreaks(paragraph);
        string text = breaks.Text;
        List<Range> lines = [.. Wrap(breaks, limit)];
        string[] shown = order == TextOrder.Display || !Scripts.NeedsReordering(text, order)
            ? [.. lines.Select(line => text[line])]
            : Icu.Instance.Reorder(text, lines, order == TextOrder.RightToLeft);
        return lines.Select((line, i) => new TextLine(shown[i], Measure(text.AsSpan(line))));
    }

    /// <summary>The width of a piece of a line, in ems.</summary>
    private float Measure(ReadOnlySpan<char> piece) =>
        Font.Measure(piece) + WordSpacing * (piece.Count(' ') + piece.Count('\u00A0'));

    private IEnumerable<Range> Wrap(LineBreaks breaks, float limit)
    {
        string paragraph = breaks.Text;
        int start = 0;
        while (paragraph.Length - start > 1 && Measure(paragraph.AsSpan(start)) > limit)
        {
            int end = FindBreak(breaks, start, limit);
            if (Scripts.IsLoneCharacter(paragraph.AsSpan(end).TrimStart(' ')))
                end = BreakBefore(breaks, start, end) ?? end;
            yield return start..(start + paragraph.AsSpan(start..end).TrimEnd(' ').Length);
            start = paragraph.Length - paragraph.AsSpan(end).TrimStart(' ').Length;
            if (start == paragraph.Length)
                yield break;
        }

        yield return start..paragraph.Length;
    }

    /// <summary>The last place at which a line may break before <paramref name="end"/>, between words if it can.</summary>
    private static int? BreakBefore(LineBreaks breaks, int start, int end)
    {
        int? any = null;
        for (int i = end - 1; i > start; i--)
        {
            if (breaks.IsWordBreakAt(i))
                return i;
            if (any is null && breaks.MayBreakAt(i))
                any = i;
        }

        return any;
    }

    /// <summary>
    /// The last place to break before the limit: between words, and only inside one that is longer than a whole line. A word
    /// with no place to break inside it is left to stick out.
    /// </summary>
    private int FindBreak(LineBreaks breaks, int start, float limit)
    {
        string paragraph = breaks.Text;
        int best = 0;
        int betweenWords = 0;
        int i = start + 1;
        for (; i < paragraph.Length; i++)
        {
            if (!breaks.MayBreakAt(i))
                continue;
            if (Measure(paragraph.AsSpan(start..i)) > limit)
                break;
            best = i;
            if (breaks.IsWordBreakAt(i))
                betweenWords = i;
        }

        return betweenWords > 0 ? betweenWords : best > 0 ? best : i;
    }
}
