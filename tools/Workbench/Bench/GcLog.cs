using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Oskaree.Workbench.Bench;

/// <summary>One collection: its generation and kind, when it stopped the threads, and what it carried on.</summary>
internal readonly record struct Collection(
    int Generation, string Kind, string Reason, DateTime Stopped, double PausedMs, double PromotedMb);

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

    private readonly ConcurrentQueue<Collection> collections = new();
    private readonly object gate = new();
    private DateTime suspended;
    private (int Generation, string Kind, string Reason) started;
    private double promoted;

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
        DateTime at = data.TimeStamp.ToUniversalTime();
        lock (gate)
        {
            if (name.StartsWith("GCSuspendEEBegin", StringComparison.Ordinal))
            {
                suspended = at;
            }
            else if (name.StartsWith("GCStart", StringComparison.Ordinal))
            {
                int depth = Convert.ToInt32(Field("Depth"), Invariant.Culture);
                int kind = Convert.ToInt32(Field("Type"), Invariant.Culture);
                int reason = Convert.ToInt32(Field("Reason"), Invariant.Culture);
                started = (depth, Kinds.ElementAtOrDefault(kind) ?? $"kind {kind}",
                    Reasons.ElementAtOrDefault(reason) ?? $"reason {reason}");
            }
            else if (name.StartsWith("GCHeapStats", StringComparison.Ordinal))
            {
                promoted = (Convert.ToDouble(Field("TotalPromotedSize0"), Invariant.Culture)
                    + Convert.ToDouble(Field("TotalPromotedSize1"), Invariant.Culture)) / Megabyte;
            }
            else if (name.StartsWith("GCRestartEEEnd", StringComparison.Ordinal) && suspended != default)
            {
                collections.Enqueue(new Collection(
                    started.Generation, started.Kind, started.Reason, suspended, (at - suspended).TotalMilliseconds, promoted));
                suspended = default;
            }
        }
    }
}
