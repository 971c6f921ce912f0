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

    /// <summary>Long enough for a castle zoomed out to have painted what it shows.</summary>
    private static readonly TimeSpan Painting = TimeSpan.FromSeconds(3);

    /// <summary>Long enough for what a drag read and painted to be let go, if it is let go at all.</summary>
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(10);

    public static void Launch()
    {
        using var rehearsal = GameDriver.AtTitle();
        double frames = Time.Frame * Time.FixedStep;
        List<(double FirstFrame, double Title)> launches = [.. Enumerable.Range(0, Launches).Select(_ => Launch())];
        List<double> title = [.. launches.Select(launch => launch.Title)];
        Figures.Remark($"launch: title {title.Min():0.00} to {title.Max():0.00} s; its frames before the title take {frames:0.00} s");
        Figures.Print("launch_overhead_s", title.Median() - frames);
        Figures.Print("first_frame_s", launches.Select(launch => launch.FirstFrame).Median());
        Figures.Print("title_s", title.Median());

        static (double, double) Launch()
        {
            using var window = WindowDriver.StartGame();
            double firstFrame = (window.WaitFor("First frame") - window.StartedAt).TotalSeconds;
            return (firstFrame, (window.WaitFor("Title screen") - window.StartedAt).TotalSeconds);
        }
    }

    /// <summary>
    /// The finished castle, zoomed out as far as it stays, once it has had a minute to settle, and again after it has been
    /// dragged about and has come to rest: the larger.
    /// </summary>
    public static void CastleMemory()
    {
        const int Drags = 8, DragSteps = 20;
        var (middleX, middleY) = ((int)View.ScreenSize.X / 2, (int)View.ScreenSize.Y / 2);
        var (reachX, reachY) = (300, 150);
        using var game = GameDriver.InChapter(GeneralConfig.MaxStage + 1);
        int notches = FrameBench.ZoomOut(game);
        using WindowDriver window = StartInCastle(game);
        window.TurnWheel(middleX, middleY, -notches);
        RealTime.Pause(Settling);
        long idle = window.ResidentBytes >> 20;
        ResidentMappings.Describe("castle, idle", ResidentMappings.Read(window.ProcessId));
        for (int drag = 0; drag < Drags; drag++)
        {
            int way = drag % 2 == 0 ? 1 : -1, side = drag / 2 % 2 == 0 ? 1 : -1;
            window.Drag(middleX - way * reachX, middleY - way * side * reachY, middleX + way * reachX, middleY + way * side * reachY, DragSteps);
        }

        RealTime.Pause(Rest);
        long dragged = window.ResidentBytes >> 20;
        ResidentMappings.Describe("castle, after the drags", ResidentMappings.Read(window.ProcessId));
        Figures.Remark($"castle: resident {idle} MB idle, {dragged} MB after the drags");
        Figures.Print("castle_rss_mb", Math.Max(idle, dragged));
    }

    /// <summary>
    /// The most resident over the trips between the finished castle and a level, the castle zoomed out as far as it stays
    /// each time it opens, for as long as its pictures take to be painted.
    /// </summary>
    public static void Memory()
    {
        using var game = GameDriver.InChapter(GeneralConfig.MaxStage + 1);
        game.Player.level = TripLevel;
        var (middleX, middleY) = ((int)View.ScreenSize.X / 2, (int)View.ScreenSize.Y / 2);
        int notches = FrameBench.ZoomOut(game);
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
            window.TurnWheel(middleX, middleY, -notches);
            RealTime.Pause(Painting);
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
