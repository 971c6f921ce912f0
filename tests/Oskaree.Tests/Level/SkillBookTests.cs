/*
 * Drives the skill book through bus messages and checks when it opens and where its bombs land.
 * Start builds a small level whose skill has the given colour and takes 50 pieces per fill, and
 * the tests post SkillFull or SkillPower to it instead of playing matches. Nothing in the book
 * moves until the game is stepped, so messages posted in a row arrive together.
 */
using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Bus;
using Oskaree.Level.Screen;
using Oskaree.Level.Skills;
using Oskaree.Rules.Messages;

namespace Oskaree.Tests.Level;

public sealed class SkillBookTests
{
    private static SkillManager Book => SkillManager.Instance;

    [Theory]
    [InlineData(1, ElementType.FlyBomb, ElementType.FlyBomb)]
    [InlineData(6, ElementType.VerticalBomb, ElementType.AreaBomb)]
    public void APairOfBombsLandsSideBySide(int color, ElementType first, ElementType second)
    {
        using var game = Start(color);
        Post.Bus(BusMessage.SkillFull);
        game.Step(2);
        game.WaitForTurn();

        // Sorting by type removes the board's own order, so the expected pair has to be listed in
        // type order, VerticalBomb before AreaBomb.
        var bombs = Bombs(game).OrderBy(bomb => bomb.type).ToList();
        Assert.Equal([first, second], bombs.Select(bomb => bomb.type));
        Assert.True(GetHaveElementAndCellTool.ElementsIsNeighbor(bombs[0], bombs[1]));
    }

    [Fact]
    public void FillsThatArriveTogetherShareAnOpeningAndALateOneGetsItsOwn()
    {
        using var game = Start(color: 3);
        Post.Bus(BusMessage.SkillFull);
        Post.Bus(BusMessage.SkillFull);
        game.WaitUntil(() => Book.isClosingBook);
        Assert.Equal((0, 1), (Book.requestNum, Openings()));

        // Posted while the book is closing, so this third fill cannot join the first opening:
        // three bombs in the end, but two openings.
        Post.Bus(BusMessage.SkillFull);
        game.WaitUntil(() => Book.isOpeningBook);
        game.WaitForTurn();
        Assert.Equal((3, 2), (Bombs(game).Count(), Openings()));

        int Openings() => game.Device.Sounds.Count(voice => voice.Name == "book_open");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABombIsNotLostToPiecesInTheAir(bool alreadyThrown)
    {
        using var game = Start(color: 3);
        var pieces = game.Board.AllCells.Select(cell => cell.element!).ToList();
        Post.Bus(BusMessage.SkillFull);
        game.WaitUntil(() => alreadyThrown ? Book.isClosingBook : Book.isOpeningBook);

        // With all pieces in the air the bomb has nowhere to land. Releasing only the first leaves
        // one possible carrier, which must be where it turns up.
        pieces.ForEach(piece => piece.moving = true);
        game.Wait(2);
        pieces[0].moving = false;
        game.Wait(2);

        Assert.Same(pieces[0], Assert.Single(Bombs(game)));
    }

    [Theory]
    [InlineData(new[] { 0.9f, 0.35f }, 1, -0.25f)]
    [InlineData(new[] { 0.9f, 0.35f, 0.6f, 0.6f }, 1, 0.95f)]
    public void PowerBeyondAFullMeterIsOwed(float[] gains, int fills, float left)
    {
        // 0.9 + 0.35 overshoots the meter by 0.25, and the value left is 1 - 1.25 = -0.25. Two
        // more gains of 0.6 bring it to 0.95, still short of a second fill.
        using var game = Start(color: 3);
        foreach (var gain in gains)
            Post.Bus(BusMessage.SkillPower, gain);

        Assert.Equal(fills, Book.requestNum);
        Assert.Equal(left, GameSceneUIManager.Instance.powerValue, 0.001f);
    }

    [Fact]
    public void TheMeterFillsWithExactlyAsManyPiecesAsItsBubbleSays()
    {
        using var game = Start(color: 3);
        for (var needed = 1; needed <= 40; needed++)
        {
            // Summing 1f / needed can miss 1 by a rounding error. The game is not stepped, so
            // requests pile up and must equal the number of rounds; an error carried between
            // rounds would show as well.
            for (var piece = 0; piece < needed; piece++)
                Post.Bus(BusMessage.SkillPower, 1f / needed);
            Assert.Equal(needed, Book.requestNum);
        }
    }

    private static GameDriver Start(int color) =>
        GameDriver.Playing(new LevelSketch(": : : : :\n: : : : :\n: : : : :\n: 2 2 : 2").Skill(color, piecesPerFill: 50));

    private static IEnumerable<Element> Bombs(GameDriver game) =>
        game.Board.WindowCells.Select(cell => cell.element!).Where(piece => piece.IsBomb());
}
