using System.Runtime.CompilerServices;
using Oskaree.Core.Config;
using Oskaree.Core.Launch;
using Oskaree.Core.Saves;
using Oskaree.Core.Saves.Store;
using Oskaree.Core.Scenes;
using Oskaree.Core.Services;
using Oskaree.Desktop;
using Oskaree.UI.Localization;

namespace Oskaree.Driver;

// The quick ways into the game. All of them go through the real launch.
public sealed partial class GameDriver
{
    private static readonly TimeSpan NetworkRest = TimeSpan.FromMilliseconds(20);

    /// <summary>The record in use.</summary>
    public UserData Player => UserDataManager.Instance.GetService();

    /// <summary>The record as the save file holds it now.</summary>
    public UserData Saved => FileIOHelper.Instance.ReadFile<UserData>(PersistentData.PathOf(UserDataManager.DataFileName));

    public string Scene => World.Scenes.ActiveScene;

    /// <summary>A game that has loaded and shows its title screen.</summary>
    public static GameDriver AtTitle(Action<UserData>? player = null, GameStart? start = null) =>
        Launched((start ?? new()) with { Player = start?.Player + player });

    /// <summary>A game that has just entered a level, played by somebody who is past the castle's tutorials.</summary>
    public static GameDriver InLevel(int level, Action<UserData>? player = null, GameStart? start = null) =>
        InScene(nameof(SceneType.GameScene), (record => record.level = level) + player, start);

    /// <summary>A game that has just entered the castle, played by somebody who is past its tutorials.</summary>
    public static GameDriver InCastle(Action<UserData>? player = null, GameStart? start = null) =>
        InScene(nameof(SceneType.CastleScene), player, start);

    /// <summary>A game that goes straight into a scene, at every restart too.</summary>
    public static GameDriver InScene(string scene, Action<UserData>? player = null, GameStart? start = null)
    {
        start ??= new GameStart();
        return Launched(start with
        {
            Settings = (start.Settings ?? new GameSettings()) with { StartScene = scene },
            Player = PastTheTutorials + start.Player + player,
        });
    }

    /// <summary>Steps until the title screen shows or, with a start scene, until that scene has had its first frame.</summary>
    public void WaitForLaunch()
    {
        WaitUntil(() => PerGame<InitGame>.Live is { isStarting: false }, what: "the launch to end");
        Step();
    }

    /// <summary>Steps until a scene is in and the curtain has opened on it.</summary>
    public void WaitForScene(SceneType scene)
    {
        var name = scene.ToString();
        WaitUntil(() => Scene == name && !SceneTransManager.Instance.BuLian.IsShowing, what: $"the curtain to open on {name}");
        WaitUntil(() => !GlobalVariables.Current.IsMaskDialog, what: "the dialogs to be unmasked");
    }

    /// <summary>
    /// Steps until something holds that needs an answer from a real server. The frames come slower than in play, so
    /// that the game's own time limits do not run out first.
    /// </summary>
    public void WaitForNetwork(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        WaitUntil(() => condition() || Rest(), what: what);

    private static bool Rest()
    {
        RealTime.Pause(NetworkRest);
        return false;
    }

    public static void PastTheTutorials(UserData player) =>
        (player.tutorialProgress, player.firstEnterGame) = (TutorialStage.Done, false);

    private static GameDriver Launched(GameStart start) => Readied(new GameDriver(start), game => game.WaitForLaunch());

    /// <summary>Makes a new game ready, and disposes of it if that fails.</summary>
    private static GameDriver Readied(GameDriver game, Action<GameDriver> ready)
    {
        try
        {
            ready(game);
            return game;
        }
        catch
        {
            // Otherwise every later test on this thread would fail for the game left running.
            game.Dispose();
            throw;
        }
    }

    private void PrepareFolder()
    {
        start.Files?.Invoke(Folder);
        if (start.Player == null)
            return;

        var player = UserData.NewPlayer(Clock.GetLocalNow().DateTime);
        start.Player(player);
        var settings = start.Settings ?? new GameSettings();
        var file = Path.Combine(GameSession.SaveFolder(Folder, settings), UserDataManager.DataFileName);
        AtomicFile.WriteBytes(file, new DesEncryption(settings.SaveKey).Encrypt(NrbfWriter.Write(player)));
    }

    private World Launch()
    {
        var builtIn = Path.Combine(Folder, BuiltInFolder);
        var options = new WorldOptions
        {
            PersistentFolder = Folder,
            ResourceFolders = Directory.Exists(builtIn) ? [builtIn, .. start.ResourceFolders] : start.ResourceFolders,
            Clock = Clock,
            Seed = start.Seed,
            AudioDevice = Device,
        };
        var services = new DeviceServices { Analytics = Device, Notifications = Device, Opener = Device, SaveDisk = Device };
        World world = GameSession.Start(options, Record, start.Settings, services);
        start.WorldMade?.Invoke();
        if (start.Language != LanguageConfig.Persian)
            LanguageConfig.ChangeLangage(start.Language);
        return world;
    }
}
