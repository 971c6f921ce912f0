/*
 * Fires special pieces on drawn boards, by tap, by swap and by chain reaction, and compares what
 * was removed with a drawing. Table lays out the rows, its Game performs the player's gesture, and
 * Outcome returns one character per piece, rows from the top joined by bars. Coordinates are (row,
 * column) from zero with row 0 at the bottom, so the last row of a drawing is row 0. Other tests
 * listen to the device's sounds or to bus messages, for which the handler must be registered
 * before the move is made.
 */
using Oskaree.Boards;
using Oskaree.Core.Bus;
using Oskaree.Rules;

namespace Oskaree.Tests.Rules;

public sealed class BlastTests
{
    /// <summary>
    /// The @ stands at (4, 3) and the $ at (4, 4), the centre; each test replaces both before the
    /// board is built. The two pieces of colour 1 at (7, 1) and (0, 7) lie apart from everything
    /// else, so they show what a colour bomb or a bee reaches.
    /// </summary>
    private const string Field = """
        : : : : : : : : :
        : 1 : : : : : : :
        : : : : : : : : :
        : : : : : : : : :
        : : : @ $ : : : :
        : : : : : : : : :
        : : : : : : : : :
        : : : : : : : : :
        : : : : : : : 1 :
        """;

    [Theory]
    [InlineData("H", ".........|.........|.........|.........|xxxxxxxxx|.........|.........|.........|.........")]
    [InlineData("V", "....x....|....x....|....x....|....x....|....x....|....x....|....x....|....x....|....x....")]
    [InlineData("A", ".........|.........|..xxxxx..|..xxxxx..|..xxxxx..|..xxxxx..|..xxxxx..|.........|.........")]
    public void ASecondTapFiresASpecialPiece(string bomb, string outcome)
    {
        // The @ becomes an ordinary piece, so the blast seen is that of one special piece alone: H
        // takes row 4, V takes column 4, and A takes the five by five square around the centre.
        using var table = new Table(Field.Replace("@", ":").Replace("$", bomb));

        table.Game.Fire((4, 4));

        Assert.Equal(outcome, table.Outcome());
        Assert.Equal(1, table.Level.totleMoveCount);
    }

    // The first piece is dragged from the left onto the second, in the middle of the field.
    [Theory]
    [InlineData("V", ":", "....x....|....x....|....x....|....x....|...x.....|....x....|....x....|....x....|....x....")]
    [InlineData("1", "C", ".........|.x.......|.........|.........|...xx....|.........|.........|.........|.......x.")]
    [InlineData("H", "H", "....x....|....x....|....x....|....x....|xxxxxxxxx|....x....|....x....|....x....|....x....")]
    [InlineData("A", "V", "...xxx...|...xxx...|...xxx...|xxxxxxxxx|xxxxxxxxx|xxxxxxxxx|...xxx...|...xxx...|...xxx...")]
    [InlineData("A", "A", ".........|.xxxxxxx.|.xxxxxxx.|.xxxxxxx.|.xxxxxxx.|.xxxxxxx.|.xxxxxxx.|.xxxxxxx.|.........")]
    [InlineData("C", "C", "xxxxxxxxx|xxxxxxxxx|xxxxxxxxx|xxxxxxxxx|xxxxxxxxx|xxxxxxxxx|xxxxxxxxx|xxxxxxxxx|xxxxxxxxx")]
    // Bees go for the two target pieces first, and then for the first cell from the bottom right.
    [InlineData("B", ":", ".........|.........|.........|.........|...x.....|.........|.........|.........|.......x.")]
    [InlineData("B", "B", ".........|.x.......|.........|....x....|...xxx...|....x....|.........|.........|.......xx")]
    [InlineData("B", "H", ".........|.........|.........|.........|...xx....|.........|.........|.........|xxxxxxxxx")]
    [InlineData("V", "B", ".......x.|.......x.|.......x.|.......x.|...xx..x.|.......x.|.......x.|.......x.|.......x.")]
    [InlineData("B", "A", ".........|.........|.........|.........|...xx....|.........|.....xxxx|.....xxxx|.....xxxx")]
    public void ASwapFiresOrCombines(string first, string second, string outcome)
    {
        // Outcome marks a piece where it was drawn, not where it was removed. V dragged onto an
        // ordinary piece fires in column 4, yet the mark in row 4 is at column 3, where V began,
        // and the piece drawn at the centre survives because the swap carried it to column 3.
        using var table = new Table(Field.Replace("@", first).Replace("$", second));

        table.Game.Swap((4, 3), (4, 4));

        Assert.Equal(outcome, table.Outcome());
        Assert.Equal(1, table.Level.totleMoveCount);
    }

    // A blast that sets off other pieces is heard as well as seen, whichever piece it is and whatever it meets.
    [Theory]
    [InlineData("1", "B", "booster_bee_hit")]
    [InlineData("1", "H", "booster_rocket")]
    [InlineData("1", "V", "booster_rocket")]
    [InlineData("1", "A", "booster_bomb")]
    [InlineData("1", "C", "booster_crown")]
    [InlineData("B", "B", "boosters_bee_double")]
    [InlineData("H", "V", "boosters_rocket_double")]
    [InlineData("A", "H", "boosters_rocket_bomb")]
    [InlineData("A", "A", "boosters_bomb_double")]
    [InlineData("C", "C", "boosters_crown_double")]
    [InlineData("C", "A", "booster_bomb")]
    [InlineData("B", "V", "booster_rocket")]
    public void ABlastIsHeard(string first, string second, string sound)
    {
        // Contains is used because one swap may play several sounds: C with A has to include the
        // sound of a single A among whatever else is heard.
        using var table = new Table(Field.Replace("@", first).Replace("$", second));

        table.Game.Swap((4, 3), (4, 4));
        table.Outcome();

        Assert.Contains(table.Game.Device.Sounds, voice => voice.Name == sound);
    }

    [Theory]
    [InlineData("A", new[] { ElementType.AreaBomb })]
    [InlineData("B", new[] { ElementType.FlyBomb })]
    [InlineData("H", new[] { ElementType.HorizontalBomb, ElementType.VerticalBomb })]
    public void AColourBombSpreadsItsPartnerThroughTheMostFrequentColour(string partner, ElementType[] made)
    {
        // Its last beam crosses the largest board there is, and takes longer than the others' usual wait.
        var rows = Enumerable.Repeat("# # # # # # # # # # #", 7)
            .Prepend("1b # # # # # # # 1 : 1")
            .Append($"C {partner} # # # # # # # # #");
        // Nine rows of eleven. The top row holds colour 1 at columns 0, 8 and 10, the one at
        // column 0 under a cover, and the bottom left corner holds C with its partner beside it.
        using var table = new Table(string.Join('|', rows));
        // Held as objects before the swap, because a struck piece changes its type in place and
        // can still be followed after it leaves its cell. The third is the partner itself.
        Element[] struck = [table.Drawn(8, 8), table.Drawn(8, 10), table.Drawn(0, 1)];
        table.Game.ExpectError("刷新次数过多");

        table.Game.Swap((0, 1), (0, 0));
        // The long part is waited for by its result, C gone or each struck piece turned into a
        // bomb and exploded, so that WaitForTurn has only the rest of the turn to cover.
        table.Game.WaitUntil(() => !table.Drawn(0, 0).Exists() || struck.All(piece => piece.exploded && piece.IsBomb()));
        table.Game.WaitForTurn();

        // For the H partner either direction is accepted for each piece. The covered piece at (8,
        // 0) is different: the strike takes its topElement and leaves an ordinary piece behind.
        Assert.All(struck, piece => Assert.True(made.Contains(piece.type) && piece.exploded && !piece.Exists()));
        Assert.Null(table[8, 0].topElement);
        Assert.True(table.Drawn(8, 0).IsStandard());
        Assert.Empty(BoardAudit.Faults(table.Game.Board));
    }

    [Fact]
    public void ABlastSetsOffTheSpecialPiecesThatItReaches()
    {
        using var table = new Table(": : : :|H : V :|: : : :");

        // H clears row 1 and meets V at column 2, which then clears that column, so the result is
        // a cross although only H was tapped.
        table.Game.Fire((1, 0));

        Assert.Equal("..x.|xxxx|..x.", table.Outcome());
    }

    [Fact]
    public void ATurnIsPraisedByTheBetterOfItsRemovalsAndItsMatches()
    {
        using var table = new Table(Field.Replace("@", "C").Replace("$", "C"));
        List<object?> praise = [];
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.Praise, (_, grade) => praise.Add(grade));

        // Setting matchNum by hand earns the first grade without playing any match. The second
        // comes from removals, as a pair of C clears all 81 pieces. Three turns end but two grades
        // arrive, so a turn with neither adds none.
        table.Level.matchNum = PlayGameData.Tuning.amazingComborNum;
        table.PassTurn();
        table.PassTurn();
        table.Game.Swap((4, 3), (4, 4));
        table.Game.WaitForTurn();

        Assert.Equal([52, 54], praise);
    }

    [Fact]
    public void OnlyTheSkillsColourFeedsTheMeter()
    {
        using var table = new Table(Table.Still("H 1 : 1 :|: : : : A").Skill(color: 1, piecesPerFill: 4));
        List<object?> power = [];
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.SkillPower, (_, gain) => power.Add(gain));

        table.Game.Fire((1, 0));
        table.Game.WaitForTurn();

        // The line removes five pieces, two of them of colour 1. Each of those posts 1 / 4 of a
        // fill, and the other three post nothing.
        Assert.Equal([0.25f, 0.25f], power);
    }

    [Fact]
    public void AShellStopsItsSideOfALine()
    {
        using var table = new Table(": : : : : : A|: : : : : : :|: : H : S : S");

        table.Game.Fire((0, 2));

        // To the left the line runs to the edge. To the right it takes the shelled piece at column
        // 4 and ends there, so columns 5 and 6 stay. Only the bottom row matters, hence the
        // comparison of the ending.
        Assert.EndsWith("|xxxxx..", table.Outcome(), StringComparison.Ordinal);
    }

    [Fact]
    public void ALineCarriesGrassOnFromTheFirstLawnItCrosses()
    {
        using var table = new Table(Table.Still(": : : : : : A|: H : :g : XX :").Target(TargetKind.Grass));
        // Fourteen cells less the one that starts with grass, at column 3.
        Assert.Equal(13, table.Level.levelData.targetList[TargetKind.Grass]);

        table.Game.Fire((0, 1));
        // Column 6 is the far end of the line, so once it has grass the cells before it have been
        // passed.
        table.Game.WaitUntil(() => table[0, 6].isHavaGrass);

        // The line starts at column 1, but column 2 lies before the lawn and gets nothing. Columns
        // 4 and 6 are new and the box at column 5 is skipped, so the target falls by two, from 13
        // to 11.
        Assert.Equal([3, 4, 6], table.Game.Board.AllCells.Where(cell => cell.isHavaGrass).Select(cell => cell.col));
        Assert.Equal(ElementType.Box_0, table[0, 5].element!.Code);
        Assert.Equal(11, table.Level.levelData.targetList[TargetKind.Grass]);
    }
}
