namespace Oskaree.Core.Loop;

public static class Timer
{
    /// <summary>
    /// Runs a task once after a delay, whether or not a level is paused. The task is lost if the owner's node is
    /// deactivated or destroyed first.
    /// </summary>
    public static Routine Schedule(Component owner, float seconds, Action task) => owner.StartRoutine(DoTask(task, seconds));

    private static IEnumerable<Wait> DoTask(Action task, float seconds)
    {
        yield return Wait.Seconds(seconds);
        task();
    }
}
