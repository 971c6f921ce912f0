namespace Oskaree.Engine.UI;

/// <summary>Shows one of its options, and a list of all of them when clicked.</summary>
public sealed class Dropdown : Selectable
{
    private const int VisibleRows = 9;
    private const float RimWidth = 2;
    private static readonly Color ListColor = Color.Hex(0xfffaed);
    private static readonly Color ChosenColor = Color.Hex(0xffdb80);

    private string[] options = [];
    private int index;
    private Node? list;

    public Dropdown() => PressedScale = 1;

    /// <summary>Raised for every change of <see cref="Value"/>, whether the player or the code made it.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>Shows the chosen option. The list's rows take their look from it.</summary>
    public required Label Caption { get; init; }

    public IReadOnlyList<string> Options => options;

    /// <summary>The position of the chosen option, kept within the list.</summary>
    public int Value
    {
        get => index;
        set
        {
            int before = index;
            SetValueWithoutNotify(value);
            if (index != before)
                ValueChanged?.Invoke(index);
        }
    }

    /// <summary>The chosen option; empty when there are none.</summary>
    public string Selected => options.Length > 0 ? options[index] : "";

    /// <summary>The buttons of the open list, one per option; empty while it is closed.</summary>
    public IReadOnlyList<Button> Rows { get; private set; } = [];

    /// <summary>Replaces the options, keeping the chosen position where it still exists.</summary>
    public void SetOptions(IEnumerable<string> texts)
    {
        options = [.. texts];
        SetValueWithoutNotify(index);
    }

    public void SetValueWithoutNotify(int value)
    {
        index = Math.Clamp(value, 0, Math.Max(0, options.Length - 1));
        Caption.Text = Selected;
    }

    protected override void Activate()
    {
        if (options.Length == 0)
            return;

        // A canvas of its own, so that no scroll view around the control cuts the list.
        list = Node.Create("Dropdown List");
        list.Add(new Canvas { SortingLayer = SortingLayer.Overlay, SortingOrder = short.MaxValue / 2 });
        list.Add(new HitArea { Size = View.ScreenSize });
        list.Add(new PointerEvents()).Clicked += _ => CloseList();

        Vector2 row = Node.Get<Graphic>()?.Size ?? Caption.Size;
        var size = new Vector2(row.X, row.Y * Math.Min(options.Length, VisibleRows));
        Vector2 below = Canvas.FromScreen(Node.LocalToScreen()) - new Vector2(0, (row.Y + size.Y) / 2);
        Vector2 room = (View.ScreenSize - size) / 2;
        Vector2 place = Vector2.Clamp(below, -room, room);
        Node window = list.AddChild("Rim", place.X, place.Y)
            .Add(new Image { Size = size + new Vector2(2 * RimWidth), Color = Caption.Color }).Node.AddChild("Window");
        window.Add(new Image { Size = size, Color = ListColor, BlocksPointer = true });

        Node content = window.AddChild("Content");
        content.Add(new GridLayout { Cell = row, Pivot = new Vector2(0.5f, 1) });
        Rows = [.. options.Select((_, position) => AddRow(content, position, row))];
        window.Add(new ScrollView { Content = content, Size = size }).CenterOn(Rows[index].Node);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        CloseList();
    }

    private Button AddRow(Node content, int position, Vector2 size)
    {
        Node row = content.AddChild(options[position]);
        row.Add(new Image { Size = size, Color = position == index ? ChosenColor : ListColor });
        row.Add(new Label
        {
            Text = options[position],
            Size = Caption.Size,
            Font = Caption.Font,
            FontSize = Caption.FontSize,
            MinFontSize = Caption.MinFontSize,
            Alignment = Caption.Alignment,
            Color = Caption.Color,
        });
        Button button = row.Add(new Button { PressedScale = 1 });
        button.Clicked += () =>
        {
            CloseList();
            Value = position;
        };
        return button;
    }

    private void CloseList()
    {
        list?.Destroy();
        list = null;
        Rows = [];
    }
}
