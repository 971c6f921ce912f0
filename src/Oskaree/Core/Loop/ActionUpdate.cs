namespace Oskaree.Core.Loop;

/// <summary>An <see cref="IUpdate"/> around a step function of the frame time that answers true when it is done.</summary>
public sealed class ActionUpdate(Func<float, bool> action, Action? finishAction = null) : IUpdate
{
    private bool isFinish;

    /// <summary>An item that runs <paramref name="task"/> in the first pass that finds the time used up.</summary>
    public static ActionUpdate After(float seconds, Action task)
    {
        var elapsed = 0f;
        return new ActionUpdate(frameTime =>
        {
            if (elapsed < seconds)
            {
                elapsed += frameTime;
                return false;
            }

            task();
            return true;
        });
    }

    public void ToUpdate(float frameTime) => isFinish = isFinish || action(frameTime);

    public bool IsFinish() => isFinish;

    public void Finish() => finishAction?.Invoke();
}
