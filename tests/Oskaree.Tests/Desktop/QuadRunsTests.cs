using Oskaree.Desktop.Graphics;

namespace Oskaree.Tests.Desktop;

public sealed class QuadRunsTests
{
    private static readonly object Floor = new(), Chair = new(), Lamp = new();

    [Fact]
    public void OverlappingQuadsAreDrawnInTheOrderThatTheyCame()
    {
        const int Quads = 600;
        var random = new Rng(5);
        object[] textures = [Floor, Chair, Lamp, new(), new()];
        var runs = new QuadRuns(Quads);
        List<PixelBox> boxes = [];
        for (int i = 0; i < Quads; i++)
        {
            var corner = new Vector2(random.Range(0, 1200f), random.Range(0, 680f));
            boxes.Add(new PixelBox(corner, corner + new Vector2(random.Range(2, 120f), random.Range(2, 80f))));
            runs.Add(random.Pick(textures), boxes[^1]);
        }

        int[] drawnAt = DrawOrder(runs);
        for (int a = 0; a < Quads; a++)
        {
            for (int b = a + 1; b < Quads; b++)
            {
                if (boxes[a].Meets(boxes[b]))
                    Assert.True(drawnAt[a] < drawnAt[b], $"quad {b} is drawn before quad {a}, which it overlaps");
            }
        }

        Assert.InRange(runs.RunCount, textures.Length, Quads / 2);
    }

    [Theory]
    [InlineData(20, 0, 2)] // the second chair lies clear of the lamp, and joins the first chair
    [InlineData(3, 0, 3)] // it overlaps the lamp, which must stay beneath it
    [InlineData(10, 0, 3)] // it only touches the lamp's edge, which counts as overlapping
    public void AQuadJoinsTheRunOfItsTextureWhenNothingBetweenCoversIt(float x, float y, int expectedRuns)
    {
        var runs = new QuadRuns(3);
        runs.Add(Chair, Box(0, 0));
        runs.Add(Lamp, Box(5, 0));
        runs.Add(Chair, Box(x, y));
        Assert.Equal(expectedRuns, runs.RunCount);
    }

    private static PixelBox Box(float x, float y) => new(new Vector2(x, y), new Vector2(x + 5, y + 5));

    /// <summary>Where in the drawing each quad comes, by the order in which it was added.</summary>
    private static int[] DrawOrder(QuadRuns runs)
    {
        var drawnAt = new int[runs.Count];
        var quads = new int[runs.Count];
        for (int run = 0, next = 0; run < runs.RunCount; run++)
        {
            int count = runs.QuadsOf(run, quads);
            for (int i = 0; i < count; i++)
                drawnAt[quads[i]] = next++;
        }

        return drawnAt;
    }
}
