using System.Diagnostics;

namespace Oskaree.Workbench.Bench;

/// <summary>Measures the game's speed and memory, and prints "name value" lines. docs/speed.md says what each means.</summary>
internal sealed class BenchCommand : ICommand
{
    private const string LoadFile = "/proc/loadavg";

    public string Name => "bench";

    public string Usage => "[level [NUMBER] | castle | launch | memory]   measures speed and memory; by default all of it";

    public int Run(string[] args)
    {
#if DEBUG
        Figures.Remark($"This is a Debug build, whose figures say little. Use --configuration Release.");
#endif
        switch (args)
        {
            case []:
                return new[] { "level", "castle", "launch", "memory" }.Max(part => RunAfresh(part));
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
            default:
                Console.Error.WriteLine($"Usage: Workbench {Name} {Usage}");
                return 2;
        }
    }

    private static int Measure(string part, Action measure)
    {
        using VirtualDisplay? display = VirtualDisplay.StartIfNeeded();
        measure();
        if (File.Exists(LoadFile))
            Figures.Remark($"{part}: load average {File.ReadAllText(LoadFile).Split(' ')[0]}");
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
