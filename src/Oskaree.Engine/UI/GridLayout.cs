namespace Oskaree.Engine.UI;

/// <summary>Keeps its node's active children in equal cells, row by row: a column, a row or a grid.</summary>
public sealed class GridLayout : Component
{
    /// <summary>From the middle of one cell to the middle of the next.</summary>
    public required Vector2 Cell { get; set; }

    /// <summary>Cells per row: 1 for a column, <see cref="int.MaxValue"/> for a row.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>The point of the block of cells that lies on the node's origin, from 0 to 1 from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Whether each row fills from its right end, as a right-to-left reader expects.</summary>
    public bool RightToLeft { get; set; }

    /// <summary>The block of cells as last arranged.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Places the children now; otherwise that happens at the end of each frame.</summary>
    public void Arrange()
    {
        var children = Node.Children;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
            count += children[i].Active ? 1 : 0;

        int columns = Math.Clamp(count, 1, Columns);
        Size = Cell * new Vector2(columns, (count + columns - 1) / columns);
        var topLeft = new Vector2(-Pivot.X * Size.X, (1 - Pivot.Y) * Size.Y);
        for (int i = 0, placed = 0; i < children.Count; i++)
        {
            if (!children[i].Active)
                continue;

            (int row, int column) = Math.DivRem(placed++, columns);
            if (RightToLeft)
                column = columns - 1 - column;
            var place = new Vector3(topLeft + Cell * new Vector2(column + 0.5f, -row - 0.5f), 0);
            if (children[i].LocalPosition != place)
                children[i].LocalPosition = place;
        }
    }

    protected override void WhenEnabled() => Arrange();

    protected override void LateTick(float frameTime) => Arrange();
}
