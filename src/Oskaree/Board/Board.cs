using Oskaree.Boards.Levels;
using Oskaree.Boards.Queries;
using Oskaree.Core;
using Oskaree.Rules;
using Oskaree.Rules.Matching;
using Oskaree.Rules.Messages;

namespace Oskaree.Boards;

/// <summary>One map of a level: a grid of cells, the window of it that is being played, and whether anything moves.</summary>
public sealed partial class Board : Component
{
    /// <summary>The distance between two cells, in world units.</summary>
    public const float CellSize = 0.78f;

    /// <summary>The parent of every cell and element. It slides to show the current area.</summary>
    public required Node container;

    public BoardData data = null!;

    /// <summary>Indexed by row, from the bottom, and column.</summary>
    public Cell[,] cells = new Cell[0, 0];
    public int MaxRow = 9;
    public int MaxCol = 11;

    /// <summary>The local position of cell (0, 0).</summary>
    public float offsetx, offsety;

    /// <summary>The playing window, bounds included.</summary>
    public int levelRowStart, levelRowEnd = 8, levelColStart, levelColEnd = 10;
    public int currArea;

    /// <summary>A change of area or map is under way.</summary>
    public bool canCheckAreaChange, canCheckMapChange;

    /// <summary>The swaps made on this board.</summary>
    public int moveStep;

    /// <summary>The jewels on this board.</summary>
    public int JewelNum;
    public DateTime lastMoveTime = DateTime.MaxValue;

    /// <summary>The piece pressed and not yet released.</summary>
    public Element? currentDragElem;

    /// <summary>The selected piece.</summary>
    public Element? currentTouchElem;

    /// <summary>The selection's marker.</summary>
    public Node TapEffect = null!;

    /// <summary>The colours in play.</summary>
    public List<int> colorList = [];

    /// <summary>The container's position for each area, by the area's index.</summary>
    public Vector2[] AreaAnchors = [];

    /// <summary>The first cell of every gravity path.</summary>
    public readonly List<Cell> HeadCellCollect = [];
    public readonly Dictionary<int, List<Cell>> transporterCellDic = [];
    public readonly Dictionary<int, List<Cell>> catCellDic = [];

    /// <summary>The fish that have yet to reach their cat, by the index of their path.</summary>
    public readonly Dictionary<int, Element> FishCellDic = [];
    public readonly List<BeltStrip> transMatList = [];

    /// <summary>
    /// The busy counter: one for each moving piece and each timed effect. Any change takes the player's control away and
    /// restarts the wait for the end of the turn.
    /// </summary>
    public int movingCount
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            Post.PlayerControl(false);
            GameLogic.Instance.RestartIdleTimers(IsStill);
        }
    }

    public bool IsStill => movingCount == 0;

    /// <summary>Every cell, row by row from the bottom left.</summary>
    public IEnumerable<Cell> AllCells => CellsIn(0, MaxRow - 1, 0, MaxCol - 1);

    /// <summary>The cells of the playing window, row by row from the bottom left.</summary>
    public IEnumerable<Cell> WindowCells => CellsIn(levelRowStart, levelRowEnd, levelColStart, levelColEnd);

    /// <summary>The cells of the playing window, row by row from the bottom right: the order that settles ties.</summary>
    public IEnumerable<Cell> WindowCellsLeftward
    {
        get
        {
            for (int row = levelRowStart; row <= levelRowEnd; row++)
            {
                for (int col = levelColEnd; col >= levelColStart; col--)
                {
                    if (CellAt(row, col) is { } cell)
                        yield return cell;
                }
            }
        }
    }

    public bool InWindow(int row, int col) =>
        row >= levelRowStart && row <= levelRowEnd && col >= levelColStart && col <= levelColEnd;

    /// <summary>The pointer's place on the board's plane.</summary>
    public static Vector3 PointerPosition => Camera.MainView.ScreenToWorld(Pointer.Position.WithZ()).WithZ(0);

    /// <summary>A cell's position under the board's container. The cell may lie outside the grid.</summary>
    public Vector3 GetPosition(int row, int col) => new(col * CellSize + offsetx, row * CellSize + offsety, 0);

    /// <summary>None outside the grid.</summary>
    public Cell? CellAt(int row, int col) => row >= 0 && row < MaxRow && col >= 0 && col < MaxCol ? cells[row, col] : null;

    /// <summary>None outside the playing window.</summary>
    public Cell? WindowCellAt(int row, int col) => InWindow(row, col) ? cells[row, col] : null;

    /// <summary>The cells of a rectangle that lie on the grid, bounds included, row by row from the bottom left.</summary>
    public IEnumerable<Cell> CellsIn(int firstRow, int lastRow, int firstCol, int lastCol)
    {
        for (int row = firstRow; row <= lastRow; row++)
        {
            for (int col = firstCol; col <= lastCol; col++)
            {
                if (CellAt(row, col) is { } cell)
                    yield return cell;
            }
        }
    }

    public void SetWindow(int areaIndex)
    {
        var area = data.areaList[areaIndex];
        (levelColStart, levelColEnd) = (area.start.x, area.end.x);
        (levelRowStart, levelRowEnd) = (area.end.y, area.start.y);
    }

    /// <summary>Keeps the board busy for a while, and then until <paramref name="then"/> has run.</summary>
    public void HoldFor(float seconds, Action? then = null)
    {
        movingCount++;
        LevelTime.After(seconds, () =>
        {
            then?.Invoke();
            movingCount--;
        });
    }

    /// <summary>Gives every free plain piece of the window a new colour, leaving no match where that can be done.</summary>
    public void RefreshBoard()
    {
        foreach (var cell in WindowCells)
        {
            if (cell.GetColor() > 0 && !cell.Blocked() && !cell.HaveJewel() && !cell.HaveShell() && !cell.HaveTreasure())
                RecolorOutOfMatch(cell.element!);
        }
    }

    /// <summary>Turns one plain piece of the window, if there is any, into a special piece.</summary>
    public void RandomOneCellToCreateCustomElement(ElementType type)
    {
        if (MathTool.ListRandom(GetHaveElementAndCellTool.GetNormalCellList(this)) is not [.., var cell])
            return;

        cell.element!.CreateBomb(type, isDrop: true, isAnim: true);
        Post.CreateOneElementByDrop(cell.Node.Position);

        // The move kept for the next hint may have needed that piece.
        GameLogic.Instance.isDie(this);
    }

    /// <summary>Destroys the board's objects, so that it can be created again.</summary>
    public void Reset()
    {
        currArea = moveStep = JewelNum = 0;
        HeadCellCollect.Clear();
        FishCellDic.Clear();
        transMatList.Clear();
        container.DestroyChildren();
    }

    private void RecolorOutOfMatch(Element piece)
    {
        foreach (int color in MathTool.ListRandom(colorList))
        {
            piece.CreateStandard(color, isAnim: true, isUpdateTargetInfo: true);
            if (!IsInMatch(piece))
                return;
        }
    }

    private bool IsInMatch(Element piece) => RemoveMatchTool.WouldMatch(this, piece, isAllArea: true);
}
