/*
 * Builds the developer's error window in code, as a canvas root that carries the DebugToScreen
 * component and a "Window" child that starts inactive. The component is given the window, scroll
 * view and label it works on before the buttons are made, because their clicks call into it. The
 * finished tree is hung under the owner last.
 */
using Oskaree.Core.Logging;
using Oskaree.Core.Scenes;
using Oskaree.UI.Kit;

namespace Oskaree.UI.Overlays;

/// <summary>What the developer's error window looks like.</summary>
public static class DebugWindowLook
{
    private const float FontSize = 20;
    private const float ButtonHeight = 70;
    private const float TitleHeight = 50;
    /// <summary>
    /// Leaves 20 units free at each side and takes 50 + 70 + 20 = 140 off the height, for the
    /// title, the buttons and two gaps of 10.
    /// </summary>
    private static readonly Vector2 ListSize = View.ScreenSize - new Vector2(40, TitleHeight + ButtonHeight + 20);

    /// <summary>Makes the window under a node: a dark sheet with the lines, and buttons to clear, close and pause.</summary>
    public static DebugToScreen Create(Node owner)
    {
        var root = new Node(nameof(DebugToScreen));
        root.Add(new Canvas { SortingOrder = OverlayOrder.Debug });
        var window = root.AddChild("Window");
        window.Active = false;
        window.Add(new Image { Size = View.ScreenSize, Color = Color.Grey(0.08f, 0.9f), BlocksPointer = true });
        window.AddValue("Debug", 0, (View.Height - TitleHeight) / 2, 300, 28, TextStyle.Light);

        // The button row is 20 taller than the title, so the list's centre sits 10 above the
        // middle, which makes both gaps equal.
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

        AddButton("Clear", -300, self.Clear);
        AddButton("Close", 0, self.Clear);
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
