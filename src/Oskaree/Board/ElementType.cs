namespace Oskaree.Boards;

/// <summary>
/// The code of every piece and layer, as level files hold it. A code's decimal size tells its layer, so one number
/// describes a whole cell (see <see cref="CellCode"/>).
/// </summary>
public enum ElementType
{
    // Marker cells, which hold nothing but keep the outline, and the hole.
    Col = -3,
    Row = -2,
    None = -1,

    // Plain pieces: green, blue, cyan, orange, red, yellow, purple.
    Standard_0 = 1,
    Standard_1 = 2,
    Standard_2 = 3,
    Standard_3 = 4,
    Standard_4 = 5,
    Standard_5 = 6,
    Standard_6 = 7,

    // Special pieces. The fly bomb is the bee.
    FlyBomb = 10,
    HorizontalBomb = 11,
    VerticalBomb = 12,
    AreaBomb = 13,
    ColorBomb = 14,

    // Combinations, which are never pieces: three rows and columns, and two bees.
    VH3Bomb = 15,
    DoubleFlyBomb = 16,

    // The other pieces. Within a run, each code takes one hit more than the one before.
    Shell = 21,
    Jewel = 22,
    Butterfly = 23,
    Cat = 24,
    Fish = 25,
    Box_0 = 31,
    Box_1 = 32,
    Box_2 = 33,
    Box_3 = 34,
    Box_4 = 35,
    Cloud_0 = 41,
    Cloud_1 = 42,
    Cloud_2 = 43,
    Treasure_0 = 51,
    Treasure_1 = 52,
    NullTreasure_0 = 61,
    NullTreasure_1 = 62,
    Button_0 = 71,
    Button_1 = 72,
    Button_2 = 73,
    Button_3 = 74,
    Pearl = 81,

    // The cell starts without a piece and is filled by gravity.
    NoInit = 99,

    // The bottom layer. Jiao is a path's corner and Bian its straight.
    Ice_0 = 100,
    Ice_1 = 200,
    Ice_2 = 300,
    TransporterJiao = 301,
    TransporterBian = 302,
    CatJiao = 303,
    CatBian = 304,
    Grass = 600,
    GrassUD = 601,
    GrassLR = 602,

    // A row bomb or a column bomb, whichever chance gives.
    RandomVorHBomb = 603,

    // The top layer.
    Bramble_0 = 10_000,
    Bramble_1 = 11_000,
    Bramble_2 = 12_000,
    Bramble_3 = 13_000,
    Honey_0 = 20_000,
    Honey_1 = 21_000,
    Honey_2 = 22_000,
    Honey_3 = 23_000,
    Honey_4 = 24_000,

    // The last layer: vases, named for their columns and rows.
    Collect_1_2 = 1_000_000,
    Collect_2_4 = 1_100_000,
    Collect_3_6 = 1_200_000,
    Collect_2_1 = 1_300_000,
    Collect_4_2 = 1_400_000,
    Collect_6_3 = 1_500_000,

    // The first layer, which a map may carry and the board ignores.
    Door_0 = 10_000_000,
    Door_1 = 20_000_000,
    Door_2 = 30_000_000,
    Door_3 = 40_000_000,

    // Numbers of pooled effects and of the generators' icons.
    whiteCloudCreate = 40_000_001,
    BlackCloudCreate = 40_000_002,
    BlackCloudLevelUp = 40_000_003,
    CreaterTipJewel = 40_000_004,
    CreaterTipFly = 40_000_005,
    CreaterTipAreaBomb = 40_000_006,
    CreaterTipColor = 40_000_007,
    CreaterTipVHBomb = 40_000_008,
    CreaterTipShell = 40_000_009,
    ButtonLine = 40_000_010,
}
