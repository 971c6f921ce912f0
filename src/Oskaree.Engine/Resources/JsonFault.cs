using System.Text.Json;
using System.Text.RegularExpressions;

namespace Oskaree.Engine.Resources;

/// <summary>Says what the JSON reader found wrong in a file in the words of the file's author: the field, the problem, the line.</summary>
[Cold]
public static partial class JsonFault
{
    private static readonly (string[] Names, string Words)[] Kinds =
    [
        (["Int16", "Int32", "Int64", "Byte", "SByte", "UInt16", "UInt32", "UInt64"], "a whole number"),
        (["Single", "Double", "Decimal"], "a number"),
        (["String"], "a text in quotes"),
        (["Boolean"], "true or false"),
    ];

    private const string Empty = "is empty";

    /// <summary>What the reader says of a fault in the text, and how an author would put it.</summary>
    private static readonly (string Said, string Words)[] Syntax =
    [
        ("does not contain any JSON tokens", Empty),
        ("There is an open JSON object or array", "it ends before a { or [ is closed: it is cut short, or a bracket is missing"),
        ("Expected end of string", "a text ends without its closing quote"),
        ("is invalid after a value. Expected either ','", "a comma is missing between two values"),
        ("is invalid after a property name. Expected a ':'", "a colon is missing after a field's name"),
        ("is invalid without a matching open", "a closing bracket has no opening one"),
        ("is an invalid start of a property name", "a field's name needs double quotes, or a comma comes before a closing bracket"),
        ("is an invalid start of a value", "a value is missing, or is not one: texts need double quotes"),
        ("'0x00' is invalid", "it holds bytes that are not text"),
        ("is an invalid end of a number", "a number runs into what follows it: a comma is missing after it, or it is not a number"),
        ("is invalid within a number", "a number holds what a number cannot"),
        ("is invalid within a JSON string", "a text holds a line break or a control character: write it as \\n"),
        ("invalid start of a value", "a value is missing, or is not one: texts need double quotes"),
    ];

    /// <summary>Such as "data[1].ID: is not a whole number (line 3)", or "line 9: '}' is invalid without a matching open".</summary>
    public static string Describe(JsonException exception)
    {
        var line = exception.LineNumber is { } number ? $"line {(number + 1).ToText()}" : "";
        var field = exception.Path is { Length: > 1 } path ? path.TrimStart('$').TrimStart('.') : "";
        var message = exception.Message;

        // The reader's own faults, met in the text itself, come with a place in the line and no field.
        var syntax = exception.InnerException as JsonException
            ?? (exception.BytePositionInLine is not null && exception.Path is null ? exception : null);
        if (syntax is not null)
        {
            // The reader quotes the rest of the text after a bare word, and it reads as a word before the next comma.
            var problem = BareWord().Match(syntax.Message) is { Success: true } bare
                ? $"{bare.Groups[1].Value} is not a value: a text needs quotes"
                : Syntax.FirstOrDefault(known => syntax.Message.Contains(known.Said, StringComparison.Ordinal)).Words
                    ?? WithoutPlace(syntax.Message);
            return problem == Empty ? problem : Joined(line, $"is not well-formed: {problem}");
        }

        if (ConvertedTo().Match(message) is { Success: true } conversion)
            return Joined(field, $"is not {KindOf(conversion.Groups[1].Value)}", line);

        if (Unmapped().IsMatch(message))
            return Joined(field, "is not a field that is read here", line);

        if (MissingRequired().Match(message) is { Success: true } missing)
            return Joined(field, $"lacks {missing.Groups[1].Value.Replace("'", "\"")}, which it must have", line);

        return Joined(field, WithoutPlace(message), line);
    }

    private static string KindOf(string type)
    {
        var name = type.Replace("System.", "");
        if (name.EndsWith("[]", StringComparison.Ordinal) || name.Contains("List`1", StringComparison.Ordinal))
        {
            var element = KindOf(name.EndsWith("[]", StringComparison.Ordinal) ? name[..^2] : name[(name.IndexOf('[') + 1)..^1]);
            return element is "a whole number" or "a number" ? "a list of numbers in [ ]" : "a list in [ ]";
        }

        if (name.Contains("Dictionary`2", StringComparison.Ordinal))
            return "a set of named values in { }";
        return Kinds.FirstOrDefault(kind => kind.Names.Contains(name)).Words ?? "one of the values that it takes";
    }

    /// <summary>The reader's own message, without the place that it adds in its own words.</summary>
    private static string WithoutPlace(string message) =>
        Place().Replace(message, "").Trim().TrimEnd('.');

    private static string Joined(string first, string second, string line = "")
    {
        var said = first.Length > 0 ? $"{first}: {second}" : second;
        return line.Length > 0 && first != line ? $"{said} ({line})" : said;
    }

    [GeneratedRegex(@"^'([^\s,:}\]'""]*).*?' is an invalid JSON literal", RegexOptions.Singleline)]
    private static partial Regex BareWord();

    [GeneratedRegex(@"could not be converted to ([^\s]+?)\. Path:")]
    private static partial Regex ConvertedTo();

    [GeneratedRegex("missing required properties including: (.*?)\\.?$")]
    private static partial Regex MissingRequired();

    [GeneratedRegex("The JSON property '.*' could not be mapped")]
    private static partial Regex Unmapped();

    [GeneratedRegex(@"\s*(Path: .*|LineNumber: .*)$")]
    private static partial Regex Place();
}
