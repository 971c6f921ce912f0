using System.Diagnostics;
using System.Reflection.PortableExecutable;
using Oskaree.Desktop;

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

    public Signature Signature { get; } = Signature.Of(Parameter.OneOf("PART", Parts, "PART"), Parameter.Number("NUMBER", least: 1));

    public string Summary => $"measures PART, one of {string.Join(", ", Parts)}, or all of them; NUMBER, a level, goes with level";

    public int Run(Arguments args)
    {
#if DEBUG
        Figures.Remark($"This is a Debug build, whose figures say little. Use --configuration Release.");
#endif
        if (args.Has("NUMBER") && args.Text("PART") != "level")
            throw new UsageException("NUMBER goes only with level");

        // As the game's program does, before the driven game's threads start.
        MemoryCare.LimitArenas();

        // The game's own window always gets a display of its own; the bench's windows, only where there is none.
        VirtualDisplay.Require(evenWithADisplay: args.Text("PART") is null or "launch" or "memory" or "castle-memory");
        switch (args.Text("PART"))
        {
            case null:
                return RunAll();
            case "level" when !args.Has("NUMBER"):
                return RunAfresh(["level", FrameBench.BusiestLevel().ToText()], []);
            case "level":
                var number = args.Number("NUMBER", 0);
                if (!File.Exists(Path.Combine(GameSession.DataFolder, $"Levels/Level_{number.ToText()}.json")))
                    throw new UsageException($"there is no built-in level {number}");
                return Measure($"level {number}", () => FrameBench.Level(number));
            case "castle":
                return Measure("castle", FrameBench.Castle);
            case "launch":
                return Measure("launch", ProcessBench.Launch);
            case "memory":
                return Measure("memory", ProcessBench.Memory);
            case "castle-memory":
                return Measure("castle memory", ProcessBench.CastleMemory);
            default:
                return Measure("bare memory", FrameBench.BareMemory);
        }
    }

    /// <summary>Whether an assembly holds machine code made ahead beside its IL, as a published one does.</summary>
    private static bool IsCompiledAhead(string assembly)
    {
        using var reader = new PEReader(File.OpenRead(assembly));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    private static int Measure(string part, Action measure)
    {
        using VirtualDisplay? display = VirtualDisplay.StartIfNeeded();
        if (!IsCompiledAhead(typeof(World).Assembly.Location))
            Figures.Remark($"The game here is not compiled ahead, as the player's is: publish the bench, as docs/speed.md says.");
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
