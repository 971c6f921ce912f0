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

    /// <summary>The C allocator answers 0 when it refuses an option, which leaves the freed pictures with the process: that is said.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void AnAllocatorThatRefusesItsOptionIsLogged(int answer, bool isTaken)
    {
        using var game = GameDriver.AtTitle();
        game.ExpectError("refused a map threshold");
        var asked = new List<(int Option, int Value)>();

        Assert.Equal(isTaken, MemoryCare.LowerMapThreshold((option, value) =>
        {
            asked.Add((option, value));
            return answer;
        }));
        Assert.Equal([(-3, 128 << 10)], asked);
        Assert.Equal(!isTaken, game.Logged.Any(entry => entry.Message.Contains("refused a map threshold")));
    }

    /// <summary>
    /// The GL driver's room for a frame's drawing, some 3.5 MB freed as each frame is drawn, stays at the top of the heap
    /// (the GNU allocator's trim threshold and top pad, options -1 and -2); an allocator that refuses either is said.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(-2, false)]
    public void TheFramesRoomIsKeptOrItsRefusalLogged(int refused, bool isTaken)
    {
        using var game = GameDriver.AtTitle();
        game.ExpectError("refused to keep");
        var asked = new List<(int Option, int Value)>();

        Assert.Equal(isTaken, MemoryCare.KeepFramesRoom((option, value) =>
        {
            asked.Add((option, value));
            return option == refused ? 0 : 1;
        }));
        Assert.Equal([(-1, 16 << 20), (-2, 2 << 20)], asked);
        Assert.Equal(!isTaken, game.Logged.Any(entry => entry.Message.Contains("refused to keep")));
    }

    private static long LastWholeCollection() => GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
}
