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

    private int faults;

    public string Name => "levels";

    public string Usage =>
        "[FROM TO] [--runs N] [--threads N] [--seed FIRST] [--spare MOVES] [--chart FILE.svg]   plays the levels and prints "
        + "\"level hard wins runs\"; with spare moves, also the moves that each run took";

    public int Run(string[] args)
    {
        int[] range = [.. args.TakeWhile(argument => !argument.StartsWith('-')).Select(text => Invariant.ParseInt(text))];
        var (runs, firstSeed, spareMoves) = (Number("--runs", UsualRuns), Number("--seed", 1), Number("--spare", 0));
        var threads = new ParallelOptions { MaxDegreeOfParallelism = Number("--threads", Environment.ProcessorCount) };
        var levels = BuiltInLevels.Read()
            .Where(level => range.Length == 0 || (level.Key >= range[0] && level.Key <= range[^1]))
            .ToList();

        List<LevelScore> scores = [];
        foreach (var (number, level) in levels)
        {
            Console.Error.Write($"{scores.Count + 1}/{levels.Count}\r");
            var score = new LevelScore(number, level, new int?[runs]);
            Parallel.For(0, runs, threads, run => score.Taken[run] = Play(level, firstSeed + run, spareMoves));
            scores.Add(score);
            var taken = spareMoves > 0 ? " " + string.Join(',', score.Taken.Select(moves => moves?.ToText() ?? "-")) : "";
            Console.WriteLine($"{number} {level.hard} {score.Wins} {runs}{taken}");
        }

        Report("Played by the aiming bot", scores.Where(score => AimingBot.IsNeededFor(score.Level)));
        Report("Too easy or too hard", scores.Where(score => !score.IsOnAim));
        if (Option("--chart") is { } chart)
            File.WriteAllText(chart, DifficultyChart.Draw(scores));
        return faults == 0 ? 0 : 1;

        string? Option(string name) => args.SkipWhile(argument => argument != name).Skip(1).FirstOrDefault();

        int Number(string name, int usual) => Option(name) is { } text ? Invariant.ParseInt(text) : usual;
    }

    private static void Report(string what, IEnumerable<LevelScore> scores)
    {
        var numbers = scores.Select(score => score.Number.ToText()).DefaultIfEmpty("none");
        Console.Error.WriteLine($"{what}: {string.Join(' ', numbers)}");
    }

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
