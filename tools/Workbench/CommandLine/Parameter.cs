namespace Oskaree.Workbench.CommandLine;

/// <summary>
/// One argument that a command takes: a word in its place, or an option (a name that starts with "--") followed by its value.
/// A number has a least value; a choice, its values.
/// </summary>
internal sealed record Parameter(string Name, string Value, int? Least = null, string[]? Choices = null)
{
    private const string OptionMark = "--";

    public bool IsOption => Name.StartsWith(OptionMark, StringComparison.Ordinal);

    public static bool LooksLikeOption(string argument) => argument.StartsWith(OptionMark, StringComparison.Ordinal);

    /// <summary>A whole number of at least <paramref name="least"/>.</summary>
    public static Parameter Number(string name, int least = 0, string value = "N") => new(name, value, Least: least);

    public static Parameter Text(string name, string value = "TEXT") => new(name, value);

    public static Parameter OneOf(string name, IEnumerable<string> choices, string value = "NAME") =>
        new(name, value, Choices: [.. choices]);

    /// <summary>How the usage line shows it.</summary>
    public string Shown => IsOption ? $"{Name} {Value}" : Name;

    /// <summary>What is wrong with a value given for it, or null when it will do.</summary>
    public string? FaultOf(string text)
    {
        if (Least is { } least)
        {
            return Invariant.TryParse(text, out int number) && number >= least
                ? null
                : $"{Name} is a whole number of at least {least}, not \"{text}\"";
        }

        return Choices is null || Choices.Contains(text) ? null : $"{Name} is one of {string.Join(", ", Choices)}, not \"{text}\"";
    }
}
