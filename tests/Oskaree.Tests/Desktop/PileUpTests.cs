using Oskaree.Desktop.Sound;

namespace Oskaree.Tests.Desktop;

public sealed class PileUpTests
{
    private const float Clip = 0.5f;

    // Each play is a frame and a clip, "a" unless named; the answer is which of them are heard.
    [Theory]
    [InlineData("0 0 0", "yes no no")]
    [InlineData("0 5 6", "yes no yes")]
    [InlineData("0 6 12 18 24", "yes yes yes no no")]
    [InlineData("0 6 12 30 31", "yes yes yes yes no")]
    [InlineData("0 0b 0c 1", "yes yes yes no")]
    public void ACopyBegunWithAnotherOrOverManyIsNotHeard(string plays, string heard)
    {
        var pileUp = new PileUp();
        var answers = plays.Split(' ').Select(play =>
        {
            var clip = char.IsLetter(play[^1]) ? play[^1].ToString() : "a";
            return pileUp.Admit(clip, Invariant.ParseInt(play.TrimEnd('b', 'c')), Clip) ? "yes" : "no";
        });

        Assert.Equal(heard, string.Join(' ', answers));
    }
}
