using System.Xml;
using Oskaree.Story.Roles;

namespace Oskaree.Story;

/// <summary>What chapter files and the idle file have in common. Malformed content is a FormatException.</summary>
public static class StoryXml
{
    public static XmlElement Root(string text, string name)
    {
        var document = new XmlDocument();
        document.LoadXml(text);
        return document[name] ?? throw new FormatException($"The root element is not named {name}.");
    }

    /// <summary>The child elements; comments between them are passed over.</summary>
    public static IEnumerable<XmlElement> Elements(this XmlElement parent) => parent.ChildNodes.OfType<XmlElement>();

    /// <summary>The first element of that name anywhere below a step.</summary>
    public static XmlElement? Part(this XmlElement step, string name) => step.GetElementsByTagName(name)[0] as XmlElement;

    public static float Number(this XmlElement element, string name) => element.Read(name, StoryText.Number);

    public static bool Flag(this XmlElement element, string name) => element.Read(name, bool.Parse);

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
            throw new FormatException($"{element.ParentNode?.Name}/{element.Name} {name}: {error.Message}", error);
        }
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
        var role = StoryText.Named<RoleType>(character.Name);
        if (role == RoleType.None || !roles.TryAdd(role, part))
            throw new FormatException($"{character.Name} is nobody, or is named twice.");
    }
}
