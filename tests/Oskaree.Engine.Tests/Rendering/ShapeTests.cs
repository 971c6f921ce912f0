/*
 * Checks the geometry that cameras, polygons, tilemaps, tiled sprites and trails put on the
 * screen. Each test adds a component to Root, or turns the camera, then compares the draw commands
 * or their quads with positions worked out at 100 pixels a unit. Screen heights grow upwards here,
 * so a negative step in Y leads down the screen.
 */
namespace Oskaree.Engine.Tests.Rendering;

public sealed class ShapeTests : RenderingTest
{
    [Fact]
    public void ATurnedCameraShowsTheFloorTwoToOneAndItsRaysLeadBack()
    {
        Camera.Node.LocalEuler = new Vector3(30, -45, 0);
        var point = new Vector3(-2, 0, 5);
        Vector2 onScreen = Camera.WorldToScreen(point).XY();
        Ray ray = Camera.ScreenToRay(onScreen);

        // A unit along X, seen from 45 degrees round, goes 100 * cos 45 = 70.71 pixels right. The
        // tilt of 30 degrees halves its depth, 70.71 * sin 30 = 35.36 down, hence two to one.
        AssertNear(new Vector2(70.71f, -35.36f), Camera.WorldToScreen(point + Vector3.UnitX).XY() - onScreen);
        // The point lies on the floor, at height 0, so the ray through its pixel must meet that
        // plane at the same X and Z.
        AssertNear(point.XZ(), ray.At(ray.DistanceToPlane(Vector3.Zero, Vector3.UnitY)!.Value).XZ());
    }

    [Fact]
    public void TheLatestMainCameraDrawsUntilItGoes()
    {
        Camera later = Root.AddChild("Later").Add<Camera>();
        // Added last but not marked as main, so it must not take the place of the one before it.
        Root.Add(new Camera { IsMain = false });
        Assert.Same(later, Camera.Main);

        later.Node.DestroyNow();
        Assert.Same(Camera, Camera.Main);
    }

    [Theory]
    [InlineData(2, new[] { 0f, 0, 2, 2, 2, 0, 0, 2 })] // A bow tie, which crosses itself.
    [InlineData(8, new[] { 1f, 1, 1, 2, 2, 2, 2, 1, 1, 1, 0, 0, 0, 3, 3, 3, 3, 0, 0, 0 })] // A hole, then the frame around it.
    [InlineData(0, new float[0])]
    public void APolygonIsFilledEvenOdd(float area, float[] path)
    {
        Root.Add(new PolygonRenderer { Shape = new Polygon(path.Chunk(2).Select(point => new Vector2(point))) });

        // The bow tie leaves two triangles of area 1. The frame is 3 * 3 less the hole of 1, which
        // makes 8; both of its loops wind the same way, so a fill by winding number would cover
        // the hole and fail.
        Assert.Equal(area * 100 * 100, Quads().Sum(AreaOf), 1f);
    }

    [Fact]
    public void ATilemapDrawsFromTheTopDownAndFollowsItsChanges()
    {
        Tilemap floor = Root.At(1, 0).Add(new Tilemap { ColumnStep = new(1, 0.5f), RowStep = new(-1, 0.5f) });
        floor.SetTile(-1, 0, Picture("near"));
        floor.SetTile(2, 1, Picture("far"));
        floor.SetTile(0, 0, Picture("broken"));
        // Heights are column * 0.5 + row * 0.5: far at 1.5, broken at 0, near at -0.5. The highest
        // is drawn first, whatever the order of the calls.
        Assert.Equal("far broken near", Drawn());

        floor.SetTile(0, 0, Picture("mended"));
        floor.SetTile(2, 1, null);
        Assert.Equal("mended near", Drawn());
        // The last two numbers are one past the highest column and row, 2 + 1 and 1 + 1. The
        // bounds still take in cell (2, 1) although its tile has been cleared.
        Assert.Equal(new CellBounds(-1, 0, 3, 2), floor.CellBounds);
        // Two column steps and one row step give (2 - 1, 1 + 0.5), and the node's own place adds 1
        // to X.
        Assert.Equal(new Vector3(2, 1.5f, 0), floor.CellToWorld(2, 1));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 1)]
    [InlineData(-70, 0.4f)]
    public void ATilingFarLargerThanTheScreenStillCoversIt(float turn, float scale)
    {
        // Tiles of a unit, 100 pixels each at a scale of 1, over 90 units square: the screen sees a few hundred at most.
        SpriteRenderer backdrop = Root.AddSprite(Picture("grass"));
        (backdrop.Tiled, backdrop.Size) = (true, new Vector2(90));
        backdrop.Node.LocalPosition = new Vector3(-2.3f, 1.7f, 0);
        backdrop.Node.LocalEuler = new Vector3(0, 0, turn);
        backdrop.Node.LocalScale = new Vector3(scale, scale, 1);

        // The screen and the band around it that is kept ready for a scroll.
        const float Band = 100;
        List<Quad> quads = Quads();
        for (float x = -Band; x < View.Width + Band; x += 37)
        {
            for (float y = -Band; y < View.Height + Band; y += 37)
                Assert.True(quads.Any(quad => Holds(quad, new Vector2(x, y))), $"Nothing covers ({x}, {y}).");
        }

        // The whole tiling has 90 * 90 = 8100 tiles, so the upper limit fails if those out of view
        // are drawn too.
        Assert.InRange(quads.Count, 1, 2000);

        static bool Holds(Quad quad, Vector2 point)
        {
            ReadOnlySpan<Vector2> corners = [quad.A.Position, quad.B.Position, quad.C.Position, quad.D.Position];
            // On an edge counts, since the neighbour covers the rest.
            (bool left, bool right) = (false, false);
            for (int i = 0; i < corners.Length; i++)
            {
                // The sign tells on which side of the edge the point lies. Inside a convex quad it
                // is the same for all four edges, whichever way the corners wind; a point with
                // both signs is outside.
                float side = Vector2.Cross(corners[(i + 1) % 4] - corners[i], point - corners[i]);
                (left, right) = (left || side > 0, right || side < 0);
            }

            return !(left && right);
        }
    }

    [Fact]
    public void ATrailFollowsItsNodeAndDiesAway()
    {
        TrailRenderer trail = Root.Add(new TrailRenderer { Seconds = 0.11f, Width = 0.2f });
        for (int frame = 1; frame <= 20; frame++)
        {
            Root.At(frame * 0.1f, 0);
            Step();
        }

        // At 60 frames a second, 0.11 seconds is 6.6 frames, so the band reaches back 6 steps of
        // 10 pixels from 840 to 780. The width of 0.2 gives 10 pixels to either side of 360.
        AssertNear(new Vector2(780, 350), Commands()[0].Bounds.Min);
        AssertNear(new Vector2(840, 370), Commands()[0].Bounds.Max);

        trail.Emitting = false;
        // Eight frames outlast the 6.6 that a point lives, so no band remains.
        Step(8);
        Assert.Empty(Commands());
    }

    [Fact]
    public void ATrailThatLivesLongerKeepsEveryPointInOrder()
    {
        // Short-lived at first, so that the oldest points go and the newest wrap round; then kept for longer than it is
        // drawn, so that the points outgrow their room.
        TrailRenderer trail = Root.Add(new TrailRenderer { Seconds = 0.2f, Width = 0.2f });
        for (int frame = 1; frame <= 60; frame++)
        {
            trail.Seconds = frame <= 30 ? 0.2f : 1;
            Root.At(frame * 0.1f, 0);
            Step();
        }

        DrawCommand band = Commands()[0];
        // When the time is raised after frame 30, the points left go back about 12 frames, to
        // frame 18 at 640 + 180 = 820. With a life of 60 frames none of those has died by frame
        // 60.
        Assert.InRange(band.Bounds.Min.X, 815, 835);
        Assert.Equal(1240, band.Bounds.Max.X, 1);
        float[] ends = [.. Quads().Select(quad => MathF.Max(quad.A.Position.X, quad.C.Position.X))];
        // The node moved only to the right, so quads listed from the newest to the oldest have
        // falling right ends; a point out of its place would break the order.
        Assert.Equal(ends.OrderDescending(), ends);
    }
}
