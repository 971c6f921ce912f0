/*
 * Checks how obstacles wear down, shield what lies under them, spread and are collected. Tests
 * sketch the obstacle in the bottom rows below two rows of filler, hit it with Table.Hit, and read
 * its Code, the cell's contents or the target counters. Hit spends no move, so rules that run at
 * the end of a move need UseMove or PassTurn as well. Two counters appear: targetListByCollect is
 * compared as soon as a turn ends, while targetList is waited for.
 */
using Oskaree.Boards;
using Oskaree.Boards.Levels;
using Oskaree.Level.Screen;
using Oskaree.Rules.Messages;

namespace Oskaree.Tests.Rules;

public sealed class ObstacleTests
{
    // The far corner's bomb keeps these boards from being dead.
    private const string Above = ": : : : A|: : : : :|";

    /// <summary>
    /// The hit beside the obstacle counts as its first where feelsNeighbours is true: XXXXX then
    /// needs four direct hits, and S none. Brambles ignore it, so 1bbbb needs all four.
    /// </summary>
    [Theory]
    [InlineData("XXXXX", 5, true)]
    [InlineData("NNNN", 4, true)]
    [InlineData("TT", 2, true)]
    [InlineData("EE", 2, true)]
    [InlineData("S", 1, true)]
    [InlineData("W", 1, true)]
    [InlineData("KK", 2, true)]
    [InlineData("1hhhhh", 5, true)]
    [InlineData("1bbbb", 4, false)]
    public void AnObstacleTakesItsHitsAndShieldsTheIceUnderIt(string cell, int hits, bool feelsNeighbours)
    {
        using var table = new Table($"{Above}{cell}i : : : :");
        // Honey and brambles are covers, so they are found as topElement; the other obstacles are
        // the cell's element. Keeping the object lets the test follow it while its Code changes
        // with the hits.
        var obstacle = table[0, 0].topElement ?? table[0, 0].element!;
        var code = obstacle.Code;

        table.Hit(0, 1);
        Assert.Equal(feelsNeighbours, obstacle.Code != code || obstacle.removed);
        for (var hit = feelsNeighbours ? 1 : 0; hit < hits; hit++)
        {
            Assert.True(obstacle.Exists());
            table.Hit(0, 0);
        }

        Assert.False(obstacle.Exists());
        Assert.True(table[0, 0] is { topElement: null, element.IsAtRest: true } && table[0, 0].element!.IsStandard());
        Assert.True(table[0, 0].HaveIce());
    }

    [Fact]
    public void AVaseIsCollectedWithTheLastIceOverIt()
    {
        using var table = new Table(Table.Still(Above + ":iv : : : :|:ii : : : :").Target(TargetKind.Vase, 2));

        // One layer of ice lies on (1,0) and two on (0,0). The vase has to stay through the first
        // two hits and go with the third.
        table.Hit(1, 0);
        table.Hit(0, 0);
        Assert.True(table[1, 0].HaveVase());

        table.Hit(0, 0);
        Assert.False(table[1, 0].HaveVase());
        table.Game.WaitUntil(() => table.Level.levelData.targetList[TargetKind.Vase] == 1);
    }

    [Fact]
    public void ALineHitsABoxOnItsWayOnlyOnce()
    {
        using var table = new Table(Above + "H : XXX : :");

        table.Game.Fire((0, 0));
        // Once the far piece is gone the line has crossed the box. Ten more frames give a wrong
        // second hit time to show.
        table.Game.WaitUntil(() => table.Drawn(0, 4).removed);
        table.Game.Step(10);

        Assert.Equal(ElementType.Box_1, table.Drawn(0, 2).Code);
    }

    // Tied buttons go together; a piece freed from honey joins the match that waited for it.
    [Theory]
    [InlineData(": : NNN : :|N NNNN NN : NN", 0, "|..x..|xxx..")]
    [InlineData("1 1h 1 : :", 1, "|xxx..")]
    public void OneHitCarriesOnToWhatHangsOnIt(string rows, int column, string outcomeEnd)
    {
        using var table = new Table(Above + rows);

        // Posted without waiting, because Outcome first waits for the turn to open and would miss
        // one that Hit had already waited out. In the first case the buttons at (0,1), (0,2) and
        // (1,2) go at once whatever their layers, while (0,4) stays because (0,3) is no button.
        Post.Removal(table.Game.Board, new ElementRemoveInfo(table[0, column]));

        Assert.EndsWith(outcomeEnd, table.Outcome(), StringComparison.Ordinal);
    }

    [Fact]
    public void AButterflyArrivesEvenWhenItsCounterLiesInsideItsTurningCircle()
    {
        using var table = new Table(Table.Still(Above + "Yh : : : :").Target(TargetKind.Butterfly, 2));
        // Places the butterfly 1.3 units left of its counter, too near to reach it by a plain
        // turn.
        table.Drawn(0, 0).Node.Position = GameSceneUIManager.Instance.GetCollectEndPos(1) - Vector3.UnitX * 1.3f;

        table.Hit(0, 0);

        table.Game.WaitUntil(() => table.Level.levelData.targetList[TargetKind.Butterfly] == 1);
        Assert.False(table.Drawn(0, 0).Exists());
    }

    [Fact]
    public void AJewelIsCollectedAtItsExitOnlyAndTheNextEntersATurnLater()
    {
        var sketch = new LevelSketch(": : A\nJ : :\n: : :").Generator(GeneratorKind.Jewel, 0, (2, 0)).Target(TargetKind.Jewel, 2);
        using var table = new Table(sketch);

        // Hitting the jewel's own cell leaves it there. Emptying (0,0) drops it to the exit, where
        // the count goes from 2 to 1 with no new jewel on the board; the next comes in when (2,0)
        // is refilled.
        table.Hit(1, 0);
        Assert.True(table[1, 0].HaveJewel());

        table.Hit(0, 0);
        Assert.Equal((1, 0), (table.Level.levelData.targetListByCollect[TargetKind.Jewel], table.Game.Board.JewelNum));

        table.Hit(2, 0);
        Assert.True(table[2, 0].HaveJewel());
    }

    [Fact]
    public void WhiteCloudsSpreadAfterAMoveThatHitNone()
    {
        // The three moves are spent in order: one that hits no cloud (2 become 3), one that hits a
        // cloud (back to 2), and the last.
        using var table = new Table(Table.Still(Above + "W : : : W").Target(TargetKind.Cloud).Moves(3));

        table.Hit(2, 0);
        Assert.Equal(2, Clouds());

        table.PassTurn();
        Assert.Equal(3, Clouds());

        table.Level.UseMove();
        table.Hit(0, 0);
        Assert.Equal(2, Clouds());

        // The last move spreads nothing.
        table.PassTurn();
        Assert.Equal(2, Clouds());

        int Clouds()
        {
            var clouds = table.Game.Board.AllCells.Count(cell => cell.HaveWhitCloud());
            Assert.Equal(clouds, table.Level.levelData.targetListByCollect[TargetKind.Cloud]);
            return clouds;
        }
    }

    /// <summary>
    /// The rows fit two changes a turn, with thickening first. Two thin clouds both thicken; one
    /// thin and one thick give a thickening and a spread; a lone thick cloud spreads twice. Shut in
    /// by gaps it can do nothing, and the player must still get control back.
    /// </summary>
    [Theory]
    [InlineData("K : K : :", 0, 2)]
    [InlineData("K : : KK :", 1, 2)]
    [InlineData(": : KK : :", 2, 1)]
    [InlineData("# # # # #|# # KK # #", 0, 1)]
    public void BlackCloudsThickenBeforeTheySpread(string row, int thin, int thick)
    {
        using var table = new Table(Above + row);

        table.PassTurn();

        var codes = table.Game.Board.AllCells.Select(cell => cell.element?.Code).ToList();
        Assert.Equal(thin, codes.Count(code => code == ElementType.Cloud_1));
        Assert.Equal(thick, codes.Count(code => code == ElementType.Cloud_2));
        Assert.True(table.Level.isUserCanPlay);
    }

    [Fact]
    public void AnOpenedChestShutsAtTheEndOfTheNextTurn()
    {
        using var table = new Table(Above + "TT : : : :");

        // The move that opens the chest must not shut it again at its own end; only the next one
        // does.
        table.Level.UseMove();
        table.Hit(0, 0);
        Assert.Equal(ElementType.Treasure_0, table.Drawn(0, 0).Code);

        table.PassTurn();
        Assert.Equal(ElementType.Treasure_1, table.Drawn(0, 0).Code);
    }
}
