namespace Oskaree.Workbench.Bench;

internal sealed class MonkeyCommand : ICommand
{
    public string Name => "monkey";

    public string Usage => "[RUNS [FIRST-SEED]]   lets seeded monkeys loose for ten game minutes each; reports what broke";

    public int Run(string[] args)
    {
        var runs = args.Length > 0 ? Invariant.ParseInt(args[0]) : 100;
        var firstSeed = args.Length > 1 ? Invariant.ParseInt(args[1]) : 0;
        var progress = new RunningCount(runs, "runs done");
        var faults = Enumerable.Range(firstSeed, runs).AsParallel().Count(seed =>
        {
            bool broke = Breaks(seed);
            progress.Add(broke);
            return broke;
        });
        Console.WriteLine(Invariant.Format($"{runs} runs, {faults} faults"));
        return faults == 0 ? 0 : 1;
    }

    private static bool Breaks(int seed)
    {
        try
        {
            Monkey.Run(seed, minutes: 10);
            return false;
        }
        catch (InvalidOperationException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return true;
        }
    }
}
