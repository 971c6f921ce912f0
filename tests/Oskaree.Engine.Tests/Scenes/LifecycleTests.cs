/*
 * Checks the order of component hooks, scene replacement, error logging, per-game values and node
 * transforms. Probe notes each of its hooks with its node's name in Events. Heard returns those
 * notes as one string and empties the list, so each call covers just what happened since the last
 * one, and some calls are there merely to discard. Step moves the game on by whole frames, which
 * is when deferred work such as destruction and scene loading takes place.
 */
namespace Oskaree.Engine.Tests.Scenes;

public sealed class LifecycleTests : EngineTest
{
    private static List<string> Events => PerGame.Lazy<List<string>>();

    [Fact]
    public void HooksRunInOrderAndTicksBeginInTheFrameAfterActivation()
    {
        var node = new Node("a");
        node.Add<Probe>();
        Assert.Equal("", Heard());

        var starter = Node.Create("starter").Add<Plain>();
        // Adds the node from within a frame, which shows that its first-frame hook runs in that
        // frame but its tick waits for the next.
        starter.CallLater(0, () => node.AddToScene());
        Step();
        Assert.Equal("a create, a enable, a first", Heard());

        Step();
        node.Active = false;
        Step();
        node.Active = true;
        node.Destroy();
        // Destroy is deferred: the node still exists, and ticks once more, before the coming frame
        // ends it.
        Assert.True(node.Exists());
        Step();
        // Covers three steps. The middle one adds nothing, as the node was inactive, and
        // reactivation brings "enable" without a second "create" or "first".
        Assert.Equal("a tick, a late, a disable, a enable, a tick, a late, a disable, a destroy", Heard());
        Assert.False(node.Exists());
    }

    [Fact]
    public void AnInactiveChildIsSetUpAtItsFirstActivationAndKeepsItsPlaceInTheTickOrder()
    {
        var first = Node.Create("root").AddChild(new Node("a") { Active = false });
        first.Add<Probe>();
        Assert.Equal("", Heard());

        first.Active = true;
        Node.Create("b").Add<Probe>();
        first.Active = false;
        // Here b has its first frame while a is inactive, so a's first-frame hook is still owed.
        Step();
        first.Active = true;
        Heard();
        Step();
        // Though a starts after b, it ticks ahead of it, and both tick before either late tick.
        Assert.Equal("a first, a tick, b tick, a late, b late", Heard());
    }

    [Fact]
    public void ASceneIsWhollyGoneBeforeTheNextIsCreatedAndAHeldLoadCreatesNothing()
    {
        var load = World.Scenes.Load("Pair", held: true);
        var kept = Node.Create("kept");
        var keptChild = kept.AddChild("child");
        kept.KeepAlive();
        // Three frames pass, yet the held load stays at HeldProgress and no hook runs.
        Step(3);
        Assert.Equal((SceneLoad.HeldProgress, ""), (load.Progress, Heard()));

        load.Held = false;
        Step();
        // Drops the notes of the first creation; the assertion below concerns the replacement
        // alone.
        Heard();
        World.Scenes.Load("Pair");
        Step();
        Assert.Equal(
            "a disable, b disable, a destroy, b destroy, a create, a enable, b create, b enable, a first, b first", Heard());
        // Keeping the parent alive carries its child through both loads.
        Assert.True(keptChild.ActiveInHierarchy);
    }

    /// <summary>Parts of a scene name the pictures they may show; one named by two parts, or twice, is kept ready once.</summary>
    [Fact]
    public void APictureNamedAsShownSoonIsKeptOnceUntilTheSceneIsReplaced()
    {
        var scene = World.Scenes;
        scene.ShowSoon([Sprite.White, Sprite.Glow]);
        scene.ShowSoon([Sprite.Glow, Sprite.White, Sprite.Band]);
        // Copied to a list, because the load below empties ShownSoon.
        var named = scene.ShownSoon.ToList();

        scene.Load("Pair");
        Step();
        Assert.Equal([Sprite.White, Sprite.Glow, Sprite.Band], named);
        Assert.Empty(scene.ShownSoon);
        scene.ShowSoon([Sprite.Glow]);
        Assert.Equal([Sprite.Glow], scene.ShownSoon);
    }

    [Fact]
    public void AnExceptionInAHookIsLoggedOnceHoweverOftenItComesAndTheFrameGoesOn()
    {
        const int Frames = 5;
        // Created before the probe and so ticked before it: "a tick" is heard only if the frame
        // survives the exception.
        Node.Create("bad").Add<Thrower>();
        Node.Create("a").Add<Probe>();
        Step(Frames);

        Assert.Contains("a tick", Heard());
        Assert.Contains("boom", Assert.Single(Errors).Message);
        Errors.Clear();
    }

    [Fact]
    public void PerGameForgetsADestroyedInstanceOnlyWhenAskedForALiveOne()
    {
        var plain = PerGame<Plain>.Value = Node.Create("a").Add<Plain>();
        plain.Node.DestroyNow();

        Assert.Null(PerGame<Plain>.Live);
        // Value still gives the destroyed component, even after Live has answered null.
        Assert.Same(plain, PerGame<Plain>.Value);
    }

    [Fact]
    public void WorldPlacesFollowTheParentsAndSurviveReparenting()
    {
        var rig = Node.Create("rig").At(1, 2, 3).Scaled(2);
        rig.LocalEuler = new Vector3(0, 90, 0);
        var child = rig.AddChild("child", 0, 0, 1);
        // The child's offset (0, 0, 1) is doubled to (0, 0, 2) and turned by 90 degrees to (2, 0,
        // 0); added to (1, 2, 3) it makes (3, 2, 3).
        AssertNear(new Vector3(3, 2, 3), child.Position);

        rig.LocalEuler = new Vector3(30, -45, 10);
        child.Position = new Vector3(5, 6, 7);
        child.SetParent(null, keepWorldPose: true);
        AssertNear(new Vector3(5, 6, 7), child.LocalPosition);
        // The child takes on the rig's rotation as its own; -45 degrees reads back as 315.
        AssertNear(new Vector3(30, 315, 10), child.EulerAngles);

        // A scale of zero cannot be inverted to keep the world position, so the child must land on
        // the rig itself.
        child.SetParent(rig.Scaled(0), keepWorldPose: true);
        AssertNear(rig.Position, child.Position);
    }

    [Scene("Pair")]
    private static void BuildPair()
    {
        Node.Create("a").Add<Probe>();
        Node.Create("b").Add<Probe>();
    }

    /// <summary>
    /// A coordinate that is not a number fails too, since its distance does not compare as less
    /// than the tolerance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");

    private static string Heard()
    {
        var heard = string.Join(", ", Events);
        Events.Clear();
        return heard;
    }

    private sealed class Plain : Component;

    private sealed class Thrower : Component
    {
        protected override void Tick(float frameTime) => throw new InvalidOperationException("boom");
    }

    private sealed class Probe : Component
    {
        protected override void SetUpOnCreate() => Note("create");

        protected override void WhenEnabled() => Note("enable");

        protected override void SetUpOnFirstFrame() => Note("first");

        protected override void Tick(float frameTime) => Note("tick");

        protected override void LateTick(float frameTime) => Note("late");

        protected override void WhenDisabled() => Note("disable");

        protected override void WhenDestroyed() => Note("destroy");

        private void Note(string hook) => Events.Add($"{Node.Name} {hook}");
    }
}
