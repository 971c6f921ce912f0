using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Oskaree.Castle.Layout;

/// <summary>
/// What can still be read of an estate file that cannot be read whole: each of its fields up to the first place where the
/// text stops being JSON, less those that do not hold what they should. A field that is lost keeps its default, and the
/// rooms, the backdrop and the view, which have none of their own, are those of the estate as it ships.
/// </summary>
public static class EstateSalvage
{
    private static readonly JsonNodeOptions AnyCase = new() { PropertyNameCaseInsensitive = true };

    /// <summary>Saves go by the rooms' positions, so a castle without its list takes the shipped one.</summary>
    private static readonly Dictionary<string, JsonNode> Shipped = new()
    {
        ["rooms"] = new JsonArray(
            "Gate", "Hall", "Bedroom", "Courtyard", "MirrorHall", "Kitchen", "Library", "Bathhouse", "StarGarden"),
        ["backdrop"] = "Grass",
        ["pan"] = new JsonArray(-68.4, 2.0, -12.4, 24.0),
    };

    /// <summary>The estate as it ships, less all that has a default of its own.</summary>
    public static EstateData Defaults => Parse(With([]));

    public static EstateData Read(string text) =>
        Parse(With(WellFormedFields(text).Where(field => Holds(field.Name, field.Value))));

    /// <summary>The shipped values, each replaced by that of the same field among these.</summary>
    private static JsonObject With(IEnumerable<(string Name, JsonNode? Value)> fields)
    {
        var estate = new JsonObject(AnyCase);
        foreach (var (name, value) in Shipped)
            estate[name] = value.DeepClone();
        foreach (var (name, value) in fields)
            estate[name] = value?.DeepClone();
        return estate;
    }

    private static List<(string Name, JsonNode? Value)> WellFormedFields(string text)
    {
        var fields = new List<(string, JsonNode?)>();
        var reader = new Utf8JsonReader(
            Encoding.UTF8.GetBytes(text),
            new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return fields;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                reader.Read();
                fields.Add((name, JsonNode.Parse(JsonElement.ParseValue(ref reader).GetRawText())));
            }
        }
        catch (JsonException)
        {
            // The fields read so far are kept; the rest cannot be told apart.
        }

        return fields;
    }

    /// <summary>Whether a field holds what the estate takes there, the other fields being sound.</summary>
    private static bool Holds(string name, JsonNode? value)
    {
        try
        {
            Parse(With([(name, value)]));
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static EstateData Parse(JsonObject fields) => Json.Parse<EstateData>(fields.ToJsonString(), Json.Strict);
}
