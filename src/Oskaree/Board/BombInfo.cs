namespace Oskaree.Boards;

/// <summary>The blast behind a removal: a line, or a square whose corners are given as (row, column).</summary>
public sealed record BombInfo(ElementType type, Vector2 posLeftUP, Vector2 posRightDown, int bombColOrRow = 0)
{
    public BombInfo(ElementType type, int bombColOrRow)
        : this(type, default, default, bombColOrRow)
    {
    }

    /// <summary>Whether the blast hits the cell itself.</summary>
    public bool Reaches(Cell cell) => type switch
    {
        ElementType.HorizontalBomb => cell.row == bombColOrRow,
        ElementType.VerticalBomb => cell.col == bombColOrRow,
        _ => cell.row >= posRightDown.X && cell.row <= posLeftUP.X && cell.col >= posLeftUP.Y && cell.col <= posRightDown.Y,
    };
}
