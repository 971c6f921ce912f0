namespace Oskaree.Core.Logging;

/// <summary>A logger by tags, whose lines print as category <see cref="DebugType.Other"/>.</summary>
public static class LogManager
{
    private const int LongestMessage = 5000;

    /// <summary>Makes the logger's lasting node, unless it exists.</summary>
    public static void Init() => PerGame.Lazy(static () => Node.Create("[ LOG MANAGER ]").Add<LogManagerDestroyer>());

    /// <summary>Logs a message, whose placeholders are filled in only if there are arguments.</summary>
    public static void Log(string message, params object?[] arguments)
    {
        Init();
        var text = message.Length > LongestMessage ? message[..LongestMessage] : message;
        try
        {
            if (arguments.Length > 0)
                text = string.Format(Invariant.Culture, text, arguments);
        }
        catch (FormatException)
        {
            text += " (the arguments do not fit the placeholders)";
        }

        DebugUtils.Log(DebugType.Other, text);
    }

    public static void Debug(string tag, string message, params object?[] arguments) => Log($"{tag} {message}", arguments);
}

/// <summary>Keeps the logger's node until the game ends.</summary>
public sealed class LogManagerDestroyer : Component
{
    protected override void SetUpOnCreate() => Node.KeepAlive();
}
