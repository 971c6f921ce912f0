namespace Oskaree.Story.Roles;

public enum WalkType
{
    Run,
    Walk,
    none,
}

public enum MoveType
{
    Move,
    Flash,
    none,
}

/// <summary>
/// Reads the entries of an action list that move a character: "W" (walk), "R" (run) or "F" (jump), a floor position and
/// the facing at the end, as in W(1.25, 0, -3.4)(0, 0.70711, 0, 0.70711). Any other entry names an animation.
/// </summary>
public static class MoveEntry
{
    public static bool IsMove(string entry) => entry.IndexOf('(') >= 1;

    public static MoveType GetMoveType(string entry) => entry switch
    {
        ['W' or 'R', ..] => MoveType.Move,
        ['F', ..] => MoveType.Flash,
        _ => MoveType.none,
    };

    public static WalkType GetWalkType(string entry) => entry switch
    {
        ['R', ..] => WalkType.Run,
        ['W', ..] => WalkType.Walk,
        _ => WalkType.none,
    };

    /// <exception cref="FormatException">The first bracket does not hold three numbers.</exception>
    public static Vector3 Position(string entry) => new(Group(entry, 1, 3));

    /// <exception cref="FormatException">The second bracket does not hold four numbers.</exception>
    public static Quaternion Facing(string entry) => new Vector4(Group(entry, 2, 4)).AsQuaternion();

    public static bool HasFacing(string entry) => entry.Count('(') >= 2;

    private static float[] Group(string entry, int group, int count)
    {
        var numbers = (entry.Split('(').ElementAtOrDefault(group) ?? "").Split(')')[0].Split(',');
        if (numbers.Length < count)
            throw new FormatException($"Bracket {group} of '{entry}' needs {count} numbers.");

        // A plain loop: a query that makes numbers costs a character's first walk some compiling.
        var read = new float[count];
        for (var i = 0; i < count; i++)
            read[i] = StoryText.Number(numbers[i]);
        return read;
    }
}
