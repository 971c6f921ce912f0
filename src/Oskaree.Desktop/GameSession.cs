using System.Reflection;

namespace Oskaree.Desktop;

/// <summary>Puts a game together. The window and the windowless driver both start it here.</summary>
public static class GameSession
{
    private const string LaunchScene = "LoadingScene";

    /// <summary>The data folder of the checkout or installation that this program runs from.</summary>
    public static string DataFolder { get; } = FindDataFolder();

    /// <summary>Makes the world and queues the launch scene, which arrives with the first step.</summary>
    public static World Start(WorldOptions options, Action<LogEntry> log)
    {
        var world = new World(options with
        {
            ResourceFolders = [.. options.ResourceFolders, DataFolder],
            ContentAssemblies = [.. options.ContentAssemblies, Assembly.Load("Oskaree")],
        });
        world.Logger.Written += log;
        if (world.Scenes.HasScene(LaunchScene)) // PENDING
            world.Scenes.Load(LaunchScene);
        return world;
    }

    private static string FindDataFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var data = System.IO.Path.Combine(folder.FullName, "data");
            if (Directory.Exists(System.IO.Path.Combine(data, "Config")))
                return data;
        }

        throw new DirectoryNotFoundException($"There is no data folder in or above {AppContext.BaseDirectory}.");
    }
}
