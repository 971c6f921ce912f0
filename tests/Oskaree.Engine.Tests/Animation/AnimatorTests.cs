/*
 * Plays a small state machine on a two-node figure and checks the state and the pose of its arm.
 * The constructor builds the figure anew for each test; a test then sets a trigger or a flag,
 * steps the world and reads the result. The clips' keys are offsets from the arm's rest pose,
 * whose X is 1.
 */
namespace Oskaree.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    private readonly Node arm;
    private readonly Animator animator;

    public AnimatorTests()
    {
        var figure = Node.Create("figure");
        arm = figure.AddChild("arm", 1, 0);
        animator = figure.Add(new Animator(new StateMachine()
            .State("Rest")
            .State(new AnimationClip("Reach", 1).MoveX("arm", (0, 0), (1, 2)))
            .State(new AnimationClip("Wave", 0.5f, loop: true).Turn("arm", (0, 0), (0.25f, 30), (0.5f, 0)))
            .OnTrigger("reach", "Reach")
            .OnEnd("Reach", "Rest")
            .OnFlag("wave", true, "Wave")
            .OnFlag("wave", false, "Rest", from: "Wave")));
    }

    [Fact]
    public void ATriggeredStateShowsItsLengthAtOncePlaysFromTheRestPoseAndReturnsToIt()
    {
        animator.SetTrigger("reach");
        Assert.Equal(1, animator.StateLength);

        // Half of the one-second clip: the offset runs from 0 to 2, so it is 1 here, and 1 + 1
        // gives X = 2.
        Step(30);
        Assert.Equal(2, arm.LocalPosition.X, 2);

        Step(32);
        Assert.Equal(("Rest", 1), (animator.State, arm.LocalPosition.X));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItStartsAfreshOnceItsNodeHasBeenInactive(bool frozenMeanwhile)
    {
        animator.SetTrigger("reach");
        Step(30);

        animator.Enabled = !frozenMeanwhile;
        animator.Node.Active = false;
        animator.Enabled = true;
        animator.Node.Active = true;

        Assert.Equal(("Rest", 1), (animator.State, arm.LocalPosition.X));
    }

    [Fact]
    public void AFlagHoldsALoopWhoseTimeRunsPastOneAndWhoseClipCanBeSwapped()
    {
        animator.SetFlag("wave", true);
        Step(46);
        // 1.5 loops of 0.5 s are 0.75 s, or 45 frames at 60 a second: one of the 46 steps goes to
        // entering the state.
        Assert.Equal(1.5f, animator.NormalizedTime, 2);
        Assert.Equal(30, arm.Angle, 1);

        animator.SwapClip("Wave", new AnimationClip("Droop", 1).Turn("arm", (0, -10)));
        Step();
        Assert.Equal(-10, arm.Angle);

        animator.SetFlag("wave", false);
        Step();
        Assert.Equal(("Rest", 0), (animator.State, arm.Angle));
    }
}
