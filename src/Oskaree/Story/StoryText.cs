namespace Oskaree.Story;

/// <summary>The small text forms that the story's tables and files share. A malformed text is a FormatException.</summary>
public static class StoryText
{
    public static float Number(string text) => Invariant.ParseFloat(text);

    public static int Integer(string text) =>
        Invariant.TryParse(text, out int value) ? value : throw new FormatException($"'{text}' is not a whole number.");

    /// <summary>The value with this exact name, or with this number.</summary>
    public static T Named<T>(string text) where T : struct, Enum =>
        Enum.TryParse(text, out T value) ? value : throw new FormatException($"'{text}' is not a {typeof(T).Name}.");

    /// <summary>The trimmed pieces that are not blank.</summary>
    public static string[] Pieces(string text, char separator = ';') =>
        text.Split(separator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The numbers of a list such as "2,3.1,7", in which whatever follows a point is a remark.</summary>
    public static List<int> NumberList(string text) => [.. Pieces(text, ',').Select(LeadingNumber)];

    public static int LeadingNumber(string entry) => Integer(entry.Split('.')[0]);

    /// <summary>Two whole numbers around a separator, such as "3-12"; null for anything else.</summary>
    public static (int First, int Second)? Pair(string text, char separator) =>
        text.Split(separator) is [var a, var b] && Invariant.TryParse(a, out int first) && Invariant.TryParse(b, out int second)
            ? (first, second)
            : null;
}
