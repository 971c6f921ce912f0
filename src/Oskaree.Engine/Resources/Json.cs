using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Oskaree.Engine.Resources;

/// <summary>JSON for plain records: public fields and properties, under their own names.</summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>For files written by hand: names ignore case, enumerations go by name, and an unknown key is an error.</summary>
    public static JsonSerializerOptions Strict { get; } = new(Options)
    {
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <exception cref="JsonException">
    /// The text is malformed, or holds only null. The message says where and what in an author's words, as
    /// <see cref="JsonFault.Describe"/> does.
    /// </exception>
    public static T Parse<T>(string text, JsonSerializerOptions? options = null)
    {
        try
        {
            // Handed a text, the reader would turn it to UTF-8 in a buffer of the shared pool, which the thread that read
            // keeps for its next rent: the text tables' would stay for the whole game. An array of its own goes with the
            // next collection.
            byte[] utf8 = Encoding.UTF8.GetBytes(text);
            return JsonSerializer.Deserialize<T>(utf8, options ?? Options) ?? throw new JsonException("holds nothing but null");
        }
        catch (JsonException error)
        {
            throw new JsonException(JsonFault.Describe(error), error.Path, error.LineNumber, error.BytePositionInLine, error);
        }
    }

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
