using Oskaree.Desktop.Sound;

namespace Oskaree.Tests.Desktop;

public sealed class DecodedClipTests
{
    [Theory]
    [InlineData(0.5f, 16383)]
    [InlineData(1, short.MaxValue)]
    [InlineData(1.01f, short.MaxValue)]
    [InlineData(-1.01f, -short.MaxValue)]
    [InlineData(-4, -short.MaxValue)]
    public void ASampleBeyondFullScaleIsHeldAtItsEdgeRatherThanWrappingRound(float sample, short pcm) =>
        Assert.Equal(pcm, ClipReader.ToPcm(sample));
}
