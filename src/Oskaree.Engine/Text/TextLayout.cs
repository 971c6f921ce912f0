namespace Oskaree.Engine.Text;

/// <summary>One line in display order, with its width in ems.</summary>
public readonly record struct TextLine(string Text, float Width);

/// <summary>A text broken into lines at one size.</summary>
public sealed class TextLayout
{
    /// <summary>The height of a single line, in ems.</summary>
    internal const float LineHeight = 1.2f;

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

    /// <summary>The last place at which a line may break before <paramref name="end"/>, if there is one.</summary>
    private static int? BreakBefore(string paragraph, int end)
    {
        for (int i = end - 1; i > 0; i--)
        {
            if (MayBreakAt(paragraph, i))
                return i;
        }

        return null;
    }

    private static bool MayBreakAt(string paragraph, int i) => paragraph[i] == ' '
        ? Scripts.MayBreakAtSpace(paragraph, i)
        : Scripts.MayBreakBetween(paragraph[i - 1], paragraph[i]);

    /// <summary>The last place to break before the limit; a word longer than a whole line is left to stick out.</summary>
    private int FindBreak(string paragraph, float limit)
    {
        int best = 0;
        for (int i = 1; i < paragraph.Length; i++)
        {
            if (!MayBreakAt(paragraph, i))
                continue;
            if (Font.Measure(paragraph.AsSpan(0, i)) > limit)
                return best > 0 ? best : i;
            best = i;
        }

        return best > 0 ? best : paragraph.Length;
    }
}
