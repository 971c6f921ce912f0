namespace Oskaree.Authoring.StoryEditing;

/// <summary>A sheet of a side column, being filled: rows from the bottom up, and then a list in the room that is left.</summary>
public sealed class ColumnSheet(Node node, float height)
{
    private const float Width = EditorLayout.ColumnWidth - 2 * EditorLayout.Margin;
    private const float TitleHeight = 36;

    private float free = height - EditorLayout.Margin;

    public Node Node => node;

    /// <summary>Begins a row above the last one.</summary>
    public ControlRow AddRow()
    {
        free -= EditorLayout.RowPitch;
        return new ControlRow(node, -Width / 2, -free - EditorLayout.RowPitch / 2);
    }

    /// <summary>A row of buttons of equal width.</summary>
    public void AddButtons(params (string Caption, Action Action)[] buttons)
    {
        var row = AddRow();
        foreach (var (caption, action) in buttons)
            row.Button(caption, (Width + ControlRow.Gap) / buttons.Length - ControlRow.Gap, action);
    }

    public LineList AddList() => new(node, 0, -(free + TitleHeight) / 2, Width, free - TitleHeight - ControlRow.Gap);
}
