/*
 * Walks a pool of at most two spares, each kept for two seconds, through filling, ageing, taking
 * and emptying. Strings take the place of textures, and times are passed in by hand.
 */
using Oskaree.Desktop.Graphics;

namespace Oskaree.Tests.Desktop;

public sealed class SpareTexturesTests
{
    private static readonly TimeSpan Life = TimeSpan.FromSeconds(2);

    [Fact]
    public void KeepsAFewForAWhileAndHandsBackTheNewestFirst()
    {
        var spares = new SpareTextures<string>(most: 2, Life);
        Assert.True(spares.TryKeep("first", TimeSpan.FromSeconds(0)));
        Assert.True(spares.TryKeep("second", TimeSpan.FromSeconds(1)));
        Assert.False(spares.TryKeep("third", TimeSpan.FromSeconds(1)));

        List<string> dropped = [];
        // At two seconds "first" has reached its full life, while "second" is one second old and
        // stays.
        spares.DropStale(TimeSpan.FromSeconds(2), dropped.Add);
        Assert.Equal(["first"], dropped);

        Assert.True(spares.TryKeep("third", TimeSpan.FromSeconds(2)));
        Assert.True(spares.TryTake(out string? taken));
        Assert.Equal("third", taken);

        spares.DropAll(dropped.Add);
        Assert.Equal(["first", "second"], dropped);
        Assert.False(spares.TryTake(out _));
        Assert.Equal(0, spares.Count);
    }
}
