/*
 * Checks which collider lies under a point, which calls a picked component hears, and which keys
 * reach the game. The colliders stand before a camera at z = -10, so a smaller z is nearer to it.
 * Input is queued on the world first and takes effect in the steps that follow.
 */
namespace Oskaree.Engine.Tests.Picking;

public sealed class PickingTests : EngineTest
{
    private readonly Camera camera;
    private readonly List<string> heard = [];

    public PickingTests() => camera = Node.Create("camera").At(0, 0, -10).Add<Camera>();

    [Fact]
    public void ThePointTestAnswersTheFrontEnabledColliderAndSeesThroughHoles()
    {
        var back = Box("back", z: 1);
        var front = Box("front", z: 0);
        // The ring between the two squares covers (0.4, 0), while the origin falls into the hole
        // and through to the boxes behind.
        var frame = Node.Create("frame").At(0, 0, -1).Add(new PolygonCollider(Square(1), Square(0.25f)));

        Assert.Same(frame, Picker.Current.At(new Vector2(0.4f, 0)));
        Assert.Same(front, Picker.Current.At(Vector2.Zero));
        front.Enabled = false;
        Assert.Same(back, Picker.Current.At(Vector2.Zero));
        Assert.Null(Picker.Current.At(new Vector2(2, 0)));

        static Vector2[] Square(float r) => [new(-r, -r), new(r, -r), new(r, r), new(-r, r)];
    }

    [Fact]
    public void AFlickThatArrivesWithinOneFrameIsStillAPressALeavingAndARelease()
    {
        Box("piece", z: 0).Node.Add(new Listener(heard));
        World.Input.PressPointer(camera.WorldToScreen(Vector3.Zero).XY());
        // Both events are queued before the first step. The release at x = 3 is off the piece, yet
        // the piece pressed before must still hear it, after the leaving.
        World.Input.ReleasePointer(camera.WorldToScreen(new Vector3(3, 0, 0)).XY());
        Step(3);

        Assert.Equal(["pressed", "left", "released"], heard);
    }

    [Theory]
    [InlineData(Key.Escape, false, true, true)]
    [InlineData(Key.Q, false, false, false)]
    [InlineData(Key.Q, true, false, true)]
    [InlineData(Key.Q, true, true, false)]
    public void OnlyTheBackKeyAlwaysReachesTheGame(Key key, bool developerKeys, bool typing, bool reaches)
    {
        // Q needs developer keys on and no text focus; Escape passes with neither condition met.
        World.Input.DeveloperKeys = developerKeys;
        Keyboard.TextFocus = typing ? camera : null;
        World.Input.PressKey(key);
        Step();
        Assert.Equal(reaches, Keyboard.Pressed(key));
    }

    private static BoxCollider Box(string name, float z) => Node.Create(name).At(0, 0, z).Add(new BoxCollider(Vector2.One));

    private sealed class Listener(List<string> heard) : Component, IPickTarget
    {
        public void WhenPointerPressed() => heard.Add("pressed");

        public void WhenPointerLeft() => heard.Add("left");

        public void WhenPointerReleased() => heard.Add("released");
    }
}
