using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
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
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>The largest settings file that is read. A real one holds a few hundred bytes.</summary>
    public const int MostBytes = 64 * 1024;

    /// <summary>How many unknown keys are named one by one; the rest are counted.</summary>
    private const int MostNamed = 20;

    public static GameSettings Read(string folder, Action<string> complain)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path))
                return new GameSettings();
            if (new FileInfo(path).Length is var length and > MostBytes)
            {
                Complain($"is {length} bytes, more than the {MostBytes} that a settings file may have; using the defaults");
                return new GameSettings();
            }

            return Parse(File.ReadAllText(path), Complain);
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
        var unknown = 0;
        Accept(given, accepted, typeof(GameSettings), "");
        if (unknown > MostNamed)
            complain($"{unknown - MostNamed} more keys are unknown, and are ignored");
        var settings = accepted.Deserialize<GameSettings>(Strict)!;

        // The gated switches rewrite the saved progress, which only the authoring environment's own save may take.
        if (settings.Developer.active && !settings.IsAuthoring)
        {
            complain("\"developer.active\" acts only with \"authoringData\", and is ignored");
            settings.Developer.active = false;
        }

        return settings;

        // Keys are taken over one at a time, so that a bad one costs only itself. An unknown key is told by its name alone,
        // and only a known one is tried with what is accepted so far, so that the work grows with the file.
        void Accept(JsonObject source, JsonObject target, Type type, string prefix)
        {
            var members = MembersOf(type);
            foreach (var (key, value) in source)
            {
                Type? member = null;
                if (members != null && !members.TryGetValue(key, out member))
                {
                    if (++unknown <= MostNamed)
                        Ignore(key);
                    continue;
                }

                target[key] = value is JsonObject ? new JsonObject() : value?.DeepClone();
                if (!IsValid(accepted))
                {
                    target.Remove(key);
                    Ignore(key);
                }
                else if (value is JsonObject group && member != null)
                    Accept(group, target[key]!.AsObject(), member, $"{prefix}{key}.");
            }

            void Ignore(string key) => complain($"\"{prefix}{key}\" is unknown or has an unusable value, and is ignored");
        }
    }

    /// <summary>The members that a settings object may hold, by name in any case, with their types; null for free names.</summary>
    private static Dictionary<string, Type>? MembersOf(Type type)
    {
        var info = Strict.GetTypeInfo(type);
        return info.Kind == JsonTypeInfoKind.Object
            ? info.Properties.ToDictionary(property => property.Name, property => property.PropertyType, StringComparer.OrdinalIgnoreCase)
            : null;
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
