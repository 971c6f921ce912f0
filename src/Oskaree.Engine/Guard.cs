namespace Oskaree.Engine;

/// <summary>Runs game code on the engine's behalf: an exception goes to the log, and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action? action)
    {
        if (action is not null)
            Run(action, static call => call());
    }

    /// <summary>The form for hot paths: with a static lambda it allocates nothing.</summary>
    /// <returns>Whether the action ran without an exception.</returns>
    public static bool Run<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
