using Oskaree.Story.Roles;

namespace Oskaree.Story;

/// <summary>The small text forms that the story's tables and files share. A malformed text is a FormatException.</summary>
public static class StoryText
{
    public static float Number(string text) =>
        Invariant.TryParse(text, out float value) ? value : throw new FormatException($"'{text}' is not a number.");

    /// <summary>"True" or "False", in any case.</summary>
    public static bool Flag(string text) =>
        bool.TryParse(text, out var value) ? value : throw new FormatException($"'{text}' is not True or False.");

    public static int Integer(string text) =>
        Invariant.TryParse(text, out int value) ? value : throw new FormatException($"'{text}' is not a whole number.");

    /// <summary>The value with exactly this name, or with this number.</summary>
    public static T Named<T>(string text) where T : struct, Enum =>
        TryNamed(text, out T value) ? value : throw new FormatException($"'{text}' is not in the list {typeof(T).Name}.");

    /// <summary>Reads a value's exact name or its number; unlike the framework's reader, no list and no blanks.</summary>
    public static bool TryNamed<T>(string text, out T value) where T : struct, Enum
    {
        if (Enum.GetNames<T>().Contains(text))
        {
            value = Enum.Parse<T>(text);
            return true;
        }

        var isNumber = Invariant.TryParse(text, out int number);
        value = isNumber ? (T)Enum.ToObject(typeof(T), number) : default;
        return isNumber;
    }

    /// <summary>Whether the text names one of the characters, by name or by number.</summary>
    public static bool IsCharacter(string text, out RoleType role) =>
        TryNamed(text, out role) && Enum.IsDefined(role) && role != RoleType.None;

    /// <summary>One of the characters, by name or by number.</summary>
    public static RoleType Character(string text) =>
        IsCharacter(text, out var role) ? role : throw new FormatException($"'{text}' is none of the characters.");

    /// <summary>The text itself, which must not be empty.</summary>
    public static string Required(string text) => text.Length > 0 ? text : throw new FormatException("it is missing.");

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
