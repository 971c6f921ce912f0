using Oskaree.Core.Bus;
using Oskaree.Core.Config;

namespace Oskaree.Tests.WholeGame;

public sealed class CampaignTests
{
    private const int LastLevel = 230;
    private const int LevelsBetweenRestarts = 46;

    [Fact]
    public void ANewPlayerGetsThroughEveryLevelAndChapterAndNothingPilesUp()
    {
        using var game = GameDriver.AtTitle();
        var autopilot = new Autopilot(game, seed: 1);
        for (var first = 1; first <= LastLevel; first += LevelsBetweenRestarts)
        {
            var early = PlayThrough(first + 3);
            var late = PlayThrough(first + LevelsBetweenRestarts - 1);

            // The castle and its cast grow a little with the story; a leak would grow with each of the forty trips.
            Assert.InRange(late.Nodes, 0, early.Nodes + 400);
            Assert.InRange(late.Tweens, 0, early.Tweens + 15);
            Assert.InRange(late.Routines, 0, early.Routines + 15);
            Assert.InRange(late.Handlers, 0, early.Handlers + 2);
            game.Restart(away: TimeSpan.FromDays(1));
            game.WaitForLaunch();
        }

        autopilot.PlayUntil(() => game.Player.stage > GeneralConfig.MaxStage && autopilot.IsAtLeisure);
        Assert.Equal((LastLevel + 1, GeneralConfig.MaxStage + 1), (game.Saved.level, game.Saved.stage));

        (int Nodes, int Tweens, int Routines, int Handlers) PlayThrough(int level)
        {
            autopilot.PlayUntil(() => game.Player.level > level && autopilot.IsAtLeisure);
            var world = game.World;

            // The pools keep as many copies as the wildest blast so far has needed.
            var nodes = world.Scenes.Roots
                .Where(root => root.Name != "PoolObjParent")
                .Sum(root => root.SelfAndDescendants().Count());
            return (nodes, world.Tweens.Count, world.Routines.Count, MessageDispatcher.Instance.HandlerCount);
        }
    }
}
