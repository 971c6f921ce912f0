using Oskaree.Boards;
using Oskaree.Boards.Queries;
using Oskaree.Rules;
using Oskaree.Rules.Matching;

namespace Oskaree.Tests.Rules;

public sealed class MoveSearchTests
{
    public static TheoryData<string> Boards => new()
    {
        ". . . . . .|. . . . . .|. . . . . .|. . . . . .|. . . . . .|. . . . . .",
        "1 1 : 1 1 1|1 : 1 1 : 1|: 1 1 : 1 1|1 1 : 1h 1 :|1 : 1 1 1 1|1 1 1 : 1 1",
        "1 1 2 2 1 1|1 1 2 2 1b 1|2 2 1 1 2 2|2h 2 1 1 2 2|1 1 H 2 1 1|1 1 2 V 1 1",
        "1 1 1 1 1 1|1 1 1 1 1 1|1 1 1 1 1 1|1 1 1 1 1 1|1 1 1 1 1 1|1 1 1 1 1 1",
    };

    /// <summary>
    /// The quick test is asked of every swap after every turn, and the full check only where it says yes: the two must agree
    /// on each piece after each swap, whether the piece waits for a match or has been removed, in the window or the grid.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void TheQuickTestAgreesWithTheFullCheck(string rows)
    {
        using var table = new Table(rows);
        var board = table.Game.Board;
        var cells = board.AllCells.Where(cell => cell.element is not null).ToList();
        int tried = 0;
        foreach (var cell in cells)
        {
            foreach (var side in GetHaveElementAndCellTool.GetCellAround4(board, cell.row, cell.col).Where(s => s.element is not null))
            {
                (cell.element, side.element) = (side.element, cell.element);
                foreach (var piece in (Element[])[cell.element!, side.element!])
                {
                    foreach (var (waits, removed) in ((bool, bool)[])[(false, false), (true, false), (false, true)])
                    {
                        (piece.isWaitForMatch, piece.removed) = (waits, removed);
                        foreach (bool isAllArea in (bool[])[false, true])
                        {
                            bool full = RemoveMatchTool.RemoveMatchCheck(board, piece, isAllArea).list is not null;
                            Assert.True(
                                full == RemoveMatchTool.WouldMatch(board, piece, isAllArea),
                                $"({piece.row}, {piece.col}) waiting {waits}, removed {removed}, whole grid {isAllArea}: full check {full}");
                            tried++;
                        }
                    }

                    (piece.isWaitForMatch, piece.removed) = (false, false);
                }

                (cell.element, side.element) = (side.element, cell.element);
            }
        }

        Assert.True(tried > 0);
    }

    /// <summary>A still board with no move is searched after each turn; ruling out its swaps gathers nothing.</summary>
    [Fact]
    public void RulingOutSwapsAllocatesAlmostNothing()
    {
        const long MostBytes = 4096;
        const int Side = 9;
        const int Colours = 3;

        using var table = new Table(string.Join('|', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat(':', Side)), Side)));
        var board = table.Game.Board;

        // Diagonal stripes of three colours, on which no swap makes a line or a square. A dead board is reshuffled as a
        // level opens, so they are painted once it has.
        foreach (var cell in board.AllCells)
            cell.element!.CreateStandard((cell.row + cell.col) % Colours + 1, false, false);
        GameLogic.FindSwaps(board);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var swaps = GameLogic.FindSwaps(board);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Empty(swaps);
        Assert.True(allocated < MostBytes, $"{allocated} bytes for a search that found nothing");
    }
}
