using System.Reflection;

namespace Oskaree.Engine.Platform;

/// <summary>Writes to the running game's <see cref="Logger"/>.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogKind.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogKind.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogKind.Error, message));

    /// <summary>Logs an exception by what went wrong: one thrown in a constructor called by reflection is logged as itself.</summary>
    public static void Exception(Exception exception)
    {
        var cause = exception is TargetInvocationException { InnerException: { } inner } ? inner : exception;
        Write(new LogEntry(LogKind.Exception, $"{cause.GetType().Name}: {cause.Message}", exception));
    }

    private static void Write(LogEntry entry) => World.Current.Logger.Write(entry);
}
