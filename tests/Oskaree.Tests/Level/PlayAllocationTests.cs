using Oskaree.Core.Pools;

namespace Oskaree.Tests.Level;

/// <summary>
/// What play allocates and keeps is what its young collections carry on, and so how long they stop the game: whatever an
/// effect keeps for the rest of the level is made with it, behind the curtain.
/// </summary>
public sealed class PlayAllocationTests
{
    private const float EffectSeconds = 2;

    [Theory]
    [InlineData(27)]
    [InlineData(136)]
    public void EveryPooledEffectPlaysThroughInTheRoomItWasBuiltWith(int level)
    {
        using var game = GameDriver.InLevel(level);
        game.WaitForPlay();

        // Every copy that the pools hold, each as it was built, then all shown at once, each for the first time.
        var emitters = PoolManager.Ins.PoolScriptsDic.Values
            .SelectMany(pool => pool.TemplateDeActiveList)
            .SelectMany(copy => copy.GetAllInChildren<ParticleSystem>())
            .Select(emitter => (Emitter: emitter, Built: emitter.Room))
            .ToList();
        foreach (var pool in PoolManager.Ins.PoolScriptsDic.Values)
        {
            for (int copies = pool.TemplateDeActiveList.Count; copies > 0; copies--)
                pool.Spawn(active: true);
        }

        game.Wait(EffectSeconds);

        Assert.NotEmpty(emitters);
        Assert.Empty(emitters.Where(made => made.Emitter.Room != made.Built || made.Built == 0)
            .Select(made => $"{made.Emitter.Node.FullName}: room for {made.Built}, then {made.Emitter.Room}"));
    }
}
