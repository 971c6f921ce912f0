/*
 * Hands five fixed seeds to Monkey.Run, each for ten minutes of random input.
 */
namespace Oskaree.Tests.WholeGame;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(11)]
    public void TenMinutesOfRandomInputBreakNothing(int seed) => Monkey.Run(seed, minutes: 10);
}
