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

/// <summary>The log hook: hands each line to whoever listens, on the thread that wrote it.</summary>
public sealed class Logger
{
    public event Action<LogEntry>? Written;

    public void Write(LogEntry entry) => Written?.Invoke(entry);
}
