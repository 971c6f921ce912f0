using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Oskaree.Core.Config;
using Oskaree.Core.Saves.Store;
using Oskaree.Core.Services;

namespace Oskaree.Desktop.Settings;

/// <summary>Reads the optional settings file. Whatever is wrong in it is named, never quoted, and keeps its default.</summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    private static readonly JsonSerializerOptions Strict = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static GameSettings Read(string folder, Action<string> complain)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllText(path), Complain) : new GameSettings();
        }
        catch (JsonException error)
        {
            Complain($"malformed at line {error.LineNumber + 1 ?? 1}; using the defaults");
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            Complain($"cannot be read ({error.Message}); using the defaults");
        }

        return new GameSettings();

        void Complain(string problem) => complain($"{FileName}: {problem}.");
    }

    private static GameSettings Parse(string text, Action<string> complain)
    {
        var given = JsonNode.Parse(text, documentOptions: Lenient) as JsonObject ?? throw new JsonException();
        var accepted = new JsonObject();
        Accept(given, accepted, "");
        var settings = accepted.Deserialize<GameSettings>(Strict)!;

        // The gated switches rewrite the saved progress, which only the authoring environment's own save may take.
        if (settings.Developer.active && !settings.IsAuthoring)
        {
            complain("\"developer.active\" acts only with \"authoringData\", and is ignored");
            settings.Developer.active = false;
        }

        return settings;

        // Keys are taken over one at a time, so that a bad one costs only itself.
        void Accept(JsonObject source, JsonObject target, string prefix)
        {
            foreach (var (key, value) in source)
            {
                target[key] = value is JsonObject ? new JsonObject() : value?.DeepClone();
                if (!IsValid(accepted))
                {
                    target.Remove(key);
                    complain($"\"{prefix}{key}\" is unknown or has an unusable value, and is ignored");
                }
                else if (value is JsonObject group)
                    Accept(group, target[key]!.AsObject(), $"{prefix}{key}.");
            }
        }
    }

    private static bool IsValid(JsonObject settings)
    {
        try
        {
            return settings.Deserialize<GameSettings>(Strict) is { } read
                && DesEncryption.IsUsableKey(read.SaveKey)
                && read.Developer.IsInRange()
                && (!read.IsAuthoring || Directory.Exists(read.AuthoringData));
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
