using Oskaree.Desktop.Graphics;

namespace Oskaree.Tests.Desktop;

public sealed class CoveredPixelsTests
{
    /// <summary>
    /// Two boxes side by side, the left ending at <paramref name="leftEnd"/> and the right beginning at
    /// <paramref name="rightStart"/>, in layout pixels, in a window of the width given: 1280 shows them as they are, 1920 half
    /// as large again.
    /// </summary>
    [Theory]
    [InlineData(233.57895f, 233.51973f, false, 1280, false)] // a piece over the edge of a hole, by less than a pixel's centre
    [InlineData(233.57895f, 233.45f, false, 1280, true)] // the same piece a little further over, across the centre
    [InlineData(100, 100, false, 1280, false)] // meeting between two pixels
    [InlineData(100.5f, 100.5f, false, 1280, true)] // meeting on a centre, which either may take
    [InlineData(100.2f, 100.6f, false, 1280, false)] // apart
    [InlineData(100.2f, 100.6f, true, 1280, true)] // apart, but text may move half a pixel to sit on whole ones
    [InlineData(100.36f, 100.3f, false, 1280, false)]
    [InlineData(100.36f, 100.3f, false, 1920, true)] // the same boxes larger: their overlap now spans a centre
    public void BoxesMeetWhenAPixelCentreMayLieInBoth(float leftEnd, float rightStart, bool snaps, int width, bool meet)
    {
        Matrix3x2 toWindow = new Letterbox(width, width * View.Height / View.Width).ToWindow;
        var left = CoveredPixels.Of(new ScreenBox(new Vector2(50, 100), new Vector2(leftEnd, 300)), toWindow, snaps);
        var right = CoveredPixels.Of(new ScreenBox(new Vector2(rightStart, 200), new Vector2(400, 400)), toWindow, snaps);

        Assert.Equal(meet, left.Meets(right));
        Assert.Equal(meet, right.Meets(left));
    }

    [Theory]
    [InlineData(420.2f, 420, false)]
    [InlineData(420.45f, 420.3f, true)]
    public void RowsCountToo(float lowerEnd, float upperStart, bool meet)
    {
        // Half as large again, with 120 pixels of bar above and below.
        Matrix3x2 toWindow = new Letterbox(1920, 1320).ToWindow;
        var lower = CoveredPixels.Of(new ScreenBox(new Vector2(0, 300), new Vector2(200, lowerEnd)), toWindow, snaps: false);
        var upper = CoveredPixels.Of(new ScreenBox(new Vector2(100, upperStart), new Vector2(300, 500)), toWindow, false);

        Assert.Equal(meet, lower.Meets(upper));
    }
}
