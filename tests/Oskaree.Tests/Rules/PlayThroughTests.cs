/*
 * Plays whole levels by machine: each named mechanic is checked as a level file and then played to
 * a win, and seeded random games run after that.
 */
using Oskaree.Boards.Levels;

namespace Oskaree.Tests.Rules;

public sealed class PlayThroughTests
{
    public static TheoryData<string> Mechanics => [.. MechanicLevels.Names];

    [Theory]
    [MemberData(nameof(Mechanics))]
    public void EachMechanicIsPlayedToAWin(string mechanic)
    {
        var sketch = MechanicLevels.Named(mechanic);
        Assert.Empty(LevelCheck.Faults(sketch.ToJson()));
        using var game = GameDriver.Playing(sketch);

        // Stops when moves run out too, so a lost level fails the assertion below instead of
        // looping on.
        while (!game.Level.isFinish && game.Level.MovesLeft > 0)
            game.PlayMove();
        Assert.True(game.Level.isFinish);
        game.WaitForWin();

        // Targets may be overshot, so counts below zero pass.
        Assert.All(game.Level.tarIDArray[1..], kind => Assert.True(game.Level.levelData.targetList[kind] <= 0));
        Assert.Equal(GameDriver.SketchLevel + 1, game.Saved.level);
    }

    /// <summary>A slice of what <c>Workbench soak</c> plays by the thousand.</summary>
    [Fact]
    public void RandomPlayLeavesEveryTurnInOrder()
    {
        for (var seed = 0; seed < 2 * MechanicLevels.Names.Count(); seed++)
            RandomPlay.Play(seed);
    }
}
