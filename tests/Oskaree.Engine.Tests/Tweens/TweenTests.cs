/*
 * Checks the timing, values and callbacks of tweens and sequences. Each test starts tweens on a
 * node, moves the game on with Step at 60 frames to the second, and compares the node's place or
 * scale with a value worked out by hand. Listen adds callbacks that write to heard, which shows
 * the order of completion and kill.
 */
namespace Oskaree.Engine.Tests.Tweens;

public sealed class TweenTests : EngineTest
{
    private readonly Node node;
    private readonly List<string> heard = [];

    public TweenTests() => node = Node.Create("node");

    private float X => node.LocalPosition.X;

    [Fact]
    public void ItPlaysFromCreationTakesItsStartAfterTheDelayAndEasesOutOnAHiddenNode()
    {
        node.Active = false;
        var tween = Listen(node.TweenLocalMoveX(10, 1).SetDelay(0.5f));
        Assert.True(tween.IsPlaying);

        // Moved after the tween was made but within its delay, so the tween must start from 2 and
        // not from 0.
        node.At(2, 0);
        Step(60);
        // Half a second of movement is done. The default ease has then covered 0.75 of the way: 2
        // + 8 × 0.75 = 8.
        Assert.Equal(8, X, 2);

        Step(30);
        Assert.Equal(10, X);
        Assert.Equal(["complete", "kill"], heard);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void AKillSkipsTheCompletionAndADestroyedTargetEndsItQuietly()
    {
        Listen(node.TweenScale(2, 1));
        node.KillTweens();
        var orphan = Listen(node.TweenScale(2, 1));
        node.DestroyNow();
        Step(70);

        // The one "kill" is from KillTweens; the tween whose target was destroyed calls nothing.
        Assert.Equal(["kill"], heard);
        Assert.False(orphan.IsPlaying);
    }

    [Fact]
    public void SpeedLoopsPauseAndRestart()
    {
        // With speed-based timing the 3 is units per second, so 6 units take 2 seconds, or 120
        // frames a loop. After 180 frames the way back is half done, at 3. Without automatic
        // killing the tween outlives its completion and can be restarted.
        var tween = node.TweenLocalMoveX(6, 3).SetSpeedBased().SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).SetAutoKill(false);
        Step(180);
        Assert.Equal(3, X, 2);

        tween.Pause();
        Step(30);
        Assert.Equal(3, X, 2);

        tween.Play();
        // The remaining 60 frames and one to spare.
        Step(61);
        Assert.Equal((0, true), (X, tween.IsComplete));

        tween.Restart();
        Step(20);
        Assert.Equal(1, X, 2);
    }

    [Fact]
    public void ASequenceKeepsItsOrderThroughStepsOfNoLengthAndRepeats()
    {
        new Sequence(node)
            .Append(node.TweenLocalMoveX(5, 0))
            .AppendCallback(() => heard.Add("at " + X.ToText()))
            .Append(node.TweenLocalMoveX(7, 0.3f))
            .Join(node.TweenScale(3, 0.1f))
            .AppendInterval(0.2f)
            .AppendCallback(() => heard.Add("at " + X.ToText()))
            .SetLoops(Tween.Endless);
        // Sequences with nothing in them: this one completes at once, and the endless one below
        // must not trap the frame in a loop.
        Listen(new Sequence());
        new Sequence().SetLoops(Tween.Endless);
        Step(60);

        // A loop lasts 0.3 + 0.2 seconds, or 30 frames. Frame 60 therefore ends the second loop
        // and also begins the third, whose first callback gives the last "at 5".
        Assert.Equal(["at 5", "complete", "kill", "at 7", "at 5", "at 7", "at 5"], heard);

        // Seven frames are just over the 0.1 seconds of the joined scaling, which starts together
        // with the move to 7.
        Step(7);
        Assert.Equal(3, node.LocalScale.X);
    }

    [Fact]
    public void SettingATweenUpCostsNothingBeyondTheTween()
    {
        // Room in the runner's list, so that no growth of it falls in a measure.
        for (var i = 0; i < 8; i++)
            node.TweenScale(2, 1);
        World.Tweens.KillAll();
        Step();

        // Made outside the measured calls, so that the delegate itself is not counted.
        Action done = () => { };
        long bare = Allocated(() => node.TweenLocalMoveX(4, 1));
        long setUp = Allocated(() => node.TweenLocalMoveX(4, 1).SetDelay(0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)
            .SetSpeedBased().SetAutoKill(false).SetTarget(node).OnUpdate(done).OnComplete(done).OnKill(done));

        Assert.Equal(bare, setUp);

        static long Allocated(Func<Tween> make)
        {
            // A first run takes the one-time allocations out of the measure.
            make();
            long before = GC.GetAllocatedBytesForCurrentThread();
            make();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void ARepeatingSequenceStartsEachLoopWithItsLaterTweensUndone()
    {
        new Sequence(node)
            .AppendInterval(0.5f)
            .Append(node.TweenLocalMoveX(4, 0.25f))
            .Append(node.TweenLocalMoveX(9, 0.25f))
            .SetLoops(2);

        Step(70);
        // Ten frames into the second loop, within its interval: both moves are undone, so X is
        // back at 0, not at 9 or 4.
        Assert.Equal(0, X);

        Step(60);
        Assert.Equal(9, X);
    }

    [Fact]
    public void PathsJumpsPunchesAndShakesPassWhereTheyShouldAndEndExactly()
    {
        var (jumper, puncher, shaker) = (Node.Create("jumper"), Node.Create("puncher"), Node.Create("shaker"));
        node.TweenPath([new(1, 1, 0), new(2, 0, 0)], 1).SetEase(Ease.Linear);
        jumper.TweenLocalJump(new Vector3(4, 0, 0), -2, 1, 1);
        puncher.TweenPunchScale(Vector3.One, 1, 4);
        shaker.TweenShakeScale(0.5f, 1);
        Step(15);
        // A quarter of a second in, the punch adds its full 1 to the resting scale of 1.
        Assert.Equal(2, puncher.LocalScale.X, 2);
        Assert.NotEqual(Vector3.One, shaker.LocalScale);

        Step(15);
        // Halfway through, the path is at its first waypoint and the jump at its peak; the
        // negative height makes it dip to -2.
        Assert.Equal(1, node.Position.Y, 2);
        Assert.Equal(-2, jumper.Position.Y, 2);

        Step(30);
        // Compared without a tolerance: the ends must be exact.
        Assert.Equal((new Vector3(2, 0, 0), new Vector3(4, 0, 0)), (node.Position, jumper.Position));
        Assert.Equal((Vector3.One, Vector3.One), (puncher.LocalScale, shaker.LocalScale));
    }

    /// <summary>Along a straight path of legs 1 and 2 long the pace is even, on its waypoints as between them.</summary>
    [Theory]
    [InlineData(12, 0.6f)]
    [InlineData(20, 1)]
    [InlineData(45, 2.25f)]
    [InlineData(60, 3)]
    public void APathKeepsAnEvenPaceThroughItsWaypoints(int frames, float x)
    {
        var still = Node.Create("still");
        node.TweenPath([new(1, 0, 0), new(3, 0, 0)], 1).SetEase(Ease.Linear);
        // A path of no length, whose one point is where the node already stands; it must not
        // divide by that length.
        still.TweenPath([Vector3.Zero], 1);
        Step(frames);

        // Three units in 60 frames make 0.05 a frame: 12 frames give 0.6, and 20 give 1, the first
        // waypoint.
        Assert.Equal(x, node.Position.X, 3);
        Assert.Equal((0, Vector3.Zero), (node.Position.Y, still.Position));
    }

    private Tween Listen(Tween tween) => tween.OnComplete(() => heard.Add("complete")).OnKill(() => heard.Add("kill"));
}
