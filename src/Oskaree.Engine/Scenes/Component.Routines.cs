namespace Oskaree.Engine.Scenes;

public abstract partial class Component
{
    /// <summary>Routines belong to the generation in which they started, so that raising it ends them all.</summary>
    internal int RoutineGeneration { get; private set; }

    internal int CallGeneration { get; private set; }

    /// <summary>
    /// Starts a step routine. It runs to its first wait inside this call, and dies when this component's node is deactivated
    /// or destroyed. On an inactive node it does not start.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) =>
        World.Current.Routines.Start(this, steps, survivesDeactivation: false);

    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>
    /// Calls an action after a delay, even if the node has been deactivated by then, but not once it is destroyed.
    /// </summary>
    public Routine CallLater(float seconds, Action action)
    {
        return World.Current.Routines.Start(this, Steps(), survivesDeactivation: true);

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Cancels every waiting <see cref="CallLater"/> of this component.</summary>
    public void CancelCalls() => CallGeneration++;
}
