/*
 * Covers the step from decoded samples to sound: the conversion to 16-bit values, and a damaged
 * clip, which must be reported by name and yield no effect.
 */
using System.Threading;
using Oskaree.Desktop.Sound;

namespace Oskaree.Tests.Desktop;

public sealed class DecodedClipTests
{
    /// <summary>
    /// Half scale is 16383.5 and loses its fraction. The lower edge is -32767, not -32768, so both
    /// sides are equally far from zero.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 16383)]
    [InlineData(1, short.MaxValue)]
    [InlineData(1.01f, short.MaxValue)]
    [InlineData(-1.01f, -short.MaxValue)]
    [InlineData(-4, -short.MaxValue)]
    public void ASampleBeyondFullScaleIsHeldAtItsEdgeRatherThanWrappingRound(float sample, short pcm) =>
        Assert.Equal(pcm, ClipReader.ToPcm(sample));

    /// <summary>A clip cut short may decode to no sound at all, which the sound card would refuse with an exception.</summary>
    [Theory]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.OtherKind)]
    public void AClipThatDecodesToNothingIsNamedAndStaysSilent(Damage damage)
    {
        const string Knock = "PlotSound/sound_knock";
        using var copy = new BrokenCopy($"{Knock}.ogg", damage);
        using var game = new GameDriver(copy.Start with { ExpectedErrors = [$"{Knock}.ogg"] });
        using var clip = new DecodedClip(AudioClip.Find(Knock)!);

        // TryFinish is polled until it reports that decoding is over; a null Effect means silence
        // only after that.
        Assert.True(SpinWait.SpinUntil(clip.TryFinish, RealTime.Patience));
        Assert.Null(clip.Effect);
        Assert.Contains(game.Logged, entry => entry.IsFailure && entry.Message.Contains($"{Knock}.ogg: ", StringComparison.Ordinal));
    }
}
