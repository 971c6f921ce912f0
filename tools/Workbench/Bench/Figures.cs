/*
 * Turns the bench's measurements into text and holds no state between calls. Print writes one
 * figure to a line of standard output, and Parse splits such a line at its spaces, so neither the
 * name nor the load may hold a space. Describe takes one part's frames, at least one of them, and
 * sends remarks on the whole part and then on its worst frame by several measures. Given a window,
 * it also looks up the collections and compiled methods that fall within those frames' times.
 * Percentile and Median supply the spreads.
 */
namespace Oskaree.Workbench.Bench;

/// <summary>The bench's output: figures go to standard output, and what explains them to standard error.</summary>
internal static class Figures
{
    /// <summary>
    /// Linux parts the averages by spaces with the one-minute figure first, so Load takes "0.42"
    /// from "0.42 0.35 0.30 1/512 4242".
    /// </summary>
    private const string LoadFile = "/proc/loadavg";

    /// <summary>The longest that the collector may stop a frame of play.</summary>
    private const double PauseGoalMs = 5;

    /// <summary>Frames longer than this are listed with what the game's thread did in them, as those near the 16.7 ms of a frame.</summary>
    private const double NearGoalMs = 13;

    /// <summary>
    /// Caps the lines for frames over NearGoalMs; the heading above them still counts all: with 30
    /// such frames it says 30 and the 12 longest follow.
    /// </summary>
    private const int MostListed = 12;

    /// <summary>Prints a figure with the machine's load over the last minute, without which it says little.</summary>
    public static void Print(string name, double value) => Print(name, value, Load);

    /// <summary>Prints a figure taken earlier, with the load when it was taken.</summary>
    public static void Print(string name, double value, string load) =>
        Console.WriteLine(Invariant.Format($"{name} {value:0.##} load {load}"));

    /// <summary>A line as <see cref="Print(string, double)"/> writes it, or null for any other line.</summary>
    public static (string Name, double Value, string Load)? Parse(string line) =>
        line.Split(' ') is [var name, var value, "load", var load] && Invariant.TryParse(value, out double number)
            ? (name, number, load)
            : null;

    /// <summary>The load average over the last minute, or "unknown".</summary>
    public static string Load => File.Exists(LoadFile) ? File.ReadAllText(LoadFile).Split(' ')[0] : "unknown";

    /// <summary>
    /// Taking a FormattableString rather than a string puts off the formatting, so numbers come out
    /// the same in any culture. That holds too for the texts of Driver and Work nested in a remark,
    /// which are formatted with the same culture.
    /// </summary>
    public static void Remark(FormattableString text) => Console.Error.WriteLine("# " + FormattableString.Invariant(text));

    /// <summary>The least of the values that so many percent of them do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        // Takes the nearest rank, without interpolating: for 60 values and 99 percent, 59.4 rounds
        // up to 60 and index 59 is the largest. Below 100 values the 99th percentile is thus the
        // maximum. An empty sequence or a percent of zero gives index -1, which throws.
        List<double> sorted = [.. values.Order()];
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }

    /// <summary>
    /// For an even count this is the lower of the two middle values, not their mean: of four
    /// values, the second.
    /// </summary>
    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    public static double Median<T>(this IEnumerable<T> items, Func<T, double> of) => items.Select(of).Median();

    /// <summary>
    /// What some frames allocated, on the game's thread and in all, and the collections that it set off: the young ones'
    /// pauses grow with what is still alive when they come.
    /// </summary>
    private static void DescribeAllocations(List<FrameCost> frames, BenchWindow? window)
    {
        const double Kilobyte = 1 << 10;
        Remark($"  allocated {frames.Sum(frame => frame.Bytes) / Kilobyte:0} KB on the game's thread, at most {frames.Max(frame => frame.Bytes) / Kilobyte:0} KB in a frame; {frames.Sum(frame => frame.AllBytes) / Kilobyte:0} KB in all");
        if (window is null || frames.Count == 0)
            return;
        // Relies on the frames being in the order of time. The span is unbroken from the first
        // start to the last end, so it also takes in collections that came between the recorded
        // frames.
        List<Collection> collections = [.. window.Collections.Between(frames[0].Start, frames[^1].End)];
        // Average and Max below throw on an empty list.
        if (collections.Count == 0)
            return;
        // Reads, for example, "3 of generation 0, 1 of generation 2", youngest first; the threads
        // after it are ordered by how many collections each ran.
        string byGeneration = string.Join(", ", collections.GroupBy(gc => gc.Generation).OrderBy(group => group.Key)
            .Select(group => Invariant.Format($"{group.Count()} of generation {group.Key}")));
        string byThread = string.Join(", ", collections.GroupBy(gc => gc.Thread).OrderByDescending(group => group.Count())
            .Select(group => Invariant.Format($"{group.Count()} on {group.Key}")));
        Remark($"  {collections.Count} collections ({byGeneration}; {byThread}), pausing {collections.Average(gc => gc.PausedMs):0.0} ms on average and {collections.Max(gc => gc.PausedMs):0.0} at most, carrying {collections.Average(gc => gc.PromotedMb):0.00} MB on average");
    }

    /// <summary>The spread of some frames' costs, and what the longest of them compiled, if a log is given.</summary>
    public static void Describe(string what, List<FrameCost> frames, BenchWindow? window = null)
    {
        Remark($"{what}: {frames.Count} frames; cpu {Spread(frame => frame.CpuMs)}; whole {Spread(frame => frame.WholeMs)}");
        DescribeAllocations(frames, window);
        FrameCost worst = frames.MaxBy(frame => frame.WholeMs);
        Remark($"  its longest: {worst.Steps} steps, cpu {worst.CpuMs:0.0}, compiling {worst.JitMs:0.0}, collecting {worst.GcMs:0.0} ms");
        Remark($"    the game's thread at work {Work(worst)} of it");
        Remark($"    taking in pictures {worst.PrepareMs:0.0}, presenting {worst.PresentMs:0.0} ms");
        Remark($"    {Driver(worst)}");
        if (worst.WaitedFor is { } pictures)
            Remark($"    waited for {pictures}");
        if (frames.Count(frame => frame.Steps > 1) is > 0 and var madeUp)
            Remark($"  {madeUp} frames made up for a long one before them, with {frames.Max(frame => frame.Steps)} steps at most");
        // The worst frame by one measure need not be the worst by another, so it is picked anew
        // for each. The whole time is repeated so that a frame which comes up twice can be
        // recognised.
        FrameCost busiest = frames.MaxBy(frame => frame.CpuMs);
        Remark($"  its most cpu: whole {busiest.WholeMs:0.0}, cpu {busiest.CpuMs:0.0}, compiling {busiest.JitMs:0.0} ms, the thread at work {busiest.ThreadMs:0.0} ms");
        FrameCost working = frames.MaxBy(frame => frame.ThreadMs);
        Remark($"  its most work on the game's thread: {Work(working)}; whole {working.WholeMs:0.0}, cpu {working.CpuMs:0.0}, taking in pictures {working.PrepareMs:0.0}, presenting {working.PresentMs:0.0} ms");
        Remark($"    {Driver(working)}");
        Remark($"  handing the draws to the driver: {Spread(frame => frame.SubmitMs)}; draws median {frames.Select(frame => (double)frame.Calls.Draws).Median()}, quads median {frames.Select(frame => (double)frame.Calls.Quads).Median()}; frames with uploads {frames.Count(frame => frame.Calls.Uploads > 0)}, with textures made {frames.Count(frame => frame.Calls.TexturesMade > 0)}");
        // Parts the frames by whether they uploaded anything, so that the cost of handing over
        // draws can be compared with and without uploads. Both are lazy queries, run again for
        // each figure.
        foreach (var (kind, some) in new[] { ("with uploads", frames.Where(frame => frame.Calls.Uploads > 0)), ("without", frames.Where(frame => frame.Calls.Uploads == 0)) })
        {
            // A part may have no frames of one kind, and Median and Max would throw on none.
            if (some.Any())
                Remark($"    frames {kind}: handing the draws median {some.Median(frame => frame.SubmitMs):0.00}, max {some.Max(frame => frame.SubmitMs):0.0} ms; the thread at work median {some.Median(frame => frame.ThreadMs):0.00}, max {some.Max(frame => frame.ThreadMs):0.0} ms; whole max {some.Max(frame => frame.WholeMs):0.0} ms");
        }
        List<FrameCost> near = [.. frames.Where(frame => frame.WholeMs > NearGoalMs)];
        if (near.Count > 0)
            Remark($"  {near.Count} frames over {NearGoalMs} ms; the game's thread in them, at most {MostListed}:");
        foreach (FrameCost frame in near.OrderByDescending(frame => frame.WholeMs).Take(MostListed))
            Remark($"    whole {frame.WholeMs:0.0}, handing the draws {frame.SubmitMs:0.0}, presenting {frame.PresentMs:0.0}: {Work(frame)}");
        FrameCost compiling = frames.MaxBy(frame => frame.JitMs);
        Remark($"  its most compiling: whole {compiling.WholeMs:0.0}, compiling {compiling.JitMs:0.0} ms");
        // Without a window nothing is listed. With one, methods are matched by time alone, so
        // those compiled on other threads during the frame appear too.
        foreach (string method in window?.Compiled.Between(compiling.Start, compiling.End) ?? [])
            Remark($"    compiled {method}");
        FrameCost collecting = frames.MaxBy(frame => frame.GcMs);
        Remark($"  its most collecting: whole {collecting.WholeMs:0.0}, collecting {collecting.GcMs:0.0} ms");
        // A collection belongs to the frame in which it stopped the threads, even if its pause ran
        // on past that frame's end.
        foreach (Collection gc in window?.Collections.Between(collecting.Start, collecting.End) ?? [])
            Explain(gc, "    ");
        // Leaves out the frame just explained. With frames collecting for 8, 6 and 3 ms, the 8 is
        // told above, the 6 here, and the 3 not at all.
        foreach (FrameCost paused in frames.Where(frame => frame.GcMs > PauseGoalMs && frame != collecting))
        {
            Remark($"  also collecting past {PauseGoalMs} ms: whole {paused.WholeMs:0.0}, collecting {paused.GcMs:0.0} ms");
            foreach (Collection gc in window?.Collections.Between(paused.Start, paused.End) ?? [])
                Explain(gc, "    ");
        }

        // For the longest draw, writing a mask takes precedence over naming a stencil test, and
        // "no stencil" is left for a draw with neither.
        static FormattableString Driver(FrameCost frame) =>
            $"handing the draws to the driver {frame.SubmitMs:0.0} ms: {frame.Calls.Draws} draws of {frame.Calls.Quads} quads, {frame.Calls.Masks} masks after {frame.Calls.StencilClears} stencil clears; {frame.Calls.Uploads} uploads of {frame.Calls.UploadedBytes / 1024.0:0} kB, {frame.Calls.TexturesMade} textures made; its longest draw {frame.LongestDraw.Time.TotalMilliseconds:0.0} ms, {frame.LongestDraw.Quads} quads from {frame.LongestDraw.Width} x {frame.LongestDraw.Height}, {(frame.LongestDraw.IsMask ? "writing a mask" : frame.LongestDraw.Stencil is { } test ? $"stencil {test}" : "no stencil")}";

        static FormattableString Work(FrameCost frame) =>
            $"{frame.ThreadMs:0.0} ms ({frame.Thread.System.TotalMilliseconds:0.0} of it in the kernel, {frame.Thread.Faults} pages mapped in, taken off its core {frame.Thread.Preempted} times; the C heap trimmed {frame.Trims.Count} times, {frame.Trims.Time.TotalMilliseconds:0.0} ms; the whole program {frame.Program.Cpu.TotalMilliseconds:0} ms of processor time, {frame.Program.Faults} pages mapped in)";

        static void Explain(Collection gc, string indent)
        {
            Remark($"{indent}generation {gc.Generation}, {gc.Kind}, for {gc.Reason}, on {gc.Thread}: paused {gc.PausedMs:0.0} ms");
            Remark($"{indent}  carried on {gc.PromotedMb:0.0} MB; stopping the threads {gc.SuspendMs:0.0} ms");
            Remark($"{indent}  {gc.Phases}");
            Remark($"{indent}  {gc.Heap}");
        }

        // Captures the frames given to Describe. The maximum is rounded to whole milliseconds, so
        // it can print below the p99 beside it: 16.40 and 16.
        string Spread(Func<FrameCost, double> of) => Invariant.Format(
            $"median {frames.Select(of).Median():0.00}, p99 {frames.Select(of).Percentile(99):0.00}, max {frames.Max(of):0} ms");
    }
}
