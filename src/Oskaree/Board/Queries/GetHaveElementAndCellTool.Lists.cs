using Oskaree.Core.Config;
using Oskaree.Core.Logging;

namespace Oskaree.Boards.Queries;

/// <summary>Two cells that share a side.</summary>
public sealed record TwoCellNear(Cell cell1, Cell cell2);

// Areas, and lists of cells.
public static partial class GetHaveElementAndCellTool
{
    public static bool CheckCellInCrrentArea(Board board, Element element) => board.InWindow(element.row, element.col);

    public static bool CheckCellInNextArea(Board board, Element element)
    {
        bool isInNext = CheckCellInCustomArea(board, element, board.currArea + 1);
        if (isInNext)
            DebugUtils.Log(DebugType.Other, $"{element.row}      {element.col}      is next");
        return isInNext;
    }

    public static bool CheckCellInCustomArea(Board board, Element element, int areaNum) =>
        areaNum < board.data.areaList.Length && board.data.areaList[areaNum].Contains(element.row, element.col);

    /// <summary>The open cells of the playing window in which a plain piece is at rest.</summary>
    public static List<Cell> GetNormalCellList(Board board) =>
        [.. board.WindowCells.Where(cell => cell.element is { IsAtRest: true } piece && piece.IsStandard() && !cell.Blocked())];

    /// <summary>Every two of the cells of <see cref="GetNormalCellList"/> that share a side.</summary>
    public static List<TwoCellNear> GetTwoNormalCellNear(Board board, out List<Cell> clist)
    {
        var cells = clist = GetNormalCellList(board);
        List<TwoCellNear> pairs = [];
        for (int first = 0; first < cells.Count; first++)
        {
            for (int later = first + 1; later < cells.Count; later++)
            {
                if (CellsIsNeighbor(cells[first], cells[later]))
                    pairs.Add(new TwoCellNear(cells[first], cells[later]));
            }
        }

        return pairs;
    }

    /// <summary>The open cells with a special piece, from the grid's first cell to the window's last.</summary>
    public static List<Cell> GetBombCellList(Board board) =>
    [
        .. board.CellsIn(0, board.levelRowEnd, 0, board.levelColEnd)
            .Where(cell => cell.element is { } piece && piece.IsBomb() && !cell.Blocked()),
    ];

    /// <summary>The square rings around a cell by their distance, each clockwise from its top left, inside the window.</summary>
    public static Dictionary<int, List<Cell>> GetBombRemoveList(Board board, int row, int col, int circleNum)
    {
        var rings = new Dictionary<int, List<Cell>>();
        for (int distance = 1; distance <= circleNum; distance++)
        {
            var ring = rings[distance] = [];
            var at = (Row: row + distance, Col: col - distance);
            foreach (var side in (Direction[])[Direction.Right, Direction.Down, Direction.Left, Direction.Up])
            {
                for (int step = 0; step < 2 * distance; step++)
                {
                    if (board.WindowCellAt(at.Row, at.Col) is { } cell)
                        ring.Add(cell);
                    at = (at.Row + side.Step().Row, at.Col + side.Step().Col);
                }
            }
        }

        return rings;
    }

    /// <summary>The most frequent colour among the pieces that a beam could reach. Of equal counts, the colour whose first
    /// piece comes last in the window's order.</summary>
    public static int GetRandomColorInBoard(Board board)
    {
        // Counted by hand: a query over pairs of numbers is compiled in the move that first asks it.
        const int Colors = (int)ElementType.Standard_6 + 1;
        Span<int> counts = stackalloc int[Colors];
        Span<int> firstMet = stackalloc int[Colors];
        int met = 0;
        foreach (var cell in board.WindowCells)
        {
            if (cell.element is not { moving: false } piece || !piece.IsStandard() || !cell.IsOpenOrBrambled())
                continue;
            int color = cell.GetColor();
            if (counts[color]++ == 0)
                firstMet[color] = ++met;
        }

        int most = (int)ElementType.Standard_0;
        for (int other = 0; other < Colors; other++)
        {
            bool tieMetLater = counts[other] == counts[most] && firstMet[other] > firstMet[most];
            if (counts[other] > counts[most] || counts[other] > 0 && tieMetLater)
                most = other;
        }

        return most;
    }

    /// <summary>The picture of a target, whose id is its <see cref="TargetKind"/> plus one.</summary>
    public static Sprite? GetPicture(int tarID) => (tarID - 1) switch
    {
        var kind when TargetKind.IsColor(kind) => GeneralConfig.ElementPictures[tarID],
        TargetKind.Vase => GeneralConfig.UIPictures[UIType.Vase],
        TargetKind.Grass => GeneralConfig.ElementPictures[(int)ElementType.Grass],
        TargetKind.Butterfly => GeneralConfig.ElementPictures[(int)ElementType.Butterfly],
        TargetKind.Jewel => GeneralConfig.ElementPictures[(int)ElementType.Jewel],
        TargetKind.Cloud => GeneralConfig.ElementPictures[(int)ElementType.Cloud_0],
        TargetKind.Treasure => GeneralConfig.ElementPictures[(int)ElementType.Pearl],
        TargetKind.Cat => GeneralConfig.ElementPictures[(int)ElementType.Cat],
        _ => null,
    };

    /// <summary>The picture of a step of the win streak.</summary>
    public static Sprite? GetComboPicture(int level) =>
        level is >= 1 and <= GlobalVariables.MaxComboNum ? GeneralConfig.UIPictures[UIType.ComboLevel1 + (level - 1)] : null;
}
