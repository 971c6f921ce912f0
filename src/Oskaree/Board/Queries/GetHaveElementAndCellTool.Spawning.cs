/*
 * Picks the code of each new piece. RandomCreateElement first asks the generator on the cell, if
 * there is one, and falls back to a colour drawn by the level's weights whenever Generate answers
 * None. The choice depends on the state of GameLogic.Instance and on draws from Rng.Game.
 */
using Oskaree.Boards.Levels;
using Oskaree.Rules;
using Oskaree.Rules.Progress;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Boards.Queries;

// The choice of a new piece.
public static partial class GetHaveElementAndCellTool
{
    /// <summary>The cell's generator. Generators rest once the level is won.</summary>
    public static Creater? isCanRandom(Board board, Cell? cell) =>
        cell is null || GameLogic.Instance.isFinish
            ? null
            : board.data.createrList.FirstOrDefault(generator => generator.p == new Pos(cell.col, cell.row));

    /// <summary>The code of a new piece for a path head, or for the first filling when there is no cell.</summary>
    public static int RandomCreateElement(Board board, Cell? cell)
    {
        // Not a pure query: during the finishing phase each call with a cell uses up one bonus
        // refill, so call it once per piece made.
        var level = GameLogic.Instance;
        if (cell is not null && level.isFinishing)
            level.bonusRefillsLeft--;

        var generated = isCanRandom(board, cell) is { } generator ? Generate(board, generator) : None;
        return generated == None ? RandomColor(level.probabilityList) : (int)generated;
    }

    /// <summary>The colours in play, in order.</summary>
    public static List<int> RandomCreateElementList(Board board, Cell? cell) =>
        [.. GameLogic.Instance.probabilityList.Index().Where(weight => weight.Item != 0).Select(weight => weight.Index + 1)];

    private static ElementType Generate(Board board, Creater generator)
    {
        var kind = (GeneratorKind)generator.index;
        // A due jewel skips the percentage roll. One that is not due still rolls, but the switch
        // has no case for it, so a colour follows.
        bool isJewelDue = GameLogic.Instance.canDropJewel && board.JewelNum == 0 && !ProcessTool.isCollectFinish((int)Jewel);
        if (kind == GeneratorKind.Jewel && isJewelDue)
            return Jewel;
        // With a probability of 30, a draw of 0.25 goes on to the switch and one of 0.4 gives
        // None.
        if (Rng.Game.Value >= generator.probability / 100f)
            return None;

        var piece = kind switch
        {
            GeneratorKind.Bee => FlyBomb,
            GeneratorKind.LineBomb => RandomVorHBomb,
            GeneratorKind.AreaBomb => AreaBomb,
            GeneratorKind.ColorBomb => ColorBomb,
            GeneratorKind.Shell => Shell,
            GeneratorKind.BeeOrShell => OneOf(FlyBomb, Shell),
            GeneratorKind.BeeOrLineBomb => OneOf(FlyBomb, RandomVorHBomb),
            GeneratorKind.BeeOrAreaBomb => OneOf(FlyBomb, AreaBomb),
            GeneratorKind.ColorBombOrShell => OneOf(ColorBomb, Shell),
            GeneratorKind.BeeLineOrAreaBomb => OneOf(FlyBomb, RandomVorHBomb, AreaBomb),
            GeneratorKind.ShellLineOrAreaBomb => OneOf(Shell, RandomVorHBomb, AreaBomb),
            GeneratorKind.Treasure => Treasure_1,
            _ => None,
        };
        // RandomVorHBomb only stands for either line bomb. Resolving it after the switch covers
        // the mixed kinds too, so it never reaches the caller.
        return piece == RandomVorHBomb ? OneOf(VerticalBomb, HorizontalBomb) : piece;
    }

    private static ElementType OneOf(ElementType first, ElementType second) => Rng.Game.Range(0, 2) == 0 ? first : second;

    private static ElementType OneOf(ElementType first, ElementType second, ElementType third) => Rng.Game.Value switch
    {
        < 0.33f => first,
        < 0.66f => second,
        _ => third,
    };

    private static int RandomColor(int[] weights)
    {
        // Walks the weights until they use up the draw. With weights 2, 0, 3, a draw of 2 ends at
        // colour 1, while 3 leaves 1, passes the zero weight unchanged and ends at colour 3.
        int draw = Rng.Game.Range(1, weights.Sum() + 1);
        for (int i = 0; i < weights.Length; i++)
        {
            draw -= weights[i];
            if (draw <= 0)
                return i + 1;
        }

        // Reached when the list is empty or holds only zeros, as nothing then lowers the draw.
        return (int)Standard_0;
    }
}
