/*
 * Holds a table of small hand-drawn boards, each paired with the target that wins it, and hands
 * them out by name. A board is drawn as text, one line to a row, and chained calls add what a
 * drawing cannot show, such as belts, portals, generators and areas. Names lists the keys, and
 * Named runs the function stored under a key, so nothing is sketched until it is asked for.
 * RandomPlay turns a seed into a position in Names and then plays the sketch that Named returns,
 * so the make-up of the table decides which board a seed meets.
 */
using Oskaree.Boards;
using Oskaree.Boards.Levels;
using static Oskaree.Driver.LevelSketch;

namespace Oskaree.Driver;

/// <summary>One small level for each mechanic, to be won through it.</summary>
public static class MechanicLevels
{
    /// <summary>
    /// Six rows of seven cells with nothing marked on them. The entries "colours" and "skill" share
    /// it and differ only in the calls chained after it, so a mark added here would change both.
    /// </summary>
    private const string Open = """
        . . . . . . .
        . . . . . . .
        . . . . . . .
        . . . . . . .
        . . . . . . .
        . . . . . . .
        """;

    /// <summary>
    /// Five rows of six cells with a single Yh. The entry "areas" joins two copies into ten rows,
    /// and a raw string has no line break at its end, so the "\n" between them keeps the seam from
    /// becoming one row of twelve. Its corners, rows 9 to 5 and 4 to 0, depend on this height, and
    /// both entries that use the sketch ask for two butterflies from its two copies.
    /// </summary>
    private const string TwoGardens = """
        .  .  .  .  .  .
        .  .  .  .  .  .
        .  .  .  .  .  .
        .  .  Yh .  XX .
        .  .  .  .  .  .
        """;

    /// <summary>
    /// Values are functions, so each lookup builds a new sketch and a mistake in one drawing
    /// surfaces only when that entry is asked for. Positions are (row, column) from 0: "portals",
    /// with six rows and seven columns, reaches (5, 6). In "side gravity" rows 0 to 2 get paths
    /// from column 0 to 6, and rows 3 to 5 from 6 to 0. A key written twice would not throw here;
    /// the later entry would silently replace the earlier one.
    /// </summary>
    private static readonly Dictionary<string, Func<LevelSketch>> Levels = new()
    {
        ["colours"] = () => new LevelSketch(Open).Colors(5).Target(0, 25).Target(4, 25),
        ["specials"] = () => new LevelSketch("""
            . . . . . . . . .
            . . . . . . . . .
            . B B . . . H V .
            . . . . . . . . .
            . . . . C A . . .
            . . . . . . . . .
            . A H . . . B C .
            . . . . . . . . .
            C . . . . . . . .
            """).Colors(5).Target(1, 90),
        ["vases"] = () => new LevelSketch("""
            .  .    .    . .     .  .
            .  .    .    . .     .  .
            .  .ivv .ii  . .iiiv .  .
            .  .i   .i   . .i    .  .
            .  .i   .i   . .     .i .
            .  .ii  .iii . .     .  .
            """).Target(TargetKind.Vase, 2),
        ["grass"] = () => new LevelSketch("""
            . .  .  .  . .
            . .  .  .  . .
            . .g .g .g X .
            . .g .g .g . .
            . .h .  .  . .
            # .  .  .  . #
            """).Target(TargetKind.Grass),
        ["butterflies"] = () => new LevelSketch("""
            .  .   .    .      .     .   .
            .  .   .    .      .     .   .
            .  .b  .bb  .      .bbbb .   .
            .  .   .    .      .     _h  .
            Yh .   Sh   .hhhhh .     Hh  .
            .  .   Yhh  .      .bbb  .   Yhhh
            """).Target(TargetKind.Butterfly, 3),
        ["boxes"] = () => new LevelSketch("""
            .  .  .     .    .  .    .
            .  .  .     .    .  .    .
            .  .  .     .    .  .    .
            X  XX XXXXX .    NN NNN  N
            .  .  .     NNNN .  .    .
            Yh .  .     .    .  .    Yh
            """).Target(TargetKind.Butterfly, 2),
        ["white clouds"] = () => new LevelSketch("""
            . . . . . . .
            . . . . . . .
            . . . . . . .
            . . . W . . .
            W . . . . . W
            W W . . . W W
            """).Target(TargetKind.Cloud),
        ["black clouds"] = () => new LevelSketch("""
            .  . . . . . . .
            .  . . . . . . .
            .  . . . . . . .
            .  . . . . . . .
            .  . . . . . . .
            .  . . . . . . .
            KK . . K . . . KK
            """).Target(TargetKind.Cloud),
        ["shells and chests"] = () => new LevelSketch("""
            . .  . .  . .  .
            . .  . .  . .  .
            . S  . TT . EE .
            . .  . .  . .  .
            . T  . S  . E  .
            . .  . .  . .  .
            """).Generator(GeneratorKind.Treasure, 30, (5, 3)).Generator(GeneratorKind.ShellLineOrAreaBomb, 30, (5, 1))
            .Target(TargetKind.Treasure, 3),
        ["jewels"] = () => new LevelSketch("""
            . . . J . . .
            . . . . . . .
            . . . . . . .
            . . . . . . .
            . . . . . . .
            . . . . . . .
            . . . . . . .
            . . . . . . .
            """).Areas(((7, 0), (3, 6)), ((4, 0), (0, 6))).Generator(GeneratorKind.Jewel, 0, (7, 3)).Target(TargetKind.Jewel, 2),
        ["portals"] = () => new LevelSketch("""
            . . . # . . .
            . . . # . . .
            . . . # . . .
            . . . # . X .
            . . . # . . .
            . . . # . . .
            """).Portal((0, 0), (5, 4)).Portal((0, 1), (5, 5)).Portal((0, 2), (5, 6))
            .Generator(GeneratorKind.BeeLineOrAreaBomb, 20, (5, 1)).Target(2, 40),
        ["side gravity"] = () => new LevelSketch("""
            . . . .  . . .
            . . . XX . . .
            . . . .  . . .
            . . . .  . . .
            . . . .b . . .
            . . . .  . . .
            """).Paths([.. Enumerable.Range(0, 6).Select(row => row < 3 ? Line((row, 0), (row, 6)) : Line((row, 6), (row, 0)))])
            .Target(3, 50),
        ["belts"] = () => new LevelSketch("""
            . .  .   . .  . .
            . .  .   . .  . .
            . Yh .   # .b . .
            . .  .   . .  . .
            . .  XX  . .  . .
            . .  .   . Yh . .
            """).Belt(Line((3, 0), (3, 6))).Belt((1, 2), (1, 3), (1, 4), (0, 4), (0, 3), (0, 2)).Target(TargetKind.Butterfly, 2),
        ["cats"] = () => new LevelSketch("""
            . . . .  . . .
            . . . .  . . .
            . . . .h . . .
            . . . .  . . .
            . . . X  . . .
            . . . .  . . .
            """).CatPath(Line((3, 0), (3, 6))).CatPath([.. Line((1, 5), (1, 1)), (0, 1)]).Target(TargetKind.Cat, 2),
        ["areas"] = () => new LevelSketch(TwoGardens + "\n" + TwoGardens)
            .Areas(((9, 0), (5, 5)), ((4, 0), (0, 5))).Target(TargetKind.Butterfly, 2),
        ["maps"] = () => new LevelSketch(TwoGardens).NextMap(TwoGardens).Target(TargetKind.Butterfly, 2),
        ["skill"] = () => new LevelSketch(Open).Skill(color: 1, piecesPerFill: 6).Target(1, 60),
        ["everything at once"] = () => new LevelSketch("""
            .  .   .  .  .   .  .   .  .
            .  .i  .i .  C   .  .b  .  .
            .  TT  .  .  .   .  S   .  K
            .  .   .h .  .   .  .   .  .
            .  .   .  .  .   .  .   .  .
            .g .g  .  NN N   .  .bb .  .
            .  .   .  .  .   .  .   .  .
            .  .   XX .  .   .  _h  .  .
            W  .   .  .  #   .  .   .  Yhh
            """).Colors(5).Belt(Line((4, 1), (4, 7))).CatPath(Line((2, 0), (2, 8))).Skill(color: 2, piecesPerFill: 12)
            .Generator(GeneratorKind.ColorBombOrShell, 15, (8, 1)).Generator(GeneratorKind.BeeLineOrAreaBomb, 30, (8, 5))
            .Target(TargetKind.Butterfly).Target(TargetKind.Cat),
    };

    /// <summary>
    /// RandomPlay takes the entry at seed % count: with 18 entries, seed 20 gives position 2,
    /// "vases". Adding, removing or moving an entry therefore gives old seeds other boards, and a
    /// failure noted by its seed no longer replays.
    /// </summary>
    public static IEnumerable<string> Names => Levels.Keys;

    /// <summary>
    /// Throws KeyNotFoundException for a name that is not in the table; case counts. The 60 moves
    /// are a default that a caller can follow with its own, as RandomPlay does with 25.
    /// </summary>
    public static LevelSketch Named(string name) => Levels[name]().Moves(60);
}
