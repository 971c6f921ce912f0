using System.Diagnostics;
using System.Threading;

namespace Oskaree.Workbench;

/// <summary>
/// Tells on standard error how far a long run of games has got: at each tenth of it, and when half a minute has passed since
/// it last said so. A run of any length writes a dozen lines or so, which a CI log takes as well as a terminal.
/// </summary>
internal sealed class RunningCount(int total, string what)
{
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(30);

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly Lock gate = new();
    private int done;
    private int faults;
    private TimeSpan lastTold;

    /// <summary>Counts one more, from any thread.</summary>
    public void Add(bool faulty)
    {
        lock (gate)
        {
            done++;
            faults += faulty ? 1 : 0;
            bool newTenth = done * 10 / total != (done - 1) * 10 / total;
            if (!newTenth && watch.Elapsed - lastTold < Quiet)
                return;

            lastTold = watch.Elapsed;
            string faultsSoFar = faults == 0 ? "" : Invariant.Format($", {faults} with a fault");
            Console.Error.WriteLine(
                Invariant.Format($"  {done} of {total} {what}{faultsSoFar}, {watch.Elapsed.TotalSeconds:0} s"));
        }
    }
}
