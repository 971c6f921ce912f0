namespace Oskaree.Engine.Platform;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogKind Kind, string Message, Exception? Exception = null)
{
    public bool IsFailure => Kind is LogKind.Error or LogKind.Exception;

    public string StackTrace => Exception?.StackTrace ?? "";

    public override string ToString() => $"[{Kind}] {Exception?.ToString() ?? Message}";
}

/// <summary>
/// The log hook: hands each line to whoever listens, on the thread that wrote it. An exception that comes again word for
/// word, from the same place, is handed on only the first time: a fault met every frame would otherwise bury everything
/// else, and fill the log in a minute.
/// </summary>
public sealed class Logger
{
    private readonly HashSet<(string, string)> told = [];

    public event Action<LogEntry>? Written;

    public void Write(LogEntry entry)
    {
        if (entry.Kind == LogKind.Exception && !IsFirst(entry))
            return;

        Written?.Invoke(entry);
    }

    private bool IsFirst(LogEntry entry)
    {
        lock (told)
            return told.Add((entry.Message, entry.StackTrace));
    }
}
