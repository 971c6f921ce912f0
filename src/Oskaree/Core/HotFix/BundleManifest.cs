using System.Text.Json;
using Oskaree.Core.Logging;

namespace Oskaree.Core.HotFix;

/// <summary>
/// The list of an update's bundles. It is itself a bundle, whose asset "manifest" is a JSON array of
/// <c>{ "name": …, "hash": … }</c>.
/// </summary>
public sealed class BundleManifest
{
    public const string FileName = "AB";
    public const string TextSuffix = ".manifest";
    public const string LevelBundle = "levelinfo/levelinfo.ab";
    public const string ScriptBundle = "script/script.ab";

    private BundleManifest(Entry[] entries) => Entries = entries;

    public sealed record Entry(string Name, string Hash);

    public IReadOnlyList<Entry> Entries { get; }

    /// <summary>Null when the bundle holds no manifest, or one with a name that would leave the bundle folder.</summary>
    public static BundleManifest? From(ResourceBundle? bundle)
    {
        if (bundle?.Text("manifest") is not { } text)
            return null;

        try
        {
            var entries = JsonSerializer.Deserialize<Entry[]>(text, JsonSerializerOptions.Web) ?? throw new JsonException();
            if (entries.All(entry => entry is { Name: not null, Hash: not null } && HotFixFolders.IsSafeName(entry.Name)))
                return new BundleManifest(entries);
            DebugUtils.LogError(DebugType.IO, "A bundle manifest was refused: a name is missing or leaves its folder.");
        }
        catch (JsonException error)
        {
            DebugUtils.LogError(DebugType.IO, "A bundle manifest was refused: " + error.Message);
        }

        return null;
    }

    /// <summary>The name of the text that the server keeps beside a bundle.</summary>
    public static string TextNameOf(string bundleName) => bundleName.Split('.')[0] + ".ab" + TextSuffix;

    /// <summary>The bundles that <paramref name="other"/> does not list with the same content.</summary>
    public IEnumerable<string> NamesNotIn(BundleManifest other) => Entries.Except(other.Entries).Select(entry => entry.Name);
}
