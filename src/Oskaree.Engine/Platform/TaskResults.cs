using System.Threading.Tasks;

namespace Oskaree.Engine.Platform;

/// <summary>Reads what a task gave without ever blocking the game's thread.</summary>
public static class TaskResults
{
    /// <summary>The result of a task that has completed. Asking a running one is an error, not a wait.</summary>
    public static T ResultOnceDone<T>(this Task<T> task) => task.IsCompleted
        ? task.GetAwaiter().GetResult()
        : throw new InvalidOperationException("The task is still running: wait for IsCompleted in a routine first.");
}
