/*
 * Plays random games from consecutive seeds on one or more threads, and reports faults and speed.
 * The threads share one queue, so each seed is taken once and a faster thread takes more of them.
 * Totals are added atomically and read after the threads have joined.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;

namespace Oskaree.Workbench.Soak;

internal sealed class SoakCommand : ICommand
{
    public string Name => "soak";

    public Signature Signature { get; } =
        Signature.Of(Parameter.Number("GAMES", least: 1), Parameter.Number("THREADS", least: 1), Parameter.Number("FIRST-SEED"));

    public string Summary => "plays seeded random games; reports faults and speed";

    public int Run(Arguments args)
    {
        var (games, threads, firstSeed) = (args.Number("GAMES", 1000), args.Number("THREADS", 1), args.Number("FIRST-SEED", 0));
        var seeds = new ConcurrentQueue<int>(Enumerable.Range(firstSeed, games));
        long frames = 0;
        var faults = 0;
        var watch = Stopwatch.StartNew();
        var progress = new RunningCount(games, "games played");
        var players = Enumerable.Range(0, threads).Select(_ => new Thread(PlayAll)).ToList();
        players.ForEach(player => player.Start());
        players.ForEach(player => player.Join());

        // A game that faults adds no frames, so only finished games count here.
        var played = frames * (double)Time.FixedStep;
        // Seconds of play over seconds of real time, for each thread: 3600 s played in 60 s by 4
        // threads gives 15.
        var speed = played / watch.Elapsed.TotalSeconds / threads;
        Console.WriteLine(
            Invariant.Format($"{games} games, {faults} faults, {played:0} s of play, {speed:0} x real time a thread"));
        return faults == 0 ? 0 : 1;

        void PlayAll()
        {
            while (seeds.TryDequeue(out var seed))
            {
                // Only InvalidOperationException counts as a fault; any other exception would
                // leave the thread and end the process.
                try
                {
                    Interlocked.Add(ref frames, RandomPlay.Play(seed));
                    progress.Add(faulty: false);
                }
                catch (InvalidOperationException fault)
                {
                    Interlocked.Increment(ref faults);
                    Console.Error.WriteLine(fault.Message);
                    progress.Add(faulty: true);
                }
            }
        }
    }
}
