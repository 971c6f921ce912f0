using System.Text.Json;
using System.Text.Json.Nodes;
using Oskaree.Core.Launch;
using Oskaree.Core.Logging;
using Oskaree.Core.Services;

namespace Oskaree.Core.HotFix;

/// <summary>The receiving end of hot fixes. Of all it offers, the game so far uses only the level override.</summary>
public sealed partial class HotFixScript : Component
{
    public static HotFixScript Instance => PerGame<HotFixScript>.Value;

    /// <summary>The largest level file that is read: fifty times the largest built-in one.</summary>
    public const int MostLevelBytes = 256 * 1024;

    public ScriptEnvironment scriptEnv { get; } = new();

    /// <summary>
    /// The downloaded file that replaces a built-in level, or null when there is none. One that is empty or not a JSON
    /// object is logged and ignored; whether it is a playable level is for the caller to check.
    /// </summary>
    public JsonObject? LoadLevelData(int level)
    {
        var path = System.IO.Path.Combine(HotFixFolders.Levels, $"level_{level}.txt");
        try
        {
            if (!File.Exists(path))
                return null;
            if (new FileInfo(path).Length > MostLevelBytes)
                throw new InvalidDataException($"It is larger than {MostLevelBytes / 1024} KB, far more than any level needs.");
            if (File.ReadAllText(path) is var text && string.IsNullOrWhiteSpace(text))
                throw new InvalidDataException("It is empty.");

            var document = JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
            return document ?? throw new JsonException("It is not a JSON object.");
        }
        catch (Exception error) when (error is JsonException or InvalidDataException || FileErrors.Is(error))
        {
            DebugUtils.LogError(DebugType.IO, $"The downloaded level_{level}.txt is ignored: {error.Message}");
            return null;
        }
    }

    /// <summary>The text of a downloaded script module, or null when there is none.</summary>
    /// <exception cref="InvalidDataException">The name would leave the script folder.</exception>
    public byte[]? MyLoader(string module)
    {
        var path = HotFixFolders.Inside(HotFixFolders.Scripts, module) + HotFixFolders.ScriptSuffix;
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>Requires the level script once the hot-fix download has let the loading begin.</summary>
    public IEnumerable<Wait> DoScriptDelay()
    {
        yield return Wait.Until(() => InitGame.Instance.isStartLoad);
        scriptEnv.DoString("require 'level'");
    }

    protected override void SetUpOnCreate() => PerGame<HotFixScript>.Value = this;

    protected override void SetUpOnFirstFrame()
    {
        scriptEnv.AddLoader(MyLoader);
        scriptEnv.DoString("print('asdfasdf1')", "chunk");
    }

    protected override void WhenDestroyed() => scriptEnv.Dispose();
}
