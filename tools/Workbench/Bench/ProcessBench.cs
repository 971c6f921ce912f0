using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Scenes;
using Oskaree.Level.Dialogs;
using Oskaree.Level.Screen;
using Oskaree.UI.Dialogs;

namespace Oskaree.Workbench.Bench;

/// <summary>
/// The figures of the real program, played from outside. A game without a window rehearses first, to count the launch's
/// frames and to find the buttons.
/// </summary>
internal static class ProcessBench
{
    private const int Launches = 5;
    private const int Trips = 20;

    /// <summary>A level without a guide, and before the offers that open by themselves in the castle.</summary>
    private const int TripLevel = 7;

    public static readonly TimeSpan Settling = TimeSpan.FromMinutes(1);

    public static void Launch()
    {
        using var rehearsal = GameDriver.AtTitle();
        double waits = Time.Frame * Time.FixedStep;
        List<double> seconds = [.. Enumerable.Range(0, Launches).Select(_ => SecondsToTitle())];
        Figures.Remark($"launch: {seconds.Min():0.00} to {seconds.Max():0.00} s, of which {waits:0.00} s are its own waits");
        Figures.Print("launch_overhead_s", seconds.Median() - waits);

        static double SecondsToTitle()
        {
            using var window = WindowDriver.StartGame();
            return (window.WaitFor("Title screen") - window.StartedAt).TotalSeconds;
        }
    }

    /// <summary>The finished castle, zoomed out as far as it stays, once it has had a minute to settle.</summary>
    public static void CastleMemory()
    {
        using var game = GameDriver.InChapter(GeneralConfig.MaxStage + 1);
        int notches = FrameBench.ZoomOut(game);
        using WindowDriver window = StartInCastle(game);
        window.TurnWheel((int)View.ScreenSize.X / 2, (int)View.ScreenSize.Y / 2, -notches);
        RealTime.Pause(Settling);
        Figures.Print("castle_rss_mb", window.ResidentBytes >> 20);
    }

    public static void Memory()
    {
        using var game = GameDriver.InChapter(GeneralConfig.MaxStage + 1);
        game.Player.level = TripLevel;
        Vector2 enter = WindowDriver.Rehearse(game, CastleSceneUIManager.Instance.enterGameBtn);
        game.WaitForDialog(DialogType.EnterGameDlg);
        Vector2 start = WindowDriver.Rehearse(game, EnterGameDlg.Instance.startGameBtn);
        game.WaitForPlay();
        Vector2 settings = WindowDriver.Rehearse(game, GameSceneUIManager.Instance.btnSetting);
        Vector2 exit = WindowDriver.Rehearse(game, game.WaitForControl("Exit"));
        game.WaitForScene(SceneType.CastleScene);

        using WindowDriver window = StartInCastle(game);
        for (int trip = 1; trip <= Trips; trip++)
        {
            window.WaitFor("Dialog EnterGameDlg", enter);
            window.WaitFor("Scene GameScene", start);
            window.WaitFor($"Level {TripLevel} begins");
            window.WaitFor("Scene CastleScene", settings, exit, exit);
            if (trip % 5 == 1)
                Figures.Remark($"after trip {trip}: {window.PeakBytes >> 20} MB");
        }

        Figures.Print("peak_rss_mb", window.PeakBytes >> 20);
    }

    /// <summary>Starts the real program on the save of a game without a window, straight into the castle.</summary>
    private static WindowDriver StartInCastle(GameDriver game)
    {
        game.World.SetApplicationPaused(true);
        File.WriteAllText(Path.Combine(game.Folder, "settings.json"), """{ "startScene": "CastleScene" }""");
        WindowDriver window = WindowDriver.StartGame(game.Folder);
        window.WaitFor("Scene CastleScene");
        return window;
    }
}
