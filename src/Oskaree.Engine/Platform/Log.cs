using System.Reflection;

namespace Oskaree.Engine.Platform;

/// <summary>Writes to the running game's <see cref="Logger"/>.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogKind.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogKind.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogKind.Error, message));

    /// <summary>
    /// Logs an error the first time that the game meets it: for a fault of a file that is read again whenever it is needed,
    /// which would otherwise be named at every reading.
    /// </summary>
    public static void ErrorOnce(string message)
    {
        var told = PerGame.Lazy<Told>();
        bool isNew;
        lock (told)
            isNew = told.Add(message);
        if (isNew)
            Error(message);
    }

    /// <summary>Logs an exception by what went wrong: one thrown in a constructor called by reflection is logged as itself.</summary>
    public static void Exception(Exception exception)
    {
        var cause = exception is TargetInvocationException { InnerException: { } inner } ? inner : exception;
        Write(new LogEntry(LogKind.Exception, $"{cause.GetType().Name}: {cause.Message}", exception));
    }

    private static void Write(LogEntry entry) => World.Current.Logger.Write(entry);

    /// <summary>The errors that were logged once a game.</summary>
    private sealed class Told : HashSet<string>;
}
