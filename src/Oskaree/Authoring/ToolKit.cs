using Oskaree.UI.Kit;

namespace Oskaree.Authoring;

/// <summary>The small controls of the authoring tools, which speak English only. Each is centred on (x, y).</summary>
public static class ToolKit
{
    public const float RowHeight = 30;

    private const float TextSize = 16;

    /// <summary>Makes a tool scene's camera and canvas, and answers the canvas.</summary>
    public static Node CreateScreen(string name)
    {
        Node.Create("Camera").At(0, 0, -10).Add(new Camera { Background = Palette.Lapis });
        var screen = new Node(name);
        screen.Add<Canvas>();
        return screen;
    }

    /// <summary>A sheet of parchment that takes the pointer.</summary>
    public static Node AddSheet(this Node parent, float x, float y, float width, float height) =>
        parent.AddPanel(x, y, width, height, KitArt.CardRaised).Node;

    public static Label AddText(this Node parent, string text, float x, float y, float width, TextStyle? style = null) =>
        parent.AddChild("Text", x, y).Add(TextKit.Dress(new Label { Text = text }, width, RowHeight, TextSize, style));

    /// <summary>A button that bears its caption as its name.</summary>
    public static Button AddAction(
        this Node parent, string caption, float x, float y, float width, Action action, ButtonColor color = ButtonColor.Teal)
    {
        var button = parent.AddPictureButton(caption, KitArt.Button(color), x, y, width, RowHeight + 2);
        button.Image!.BorderScale = RowHeight / button.Image.Sprite!.PixelSize.Y;
        button.Node.AddText(caption, 0, 2, width - 10, TextStyle.On(color));
        button.Clicked += action;
        return button;
    }

    public static InputField AddField(this Node parent, string name, float x, float y, float width, string text = "")
    {
        var field = parent.AddInputField(name, x, y, width, RowHeight);
        field.Node.Require<Image>().BorderScale = 0.5f;
        field.TextLabel.Size = new Vector2(width - 10, RowHeight);
        field.SetTextWithoutNotify(text);
        return field;
    }

    public static Dropdown AddChoice(
        this Node parent, string name, float x, float y, float width, params IEnumerable<string> options)
    {
        var dropdown = parent.AddDropdown(name, x, y, width, RowHeight);
        dropdown.Node.Require<Image>().BorderScale = 0.5f;
        dropdown.SetOptions(options);
        return dropdown;
    }
}
