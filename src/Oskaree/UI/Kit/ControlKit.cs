using Oskaree.UI.Localization;

namespace Oskaree.UI.Kit;

/// <summary>Adds the other controls and containers to a UI node. Each is a new child, centred on (x, y).</summary>
public static class ControlKit
{
    private const float FieldMargin = 12;

    /// <summary>A box that shows a green tick while it is on.</summary>
    public static Toggle AddToggle(this Node parent, string name, float x, float y, float size = 48)
    {
        Node box = parent.AddImage(KitArt.Checkbox, x, y, size).Node;
        box.Name = name;
        Toggle toggle = box.Add(new Toggle { Mark = box.AddImage(KitArt.Tick, size * 0.1f, size * 0.1f, size).Node });
        box.Add<TogglePlay>();
        return toggle;
    }

    /// <summary>A text field that shows Persian joined and right to left.</summary>
    public static InputField AddInputField(
        this Node parent, string name, float x, float y, float width, float height = 56, string placeholderKey = "")
    {
        Node box = AddField(parent, name, x, y, width, height);
        float room = width - 2 * FieldMargin;
        return box.Add(new InputField
        {
            Placeholder = box.AddLabel(placeholderKey, 0, 0, room, height / 2, TextStyle.Faint),
            TextLabel = box.AddChild("Text").Add(TextKit.Dress(new RichLabel { Wrap = false }, room, height, height / 2)),
            Shaper = CompletePersianFixer.SimpleShapeFix,
        });
    }

    public static Dropdown AddDropdown(this Node parent, string name, float x, float y, float width, float height = 40)
    {
        Node box = AddField(parent, name, x, y, width, height);
        box.AddIcon(Icons.ArrowDown, (width - height) / 2, 0, height / 2);
        Label caption = TextKit.Dress(new Label(), width - height - FieldMargin, height, height / 2);
        return box.Add(new Dropdown { Caption = box.AddChild("Caption", (FieldMargin - height) / 2).Add(caption) });
    }

    /// <summary>
    /// A row whose children are laid out for a reader from the left, and swap sides for one from the right: a picture and
    /// the text it leads.
    /// </summary>
    public static Node AddReadingRow(this Node parent, string name = "Row", float x = 0, float y = 0)
    {
        Node row = parent.AddChild(name, x, y);
        row.Add(new ReadingSides { ForLeftReaders = true });
        return row;
    }

    /// <summary>
    /// A node that keeps its active children centred in equal cells; in one row unless a number of columns is given. Each
    /// row fills from the side where the language starts.
    /// </summary>
    public static Node AddGrid(
        this Node parent, float x, float y, float cellWidth, float cellHeight, int columns = int.MaxValue)
    {
        var grid = parent.AddChild("Grid", x, y)
            .Add(new GridLayout { Cell = new Vector2(cellWidth, cellHeight), Columns = columns });
        grid.Node.Add(ReadingDirection.For(grid));
        return grid.Node;
    }

    /// <summary>
    /// A window whose content's children lie in equal cells and scroll: downwards, or with 0 columns sideways. Each row, and
    /// a sideways list, fills from the side where the language starts.
    /// </summary>
    public static ScrollView AddScrollList(
        this Node parent, float x, float y, float width, float height, float cellWidth, float cellHeight, int columns = 1)
    {
        bool sideways = columns == 0;
        var size = new Vector2(width, height);
        Node window = parent.AddChild("List", x, y).Add(new HitArea { Size = size }).Node;
        Node content = window.AddChild("Content");
        var cells = content.Add(new GridLayout
        {
            Cell = new Vector2(cellWidth, cellHeight),
            Columns = sideways ? int.MaxValue : columns,
            Pivot = sideways ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1),
        });
        var view = window.Add(new ScrollView { Content = content, Size = size, Horizontal = sideways });
        window.Add(sideways
            ? new ReadingDirection(fromRight =>
                (view.FromRight, cells.RightToLeft, cells.Pivot) = (fromRight, fromRight, new Vector2(fromRight ? 1 : 0, 0.5f)))
            : ReadingDirection.For(cells));
        return view;
    }

    private static Node AddField(Node parent, string name, float x, float y, float width, float height)
    {
        Node box = parent.AddImage(KitArt.Field, x, y, width, height).Node;
        box.Name = name;
        return box;
    }
}
