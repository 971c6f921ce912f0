using Oskaree.Core.Config;
using Oskaree.Core.Launch;
using Oskaree.Core.Logging;
using Oskaree.Core.Scenes;
using Oskaree.Core.Services;
using Oskaree.Desktop.Settings;
using Oskaree.Desktop.StandIns;
using Oskaree.Desktop.StandIns.Ads;
using Oskaree.Desktop.StandIns.Stores;
using Oskaree.Economy.Ads;
using Oskaree.Economy.Billing;
using Oskaree.UI.Localization;

namespace Oskaree.Desktop;

/// <summary>Puts a game together. The window and the windowless driver both start it here.</summary>
public static class GameSession
{
    private const string AuthoringFolder = "Authoring";

    /// <summary>The data folder of the checkout or installation that this program runs from.</summary>
    public static string DataFolder { get; } = FindDataFolder();

    /// <summary>Where a player's saves, settings and log are kept.</summary>
    public static string UserFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        GeneralConfig.gameName);

    /// <summary>Authoring jumps about in the story, so it keeps a save of its own.</summary>
    public static string SaveFolder(string persistentFolder, GameSettings settings) =>
        settings.IsAuthoring ? Path.Combine(persistentFolder, AuthoringFolder) : persistentFolder;

    /// <summary>
    /// Starts on the thread pool what making a game needs and its window does not, so that the two overlap: to be called
    /// as the program starts.
    /// </summary>
    public static void PrepareAhead() => TemplateCatalog.DiscoverAhead(typeof(InitGame).Assembly);

    /// <summary>Makes the world and queues the launch scene, which arrives with the first step.</summary>
    /// <param name="settings">By default, those of the settings file in the persistent folder.</param>
    /// <param name="services">By default, the desktop's stand-ins.</param>
    public static World Start(
        WorldOptions options, Action<LogEntry> log, GameSettings? settings = null, DeviceServices? services = null)
    {
        settings ??= SettingsFile.Read(options.PersistentFolder, problem => log(new LogEntry(LogKind.Error, problem)));

        var folder = SaveFolder(options.PersistentFolder, settings);
        Directory.CreateDirectory(folder);

        var world = new World(options with
        {
            PersistentFolder = folder,
            ResourceFolders = [.. options.ResourceFolders, settings.IsAuthoring ? settings.AuthoringData! : DataFolder],
            ContentAssemblies = [.. options.ContentAssemblies, typeof(InitGame).Assembly],
        });
        LanguageConfig.ReadAhead();
        world.Logger.Written += log;
        world.Scenes.Loaded += Milestone.Scene;
        world.Input.DeveloperKeys = settings.DeveloperKeys ?? settings.IsAuthoring;
        PerGame<GameSettings>.Value = settings;
        PerGame<DeviceServices>.Value = services ?? new DeviceServices
        {
            Analytics = new LoggedAnalytics(),
            Notifications = new NotificationFile(folder),
            Opener = new DesktopOpener(),
        };
        DeviceServices.Current.IsOnline &= settings.Store.Behaviour != StoreBehaviour.Offline;
        PerGame<ISellingStore>.Value = StandIn.Start(new SellingStoreStandIn(settings.Store.Behaviour));
        PerGame<IFirstStore>.Value = StandIn.Start(new FirstStoreStandIn(settings.Store));
        PerGame<IAdNetwork>.Value = StandIn.Start(new AdNetworkStandIn(settings.Ads.Fill));
        world.Scenes.Load(nameof(SceneType.LoadingScene));
        return world;
    }

    private static string FindDataFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var data = Path.Combine(folder.FullName, "data");
            if (Directory.Exists(Path.Combine(data, "Config")))
                return data;
        }

        throw new DirectoryNotFoundException($"There is no data folder in or above {AppContext.BaseDirectory}.");
    }
}
