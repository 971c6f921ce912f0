/*
 * Runs a routine's first slice inside Start, lists it only afterwards, and from then on advances
 * it through Resume.
 */
namespace Oskaree.Engine.Routines;

/// <summary>Resumes a world's routines once a frame, oldest first.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    /// <summary>
    /// Ended routines stay listed until the next Resume sweeps them out, so they are filtered here.
    /// </summary>
    public int Count => routines.Count(routine => routine.IsRunning);

    internal Routine Start(Component owner, IEnumerable<Wait> steps, bool survivesDeactivation)
    {
        var routine = new Routine(owner, steps, survivesDeactivation);
        if (!survivesDeactivation && !owner.Node.ActiveInHierarchy)
        {
            Log.Warning($"{owner.GetType().Name} cannot start a routine: \"{owner.Node.FullName}\" is not active.");
            routine.Stop();
            return routine;
        }

        routine.RunSlice(World.Current.FrameClock);
        routines.Add(routine);
        return routine;
    }

    internal void Resume()
    {
        var clock = World.Current.FrameClock;
        // Walked by index because a resumed step may start another routine, and that append would
        // make a foreach throw.
        for (var i = 0; i < routines.Count; i++)
            routines[i].ResumeIfDue(clock);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
