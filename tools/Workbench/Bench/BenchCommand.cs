using System.Diagnostics;

namespace Oskaree.Workbench.Bench;

/// <summary>
/// Measures the game's speed and memory, and prints "name value load L" lines. docs/speed.md says what each means.
/// </summary>
internal sealed class BenchCommand : ICommand
{
    private static readonly string[] Parts = ["level", "castle", "launch", "memory", "castle-memory", "bare-memory"];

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
                return Parts.Max(part => RunAfresh(part));
            case ["level"]:
                return RunAfresh("level", FrameBench.BusiestLevel().ToText());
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

    /// <summary>Runs a part in a process of its own, so that it gains nothing from the caches that another has filled.</summary>
    private int RunAfresh(params string[] args)
    {
        using Process part = Process.Start("dotnet", [typeof(BenchCommand).Assembly.Location, Name, .. args]);
        part.WaitForExit();
        return part.ExitCode;
    }
}
