using Oskaree.Boards.Levels;

namespace Oskaree.Workbench.Levels;

/// <summary>How the runs of one level went.</summary>
/// <param name="Taken">The moves that each run took to win, or null where it never did.</param>
internal sealed record LevelScore(int Number, LevelData Level, int?[] Taken)
{
    private const int LastOpeningLevel = 10;

    /// <summary>The runs won within the level's own moves.</summary>
    public int Wins => Taken.Count(moves => moves <= Level.move);

    public float Percent => 100f * Wins / Taken.Length;

    /// <summary>The share of runs, in percent, that a level of this place and difficulty is meant to give.</summary>
    public (int Least, int Most) Aim => Number <= LastOpeningLevel ? (90, 100) : AimOf(Level.hard);

    public bool IsOnAim => Percent >= Aim.Least && Percent <= Aim.Most;

    public static (int Least, int Most) AimOf(int difficulty) => difficulty switch
    {
        0 => (50, 95),
        1 => (25, 60),
        _ => (10, 35),
    };
}
