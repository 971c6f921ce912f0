using Oskaree.Core.Bus;
using Oskaree.Level.Screen;

namespace Oskaree.Tests.Level;

public sealed class GuideTests
{
    private const string BombError = "Guide_BombError";

    [Theory]
    [InlineData(1, 3, 2)]
    [InlineData(2, 4, 4)]
    [InlineData(3, 4, 4)]
    [InlineData(4, 3, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(9, 1, 0)]
    [InlineData(19, 1, 0)]
    [InlineData(28, 1, 0)]
    public void AGuidedLevelPlaysEveryStepUnderAnyRefill(int level, int steps, int moves) =>
        Assert.All(Enumerable.Range(1, 50), seed =>
        {
            using var game = GameDriver.InLevel(level, start: new GameStart { Seed = seed });
            var choice = new Rng(seed);
            game.WaitForPlay();

            for (var step = 1; step <= steps; step++)
            {
                Assert.True(game.Level.isGuiding && game.Shows($"guide_{level}_{step}"), $"Step {step} is not showing.");
                game.FollowGuide(choice);
            }

            Assert.False(game.Level.isGuiding);
            Assert.Equal(moves, game.Level.totleMoveCount);
            Assert.Equal(moves == 0 ? 1 : 0, game.Level.DropUseNum);
            Assert.DoesNotContain(game.Device.Analytics, sent => sent.Name == BombError);
        });

    [Fact]
    public void ANewElementIsIntroducedOnce() => Assert.All([6, 8, 11, 13, 16, 21, 31, 51, 71, 91, 121, 151, 181, 221], level =>
    {
        using var game = GameDriver.InLevel(level);
        game.WaitForPlay();
        Assert.True(game.Shows($"guide_{level}_1"));
        Assert.Empty(game.FindTextFaults());

        game.Click("GotIt");
        game.PlayMove();

        Assert.False(game.Level.isGuiding);
        Assert.Empty(game.Guide.SkillRoot.Children);
    });

    [Fact]
    public void OnlyTheStepsCellsAnswerAndTheNoticesPassByThemselves()
    {
        using var game = GameDriver.InLevel(1);
        game.WaitForPlay();

        game.Swap((1, 4), (1, 3));
        game.Swap((5, 2), (5, 3));
        game.WaitForTurn();
        Assert.True(game.Shows("guide_1_1"));
        Assert.False(game.CanClick(GameSceneUIManager.Instance.btnSetting.Node));

        game.FollowGuide();
        game.FollowGuide();
        game.Wait(6.1f);
        Assert.True(game.Shows("guide_1_4"));
        game.Wait(6.1f);
        Assert.False(game.Level.isGuiding);
    }

    [Fact]
    public void AStepThatTeachesTheDragIgnoresADoubleTap()
    {
        using var game = GameDriver.InLevel(4);
        game.WaitForPlay();
        game.FollowGuide();
        game.FollowGuide();

        game.Fire((3, 4));
        game.WaitForTurn();

        Assert.True(game.Shows("guide_4_3"));
        game.FollowGuide();
        Assert.True(game.Level.isCanDoubleActiveBomb);
    }

    [Fact]
    public void AMissingSpecialPieceIsReportedAndItsStepStillShows()
    {
        using var game = GameDriver.InLevel(2);
        game.WaitForPlay();

        MessageDispatcher.Instance.SendMessage(BusMessage.PauseGuide);
        MessageDispatcher.Instance.SendMessage(BusMessage.StartGuide);

        Assert.Equal("2 - 2", Assert.Single(game.Device.Analytics, sent => sent.Name == BombError).Text);
        Assert.True(game.Shows("guide_2_2"));
    }

    [Fact]
    public void ALevelFileWithoutTheScriptsCellsIsPlayedUnguided()
    {
        var sketch = new LevelSketch(". . . .\n. . . .\n. . . .\n. . . .").Target(1, 99);
        var start = new GameStart { Files = folder => GameDriver.PutLevel(folder, 9, sketch.ToJson()) };
        using var game = GameDriver.InLevel(9, start: start);

        game.WaitForPlay();

        Assert.False(game.Level.isGuiding);
    }
}
