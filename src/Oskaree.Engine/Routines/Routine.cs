/*
 * Runs a component's steps in slices, from one wait to the next. A slice advances the enumerator
 * on top of the stack until it yields a wait without inner steps, whose frame, due time and
 * condition are kept for ResumeIfDue to check. The routine ends when its steps run out or throw,
 * on Stop, or with its owner.
 */
namespace Oskaree.Engine.Routines;

/// <summary>A running step routine. See <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    // Sixty steps of a sixtieth of a second must make a whole one, whatever the rounding.
    private const double Tolerance = 1e-5;

    private readonly Stack<IEnumerator<Wait>> stack = new();
    private readonly Component owner;
    private readonly bool survivesDeactivation;
    private readonly int generation;
    private bool stopped;
    private long waitingSinceFrame;
    private double resumeAt;
    private Func<bool>? condition;

    internal Routine(Component owner, IEnumerable<Wait> steps, bool survivesDeactivation)
    {
        this.owner = owner;
        this.survivesDeactivation = survivesDeactivation;
        // Kept from the start, so that a later change of the owner's count ends this routine.
        generation = OwnerGeneration;
        stack.Push(steps.GetEnumerator());
    }

    public bool IsRunning => !stopped && !owner.IsDestroyed && generation == OwnerGeneration;

    private int OwnerGeneration => survivesDeactivation ? owner.CallGeneration : owner.RoutineGeneration;

    /// <summary>Ends the routine. One that stops itself runs on to its next wait.</summary>
    public void Stop() => stopped = true;

    internal void ResumeIfDue(FrameClock clock)
    {
        // A delay of 0.5 met at 2.0 is due at 2.5; one of 0 still waits for a later frame.
        if (IsRunning && clock.Frame > waitingSinceFrame && clock.Now + Tolerance >= resumeAt)
            RunSlice(clock);
    }

    internal void RunSlice(FrameClock clock)
    {
        try
        {
            // While the condition is false the wait stays as it is, and the next due call asks
            // again.
            if (condition is null || condition())
                RunToNextWait(clock);
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait(FrameClock clock)
    {
        while (IsRunning && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                stack.Pop().Dispose();
            }
            else if (steps.Current.Steps is { } inner)
            {
                // Inner steps begin within this same slice, and the outer ones go on once they run
                // out.
                stack.Push(inner.GetEnumerator());
            }
            else
            {
                (waitingSinceFrame, resumeAt, condition) =
                    (clock.Frame, clock.Now + steps.Current.Delay, steps.Current.Condition);
                return;
            }
        }

        Stop();
    }
}
