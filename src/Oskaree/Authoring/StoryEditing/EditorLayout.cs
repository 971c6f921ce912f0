using Oskaree.UI.Kit;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>Where the sheets of a story editor lie: around the edges, so that the middle of the castle stays in view.</summary>
public static class EditorLayout
{
    /// <summary>Over the castle's screen, and under conversations and dialogs.</summary>
    public const int SortingOrder = 120;

    public const float ColumnWidth = 250;
    public const float MiddleWidth = View.Width - 2 * (ColumnWidth + 2 * Gap);
    public const float Left = Gap + (ColumnWidth - View.Width) / 2;
    public const float Right = -Left;
    public const float Margin = 14;
    public const float RowPitch = 34;

    private const float Gap = 4;
    private const float Top = View.Height / 2 - Gap;
    private const float StepsHeight = 420;
    private const float PanelHeight = 170;

    /// <summary>A sheet of a side column. Its origin is the middle of its top edge, and its title takes the first row.</summary>
    /// <param name="from">Its distance from the top of the column.</param>
    /// <param name="height">Without one it reaches to the bottom.</param>
    public static ColumnSheet AddColumnSheet(this Node overlay, string title, float x, float from = 0, float? height = null)
    {
        var size = height ?? 2 * Top - from;
        var sheet = overlay.AddChild(title, x, Top - from);
        sheet.AddSheet(0, -size / 2, ColumnWidth, size);
        sheet.AddText(title, 0, -20, ColumnWidth, TextStyle.Accent).FontSize = 18;
        return new ColumnSheet(sheet, size);
    }

    public static ColumnSheet AddStepsSheet(this Node overlay) => overlay.AddColumnSheet("Steps", Right, height: StepsHeight);

    public static ColumnSheet AddPartsSheet(this Node overlay) => overlay.AddColumnSheet("Parts", Right, StepsHeight + Gap);

    /// <summary>A sheet along the top, between the columns.</summary>
    public static Node AddTopSheet(this Node overlay, string name, float height) =>
        AddMiddleSheet(overlay, name, Top - height / 2, height);

    /// <summary>A sheet along the bottom, between the columns, and the panel that fills its four rows.</summary>
    public static T AddPartPanel<T>(this Node overlay, string name, Func<Node, T> fill) where T : Component
    {
        var sheet = AddMiddleSheet(overlay, name, PanelHeight / 2 - Top, PanelHeight);
        return sheet.Add(fill(sheet));
    }

    /// <summary>Begins one of the four rows of a bottom sheet at its left margin, or so far in from it.</summary>
    public static ControlRow Row(this Node sheet, int row, float indent = 0) =>
        new(sheet, Margin - MiddleWidth / 2 + indent, (1.5f - row) * (RowPitch + 2) + 2);

    /// <summary>The list that fills the right side of a bottom sheet.</summary>
    public static LineList AddEntryList(this Node sheet, float width) =>
        new(sheet, (MiddleWidth - width) / 2 - Margin, 2, width, PanelHeight - 2 * Margin - 4);

    private static Node AddMiddleSheet(Node overlay, string name, float y, float height)
    {
        var sheet = overlay.AddSheet(0, y, MiddleWidth, height);
        sheet.Name = name;
        return sheet;
    }
}
