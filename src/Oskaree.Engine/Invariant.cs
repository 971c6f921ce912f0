using System.Globalization;

namespace Oskaree.Engine;

/// <summary>Parsing and formatting that read the same under every locale.</summary>
public static class Invariant
{
    public static CultureInfo Culture => CultureInfo.InvariantCulture;

    public static int ParseInt(ReadOnlySpan<char> text) => int.Parse(text, NumberStyles.Integer, Culture);

    public static float ParseFloat(ReadOnlySpan<char> text) => float.Parse(text, NumberStyles.Float, Culture);

    public static bool TryParse(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, Culture, out value);

    public static bool TryParse(ReadOnlySpan<char> text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, Culture, out value);

    public static bool TryParse(ReadOnlySpan<char> text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Culture, out value);

    public static bool TryParse(ReadOnlySpan<char> text, out double value) =>
        double.TryParse(text, NumberStyles.Float, Culture, out value);

    /// <summary>An interpolated string, formatted in the invariant culture.</summary>
    public static string Format(FormattableString text) => text.ToString(Culture);

    /// <summary>A number or date as invariant text: <c>coins.ToText()</c>, <c>size.ToText("F2")</c>.</summary>
    public static string ToText<T>(this T value, string? format = null) where T : IFormattable => value.ToString(format, Culture);
}
