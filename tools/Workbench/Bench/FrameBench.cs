using System.Diagnostics;
using Oskaree.Castle.Cameras;
using Oskaree.Castle.Layout;
using Oskaree.Core.Config;
using Oskaree.Core.Scenes;

namespace Oskaree.Workbench.Bench;

/// <summary>The figures of single frames. Each method wants a fresh process: nothing compiled, parsed or rasterised.</summary>
internal static class FrameBench
{
    /// <summary>The driver skips the launch and title screens, behind which the real game warms up.</summary>
    private const float LaunchSeconds = 4;

    /// <summary>Long enough for the hint to be found and shown, which happens once in a still period.</summary>
    private const float HintSeconds = 6;
    private const int Moves = 10;
    private const int BonusMoves = 15;
    private const int Rounds = 5;
    private const int RoundFrames = 60;

    /// <summary>How often the bare window's mappings are read while it runs.</summary>
    private static readonly TimeSpan MappingsInterval = TimeSpan.FromSeconds(1);

    /// <summary>Comes from the castle into a level, leaves the board alone, plays, and wins with moves to spare.</summary>
    public static void Level(int number)
    {
        using var window = new BenchWindow();
        using var game = GameDriver.InCastle(start: BenchWindow.ReadingAhead);
        window.Show(game);
        game.WaitForScene(SceneType.CastleScene);
        game.Wait(LaunchSeconds);
        game.Player.level = number;

        // The scene is built behind the closed curtain, where nothing moves. The level is played from its opening on.
        List<FrameCost> curtain = BehindTheCurtain(window, game, SceneType.GameScene);
        List<FrameCost> opening = window.Record(game.WaitForPlay);
        List<FrameCost> hint = window.Record(() => game.Wait(HintSeconds));
        var (still, vsBare) = CompareWithBareLoop(window, game);
        Figures.Print("idle_bytes_per_frame", still.Average(frame => frame.Bytes));
        Figures.Print("frame_vs_bare", vsBare);
        List<FrameCost> play = window.Record(() =>
        {
            for (int move = 0; move < Moves && !game.Level.isFinish && game.Level.MovesLeft > 1; move++)
                game.PlayMove();
        });
        if (game.Level.totleMoveCount == 0)
            throw new InvalidOperationException("The level took no move: something covers the board.");

        List<FrameCost> bonus = window.Record(game.Level.isFinish ? game.WaitForWin : () => game.WinLevel(BonusMoves));

        Figures.Describe("opening", opening, window);
        Figures.Describe("waiting for the hint", hint, window);
        Figures.Remark($"the hint allocates {hint.Sum(frame => frame.Bytes)} bytes, once");
        Figures.Describe("still board", still, window);
        Figures.Describe("moves", play, window);
        Figures.Describe("end bonus", bonus, window);
        MemoryUse.Describe("after the level", window.Atlas, PerGame<SpritePreloader>.Live);
        Figures.Print("level_cpu_p99_ms", bonus.Select(frame => frame.CpuMs).Percentile(99));
        PrintWorst("level", [.. new[] { opening, hint, still, play, bonus }.SelectMany(frames => frames)]);
        Figures.Print("curtain_worst_frame_ms", curtain.Max(frame => frame.WholeMs));
    }

    /// <summary>
    /// Drags the finished castle out to each corner and back, zoomed out as far as it will stay, and zooms it in and out
    /// again.
    /// </summary>
    public static void Castle()
    {
        const int DragFrames = 45;
        const int ZoomRounds = 4;
        const int NotchFrames = 6;
        var reach = new Vector2(300, 150);
        using var window = new BenchWindow();
        using var game = GameDriver.InChapter(GeneralConfig.MaxStage + 1, BenchWindow.ReadingAhead);
        window.Show(game);
        Vector2 middle = View.ScreenSize / 2;

        // The castle opens again as it does on coming back from a level: built behind the curtain, its pictures painted as
        // it opens, and then zoomed out notch by notch.
        List<FrameCost> curtain = BehindTheCurtain(window, game, SceneType.CastleScene);
        List<FrameCost> opening = window.Record(() =>
        {
            game.Wait(LaunchSeconds);
            ZoomOut(game);
            game.Wait(LaunchSeconds);
        });

        // The drags start from the middle of the grounds, so that each reaches a corner. The jump there is the bench's own,
        // which no player makes, and is left to settle.
        Camera3DManager.Instance.Node.Position = CastleGeometry.CameraOver(CastleLayout.Current.Estate.PanArea.Center);
        game.Wait(LaunchSeconds);

        List<FrameCost> frames = window.Record(() =>
        {
            foreach (Vector2 corner in (Vector2[])[new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)])
            {
                foreach (int way in (int[])[1, 1, -1, -1])
                    game.Drag(middle + way * corner * reach, middle - way * corner * reach, DragFrames);
            }
        });
        List<FrameCost> zooms = window.Record(() =>
        {
            for (int round = 0; round < ZoomRounds; round++)
            {
                foreach (int notch in (int[])[1, 1, 1, -1, -1, -1])
                {
                    game.TurnWheel(notch);
                    game.Step(NotchFrames);
                }
            }
        });
        Figures.Describe("castle opening", opening, window);
        Figures.Describe("castle", frames, window);
        Figures.Describe("castle zooms", zooms, window);
        MemoryUse.Describe("castle", window.Atlas, PerGame<SpritePreloader>.Live);
        MemoryUse.DescribeRasters(window.Rasters);
        Figures.Print("castle_cpu_p99_ms", frames.Select(frame => frame.CpuMs).Percentile(99));
        PrintWorst("castle", [.. opening, .. frames, .. zooms]);
        Figures.Print("castle_curtain_worst_frame_ms", curtain.Max(frame => frame.WholeMs));

        // Last, so that the bare loop's own pictures weigh on none of the figures before.
        var (still, vsBare) = CompareWithBareLoop(window, game);
        Figures.Describe("still castle", still, window);
        MemoryUse.Describe("still castle", window.Atlas, PerGame<SpritePreloader>.Live);
        MemoryUse.DescribeRasters(window.Rasters);
        Figures.Print("castle_frame_vs_bare", vsBare);
    }

    /// <summary>
    /// Switches to a scene as the game does, behind the curtain, and answers the frames from the curtain's closing to the
    /// moment it begins to open. The scene before is dropped with its pictures, so the new one paints its own afresh.
    /// </summary>
    private static List<FrameCost> BehindTheCurtain(BenchWindow window, GameDriver game, SceneType scene)
    {
        SceneTransManager scenes = SceneTransManager.Instance;
        scenes.ChangeSceneWithEffect(() => scenes.TransToSwitch(scene));
        List<FrameCost> curtain = window.Record(() =>
            game.WaitUntil(() => !scenes.isReadySwitch && game.Scene == scene.ToString() && !scenes.BuLian.IsClosed));
        Figures.Describe($"behind the curtain of the {scene}", curtain, window);
        return curtain;
    }

    /// <summary>The longest frame of a part's play, and the longest time that the collector paused the game in one frame.</summary>
    private static void PrintWorst(string part, List<FrameCost> frames)
    {
        Figures.Print($"{part}_worst_frame_ms", frames.Max(frame => frame.WholeMs));
        Figures.Print($"{part}_gc_pause_max_ms", frames.Max(frame => frame.GcMs));
    }

    /// <summary>
    /// Records the sprites of the finished castle zoomed out, rasterised as the bare loop does, and has the bare window, a
    /// plain MonoGame program that has never run the game, show them for as long as the castle's own figure waits: what memory
    /// the runtime, the window, the driver and those pictures take without the game.
    /// </summary>
    public static void BareMemory()
    {
        DirectoryInfo recording = Directory.CreateTempSubdirectory("oskaree-bare-");
        using (BenchWindow window = BenchWindow.Bare())
        using (var game = GameDriver.InChapter(GeneralConfig.MaxStage + 1))
        {
            ZoomOut(game);
            game.Wait(LaunchSeconds);
            var list = new DrawList();
            list.Build();
            using var bare = new BareLoop(window.Device, list);
            MemoryUse.Describe("the castle's sprites, rasterised", bare.Atlas);
            bare.Record(recording.FullName);
        }

        string program = Path.Combine(AppContext.BaseDirectory, "BareWindow.dll");
        string seconds = Invariant.Format($"{ProcessBench.Settling.TotalSeconds}");

        // In a window on the display, as a player's desktop starts it. Where SDL finds no display it draws off the screen
        // through another path of the GL driver, which holds 35 to 80 MB more: so it is told to use this one, or fail.
        var start = new ProcessStartInfo("dotnet", [program, recording.FullName, seconds])
        {
            Environment = { ["SDL_VIDEODRIVER"] = "x11" },
        };
        using (Process shown = Process.Start(start)!)
        {
            // It ends as it prints its figure, so where its memory lies is the last reading before that, a second at most.
            IReadOnlyList<string> smaps = [];
            while (!shown.WaitForExit(MappingsInterval))
                smaps = ResidentMappings.Read(shown.Id) is { Count: > 0 } read ? read : smaps;
            if (shown.ExitCode != 0)
                throw new InvalidOperationException($"The bare window failed, with exit code {shown.ExitCode}.");
            ResidentMappings.Describe("bare window", smaps);
        }

        recording.Delete(recursive: true);
    }

    /// <summary>Zooms the castle out from the middle of the screen as far as it stays, and answers the wheel's notches.</summary>
    public static int ZoomOut(GameDriver game)
    {
        int notches = 0;
        game.MovePointer(View.ScreenSize / 2);
        for (; Camera3DManager.Instance.cam.Size < Camera3DManager.MaxRestingSize; notches++)
            game.TurnWheel(-1);
        return notches;
    }

    /// <summary>The built-in level that has the most to draw when it opens.</summary>
    public static int BusiestLevel()
    {
        using var game = GameDriver.InLevel(1);
        var list = new DrawList();
        return Enumerable.Range(1, int.MaxValue - 1).TakeWhile(BuiltIn).MaxBy(number =>
        {
            game.Player.level = number;
            game.Retry();
            list.Build();
            return list.Count;
        });

        static bool BuiltIn(int number) => Assets.Store.Find($"Levels/Level_{number.ToText()}", ".json") is not null;
    }

    /// <summary>
    /// The game's frames of the scene as it is, and their median over a plain loop's drawing the same sprites. The two take
    /// turns, so that both meet the same load on the machine.
    /// </summary>
    private static (List<FrameCost> Frames, double VsBare) CompareWithBareLoop(BenchWindow window, GameDriver game)
    {
        using var bare = new BareLoop(window.Device, window.List);
        List<FrameCost> frames = [];
        List<double> bareMs = [];
        for (int round = 0; round < Rounds; round++)
        {
            bareMs.AddRange(Enumerable.Range(0, RoundFrames).Select(_ => bare.RunFrame()));
            window.ResetElapsedTime();
            frames.AddRange(window.Record(() => game.Step(RoundFrames)));
        }

        Figures.Remark($"bare loop: {bare.Count} sprites; median {bareMs.Median():0.00}, p99 {bareMs.Percentile(99):0.00} ms");
        return (frames, frames.Select(frame => frame.WholeMs).Median() / bareMs.Median());
    }
}
