using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Oskaree.Workbench.Bench;

/// <summary>The methods that the runtime compiles, and when: what a frame that spent its time compiling was compiling.</summary>
internal sealed class JitLog : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private const string MethodLoaded = "MethodLoadVerbose";

    private readonly ConcurrentQueue<(DateTime At, string Method)> compiled = new();

    /// <summary>The methods compiled between two moments, by their type and name.</summary>
    public IEnumerable<string> Between(DateTime start, DateTime end) =>
        compiled.Where(entry => entry.At >= start && entry.At <= end).Select(entry => entry.Method);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (data.EventName?.StartsWith(MethodLoaded, StringComparison.Ordinal) != true || data.PayloadNames is not { } names)
            return;
        string Field(string name) => data.Payload![names.IndexOf(name)]?.ToString() ?? "";
        compiled.Enqueue((data.TimeStamp.ToUniversalTime(), $"{Field("MethodNamespace")}.{Field("MethodName")}"));
    }
}
