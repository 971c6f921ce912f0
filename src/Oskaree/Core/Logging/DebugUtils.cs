using System.Runtime.CompilerServices;
using Oskaree.Core.Config;
using Oskaree.Core.Loop;
using EngineLog = Oskaree.Engine.Platform.Log;

namespace Oskaree.Core.Logging;

/// <summary>Logging by category, and the hook that turns failures into error reports and lines of the error window.</summary>
public static class DebugUtils
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss,fff";

    /// <summary>Whether category lines print. It is on until <see cref="Init"/> applies the developer switch.</summary>
    public static ref bool DebugMode => ref PerGame.Lazy<Switch>().IsOn;

    /// <param name="owner">A lasting node, to carry the error window.</param>
    /// <param name="makeWindow">Makes the error window under that node, as the interface layer draws it.</param>
    public static void Init(Node owner, Func<Node, DebugToScreen> makeWindow)
    {
        var switches = TestConfig.Current;
        World.Current.Logger.Written += entry => ProcessExceptionReport(entry.Message, entry.StackTrace, entry.Kind);
        DebugMode = switches.isEnableDebug;
        EngineLog.Info(DebugMode ? "Debug mode is on." : "Debug mode is off.");

        if (switches.isCommitBugToServer)
            UpdateManager.Instance.AddNormalUpdateToManager(ErrorReporter.Current.TickRearm);
        if (switches.isShowBugWindow)
            DebugToScreen.Init(owner, makeWindow);
    }

    /// <summary>Prints in debug mode only, and then only the categories UI, NetWork and Other.</summary>
    public static void Log(DebugType type, object? text)
    {
        if (Prints(type))
            EngineLog.Info(Invariant.Format($" {type} : {text}"));
    }

    /// <inheritdoc cref="Log(DebugType, object?)"/>
    /// <remarks>The line is formatted only if it prints.</remarks>
    public static void Log(DebugType type, [InterpolatedStringHandlerArgument(nameof(type))] CategoryLine line)
    {
        if (Prints(type))
            Log(type, line.ToStringAndClear());
    }

    /// <summary>Whether a line of the category prints now.</summary>
    public static bool Prints(DebugType type) => DebugMode && type is DebugType.UI or DebugType.NetWork or DebugType.Other;

    /// <summary>Always prints: something outside the game's control, which it has dealt with.</summary>
    public static void LogWarning(DebugType type, string text) => EngineLog.Warning($"{type} : {text}");

    /// <summary>Always prints.</summary>
    public static void LogError(DebugType type, string text) => EngineLog.Error($"{type} : {text}");

    /// <inheritdoc cref="EngineLog.ErrorOnce"/>
    public static void LogErrorOnce(DebugType type, string text) => EngineLog.ErrorOnce($"{type} : {text}");

    /// <summary>In debug mode a false condition raises an error.</summary>
    public static void Assert(bool condition, string text)
    {
        if (DebugMode && !condition)
            throw new InvalidOperationException(text);
    }

    /// <summary>The log hook. Errors and exceptions go to the error window, and exceptions to the server too.</summary>
    public static void ProcessExceptionReport(string message, string stackTrace, LogKind kind)
    {
        if (kind is not (LogKind.Error or LogKind.Exception))
            return;

        LogOnScreen(message, kind, stackTrace);
        if (kind == LogKind.Exception)
            ErrorReporter.Current.SendSparingly($"[{kind}]:{Stamped(message)}\n{stackTrace}");
    }

    /// <summary>Uploads a report, however recent the last one is.</summary>
    public static void ProcessExceptionReportCustom(string message) => ErrorReporter.Current.Send(Stamped(message));

    public static void LogOnScreen(string message, LogKind kind, string stackTrace)
    {
        if (message == "" || !TestConfig.Current.isShowBugWindow)
            return;

        var stack = stackTrace == "" ? Environment.StackTrace : stackTrace;
        DebugToScreen.PostException($"[{kind}]:{Stamped(message)}'\n'{stack}");
    }

    private static string Stamped(string message) => $"{Clock.Now.ToText(TimeFormat)}:{message}";

    private sealed class Switch
    {
        public bool IsOn = true;
    }
}
