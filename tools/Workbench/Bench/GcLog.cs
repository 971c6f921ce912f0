using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Oskaree.Workbench.Bench;

/// <summary>One collection: its generation and kind, when it stopped the threads, and what it carried on.</summary>
/// <param name="Thread">The thread that the collector ran on: the one whose allocation set it off.</param>
/// <param name="SuspendMs">The part of the pause spent stopping the threads.</param>
/// <param name="Phases">Where the pause went: the marking from each kind of root, with what it carried on, and what followed.</param>
/// <param name="Heap">The generations after it, and the pinned objects, handles and objects kept for their finalizers.</param>
internal readonly record struct Collection(
    int Generation, string Kind, string Reason, DateTime Stopped, double PausedMs, double PromotedMb, string Thread,
    double SuspendMs, string Phases, string Heap);

/// <summary>The collections that the runtime makes, and when: what a frame that the collector paused was paused for.</summary>
internal sealed class GcLog : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const double Megabyte = 1 << 20;

    private static readonly string[] Kinds = ["blocking", "background", "blocking during a background one"];
    private static readonly string[] Reasons =
    [
        "allocation", "induced", "low memory", "empty", "large allocation", "out of space (small)",
        "out of space (large)", "induced, not forced", "stress", "low memory, induced", "induced, compacting",
        "memory load", "induced, aggressive",
    ];

    /// <summary>The kinds of root that the runtime's marking events number.</summary>
    private static readonly string[] Roots =
    [
        "stacks", "finalizer queue", "handles", "older generations", "sized references", "mark overflow",
        "dependent handles", "newly finalizable",
    ];

    /// <summary>The bits of a collection's mechanisms, as the runtime numbers them.</summary>
    private static readonly string[] Mechanisms = ["concurrent", "compacting", "promoting", "demoting", "card bundles", "elevated"];

    private readonly ConcurrentQueue<Collection> collections = new();
    private readonly object gate = new();
    private readonly List<string> phases = [];
    private DateTime suspended, lastPhase, restarting;
    private (int Generation, string Kind, string Reason, string Thread) started;
    private double promoted, suspendMs;
    private string heap = "";

    /// <summary>The collections whose pause began between two moments.</summary>
    public IEnumerable<Collection> Between(DateTime start, DateTime end) =>
        collections.Where(entry => entry.Stopped >= start && entry.Stopped <= end);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Informational, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (data.EventName is not { } name || data.PayloadNames is not { } names)
            return;
        object? Field(string field) => names.IndexOf(field) is >= 0 and var at ? data.Payload![at] : null;
        int Whole(string field) => Convert.ToInt32(Field(field), Invariant.Culture);
        double Megabytes(string field) => Convert.ToDouble(Field(field), Invariant.Culture) / Megabyte;
        DateTime at = data.TimeStamp.ToUniversalTime();
        lock (gate)
        {
            if (name.StartsWith("GCSuspendEEBegin", StringComparison.Ordinal))
            {
                suspended = at;
                phases.Clear();
            }
            else if (name.StartsWith("GCSuspendEEEnd", StringComparison.Ordinal) && suspended != default)
            {
                suspendMs = (at - suspended).TotalMilliseconds;
            }
            else if (name.StartsWith("GCStart", StringComparison.Ordinal))
            {
                int kind = Whole("Type");
                int reason = Whole("Reason");
                started = (Whole("Depth"), Kinds.ElementAtOrDefault(kind) ?? $"kind {kind}",
                    Reasons.ElementAtOrDefault(reason) ?? $"reason {reason}", ThreadName(data.OSThreadId));
                lastPhase = at;
            }
            else if (name.StartsWith("GCMarkWithType", StringComparison.Ordinal))
            {
                int root = Whole("Type");
                Phase(Roots.ElementAtOrDefault(root) ?? $"roots {root}", at, Invariant.Format($" {Megabytes("Bytes"):0.00} MB"));
            }
            else if (name.StartsWith("GCGlobalHeapHistory", StringComparison.Ordinal))
            {
                int mechanisms = Whole("GlobalMechanisms");
                phases.Add(string.Join(" ", Mechanisms.Where((_, bit) => (mechanisms & (1 << bit)) != 0)));
            }
            else if (name.StartsWith("GCHeapStats", StringComparison.Ordinal))
            {
                promoted = Megabytes("TotalPromotedSize0") + Megabytes("TotalPromotedSize1");
                heap = Invariant.Format(
                    $"generations {Megabytes("GenerationSize0"):0.0}, {Megabytes("GenerationSize1"):0.0}, {Megabytes("GenerationSize2"):0.0}, large {Megabytes("GenerationSize3"):0.0} MB; pinned {Whole("PinnedObjectCount")}, handles {Whole("GCHandleCount")}, kept for finalizers {Whole("FinalizationPromotedCount")}");
            }
            else if (name.StartsWith("GCEnd", StringComparison.Ordinal))
            {
                Phase("after marking", at, "");
            }
            else if (name.StartsWith("GCRestartEEBegin", StringComparison.Ordinal))
            {
                restarting = at;
            }
            else if (name.StartsWith("GCRestartEEEnd", StringComparison.Ordinal) && suspended != default)
            {
                phases.Add(Invariant.Format($"restarting the threads {(at - restarting).TotalMilliseconds:0.0} ms"));
                collections.Enqueue(new Collection(
                    started.Generation, started.Kind, started.Reason, suspended, (at - suspended).TotalMilliseconds, promoted,
                    started.Thread, suspendMs, string.Join("; ", phases), heap));
                suspended = default;
            }
        }
    }

    /// <summary>Notes the time since the last phase ended; the runtime tells only when each one ends.</summary>
    private void Phase(string what, DateTime end, string carried)
    {
        phases.Add(Invariant.Format($"{what} {(end - lastPhase).TotalMilliseconds:0.0} ms{carried}"));
        lastPhase = end;
    }

    /// <summary>The name that the thread gave itself, where the system tells it.</summary>
    private static string ThreadName(long id) =>
        File.Exists($"/proc/self/task/{id}/comm") ? File.ReadAllText($"/proc/self/task/{id}/comm").Trim() : $"thread {id}";
}
