/*
 * Plays each built-in level in the asked range many times with a bot and prints one row per level.
 * Run reads the arguments and the levels, then takes the levels one after another; only the runs
 * of a single level are spread over threads, each going through Play into its own slot of a
 * LevelScore. The two reports and the chart need all the scores, so they come last. The fault
 * count is the one thing those threads share, and it decides the exit code.
 */
using System.Threading;
using System.Threading.Tasks;
using Oskaree.Boards.Levels;

namespace Oskaree.Workbench.Levels;

/// <summary>
/// Measures how hard the levels are, by playing each many times without a window. The table goes to the standard output;
/// progress, faults and the summary go to the standard error.
/// </summary>
internal sealed class LevelsCommand : ICommand
{
    private const int UsualRuns = 40;

    /// <summary>
    /// Raised by several threads at once, hence Interlocked, and read only after the last
    /// Parallel.For has returned.
    /// </summary>
    private int faults;

    public string Name => "levels";

    public Signature Signature { get; } = new(
        [Parameter.Number("FROM", least: 1), Parameter.Number("TO", least: 1)],
        [
            Parameter.Number("--runs", least: 1), Parameter.Number("--threads", least: 1), Parameter.Number("--seed", value: "FIRST"),
            Parameter.Number("--spare", value: "MOVES"), Parameter.Text("--chart", "FILE.svg"),
        ]);

    public string Summary => "plays the levels (all, FROM alone, or FROM to TO) and prints \"level hard wins runs\"; "
        + "with spare moves, also the moves that each run took";

    public int Run(Arguments args)
    {
        // TO falls back to FROM, so "5" plays level 5 alone; with neither given the range runs
        // from 1 to int.MaxValue.
        var (from, to) = (args.Number("FROM", 1), args.Number("TO", args.Number("FROM", int.MaxValue)));
        var (runs, firstSeed, spareMoves) = (args.Number("--runs", UsualRuns), args.Number("--seed", 1), args.Number("--spare", 0));
        var threads = new ParallelOptions { MaxDegreeOfParallelism = args.Number("--threads", Environment.ProcessorCount) };
        var levels = BuiltInLevels.Read().Where(level => level.Key >= from && level.Key <= to).ToList();
        if (levels.Count == 0)
            throw new UsageException($"there is no built-in level from {from} to {to}");
        // Checked before the first game, since the chart is written only after all of them and a
        // bad path would then cost the whole measurement.
        var chart = args.Text("--chart");
        if (chart is not null && System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(chart)) is { } folder && !Directory.Exists(folder))
            throw new UsageException($"{folder}, where the chart would go, is no folder");

        List<LevelScore> scores = [];
        foreach (var (number, level) in levels)
        {
            Console.Error.Write($"{scores.Count + 1}/{levels.Count}\r");
            var score = new LevelScore(number, level, new int?[runs]);
            // Each run writes only its own slot, so no lock is needed, and its seed comes from its
            // number, not its thread: with a first seed of 1, run 3 gets seed 4 on every level.
            Parallel.For(0, runs, threads, run => score.Taken[run] = Play(level, firstSeed + run, spareMoves));
            scores.Add(score);
            var taken = spareMoves > 0 ? " " + string.Join(',', score.Taken.Select(moves => moves?.ToText() ?? "-")) : "";
            Console.WriteLine($"{number} {level.hard} {score.Wins} {runs}{taken}");
        }

        Report("Played by the aiming bot", scores.Where(score => AimingBot.IsNeededFor(score.Level)));
        Report("Too easy or too hard", scores.Where(score => !score.IsOnAim));
        if (chart is not null)
            File.WriteAllText(chart, DifficultyChart.Draw(scores));
        return faults == 0 ? 0 : 1;
    }

    private static void Report(string what, IEnumerable<LevelScore> scores)
    {
        var numbers = scores.Select(score => score.Number.ToText()).DefaultIfEmpty("none");
        Console.Error.WriteLine($"{what}: {string.Join(' ', numbers)}");
    }

    /// <summary>
    /// A run that faults yields null and so counts as not won, while the other runs go on.
    /// </summary>
    private int? Play(LevelData level, int seed, int spareMoves)
    {
        try
        {
            return LevelTrial.Play(level, seed, spareMoves);
        }
        catch (InvalidOperationException fault)
        {
            Interlocked.Increment(ref faults);
            Console.Error.WriteLine(fault.Message);
            return null;
        }
    }
}
