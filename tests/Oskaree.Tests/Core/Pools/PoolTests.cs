/*
 * Runs the effect pools of PoolManager inside a driven game and checks growth, reuse order,
 * delayed returns and the error of a pool without a template. The game field starts the game
 * before the constructor registers a pool of two sparks, and Dispose ends it after each test.
 */
using Oskaree.Core.Loop;
using Oskaree.Core.Pools;

namespace Oskaree.Tests.Core.Pools;

public sealed class PoolTests : IDisposable
{
    private const int Pool = 7_777;

    private readonly GameDriver game = GameDriver.AtTitle();

    public PoolTests()
    {
        Pools.Init();
        Pools.AddObjPool(Pool, new Template("Spark", Spark), 2);
    }

    private static PoolManager Pools => PoolManager.Ins;

    public void Dispose() => game.Dispose();

    [Fact]
    public void APoolGrowsByFourAndHandsOutTheLongestWaitingCopyAsNew()
    {
        var first = Pools.SpawnEffect(Pool);
        first.Require<SpriteRenderer>().SetAlpha(0);
        Pools.SpawnEffect(Pool);
        Pools.SpawnEffect(Pool);
        // Two ready copies and one growth of four make six; three are out, so three wait.
        var waiting = Pools.PoolScriptsDic[Pool].TemplateDeActiveList.ToList();
        Assert.Equal(3, waiting.Count);

        // The destroyed copy must be passed over and the returned one queued last, its alpha back
        // from 0 to the template's 0.7.
        waiting[0].DestroyNow();
        Pools.DeSpawnEffect(first);
        game.Step();

        Assert.Equal([waiting[1], waiting[2], first], [.. Enumerable.Range(0, 3).Select(_ => Pools.SpawnEffect(Pool))]);
        Assert.Equal(0.7f, first.Require<SpriteRenderer>().Color.A);
    }

    [Fact]
    public void APausedLevelHoldsItsEffectsAndTheirReturn()
    {
        UpdateManager.Instance.PauseGame();
        var copy = Pools.SpawnEffect(Pool, Node.Create("board"));
        var actions = 0;
        // The pause outlasts the 0.6 seconds, so only time after PlayGame counts: at 0.5 the copy
        // is still out, at 0.7 it is back.
        Pools.DeSpawnEffect(copy, 0.6f, () => actions++);
        game.Wait(2);
        Assert.Equal(0, copy.Require<Animator>().StateTime);

        UpdateManager.Instance.PlayGame();
        game.Wait(0.5f);
        Assert.True(copy.Active && copy.Require<Animator>().StateTime > 0);
        game.Wait(0.2f);
        Assert.Equal((false, 1, "Spark_Collection"), (copy.Active, actions, copy.Parent!.Name));
    }

    [Fact]
    public void ALateReturnListsNoCopyTwiceAndDestroysAStranger()
    {
        var stranger = Node.Create("stranger");
        Pools.DeSpawnEffect(stranger);
        Pools.DeSpawnEffect(Pools.SpawnEffect(Pool), 0.1f);
        // Returns the copy before its 0.1 seconds are up, so the late return must not list it
        // again: two wait, not three.
        Pools.DeSpawnAllEffect();
        game.Wait(0.3f);

        Assert.Equal(2, Pools.PoolScriptsDic[Pool].TemplateDeActiveList.Count);
        Assert.False(stranger.Exists());
    }

    [Fact]
    public void APoolWithNothingToCopyNamesItselfInAnError()
    {
        // Registering null is accepted; the error comes at the spawn.
        Pools.AddObjPool(4242, null, 3);
        Assert.Contains("4242", Assert.Throws<InvalidOperationException>(() => Pools.SpawnEffect(4242)).Message);
    }

    private static Node Spark()
    {
        var node = new Node("Spark");
        node.Add(new SpriteRenderer { Color = Color.White.WithAlpha(0.7f) });
        return node.Add(new Animator(new AnimationClip("spin", 1).Turn("", (0, 0), (1, 90)))).Node;
    }
}
