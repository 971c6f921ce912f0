using System.Text.RegularExpressions;
using System.Xml;

namespace Oskaree.Engine.Resources;

/// <summary>Says what the XML reader found wrong in a file in the words of the file's author: the problem and the line.</summary>
[Cold]
public static partial class XmlFault
{
    /// <summary>What the reader says, and how an author would put it.</summary>
    private static readonly (string Said, string Words)[] Known =
    [
        ("Root element is missing", "is empty, or holds no element"),
        ("Unexpected end of file", "is cut short: it ends before its elements are closed"),
        ("Data at the root level is invalid", "is not XML: it begins with what no XML file does"),
        ("There is an unclosed literal string", "a value has no closing quote, or the file is cut short"),
        ("does not match the end tag of", "an element is closed by the name of another"),
        ("Name cannot begin with", "a name begins with what a name cannot: a tag may lack its closing >"),
        ("is an unexpected token", "a tag or an attribute is not written as XML writes one"),
        ("Invalid character in the given encoding", "holds bytes that are not text"),
        ("hexadecimal value 0x00, is an invalid character", "holds bytes that are not text"),
        ("is a duplicate attribute name", "an element has the same attribute twice"),
        ("There are multiple root elements", "has more than one element at its top: the first must hold all the others"),
    ];

    /// <summary>Such as "line 12: an element is closed by the name of another", or "is empty, or holds no element".</summary>
    public static string Describe(XmlException error)
    {
        var words = Known.FirstOrDefault(known => error.Message.Contains(known.Said, StringComparison.Ordinal)).Words
            ?? Place().Replace(error.Message, "").Trim().TrimEnd('.');

        // A file that holds nothing, or is cut short, is so as a whole, wherever the reader noticed it.
        return error.LineNumber > 0 && !words.StartsWith("is ", StringComparison.Ordinal)
            ? $"line {error.LineNumber.ToText()}: {words}"
            : words;
    }

    [GeneratedRegex(@"\s*Line \d+, position \d+\.?")]
    private static partial Regex Place();
}
