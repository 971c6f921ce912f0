namespace Oskaree.Engine.Text;

/// <summary>One line in display order, with its width in ems.</summary>
public readonly record struct TextLine(string Text, float Width);

/// <summary>A text broken into lines at one size.</summary>
public sealed class TextLayout
{
    /// <summary>The height of a single line, in ems.</summary>
    internal const float LineHeight = 1.2f;

    /// <summary>A line that ends between words fills at least this share of the width; otherwise it breaks inside one.</summary>
    private const float ShortestWordLine = 0.5f;

    /// <param name="text">
    /// In display order, or shaped and in reading order when <paramref name="order"/> says which way it runs.
    /// </param>
    /// <param name="font">The font.</param>
    /// <param name="fontSize">The em, in pixels.</param>
    /// <param name="pitch">From one baseline to the next, in ems.</param>
    /// <param name="wrapWidth">The width at which lines break, in pixels; may be infinite.</param>
    /// <param name="order">How the lines come to display order after wrapping.</param>
    public TextLayout(string text, Font font, float fontSize, float pitch, float wrapWidth, TextOrder order)
    {
        Font = font;
        FontSize = fontSize;
        Pitch = pitch;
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

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The box around all lines, in pixels.</summary>
    public Vector2 Size { get; }

    private IEnumerable<TextLine> LayOutParagraph(string paragraph, float limit, TextOrder order)
    {
        List<Range> lines = [.. Wrap(new LineBreaks(paragraph), limit)];
        string[] shown = order == TextOrder.Display || !Scripts.NeedsReordering(paragraph, order)
            ? [.. lines.Select(line => paragraph[line])]
            : Icu.Instance.Reorder(paragraph, lines, order == TextOrder.RightToLeft);
        return lines.Select((line, i) => new TextLine(shown[i], Font.Measure(paragraph.AsSpan(line))));
    }

    private IEnumerable<Range> Wrap(LineBreaks breaks, float limit)
    {
        string paragraph = breaks.Text;
        int start = 0;
        while (paragraph.Length - start > 1 && Font.Measure(paragraph.AsSpan(start)) > limit)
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
    /// The last place to break before the limit: between words, unless that leaves the line too short, as a run of
    /// Japanese kana can. A word longer than a whole line is left to stick out.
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
            if (Font.Measure(paragraph.AsSpan(start..i)) > limit)
                break;
            best = i;
            if (breaks.IsWordBreakAt(i))
                betweenWords = i;
        }

        if (betweenWords > 0 && Font.Measure(paragraph.AsSpan(start..betweenWords)) >= limit * ShortestWordLine)
            return betweenWords;
        return best > 0 ? best : i;
    }
}
