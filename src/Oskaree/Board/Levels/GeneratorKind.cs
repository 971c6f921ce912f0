namespace Oskaree.Boards.Levels;

/// <summary>What a generator makes. Where a name lists several things, each has the same chance.</summary>
public enum GeneratorKind
{
    Jewel = 1,
    Bee = 2,
    LineBomb = 3,
    AreaBomb = 4,
    ColorBomb = 5,
    Shell = 6,
    BeeOrShell = 7,
    BeeOrLineBomb = 8,
    BeeOrAreaBomb = 9,
    ColorBombOrShell = 10,
    BeeLineOrAreaBomb = 11,
    ShellLineOrAreaBomb = 12,
    Treasure = 13,
}
