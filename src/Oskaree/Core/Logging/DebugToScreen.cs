using Oskaree.Core.Config;
using Oskaree.Core.Scenes;

namespace Oskaree.Core.Logging;

/// <summary>The developer's error window. It shows while it holds any lines, and can be dragged by its title.</summary>
public sealed class DebugToScreen : Component, IDragHandler
{
    private const float FontSize = 20;
    private const float ButtonHeight = 70;
    private const float TitleHeight = 50;
    private static readonly Vector2 ListSize = View.ScreenSize - new Vector2(40, TitleHeight + ButtonHeight + 20);

    private readonly List<string> lines = [];
    private bool isStale;

    public required Node Window { get; init; }

    public required ScrollView Scroll { get; init; }

    public required Label Text { get; init; }

    public IReadOnlyList<string> msgList => lines;

    /// <summary>While set, new lines are dropped.</summary>
    public bool isPause { get; set; }

    /// <summary>While set, the window stays hidden.</summary>
    public bool banShowOnScreen { get; set; }

    /// <summary>Puts the window under a node, unless there is one already.</summary>
    public static void Init(Node owner) => PerGame.Lazy(() => Create(owner));

    public static void PostException(string text)
    {
        if (TestConfig.Current.isShowBugWindow && PerGame<DebugToScreen>.Live is { isPause: false } window)
        {
            window.lines.Add($" i = {window.lines.Count} {text}");
            window.isStale = true;
        }
    }

    public void OnDrag(PointerEvent pointer) => Window.LocalPosition += pointer.Delta.WithZ();

    // Lines are laid out here rather than as they come, so that the log hook itself cannot fail.
    protected override void LateTick(float frameTime)
    {
        Window.Active = lines.Count > 0 && !banShowOnScreen;
        if (!isStale)
            return;

        isStale = false;
        Text.Text = string.Join('\n', lines);
        Scroll.ContentLength = Text.Layout.Size.Y;
    }

    private static DebugToScreen Create(Node owner)
    {
        var root = new Node(nameof(DebugToScreen));
        root.Add(new Canvas { SortingOrder = OverlayOrder.Debug });
        var window = root.AddChild("Window");
        window.Active = false;
        window.Add(new Image { Size = View.ScreenSize, Color = Color.Grey(0.08f, 0.9f), BlocksPointer = true });
        window.AddValue("Debug", 0, (View.Height - TitleHeight) / 2, 300, 28, TextStyle.Light);

        var list = window.AddChild("List", 0, (ButtonHeight - TitleHeight) / 2).Add(new HitArea { Size = ListSize }).Node;
        var text = list.AddChild("Lines").Add(new Label
        {
            Size = ListSize,
            Pivot = new Vector2(0.5f, 1),
            Alignment = TextAnchor.UpperLeft,
            FontSize = FontSize,
            Wrap = true,
        });
        var scroll = list.Add(new ScrollView { Content = text.Node, Size = ListSize });
        var self = root.Add(new DebugToScreen { Window = window, Scroll = scroll, Text = text });

        AddButton("Clear", -300, self.lines.Clear);
        AddButton("Close", 0, self.lines.Clear);
        AddButton("Pause", 300, () => self.isPause = !self.isPause);
        owner.AddChild(root);
        return self;

        void AddButton(string name, float x, Action action)
        {
            var face = window.AddImage(KitArt.Button(ButtonColor.Grey), x, (ButtonHeight - View.Height) / 2, 260, ButtonHeight);
            face.Node.Name = name;
            face.BlocksPointer = true;
            face.Node.AddValue(name, 0, 4, 200, 28, TextStyle.On(ButtonColor.Grey));
            face.Node.Add<Button>().Clicked += action;
        }
    }
}
