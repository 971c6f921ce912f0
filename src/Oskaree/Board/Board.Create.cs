/*
 * Turns one map of the level into a standing board. Create makes the bare cells, links them into
 * gravity paths, turns the generator tips by those paths, fills the layers from the map's codes
 * and then finishes each cell with its exit tip, portal and share of the frame. Conveyors and cat
 * paths come last, since their floors skip empty cells and the cat paths take over pieces already
 * placed. The steps share data and the cells array, so a step moved forward would read links,
 * flags or pieces that are not set yet.
 */
using Oskaree.Boards.Levels;
using Oskaree.Boards.Queries;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Pools;
using Oskaree.Core.Saves;
using Oskaree.Rules;
using Oskaree.Rules.Progress;

namespace Oskaree.Boards;

// Building a board from its map.
public sealed partial class Board
{
    public const string CellTemplate = "Prefabs/GameScene/Cell";

    private const int GeneratorTipKey = 5;
    private const int JewelExitTipKey = 6;

    /// <summary>Raised when the cells and their paths stand, for whatever dresses the board.</summary>
    public event Action? Created;

    /// <summary>
    /// Adds to the list of path heads and to the container's children, so a board that is created
    /// again needs Reset first.
    /// </summary>
    public void Create(int currMap)
    {
        var level = GameLogic.Instance;
        data = level.levelData.boardData[currMap];
        if (data.areaList.Length == 0)
        {
            DebugUtils.LogError(DebugType.Other, "没有区域信息！");
            // One area covers the whole map, from top left to bottom right: a width of 9 and a
            // height of 7 give start (0, 6) and end (8, 0), which SetWindow reads as columns 0 to
            // 8 and rows 0 to 6.
            data.areaList = [new Area { index = 1, start = new(0, data.height - 1), end = new(data.width - 1, 0) }];
        }

        TapEffect = PoolManager.Ins.SpawnEffect((int)EffectType.Tap, container);
        TapEffect.Active = false;
        (MaxRow, MaxCol) = (data.height, data.width);
        // Has to precede FillCells, because RecolorOutOfMatch picks from this list.
        colorList = GetHaveElementAndCellTool.RandomCreateElementList(this, null);

        var screen = ILevelScreen.Current;
        screen.SetLevelText(UserDataManager.Instance.GetProgress());
        screen.SetMoveText(level.levelData.move);
        screen.ShowItem();

        // The opening pan starts on the last area and ends on the one that is played first.
        AreaAnchors = AreaMoveTool.InitAreaPos(this);
        AreaMoveTool.SetAnchorPointByInit(this, data.areaList.Length - 1);
        // Showing the last area also moved the window there. Only the window is set back; the
        // container stays where the pan starts.
        SetWindow(currArea);

        CreateCells();
        foreach (var path in data.pathList)
            LinkGravityPath(path.v);
        foreach (var generator in data.createrList)
            ShowGenerator(generator);
        FillCells();
        // A separate pass, because a cell's frame depends on its neighbours' empty and isPort
        // flags, which FillCells must first have set for the whole grid.
        foreach (var cell in AllCells)
            FinishCell(cell);
        CreateConveyors();
        CreateCatPaths();
        Created?.Invoke();

        // A board that has yet to fill by gravity is judged at the first end of turn.
        if (!WindowCells.Any(cell => cell.IsVacant))
            level.IsRefeshElementByInit(this);
    }

    /// <summary>Builds the layers of one cell from its entry in the map.</summary>
    public void InitOneElement(int row, int col, int fblag)
    {
        var cell = cells[row, col];
        var code = new CellCode(fblag);
        cell.empty = !code.IsPlayable;
        cell.isPort = code.IsMarker;
        cell.bg.Node.Active = row % 2 == col % 2;
        cell.Mask.Active = code.IsHole;
        if (code.IsHole)
            cell.Node.GetAllInChildren<SpriteRenderer>().ForEach(picture => picture.Enabled = false);
        else if (code.IsMarker)
            Place(cell, (ElementType)fblag, "elem");
        else
            CreateLayers(cell, code);
    }

    /// <summary>
    /// x is the column and y the row. Unlike the overload that takes a row and a column, this one
    /// throws for a position outside the grid.
    /// </summary>
    private Cell CellAt(Pos position) => cells[position.y, position.x];

    private void CreateCells()
    {
        // Centres the grid on the container's origin: with 11 columns the offset is -10 * 0.78 / 2
        // = -3.9, which puts column 5 at x = 0.
        offsetx = (1 - MaxCol) * CellSize / 2;
        offsety = (1 - MaxRow) * CellSize / 2;
        cells = new Cell[MaxRow, MaxCol];
        for (int row = 0; row < MaxRow; row++)
        {
            for (int col = 0; col < MaxCol; col++)
            {
                var cell = cells[row, col] = Template.Load(CellTemplate).Instantiate(container).Require<Cell>();
                (cell.board, cell.row, cell.col) = (this, row, col);
                cell.Node.Name = $"bg_{row}_{col}";
                // Computed from board, row and col, so those have to be set first.
                cell.Node.LocalPosition = cell.LocalPosition;
            }
        }
    }

    private void LinkGravityPath(Pos[] path)
    {
        if (path.Length == 0)
            return;

        var head = CellAt(path[0]);
        head.isHead = true;
        // A path of one cell keeps these values, as the loop does not run for it. In a longer path
        // both are overwritten.
        head.pathDirection = head.previousDirection = Direction.Down;
        HeadCellCollect.Add(head);
        for (int i = 1; i < path.Length; i++)
        {
            var previous = CellAt(path[i - 1]);
            var cell = CellAt(path[i]);
            previous.NextCell = cell;
            cell.PreCell = previous;
            // Each step sets both of its ends, and the next step overwrites the cell they share. A
            // cell thus points to its successor, and the tail keeps the last direction: (2, 5),
            // (2, 4), (3, 4) gives down, right, right.
            previous.pathDirection = cell.pathDirection = Directions.Along(path[i - 1], path[i]);
            cell.previousDirection = Directions.Along(path[i], path[i - 1]);
        }

        // A path of one cell leads nowhere, so it is no exit for a jewel.
        if (path.Length == 1)
            return;

        // Nothing comes before the head, so it borrows the second cell's way back: up, when the
        // path starts downwards.
        head.previousDirection = CellAt(path[1]).previousDirection;
        CellAt(path[^1]).isTail = true;
    }

    private void ShowGenerator(Creater generator)
    {
        var icon = (GeneratorKind)generator.index switch
        {
            GeneratorKind.Jewel => ElementType.CreaterTipJewel,
            GeneratorKind.Bee => ElementType.CreaterTipFly,
            GeneratorKind.LineBomb => ElementType.CreaterTipVHBomb,
            GeneratorKind.AreaBomb => ElementType.CreaterTipAreaBomb,
            GeneratorKind.ColorBomb => ElementType.CreaterTipColor,
            GeneratorKind.Shell => ElementType.CreaterTipShell,
            _ => ElementType.None,
        };
        var tip = AddTip(CellAt(generator.p), GeneratorTipKey);
        tip.Require<SpriteRenderer>().Sprite = icon == ElementType.None ? null : GeneralConfig.ElementPictures[(int)icon];
    }

    private static Node AddTip(Cell cell, int key) =>
        PutOnCell(GeneralConfig.ItemCollect[key]!.Instantiate(cell.Node), cell.pathDirection.PictureTurn());

    private static Node PutOnCell(Node part, float angle)
    {
        part.LocalPosition = Vector3.Zero;
        part.Angle = angle;
        return part;
    }

    private void FillCells()
    {
        GameLogic.Instance.totalNumBeGrass += data.map.Count(code => new CellCode(code).IsPlayable);

        // The fixed pieces come first, so that the random ones can avoid matching them.
        foreach (var cell in AllCells.OrderBy(cell => data.CodeAt(cell.row, cell.col).HasRandomPiece))
            InitOneElement(cell.row, cell.col, data.CodeAt(cell.row, cell.col).Value);
    }

    private void CreateLayers(Cell cell, CellCode code)
    {
        cell.lastElement = Place(cell, code.Last, "last_elem");
        if (cell.lastElement is { } vase)
        {
            // The vase belongs to its top-left cell, so it moves right and down to the middle of
            // its footprint: 2 by 2 cells shift it by (0.39, -0.39), and a single cell by nothing.
            var (columns, rows) = vase.type.Footprint();
            vase.Node.LocalPosition += new Vector3(columns - 1, 1 - rows, 0) * CellSize / 2;
        }

        cell.bottomElement = Place(cell, code.Bottom, "bottom_elem");
        cell.topElement = Place(cell, code.Top, "top_elem");

        var middle = code.HasRandomPiece ? (ElementType)GetHaveElementAndCellTool.RandomCreateElement(this, null) : code.Middle;
        // Returning here leaves the element setter uncalled, so no piece is asked for before
        // FinishCell, when the whole grid is filled.
        if (Place(cell, middle, "elem") is not { } piece)
            return;

        cell.element = piece;
        // Fixed pieces are tested as well as random ones. If every colour in colorList makes a
        // match, the last one tried stays.
        if (piece.IsStandard() && IsInMatch(piece))
            RecolorOutOfMatch(piece);
    }

    private Element? Place(Cell cell, ElementType code, string layerName)
    {
        var element = ElementGenerator.Instance.Create(this, (int)code, cell.row, cell.col, false, false);
        element?.Node.Name = $"{layerName}_{cell.row}_{cell.col}";
        element?.Node.LocalPosition = cell.LocalPosition;
        return element;
    }

    private void FinishCell(Cell cell)
    {
        if (cell.isTail && ProcessTool.ElementInTargetState((int)ElementType.Jewel))
            AddTip(cell, JewelExitTipKey);
        if (!cell.empty)
            MarkPortal(cell);
        CreateMapBoard(cell.row, cell.col);

        // Storing no piece is what calls for one.
        if (cell.IsVacant)
            cell.element = null;
    }

    private static void MarkPortal(Cell cell)
    {
        // A link between cells that are not neighbours is a portal. A cell with such links on both
        // sides is marked as an entrance only.
        if (IsAcrossPortal(cell.NextCell))
        {
            cell.isPortalEnter = true;
            DebugUtils.Log(DebugType.Other, $"isPortalEnter {cell.row},{cell.col}");
            // An entrance at the head has no incoming direction to copy, so it is flagged but
            // shows no portal.
            if (cell.PreCell is null)
            {
                DebugUtils.Log(DebugType.Other, $"{cell.row}    {cell.col}");
                return;
            }

            // Pieces leave the way they came, wherever the exit lies.
            cell.pathDirection = cell.PreCell.pathDirection;
            ShowPortal(cell.pathDirection.PictureTurn() + 180);
        }
        else if (IsAcrossPortal(cell.PreCell))
        {
            cell.isPortalExit = true;
            DebugUtils.Log(DebugType.Other, $"isPortalExit {cell.row},{cell.col}");
            ShowPortal(cell.pathDirection.PictureTurn());
        }

        bool IsAcrossPortal(Cell? other) => other is not null && !GetHaveElementAndCellTool.CellsIsNeighbor(cell, other);

        void ShowPortal(float angle) => PutOnCell(PoolManager.Ins.SpawnEffect((int)EffectType.Portal, cell.Node), angle);
    }
}
