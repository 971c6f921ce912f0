using Oskaree.Boards;
using Oskaree.Boards.Queries;
using Oskaree.Core;
using Oskaree.Core.Bus;
using Oskaree.Core.Logging;
using Oskaree.Rules.Messages;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Rules.Progress;

/// <summary>What hits do to obstacles and targets. This file has the small rules that the others lean on.</summary>
public static partial class ProcessTool
{
    private const float SkillOrbSpeed = 9;

    private static GameLogic Level => GameLogic.Instance;

    /// <summary>The position one step back from a cell, against the direction.</summary>
    public static Vector3 GetPositionByDirection(Board board, int row, int col, Direction dir) =>
        dir.IsStraight() ? board.GetPosition(row - dir.Step().Row, col - dir.Step().Col) : Vector3.Zero;

    /// <summary>Removes later repeats from the list itself.</summary>
    public static List<T> DelReapet<T>(List<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            if (list.IndexOf(list[i], 0, i) >= 0)
                list.RemoveAt(i);
        }

        return list;
    }

    /// <summary>Sends a removed piece's power to the skill meter, if its colour feeds it.</summary>
    public static void UpdateSkillPower(Board board, ElementType type, Cell cell)
    {
        int piecesPerFill = type.IsPlain() ? Level.levelData.skillProbabilityList.ElementAtOrDefault(type - Standard_0) : 0;
        if (piecesPerFill <= 0)
            return;

        var (start, end) = (cell.Node.Position, ILevelScreen.Current.GetSkillCollectEndPos());
        float seconds = Vector3.Distance(start, end) / SkillOrbSpeed;
        var orb = new CollectSkillPower(start, end, seconds, SkillOrbSpeed, type, board.container);
        Post.CollectSkillPower(orb);
        board.HoldFor(seconds, () => Post.Bus(BusMessage.SkillPower, 1f / piecesPerFill));
    }

    /// <summary>The special pieces that a full meter releases, which go by the first colour that feeds it.</summary>
    public static List<ActiveSkill> GetSkillInfo()
    {
        ElementType[] bombs = (Standard_0 + Array.FindIndex(Level.levelData.skillProbabilityList, weight => weight > 0)) switch
        {
            Standard_0 or Standard_6 => [DoubleFlyBomb],
            Standard_1 => [VerticalBomb, HorizontalBomb],
            Standard_2 => [AreaBomb],
            Standard_3 => [ColorBomb],
            Standard_4 => [RandomBombUpTo(ColorBomb), RandomBombUpTo(ColorBomb)],
            Standard_5 => [VH3Bomb],
            _ => [],
        };

        // A plain loop: a query over the codes is compiled in the move that first fills the meter.
        List<ActiveSkill> skills = new(bombs.Length);
        foreach (var bomb in bombs)
            skills.Add(new ActiveSkill(1, bomb));
        return skills;
    }

    /// <summary>What a special piece pays when it fires in the end bonus.</summary>
    public static int GetCoinNumByBombType(ElementType type) => type switch
    {
        HorizontalBomb => PlayGameData.Tuning.HBombCoin,
        VerticalBomb => PlayGameData.Tuning.VBombCoin,
        AreaBomb => PlayGameData.Tuning.ABombCoin,
        ColorBomb => PlayGameData.Tuning.colorBombCoin,
        FlyBomb => PlayGameData.Tuning.flyBombCoin,
        _ => 0,
    };

    public static int GetAllCoin(IEnumerable<ElementType> types) => types.Sum(GetCoinNumByBombType);

    public static int GetAllCoin(IEnumerable<Cell> cells) => GetAllCoin(cells.Select(cell => cell.element?.type ?? None));

    /// <summary>The piece that a white cloud spreads to: a plain neighbour, else a special one, else none.</summary>
    public static Element? GetWhiteCloudTarget(Board board)
    {
        var neighbours = OpenPiecesAround(board, board.WindowCells.Where(cell => cell.HaveWhitCloud()));
        var choice = neighbours.FindAll(piece => piece.IsStandard());
        if (choice.Count == 0)
            choice = neighbours.FindAll(piece => piece.IsBomb());
        return choice.Count == 0 ? null : Rng.Game.Pick(choice);
    }

    /// <summary>Where black clouds grow, best first: thin clouds, then plain pieces beside thick ones.</summary>
    public static List<Element> GetBlackCloudTarget(Board board)
    {
        var clouds = board.WindowCells.Where(cell => cell.HaveBlackCloud()).ToLookup(cell => cell.element!.Code);
        if (clouds.Count == 0)
            DebugUtils.LogError(DebugType.Other, "场上没有乌云！");

        var targets = MathTool.ListRandom(clouds[Cloud_1].Select(cell => cell.element!).ToList());
        if (targets.Count < GameLogic.BlackCloudGrowth)
            targets.AddRange(MathTool.ListRandom(OpenPiecesAround(board, clouds[Cloud_2]).FindAll(piece => piece.IsStandard())));
        return targets;
    }

    public static List<Cell> GetTreasures(Board board) =>
        [.. board.WindowCells.Where(cell => cell.HaveTreasure()).OrderBy(cell => cell.col)];

    /// <summary>Has the view follow a jewel that has reached the next area.</summary>
    public static void FollowIfJewelAhead(Board board, Element piece)
    {
        if (piece.IsJewel() && GetHaveElementAndCellTool.CheckCellInNextArea(board, piece))
            Post.Bus(BusMessage.PiecesMoved, board);
    }

    private static ElementType RandomBombUpTo(ElementType strongest) =>
        (ElementType)Rng.Game.Range((int)FlyBomb, (int)strongest + 1);

    /// <summary>The uncovered pieces beside the cells. One that is beside two of them is listed twice.</summary>
    private static List<Element> OpenPiecesAround(Board board, IEnumerable<Cell> cells) =>
    [
        .. cells.SelectMany(cell => GetHaveElementAndCellTool.GetCellAround4(board, cell.row, cell.col))
            .Where(cell => cell.isTopElementClear())
            .Select(cell => cell.element)
            .OfType<Element>(),
    ];
}
