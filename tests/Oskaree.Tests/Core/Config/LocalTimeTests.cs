/*
 * Checks the countdown text on both sides of an hour: 3599 seconds reads 59:59, and 3600 reads
 * 01:00.
 */
using Oskaree.Core.Config;

namespace Oskaree.Tests.Core.Config;

public sealed class LocalTimeTests
{
    [Theory]
    [InlineData(7, "00:07")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00")]
    [InlineData(3725, "01:02")]
    public void ACountdownDropsItsSecondsFromAnHourOn(long seconds, string text) =>
        Assert.Equal(text, LocalTime.Countdown(seconds));
}
