using System.Diagnostics;

namespace Oskaree.Workbench.Bench;

/// <summary>
/// Measures the game's speed and memory, and prints "name value load L" lines. docs/speed.md says what each means.
/// </summary>
internal sealed class BenchCommand : ICommand
{
    private static readonly string[] Parts = ["level", "castle", "launch", "memory", "castle-memory", "bare-memory"];

    /// <summary>Figures of the whole bench that come from more than one part: each the larger of the parts' own.</summary>
    private static readonly (string Name, string[] Parts)[] Combined =
    [
        ("worst_frame_ms", ["level_worst_frame_ms", "castle_worst_frame_ms"]),
        ("gc_pause_max_ms", ["level_gc_pause_max_ms", "castle_gc_pause_max_ms"]),
    ];

    public string Name => "bench";

    public string Usage => "[level [NUMBER] | castle | launch | memory | castle-memory | bare-memory]   by default all of them";

    public int Run(string[] args)
    {
#if DEBUG
        Figures.Remark($"This is a Debug build, whose figures say little. Use --configuration Release.");
#endif
        switch (args)
        {
            case []:
                return RunAll();
            case ["level"]:
                return RunAfresh(["level", FrameBench.BusiestLevel().ToText()], []);
            case ["level", var number]:
                return Measure($"level {number}", () => FrameBench.Level(Invariant.ParseInt(number)));
            case ["castle"]:
                return Measure("castle", FrameBench.Castle);
            case ["launch"]:
                return Measure("launch", ProcessBench.Launch);
            case ["memory"]:
                return Measure("memory", ProcessBench.Memory);
            case ["castle-memory"]:
                return Measure("castle memory", ProcessBench.CastleMemory);
            case ["bare-memory"]:
                return Measure("bare memory", FrameBench.BareMemory);
            default:
                Console.Error.WriteLine($"Usage: Workbench {Name} {Usage}");
                return 2;
        }
    }

    private static int Measure(string part, Action measure)
    {
        using VirtualDisplay? display = VirtualDisplay.StartIfNeeded();
        measure();
        Figures.Remark($"{part}: load average {Figures.Load}");
        return 0;
    }

    private int RunAll()
    {
        Dictionary<string, (double Value, string Load)> figures = [];
        int exit = Parts.Max(part => RunAfresh([part], figures));
        foreach ((string name, string[] parts) in Combined)
        {
            if (parts.All(figures.ContainsKey))
            {
                var larger = parts.Select(part => figures[part]).MaxBy(figure => figure.Value);
                Figures.Print(name, larger.Value, larger.Load);
            }
        }

        if (figures.TryGetValue("castle_rss_mb", out var castle) && figures.TryGetValue("bare_rss_mb", out var bare))
            Figures.Print("castle_vs_bare", castle.Value / bare.Value, castle.Load);
        return exit;
    }

    /// <summary>
    /// Runs a part in a process of its own, so that it gains nothing from the caches that another has filled, and passes on
    /// its figures, keeping them too.
    /// </summary>
    private int RunAfresh(string[] args, Dictionary<string, (double Value, string Load)> figures)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(BenchCommand).Assembly.Location, Name, .. args])
        {
            RedirectStandardOutput = true,
        };
        using Process part = Process.Start(start)!;
        while (part.StandardOutput.ReadLine() is { } line)
        {
            Console.WriteLine(line);
            if (Figures.Parse(line) is { } figure)
                figures[figure.Name] = (figure.Value, figure.Load);
        }

        part.WaitForExit();
        return part.ExitCode;
    }
}
