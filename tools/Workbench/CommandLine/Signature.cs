namespace Oskaree.Workbench.CommandLine;

/// <summary>
/// What a command takes: words in their order, of which the first <see cref="Required"/> must be given and each later one
/// only with those before it, then options in any order.
/// </summary>
internal sealed record Signature(Parameter[] Words, Parameter[] Options, int Required = 0)
{
    public static readonly Signature None = new([], []);

    public static Signature Of(params Parameter[] words) => new(words, []);

    /// <summary>The arguments' part of the usage line, such as "DIR [FILTER] [--language NAME]".</summary>
    public override string ToString()
    {
        var required = Words.Take(Required).Select(word => word.Shown);
        var optional = Words.Skip(Required).Reverse().Aggregate("", (inner, word) => $"[{word.Shown}{(inner.Length > 0 ? " " : "")}{inner}]");
        var options = Options.Select(option => $"[{option.Shown}]");
        return string.Join(' ', required.Append(optional).Concat(options).Where(part => part.Length > 0));
    }
}
