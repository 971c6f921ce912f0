/*
 * Checks how the castle camera answers drags, the wheel, pinches, cut scenes and a followed
 * character, and whether its view is kept. Enter opens the castle, in most tests with MidEstate
 * setting a saved camera position away from the limits, and the driver then sends input and
 * advances frames. Results are read through Lens and LookingAt, which turns the camera's position
 * into a point on the castle's sheet, the same plane as PanArea. Glides and springs take time, so
 * tests wait before reading a final position.
 */
using Oskaree.Castle.Cameras;
using Oskaree.Castle.Layout;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Story.Chapters;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using static Oskaree.Tests.Castle.CastlePlay;

namespace Oskaree.Tests.Castle;

public sealed class CameraTests
{
    private static readonly Vector2 Middle = View.ScreenSize / 2;

    /// <summary>
    /// Fetched anew at each use, so it still gives the current camera after a scene change or a
    /// restart.
    /// </summary>
    private static Camera3DManager Lens => Camera3DManager.Instance;

    private static Vector2 LookingAt => CastleGeometry.WorldToSheet(Lens.Node.Position);

    private static Rect Pan => CastleLayout.Current.Estate.PanArea;

    private static Action<UserData> MidEstate =>
        player => player.cameraSavePositioin = PositionInfo.From(CastleGeometry.CameraOver(new Vector2(-40, 12)));

    [Fact]
    public void TheCastleFollowsADragAndGlidesOnToAStop()
    {
        using var game = Enter(MidEstate);
        var start = LookingAt;

        game.Press(Middle);
        game.MovePointer(Middle + new Vector2(128, -72));
        // The view moves against the pointer on both axes, so the picture follows it: 128 to the
        // right shifts the view 1.2 to the left, and -72 shifts it 0.64 the other way.
        Assert.Equal(0, Vector2.Distance(start + new Vector2(-1.2f, 0.64f), LookingAt), 0.001f);

        game.Release(Middle + new Vector2(128, -72));
        game.WaitUntil(() => !Lens.delayMoveX && !Lens.delayMoveY, frames: 180);
        // The drag itself covered just 1.2 of this distance; the glide after the release made up
        // the rest.
        Assert.InRange(start.X - LookingAt.X, 10, 12);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void AFlingPastTheLimitsSpringsBackToTheEdgeOfThePanArea(int right, int up)
    {
        using var game = Enter(MidEstate);
        var direction = new Vector2(right, up);
        // Going 1000 units out and clamping gives the limit on the fling's axis and keeps the
        // present value on the other.
        var edge = Vector2.Clamp(LookingAt + 1000 * direction, Pan.Min, Pan.Max);

        // The pointer runs against the wanted direction because the view moves opposite to it.
        for (var i = 0; i < 20; i++)
            game.Drag(Middle + 150 * direction, Middle - 150 * direction);
        // Proves that the view did go over the limit; without this, a camera that simply stopped
        // at the edge would pass too.
        Assert.False(Pan.Contains(LookingAt));
        game.Wait(4);

        Assert.Equal(0, Vector2.Distance(edge, LookingAt), 0.2f);
    }

    [Fact]
    public void AReleaseOverTheScreenEndsTheDragAndAPressOnItStartsNone()
    {
        using var game = Enter(MidEstate);
        var button = game.ScreenPointOf(Screen.settingBtn.Node);

        game.Drag(Middle, button);
        // A release over the button still ends the drag normally, so the glide begins. The wait
        // then lets it finish before the resting point is read.
        Assert.True(Lens.delayMoveX);
        game.Wait(4);

        var rest = LookingAt;
        game.Drag(button, Middle);
        game.Wait(1);
        Assert.Equal(rest, LookingAt);
    }

    [Fact]
    public void TheWheelAndAPinchZoomAndTheSizeSpringsBack()
    {
        using var game = Enter(MidEstate);
        game.MovePointer(Middle);

        game.TurnWheel(-2);
        Assert.Equal(4.2f, Lens.cam.Size, 0.001f);

        game.World.Input.TouchSupported = true;
        // The fingers go from 100 to 500 apart, a fivefold spread that pushes the zoom down to its
        // smallest size.
        foreach (var spread in new[] { 100, 500 })
        {
            game.World.Input.PostTouches(
                new(0, TouchPhase.Moved, Middle, default), new(1, TouchPhase.Moved, Middle + new Vector2(spread, 0), default));
            game.Step();
        }

        Assert.Equal(GeneralConfig.MinCameraSize, Lens.cam.Size);
        // An empty post lifts both fingers, and the size then springs back from the minimum to
        // about 2.5.
        game.World.Input.PostTouches();
        game.Wait(1);
        Assert.InRange(Lens.cam.Size, 2.5f, 2.61f);
    }

    [Fact]
    public void ACutScenesMoveIgnoresThePlayerAndArrivesEvenBeyondTheLimits()
    {
        using var game = Enter();
        // Four units beyond the corner of the pan area, where a player's drag would be pulled
        // back.
        var target = CastleGeometry.CameraOver(Pan.Max + new Vector2(4, 4));

        StartCutScene(new CDAction { camConfig = new() { isSet = true, pos = target, size = 4, tm = 6 } });
        game.Drag(Middle, Middle + new Vector2(300, 200));
        game.WaitUntil(() => Lens.cam.Size > 3.5f);
        // Checked while the size is still changing, after a drag that would have shifted the view
        // had it been obeyed.
        Assert.Equal(target, Lens.Node.Position);

        game.WaitUntil(() => PlotManager.Instance.isPlotFinish);
        Assert.Equal(4, Lens.cam.Size, 0.02f);
    }

    [Fact]
    public void AFollowedCharacterKeepsTheirPlaceOnTheScreen()
    {
        using var game = Enter(MidEstate);
        var heroine = RoleManager.Instance.roleDictionary[RoleType.Zarabel].Node;
        // Taken before the lock and compared in screen terms, so a camera that moved by a
        // different amount from the character would show.
        var before = Lens.cam.WorldToScreen(heroine.Position).XY();

        CameraControl.Instance.LockToRole(RoleType.Zarabel);
        heroine.Position += new Vector3(0.3f, 0, -0.2f);
        game.Step();

        Assert.Equal(0, Vector2.Distance(before, Lens.cam.WorldToScreen(heroine.Position).XY()), 0.1f);
    }

    [Fact]
    public void TheViewSurvivesALevelAndARestart()
    {
        using var game = Enter(MidEstate);
        game.Drag(Middle, Middle + new Vector2(60, 30), frames: 30);
        // The glide has to end before the view is noted, since the later comparisons are exact.
        game.Wait(3);
        var view = LookingAt;

        // Leaves for a level and comes back, so the castle is built again before the view is
        // compared. The restart below repeats the check through a fresh launch.
        foreach (var scene in new[] { SceneType.GameScene, SceneType.CastleScene })
        {
            SceneTransManager.Instance.TransToSwitch(scene);
            game.WaitUntil(() => game.Scene == scene.ToString());
            game.Wait(2);
        }

        Assert.Equal(view, LookingAt);
        game.Restart();
        game.WaitForLaunch();
        Assert.Equal(view, LookingAt);
    }
}
