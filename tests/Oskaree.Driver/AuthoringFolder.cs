using Oskaree.Core.Config;
using Oskaree.Desktop;

namespace Oskaree.Driver;

/// <summary>A scratch copy of the game's data for the authoring tools to write into. Its path holds a blank on purpose.</summary>
public sealed class AuthoringFolder : IDisposable
{
    public AuthoringFolder()
    {
        foreach (var file in Directory.EnumerateFiles(GameSession.DataFolder, "*", SearchOption.AllDirectories))
        {
            var copy = FileAt(Path.GetRelativePath(GameSession.DataFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string Root { get; } = Directory.CreateTempSubdirectory("oskaree data ").FullName;

    /// <summary>Starts a game in the authoring environment on this folder.</summary>
    public GameStart Start => new() { Settings = new GameSettings { AuthoringData = Root } };

    public string FileAt(string file) => Path.Combine(Root, file);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
