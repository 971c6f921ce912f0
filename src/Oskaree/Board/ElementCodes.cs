/*
 * Sorts element codes into families by comparing their numbers, for board building and level
 * checks alike. The range tests rest on the numeric order in ElementType: a code inserted within a
 * run joins that family, while one added past its end stays out until the bound here moves. Each
 * test expects the code of one layer, not a whole cell's combined number.
 */
using static Oskaree.Boards.ElementType;

namespace Oskaree.Boards;

/// <summary>The families of element codes.</summary>
public static class ElementCodes
{
    /// <summary>
    /// Matches the run Standard_0 to Standard_6; LevelCheck requires exactly this many colour
    /// weights.
    /// </summary>
    public const int ColorCount = 7;

    public static bool IsPlain(this ElementType code) => code is >= Standard_0 and <= Standard_6;

    /// <summary>
    /// Covers 10 to 14, so the combinations VH3Bomb (15) and DoubleFlyBomb (16) stay out.
    /// </summary>
    public static bool IsBomb(this ElementType code) => code is >= FlyBomb and <= ColorBomb;

    public static bool IsLineBomb(this ElementType code) => code is HorizontalBomb or VerticalBomb;

    public static bool IsBox(this ElementType code) => code is >= Box_0 and <= Box_4;

    public static bool IsButton(this ElementType code) => code is >= Button_0 and <= Button_3;

    public static bool IsCloud(this ElementType code) => code is >= Cloud_0 and <= Cloud_2;

    public static bool IsBlackCloud(this ElementType code) => code is Cloud_1 or Cloud_2;

    /// <summary>A chest with a pearl in it.</summary>
    public static bool IsFullTreasure(this ElementType code) => code is Treasure_0 or Treasure_1;

    public static bool IsEmptyTreasure(this ElementType code) => code is NullTreasure_0 or NullTreasure_1;

    /// <summary>
    /// IsTouchable builds on this, so an emptied chest can still be dragged.
    /// </summary>
    public static bool IsTreasure(this ElementType code) => code.IsFullTreasure() || code.IsEmptyTreasure();

    public static bool IsIce(this ElementType code) => code is Ice_0 or Ice_1 or Ice_2;

    public static bool IsBramble(this ElementType code) => code is >= Bramble_0 and <= Bramble_3;

    public static bool IsHoney(this ElementType code) => code is >= Honey_0 and <= Honey_4;

    /// <summary>
    /// An undefined number in the range, such as 1,150,000, passes too, and Footprint then gives it
    /// one cell.
    /// </summary>
    public static bool IsVase(this ElementType code) => code is >= Collect_1_2 and <= Collect_6_3;

    public static bool IsMarker(this ElementType code) => code is Row or Col;

    /// <summary>Whether the player can tap, drag or swap such a piece.</summary>
    public static bool IsTouchable(this ElementType code) =>
        code.IsPlain() || code.IsBomb() || code.IsTreasure() || code is Shell or Jewel;

    /// <summary>The columns and rows that a vase covers, rightward and downward from its cell.</summary>
    public static (int Columns, int Rows) Footprint(this ElementType vase) => vase switch
    {
        Collect_1_2 => (1, 2),
        Collect_2_4 => (2, 4),
        Collect_3_6 => (3, 6),
        Collect_2_1 => (2, 1),
        Collect_4_2 => (4, 2),
        Collect_6_3 => (6, 3),
        _ => (1, 1),
    };
}
