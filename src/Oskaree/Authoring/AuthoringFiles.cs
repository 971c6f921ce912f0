using Oskaree.Core.Config;
using Oskaree.Core.Logging;

namespace Oskaree.Authoring;

/// <summary>The authoring environment: the data folder that the tools write into, and from which the game then reads.</summary>
public static class AuthoringFiles
{
    public const string LevelEditorScene = "LevelEditor";
    public const string DirectorScene = "Director";
    public const string DataToolsScene = "DataTools";
    public const string TextTestsScene = "TextTests";

    /// <summary>The scenes of the tools, which <c>startScene</c> may name.</summary>
    public static readonly string[] ToolScenes = [LevelEditorScene, DirectorScene, DataToolsScene, TextTestsScene];

    public static bool IsAvailable => GameSettings.Current.IsAuthoring;

    /// <exception cref="InvalidOperationException">The game does not run in the authoring environment.</exception>
    public static string Folder =>
        IsAvailable
            ? GameSettings.Current.AuthoringData!
            : throw new InvalidOperationException("The setting \"authoringData\" is not set.");

    public static bool IsToolScene(string scene) =>
        ToolScenes.Contains(scene, StringComparer.OrdinalIgnoreCase);

    /// <summary>Writes a file such as "Levels/Level_3.json" atomically, and lets the running game see it.</summary>
    /// <returns>Whether it was written. If not, the reason is logged and the old file is as it was.</returns>
    public static bool TryWrite(string file, string text)
    {
        try
        {
            AtomicFile.WriteText(Path.Combine(Folder, file), text);
            Assets.Store.Rescan();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            DebugUtils.LogError(DebugType.IO, $"{file} cannot be written: {exception.Message}");
            return false;
        }
    }
}
