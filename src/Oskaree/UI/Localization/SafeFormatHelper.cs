namespace Oskaree.UI.Localization;

/// <summary>Puts arguments into the text of a key. A faulty text is logged and never fails its caller.</summary>
public static class SafeFormatHelper
{
    /// <summary>Ends the key of the row that a count of one takes, where its language writes one apart: "UI_OfferDays_One".</summary>
    public const string SingularSuffix = "_One";

    private const int HighestPlaceholder = 9;

    public static string SafeFormatSingle(string key, object? argument) => SafeFormat(key, [argument]);

    /// <summary>
    /// A count with its unit, such as "1 day" or "3 days": a count of one takes the key's singular row where the current
    /// language has one, and every other count the key's own.
    /// </summary>
    public static string FormatCount(string key, long count) =>
        SafeFormatSingle(count == 1 && LanguageConfig.IsContainKey(key + SingularSuffix) ? key + SingularSuffix : key, count);

    /// <summary>The formatted text; the bare text when the number of arguments is not what it asks for.</summary>
    public static string SafeFormat(string key, params object?[]? arguments)
    {
        string format = LanguageConfig.GetString(key);
        if (string.IsNullOrEmpty(format))
        {
            Log.Warning($"[SafeFormatHelper] Format string for key '{key}' is null or empty");
            return key;
        }

        arguments ??= [];
        int expected = CountPlaceholders(format);
        if (expected == 0)
            return format;
        if (expected != arguments.Length)
        {
            Log.Warning(Invariant.Format(
                $"[SafeFormatHelper] Format string '{key}' expects {expected} arguments but got {arguments.Length}"));
            return format;
        }

        try
        {
            return string.Format(Invariant.Culture, format, arguments);
        }
        catch (FormatException exception)
        {
            Log.Error($"[SafeFormatHelper] FormatException for key '{key}': {exception.Message}");
            return $"{key}: {string.Join(", ", arguments.Select(argument => Convert.ToString(argument, Invariant.Culture)))}";
        }
    }

    /// <summary>One more than the highest of "{0}" to "{9}" that occurs.</summary>
    private static int CountPlaceholders(string format)
    {
        int digit = HighestPlaceholder;
        while (digit >= 0 && !format.Contains($"{{{digit.ToText()}}}", StringComparison.Ordinal))
            digit--;
        return digit + 1;
    }
}
