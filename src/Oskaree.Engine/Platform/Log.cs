namespace Oskaree.Engine.Platform;

/// <summary>Writes to the running game's <see cref="Logger"/>.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogKind.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogKind.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogKind.Error, message));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    private static void Write(LogEntry entry) => World.Current.Logger.Write(entry);
}
