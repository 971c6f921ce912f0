using Oskaree.Boards.Levels;

namespace Oskaree.Boards;

/// <summary>A step on the grid. Rows count upward and columns rightward; paths use the first four values only.</summary>
public enum Direction
{
    Left,
    Right,
    Up,
    Down,
    LeftDown,
    LeftUp,
    RightDown,
    RightUp,

    /// <summary>Two cells that share neither a row nor a column.</summary>
    Mix,
}

public static class Directions
{
    /// <summary>The change of row and column that one step makes.</summary>
    public static (int Row, int Col) Step(this Direction direction) => direction switch
    {
        Direction.Left => (0, -1),
        Direction.Right => (0, 1),
        Direction.Up => (1, 0),
        Direction.Down => (-1, 0),
        Direction.LeftDown => (-1, -1),
        Direction.LeftUp => (1, -1),
        Direction.RightDown => (-1, 1),
        Direction.RightUp => (1, 1),
        _ => (0, 0),
    };

    public static bool IsStraight(this Direction direction) => direction is >= Direction.Left and <= Direction.Down;

    /// <summary>The unit vector of a straight direction; zero for any other.</summary>
    public static Vector3 ToVector(this Direction direction)
    {
        var (row, col) = direction.Step();
        return direction.IsStraight() ? new Vector3(col, row, 0) : Vector3.Zero;
    }

    /// <summary>The degrees by which a picture drawn pointing down is turned to point this way.</summary>
    public static float PictureTurn(this Direction direction) => direction switch
    {
        Direction.Left => -90,
        Direction.Right => 90,
        Direction.Up => 180,
        _ => 0,
    };

    /// <summary>The way a path goes between two cells, which need not touch: up wins, then sideways, then down.</summary>
    public static Direction Along(Pos from, Pos to) =>
        to.y > from.y ? Direction.Up
        : to.x > from.x ? Direction.Right
        : to.x < from.x ? Direction.Left
        : Direction.Down;
}
