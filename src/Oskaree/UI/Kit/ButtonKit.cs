using Oskaree.UI.Localization;

namespace Oskaree.UI.Kit;

/// <summary>Adds buttons to a UI node. Each is a new child of the given name, centred on (x, y).</summary>
public static class ButtonKit
{
    /// <summary>A button's face lies this far above its middle, over its lip.</summary>
    private const float FaceLift = 4;

    /// <summary>The air between a button's icon and its caption, as a share of the button's height.</summary>
    private const float IconGap = 0.14f;

    /// <summary>A button with a caption, and perhaps an icon before it, on the side from which the language reads.</summary>
    public static Button AddButton(
        this Node parent, string name, string key, float x, float y,
        ButtonColor color = ButtonColor.Green, float width = 230, float height = 80, string? icon = null)
    {
        Button button = parent.AddPictureButton(name, KitArt.Button(color), x, y, width, height);
        button.Image!.BorderScale = height / button.Image.Sprite!.PixelSize.Y;
        // An icon keeps a little air between itself and the caption, however long the caption is in another language.
        float iconRoom = icon is null ? 0 : height * 0.62f;
        float captionX = icon is null ? 0 : (iconRoom + height * IconGap) / 2;
        float margin = height * 0.22f;
        float captionWidth = width - 2 * margin - 2 * captionX;
        if (icon is null)
        {
            button.Node.AddLabel(key, 0, FaceLift, captionWidth, height * 0.4f, TextStyle.On(color));
            return button;
        }

        // Laid out for a reader from the right, and turned round for one from the left.
        Node face = button.Node.AddChild("Face");
        face.AddLabel(key, -captionX, FaceLift, captionWidth, height * 0.4f, TextStyle.On(color));
        face.AddIcon(icon, (width - iconRoom) / 2 - margin, FaceLift, iconRoom);
        face.Add<ReadingSides>();
        return button;
    }

    /// <summary>A round button in a gold ring, with an icon.</summary>
    public static Button AddRoundButton(
        this Node parent, string name, string icon, float x, float y, ButtonColor color = ButtonColor.Blue, float size = 84)
    {
        Button button = parent.AddPictureButton(name, KitArt.Round(color), x, y, size);
        button.Node.AddIcon(icon, 0, size * 0.02f, size * 0.56f);
        return button;
    }

    /// <summary>A button that is just a picture, sized as by <see cref="PictureKit.AddImage"/>.</summary>
    public static Button AddPictureButton(
        this Node parent, string name, string path, float x, float y, float width = 0, float height = 0)
    {
        Node node = parent.AddImage(path, x, y, width, height).Node;
        node.Name = name;
        return node.Add<Button>();
    }

    /// <summary>The red close mark, named "Close".</summary>
    public static Button AddCloseButton(this Node parent, float x, float y) =>
        parent.AddPictureButton("Close", KitArt.Close, x, y);

    /// <summary>The caption of a button made by <see cref="AddButton"/>.</summary>
    public static LocalizationText Caption(this Button button) => button.Node.Require<LocalizationText>();
}
