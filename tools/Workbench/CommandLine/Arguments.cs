/*
 * Turns the raw words of a command line into values looked up by parameter name. Read walks the
 * arguments once, matching options by name and the rest by position, and throws at the first that
 * does not fit. The private constructor makes Read the only source of instances, so a command's
 * lookups meet values that passed FaultOf.
 */
namespace Oskaree.Workbench.CommandLine;

/// <summary>A command's arguments, read whole and checked against its <see cref="Signature"/> before it starts.</summary>
internal sealed class Arguments
{
    private readonly Dictionary<string, string> given = [];

    private Arguments()
    {
    }

    /// <exception cref="UsageException">An argument that the signature does not take, or a value that will not do.</exception>
    public static Arguments Read(Signature signature, IReadOnlyList<string> args)
    {
        var arguments = new Arguments();
        // Counts the words taken so far, which is also the index of the next one.
        var words = 0;
        for (var i = 0; i < args.Count; i++)
        {
            Parameter parameter;
            if (Parameter.LooksLikeOption(args[i]))
            {
                parameter = Array.Find(signature.Options, option => option.Name == args[i])
                    ?? throw new UsageException($"there is no option {args[i]}{Known(signature.Options)}");
                // Steps on to the option's value; the end is tested first, so the index stays in
                // range.
                if (++i == args.Count || Parameter.LooksLikeOption(args[i]))
                    throw new UsageException($"{parameter.Name} needs its {parameter.Value}");
            }
            else
            {
                parameter = words < signature.Words.Length
                    ? signature.Words[words++]
                    : throw new UsageException($"\"{args[i]}\" is one argument too many");
            }

            if (parameter.FaultOf(args[i]) is { } fault)
                throw new UsageException(fault);
            if (!arguments.given.TryAdd(parameter.Name, args[i]))
                throw new UsageException($"{parameter.Name} is given twice");
        }

        // With two required and one given, words is 1 and Words[1] is named.
        if (words < signature.Required)
            throw new UsageException($"{signature.Words[words].Name} is missing");
        return arguments;
    }

    public bool Has(string name) => given.ContainsKey(name);

    public string? Text(string name) => given.GetValueOrDefault(name);

    /// <summary>
    /// The usual value is returned as it is, without a check against the least.
    /// </summary>
    public int Number(string name, int usual) => given.TryGetValue(name, out var text) ? Invariant.ParseInt(text) : usual;

    private static string Known(Parameter[] options) =>
        options.Length == 0 ? "; it takes none" : $"; it takes {string.Join(", ", options.Select(option => option.Name))}";
}
