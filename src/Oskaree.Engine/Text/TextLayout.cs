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

    /// <param name="text">Shaped text: in reading order when <paramref name="rightToLeft"/>, else in display order.</param>
    /// <param name="font">The font.</param>
    /// <param name="fontSize">The em, in pixels.</param>
    /// <param name="pitch">From one baseline to the next, in ems.</param>
    /// <param name="wrapWidth">The width at which lines break, in pixels; may be infinite.</param>
    /// <param name="rightToLeft">Reorders each line after wrapping.</param>
    public TextLayout(string text, Font font, float fontSize, float pitch, float wrapWidth, bool rightToLeft)
    {
        Font = font;
        FontSize = fontSize;
        Pitch = pitch;
        Lines =
        [
            .. Scripts.Ligate(text, rightToLeft).Split('\n')
                .SelectMany(paragraph => Wrap(paragraph, wrapWidth / fontSize))
                .Select(line => new TextLine(rightToLeft ? Scripts.ToDisplayOrder(line) : line, font.Measure(line))),
        ];
        Size = new Vector2(Lines.Max(line => line.Width), LineHeight + (Lines.Count - 1) * pitch) * fontSize;
    }

    public Font Font { get; }

    public float FontSize { get; }

    public float Pitch { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The box around all lines, in pixels.</summary>
    public Vector2 Size { get; }

    private IEnumerable<string> Wrap(string paragraph, float limit)
    {
        while (paragraph.Length > 1 && Font.Measure(paragraph) > limit)
        {
            int end = FindBreak(paragraph, limit);
            if (Scripts.IsLoneCharacter(paragraph.AsSpan(end).TrimStart(' ')))
                end = BreakBefore(paragraph, end) ?? end;
            yield return paragraph[..end].TrimEnd(' ');
            paragraph = paragraph[end..].TrimStart(' ');
            if (paragraph.Length == 0)
                yield break;
        }

        yield return paragraph;
    }

    /// <summary>The last place at which a line may break before <paramref name="end"/>, between words if it can.</summary>
    private static int? BreakBefore(string paragraph, int end)
    {
        int? any = null;
        for (int i = end - 1; i > 0; i--)
        {
            if (IsWordBreakAt(paragraph, i))
                return i;
            if (any is null && MayBreakAt(paragraph, i))
                any = i;
        }

        return any;
    }

    private static bool MayBreakAt(string paragraph, int i) => paragraph[i] == ' '
        ? Scripts.MayBreakAtSpace(paragraph, i)
        : Scripts.MayBreakBetween(paragraph[i - 1], paragraph[i]);

    private static bool IsWordBreakAt(string paragraph, int i) => paragraph[i] == ' '
        ? Scripts.MayBreakAtSpace(paragraph, i)
        : Scripts.IsWordBreak(paragraph[i - 1], paragraph[i]);

    /// <summary>
    /// The last place to break before the limit: between words, unless that leaves the line too short, as a run of
    /// Japanese kana can. A word longer than a whole line is left to stick out.
    /// </summary>
    private int FindBreak(string paragraph, float limit)
    {
        int best = 0;
        int betweenWords = 0;
        int i = 1;
        for (; i < paragraph.Length; i++)
        {
            if (!MayBreakAt(paragraph, i))
                continue;
            if (Font.Measure(paragraph.AsSpan(0, i)) > limit)
                break;
            best = i;
            if (IsWordBreakAt(paragraph, i))
                betweenWords = i;
        }

        if (betweenWords > 0 && Font.Measure(paragraph.AsSpan(0, betweenWords)) >= limit * ShortestWordLine)
            return betweenWords;
        return best > 0 ? best : i;
    }
}
