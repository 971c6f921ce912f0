/*
 * Checks when routines resume and what ends them. Each test starts iterator methods on one Owner
 * component and moves the game on with Step. Mark records the frame number at each point reached,
 * so the list of frames shows both the order and the timing.
 */
namespace Oskaree.Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    private readonly Owner owner;
    private readonly List<long> frames = [];

    public RoutineTests() => owner = Node.Create("owner").Add<Owner>();

    [Fact]
    public void ARoutineStartsInsideTheCallAndEveryWaitCostsAtLeastAFrame()
    {
        owner.StartRoutine(Steps());
        Step(100);
        // The first mark is made inside StartRoutine, at frame 0. Waits already satisfied still
        // cost a frame each (1, 2), and one second costs 60 (62). The inner routine begins in that
        // same frame, and the outer one resumes in the frame in which it ends (63).
        Assert.Equal([0, 1, 2, 62, 62, 63], frames);

        IEnumerable<Wait> Steps()
        {
            Mark();
            yield return Wait.Seconds(0);
            Mark();
            yield return Wait.Until(() => true);
            Mark();
            yield return Wait.Seconds(1);
            Mark();
            yield return Wait.For(Inner());
            Mark();
        }

        IEnumerable<Wait> Inner()
        {
            Mark();
            yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void DeactivationEndsRoutinesForGoodButNotDelayedCalls()
    {
        var called = false;
        owner.StartRoutine(EveryFrame());
        owner.CallLater(0.5f, () => called = true);
        // Disabling the component alone stops nothing: the routine still marks frame 1.
        owner.Enabled = false;
        Step();
        owner.Node.Active = false;
        owner.Node.Active = true;
        owner.Node.Active = false;
        // Makes 31 frames in all, just past the half second, with the node inactive when the call
        // falls due.
        Step(30);

        Assert.Equal([0, 1], frames);
        Assert.True(called);
    }

    [Fact]
    public void DestructionEndsDelayedCallsToo()
    {
        owner.CallLater(0.1f, Mark);
        owner.Node.Destroy();
        Step(30);
        Assert.Empty(frames);
    }

    [Fact]
    public void OneThatStopsItselfFinishesItsSliceAndOneThatThrowsEndsAlone()
    {
        owner.StartRoutine(Throws());
        owner.StartRoutine(StopsAll());
        Step(5);

        Assert.Equal([2], frames);
        // One error in five frames: the throwing condition is not tried again.
        Assert.Single(Errors);
        Errors.Clear();

        IEnumerable<Wait> Throws()
        {
            yield return Wait.Until(() => throw new InvalidOperationException());
        }

        IEnumerable<Wait> StopsAll()
        {
            yield return Wait.Until(() => Time.Frame == 2);
            owner.StopAllRoutines();
            // Still runs after the stop, because the iterator keeps going to its next yield; the
            // mark after that yield is not reached.
            Mark();
            yield return Wait.NextFrame;
            Mark();
        }
    }

    private void Mark() => frames.Add(Time.Frame);

    private IEnumerable<Wait> EveryFrame()
    {
        while (true)
        {
            Mark();
            yield return Wait.NextFrame;
        }
    }

    private sealed class Owner : Component;
}
