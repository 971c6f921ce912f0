using Oskaree.Core.Scenes;
using Oskaree.Desktop;

namespace Oskaree.Tests.Desktop;

public sealed class MemoryCareTests
{
    /// <summary>
    /// What a level builds behind the closed curtain is collected as the curtain begins to open, so that it is old when play
    /// begins; also when the game was first watched in the castle, where the level is the first scene that loads.
    /// </summary>
    [Fact]
    public void ALevelIsCollectedAsItsCurtainBeginsToOpen()
    {
        using var game = GameDriver.InCastle();
        MemoryCare.Watch(game.World, static then => then());
        var scenes = SceneTransManager.Instance;

        scenes.ChangeSceneWithEffect(() => scenes.TransToSwitch(SceneType.GameScene));
        game.WaitUntil(() => game.Scene == nameof(SceneType.GameScene));
        long behindCurtain = LastWholeCollection();
        Assert.True(scenes.BuLian.IsClosed);
        game.WaitUntil(() => !scenes.BuLian.IsClosed);

        Assert.True(LastWholeCollection() > behindCurtain, "no whole collection as the curtain began to open");
    }

    private static long LastWholeCollection() => GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
}
