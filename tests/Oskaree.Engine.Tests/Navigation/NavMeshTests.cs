using Oskaree.Engine.Navigation;

namespace Oskaree.Engine.Tests.Navigation;

public class NavMeshTests
{
    // Two rooms joined by a corridor, a table in the first, and a third room that nothing leads to.
    private static readonly NavMesh House = new(
        [Box(0, 0, 10, 10), Box(10, 8, 12, 9), Box(12, 0, 20, 10), Box(30, 0, 35, 5)], [Box(4, 4, 6, 6)]);

    [Fact]
    public void AnOpenFloorIsCrossedInAStraightLine() => Assert.Equal([new Vector2(9, 2)], House.FindPath(new(1, 1), new(9, 2))!);

    [Theory]
    [InlineData(1, 5, 9, 5, 8.5f)] // round the table
    [InlineData(2, 2, 8, 8, 9.15f)] // along the table's diagonal
    [InlineData(9, 1, 13, 1, 16.9f)] // through the corridor
    public void APathIsShortAndStaysOnTheFloor(float fromX, float fromZ, float toX, float toZ, float shortest)
    {
        List<Vector2> points = [new(fromX, fromZ), .. House.FindPath(new(fromX, fromZ), new(toX, toZ))!];
        var legs = points.Zip(points.Skip(1)).ToList();

        Assert.Equal(new Vector2(toX, toZ), points[^1]);
        Assert.Equal(shortest, legs.Sum(leg => Vector2.Distance(leg.First, leg.Second)), 0.1f);
        Assert.All(
            legs.SelectMany(leg => Enumerable.Range(0, 50).Select(i => Vector2.Lerp(leg.First, leg.Second, i / 50f))),
            point => Assert.True(House.Contains(point), $"{point} is off the floor"));
    }

    [Fact]
    public void WaysOverCornersSeenBeforeAreAsShort()
    {
        // A house of its own, whose corners have seen nothing yet: the second and third searches reuse what the first saw.
        var house = new NavMesh([Box(0, 0, 10, 10), Box(10, 8, 12, 9), Box(12, 0, 20, 10)], [Box(4, 4, 6, 6)]);
        Vector2 here = new(9, 1), there = new(13, 1);
        float[] lengths = [Length(here, there), Length(there, here), Length(here, there)];
        Assert.All(lengths, length => Assert.Equal(16.9f, length, 0.1f));

        float Length(Vector2 from, Vector2 to)
        {
            Vector2[] points = [from, .. house.FindPath(from, to)!];
            return points.Zip(points.Skip(1)).Sum(leg => Vector2.Distance(leg.First, leg.Second));
        }
    }

    [Theory]
    [InlineData(32, 2)] // the shut room
    [InlineData(5, 5)] // the middle of the table
    [InlineData(-3, 5)] // outdoors
    public void SomePlacesCannotBeReached(float x, float z) => Assert.Null(House.FindPath(new(1, 1), new(x, z)));

    [Fact]
    public void AWalkerMayStepUpToFurnitureAndDownFromIt()
    {
        Assert.Equal(new Vector2(5, 4), House.FindPath(new(1, 1), new(5, 4))![^1]);
        Assert.True(House.Contains(House.FindPath(new(5, 4.8f), new(1, 1))![0]));
    }

    // A wall across x = 1 from y = -1 to 1, and nothing to walk round it by.
    [Theory]
    [InlineData(0, 1, 2, 1, false)] // grazing its end
    [InlineData(0, 0, 2, 0, false)] // through its middle
    [InlineData(0, 2, 2, 0, false)] // crossing at its end
    [InlineData(0, 1.01f, 2, 1.01f, true)] // passing just beyond it
    [InlineData(0, 0, 0.99f, 0, true)] // stopping short of it
    public void ALineOfSightTouchingAWallIsBlocked(float fromX, float fromY, float toX, float toY, bool seen)
    {
        var graph = new CornerGraph([], [(new Vector2(1, -1), new Vector2(1, 1))]);
        Assert.Equal(seen, graph.Search(new(fromX, fromY), new(toX, toY)) is not null);
    }

    private static Vector2[] Box(float x0, float z0, float x1, float z1) => [new(x0, z0), new(x1, z0), new(x1, z1), new(x0, z1)];
}
