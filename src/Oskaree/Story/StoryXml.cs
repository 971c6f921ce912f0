using System.Xml;
using Oskaree.Story.Roles;

namespace Oskaree.Story;

/// <summary>What chapter files and the idle file share. Malformed content is a FormatException that names its place.</summary>
public static class StoryXml
{
    public static XmlElement Root(string text, string name)
    {
        var document = new XmlDocument();
        document.LoadXml(text);
        return document[name] ?? throw new FormatException($"The root element is not named {name}.");
    }

    /// <summary>What a reading of a story file found wrong, in an author's words and without a closing stop.</summary>
    public static string Describe(Exception error) =>
        error is XmlException xml ? XmlFault.Describe(xml) : error.Message.TrimEnd('.');

    /// <summary>The child elements; comments between them are passed over, and any other content is an error.</summary>
    public static IEnumerable<XmlElement> Elements(this XmlElement parent)
    {
        foreach (XmlNode child in parent.ChildNodes)
        {
            if (child is XmlElement element)
                yield return element;
            else if (child is not XmlComment)
                throw new FormatException($"{PathOf(parent)}: '{child.Value?.Trim()}' stands where only elements may.");
        }
    }

    /// <summary>The first element of that name anywhere below a step.</summary>
    public static XmlElement? Part(this XmlElement step, string name) => step.Descendants(name).FirstOrDefault();

    /// <summary>
    /// The elements of that name anywhere below one, or of any name for "*", in the order of the file. The document's own
    /// list of them would stay listening to the document for as long as the story keeps it.
    /// </summary>
    public static IEnumerable<XmlElement> Descendants(this XmlElement parent, string name)
    {
        for (XmlNode? node = parent.FirstChild; node is not null; node = NextBelow(node, parent))
        {
            if (node is XmlElement element && (name == "*" || element.Name == name))
                yield return element;
        }
    }

    /// <summary>The node after one in the order of the file, without leaving the subtree of a top.</summary>
    private static XmlNode? NextBelow(XmlNode node, XmlNode top)
    {
        if (node.FirstChild is { } child)
            return child;
        for (; node != top; node = node.ParentNode!)
        {
            if (node.NextSibling is { } sibling)
                return sibling;
        }

        return null;
    }

    /// <summary>
    /// What a reader of a step passes over: text, elements below it that are none of its parts or that repeat one, and
    /// attributes that none of them has.
    /// </summary>
    /// <param name="parts">The attributes of each part that the step may have.</param>
    public static IEnumerable<string> Unread(this XmlElement step, IReadOnlyDictionary<string, IReadOnlyList<string>> parts)
    {
        foreach (var text in step.SelectNodes(".//text()")!.Cast<XmlNode>())
            yield return $"'{text.Value?.Trim()}' in {PathOf((XmlElement)text.ParentNode!)} is passed over.";

        var seen = new HashSet<string>();
        foreach (var problem in UnknownAttributes(step, ["Time"]))
            yield return problem;
        foreach (var element in step.Descendants("*"))
        {
            foreach (var problem in Check(element))
                yield return problem;
        }

        IEnumerable<string> Check(XmlElement element)
        {
            if (element.ParentNode is XmlElement { Name: "Role" })
                return UnknownAttributes(element, ["Anim"]);
            if (!parts.TryGetValue(element.Name, out var attributes))
                return [$"{PathOf(element)} is no part of a step, and is passed over."];
            return seen.Add(element.Name)
                ? UnknownAttributes(element, attributes)
                : [$"{PathOf(element)} repeats a part, and is passed over."];
        }
    }

    public static float Number(this XmlElement element, string name) => element.Read(name, StoryText.Number);

    public static bool Flag(this XmlElement element, string name) => element.Read(name, StoryText.Flag);

    public static bool OptionalFlag(this XmlElement element, string name) => element.Has(name) && element.Flag(name);

    public static bool Has(this XmlElement element, string name) => element.GetAttribute(name).Length > 0;

    /// <summary>Parses an attribute; a failure names the element and the attribute.</summary>
    public static T Read<T>(this XmlElement element, string name, Func<string, T> parse)
    {
        try
        {
            return parse(element.GetAttribute(name));
        }
        catch (FormatException error)
        {
            throw new FormatException($"{PathOf(element)} {name}: {error.Message}", error);
        }
    }

    private static IEnumerable<string> UnknownAttributes(XmlElement element, IReadOnlyList<string> known) => element.Attributes
        .Cast<XmlAttribute>()
        .Where(attribute => !known.Contains(attribute.Name))
        .Select(attribute => $"{PathOf(element)} {attribute.Name}: no such attribute, so it is passed over.");

    /// <summary>Where an element stands in its file, as in "Chapter2/Task3/Action1/Camera".</summary>
    public static string PathOf(XmlElement element)
    {
        var names = new Stack<string>();
        for (XmlNode? node = element; node is XmlElement; node = node.ParentNode)
            names.Push(node.Name);
        return string.Join('/', names);
    }

    /// <summary>The fields of a "Build" element, of which room and item are required.</summary>
    public static (int Room, int Item, int Stage, float Delay) BuildData(this XmlElement build) => build.Read("Data", data =>
    {
        var fields = data.Split(';');
        if (fields.Length < 2)
            throw new FormatException($"'{data}' needs a room and an item.");

        var stage = fields.Length > 2 ? StoryText.Integer(fields[2]) : 0;
        var delay = fields.Length > 3 ? StoryText.Number(fields[3]) : 0;
        return (StoryText.Integer(fields[0]), StoryText.Integer(fields[1]), stage, delay);
    });

    /// <summary>Adds a character's part under the name of its element.</summary>
    public static void AddRole<T>(this IDictionary<RoleType, T> roles, XmlElement character, T part)
    {
        if (!StoryText.IsCharacter(character.Name, out var role))
            throw new FormatException($"{PathOf(character)}: {character.Name} is nobody in the story.");
        if (!roles.TryAdd(role, part))
            throw new FormatException($"{PathOf(character)}: {character.Name} is named twice.");
    }
}
