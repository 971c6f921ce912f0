/*
 * Plays one seeded Monkey game per run, spread over the processor's cores, and answers 1 if any
 * broke. Run counts the seeds for which Breaks answers true; Breaks turns the exception into that
 * answer, so one fault does not stop the others.
 */
namespace Oskaree.Workbench.Bench;

internal sealed class MonkeyCommand : ICommand
{
    public string Name => "monkey";

    public Signature Signature { get; } = Signature.Of(Parameter.Number("RUNS", least: 1), Parameter.Number("FIRST-SEED"));

    public string Summary => "lets seeded monkeys loose for ten game minutes each; reports what broke";

    public int Run(Arguments args)
    {
        var (runs, firstSeed) = (args.Number("RUNS", 100), args.Number("FIRST-SEED", 0));
        var progress = new RunningCount(runs, "runs done");
        // With the defaults the seeds are 0 to 99; progress is told from several threads at once.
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
        // Another kind of exception is not counted: it ends the whole query.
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
