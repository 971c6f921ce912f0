using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Oskaree.Castle.Layout;

/// <summary>
/// What can still be read of an estate file that cannot be read whole: each of its fields up to the first place where the
/// text stops being JSON, less those that do not hold what they should. Whatever is lost is left to its default.
/// </summary>
public static class EstateSalvage
{
    /// <summary>Stand-ins for the fields without a default, so that each of the others can be tried alone.</summary>
    private static readonly JsonNodeOptions AnyCase = new() { PropertyNameCaseInsensitive = true };

    private static readonly Dictionary<string, JsonNode> Required = new()
    {
        ["rooms"] = new JsonArray(),
        ["backdrop"] = "",
        ["pan"] = new JsonArray(),
    };

    public static EstateData Read(string text)
    {
        var sound = new JsonObject(AnyCase);
        foreach (var (name, value) in WellFormedFields(text).Where(field => Holds(field.Name, field.Value)))
            sound[name] = value;
        foreach (var (name, value) in Required.Where(field => !sound.ContainsKey(field.Key)))
            sound[name] = value.DeepClone();
        return Parse(sound);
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
        var alone = new JsonObject(AnyCase);
        foreach (var (key, standIn) in Required)
            alone[key] = standIn.DeepClone();
        alone[name] = value?.DeepClone();
        try
        {
            Parse(alone);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static EstateData Parse(JsonObject fields) => Json.Parse<EstateData>(fields.ToJsonString(), Json.Strict);
}
