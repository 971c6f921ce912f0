/*
 * Photographs the board in play: its pieces, mechanics, blasts, prizes and tools, and one level
 * from its targets to its bonus. The scripts sketch a board as text, start a game on it, set
 * something off, and save at timed moments, often through Film. Cells are given as row and column,
 * counted from 0, so (4, 5) is the sixth cell of the fifth row. Field makes the boards on which
 * only the middle row matters.
 */
using Oskaree.Boards;
using Oskaree.Boards.Levels;
using Oskaree.Core.Bus;
using Oskaree.Core.Saves;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Progress;
using Oskaree.Rules.Removal;
using Oskaree.UI.Dialogs;

namespace Oskaree.Workbench.Shots;

/// <summary>The board with each of its mechanics, each blast in mid-flight, and a level from banner to bonus.</summary>
internal sealed class LevelShots : ShotScript
{
    /// <summary>
    /// Nine rows of eleven cells, one token to a cell. The repeated spaces only keep the columns in
    /// line.
    /// </summary>
    private const string Gallery = """
        #  1   2    3     4      5    6    7  B   H    #
        V  A   C    S     J      T    TT   E  W   K    KK
        X  XX  XXX  XXXX  XXXXX  .    N    NN NNN NNNN .
        .b .bb .bbb .bbbb .      #    .    .g .g  .g   .
        .h .hh .hhh .hhhh Yhhhhh #    #    .g .g  .    .
        .i .ii .iii .     .      .    .    .  .g  .    .
        .  .   .    .     .      .    .    .  .   .    .
        #  .   .    .iv   .i     .    .iiv .  #   .    .
        #  #   .    .i    .i     .    .i   .  .   #    #
        """;

    public void EveryPiece()
    {
        var sketch = new LevelSketch(Gallery)
            .Colors(7).Skill(color: 3, piecesPerFill: 12).Target(TargetKind.Vase, 2).Target(TargetKind.Butterfly).Hard(1);
        using var game = GameDriver.Playing(sketch, level: 506, start: Start);
        game.Click("Skill");
        game.Wait(0.6f);
        Save("level/pieces");
    }

    public void Mechanics()
    {
        foreach (var (i, name) in MechanicLevels.Names.Index())
        {
            // Hard goes round 0, 1 and 2 while the level rises by five: the mechanic at index 4 is
            // played at Hard 1, on a level 20 above SketchLevel.
            using var game = GameDriver.Playing(MechanicLevels.Named(name).Hard(i % 3), level: GameDriver.SketchLevel + 5 * i, start: Start);
            var file = "level/mechanics/" + name.Replace(' ', '-');
            game.Wait(0.6f);
            Save(file);
            game.PlayMove();
            game.PlayMove();
            Save(file + "-played");
        }
    }

    public void Blasts()
    {
        (string Pair, float Seconds)[] blasts =
        [
            ("H.", 0.25f), ("A.", 0.14f), ("B.", 0.3f), ("C1", 0.7f), ("HV", 0.3f), ("AH", 0.95f),
            ("AA", 0.2f), ("BB", 0.25f), ("BA", 0.3f), ("CH", 0.9f), ("CB", 1.1f), ("CC", 0.95f),
        ];
        foreach (var (pair, seconds) in blasts)
        {
            // The two pieces land in row 4, columns 4 and 5, the cells that are swapped next: AH
            // gives the row ". . . . A H . . .".
            using var game = GameDriver.Playing(Field($". . . . {pair[0]} {pair[1]} . . ."), start: Start);
            game.Swap((4, 4), (4, 5));
            for (var moment = 1; moment <= 3; moment++)
            {
                // The first wait is the blast's own time and the later ones are short: "H." is
                // saved about 0.37, 0.57 and 0.77 seconds after the swap.
                game.Wait(moment == 1 ? seconds + 0.12f : 0.2f);
                // The dot of a pair with only one special piece is dropped from the name, so "H."
                // is saved as H-1 to H-3.
                Save($"level/blasts/{pair.TrimEnd('.')}-{moment}");
            }
        }
    }

    public void Prizes()
    {
        var sketch = new LevelSketch("""
            . .    .  .  . . .
            . .    .  .  . . .
            . 1ivv .  .  . . .
            . H    T  TT W S XXX
            . .    .  .  . . .
            . .    .  .  . . .
            . .    .  .  . . .
            """).Colors(6).Target(TargetKind.Vase).Target(TargetKind.Treasure, 9)
            .Generator(GeneratorKind.Jewel, 0, (6, 0)).Generator(GeneratorKind.Shell, 10, (6, 5));
        using var game = GameDriver.Playing(sketch, start: Start);
        Save("level/prizes-0");
        // Row 3, column 1 holds the H of the sketch. The element removed next is in the same
        // column, one row further.
        game.Fire((3, 1));
        DealElementTool.RemoveElement(game.Board, game.CellAt((4, 1)));
        Film(game, "level/prizes", 0.45f, 5);
    }

    public void Tools()
    {
        foreach (var tool in (DropType[])[DropType.Spoon, DropType.Hammer, DropType.Glove])
        {
            using var game = GameDriver.Playing(Field(". . . . . . . . ."), start: Start);
            game.Level.dropType = tool;
            // The glove works on two cells and the other tools on one. The tool is set in dropType
            // beforehand, so that the move is made with it.
            if (tool == DropType.Glove)
                game.Swap((4, 4), (4, 5));
            else
                game.Tap((4, 4));
            Film(game, $"level/tools/{tool}", 0.3f, 3);
        }
    }

    /// <summary>
    /// Takes one level through its stages in the order of the letters in the file names. After the
    /// first match the stages are set off by hand, by messages and by changes to the level, so each
    /// has to follow the wait before it.
    /// </summary>
    public void Flow()
    {
        var sketch = Field("1 1 2 1 1 3 . . .").Skill(color: 1, piecesPerFill: 3).Target(0, 30).Target(4, 12);
        // The map is nine cells wide, so this is row 3, column 2, just above the 2 in the middle
        // row. Swapping the two turns "1 1 2 1 1" into five 1s in a line.
        sketch.Map.map[3 * 9 + 2] = 1;
        var start = Start with { Files = folder => GameDriver.PutBuiltInLevel(folder, GameDriver.SketchLevel, sketch.ToJson()) };
        using var game = GameDriver.InLevel(GameDriver.SketchLevel, start: start);
        // InLevel returns before play begins, so the targets can be saved here; WaitForPlay has to
        // come after that.
        game.Wait(2.6f);
        Save("level/flow/a-targets");
        game.WaitForPlay();
        game.Swap((3, 2), (4, 2));
        Film(game, "level/flow/b-match", 0.25f, 4);
        Film(game, "level/flow/c-book", 0.5f, 4);
        game.WaitForTurn();
        Post.Bus(BusMessage.Praise, 53);
        Film(game, "level/flow/d-praise", 0.5f, 1);
        game.Wait(1.2f);
        game.Level.yifener.Active = true;
        Film(game, "level/flow/e-bees", 0.8f, 1);
        game.Wait(2.2f);
        // A reshuffle is posted in two halves, and the picture is taken 0.42 seconds after the
        // first.
        Post.RefreshElement(game.Board);
        Film(game, "level/flow/f-reshuffle", 0.42f, 1);
        Post.FinishRefreshElement(game.Board);
        game.Wait(1);

        // With both target lists cleared nothing is left to collect. The update that follows, with
        // a count of 0, makes the level look at its targets again and leads to the congratulation
        // dialog.
        Array.Clear(game.Level.levelData.targetList);
        Array.Clear(game.Level.levelData.targetListByCollect);
        ProcessTool.UpdateTargetState(game.Board, (int)ElementType.Grass, 0, null);
        game.WaitUntil(() => DialogManagerTemp.Instance.IsOpen(DialogType.CongratulationDlg));
        Film(game, "level/flow/g-reached", 0.8f, 1);
        Film(game, "level/flow/h-bonus", 2.1f, 4);
    }

    /// <summary>Nine rows of nine random pieces, but for the middle one.</summary>
    private static LevelSketch Field(string middleRow)
    {
        // Four rows on either side put the given row at index 4, the row that the scripts swap and
        // tap.
        var half = string.Join('\n', Enumerable.Repeat(". . . . . . . . .", 4));
        return new LevelSketch($"{half}\n{middleRow}\n{half}").Colors(6);
    }

    /// <summary>
    /// Waits before each picture, so the first comes one interval after the call: 0.25 and 4 give
    /// pictures at 0.25, 0.5, 0.75 and 1 second.
    /// </summary>
    private void Film(GameDriver game, string name, float secondsApart, int frames)
    {
        for (var frame = 1; frame <= frames; frame++)
        {
            game.Wait(secondsApart);
            Save($"{name}-{frame}");
        }
    }
}
