using Oskaree.UI;
using Oskaree.UI.Kit;

namespace Oskaree.Desktop.StandIns;

/// <summary>Plays the part of another app that comes up in front of the game: while it shows, the game gets no input.</summary>
public sealed class Sheet : Component
{
    /// <summary>Over the curtain between scenes too.</summary>
    private const int SortingOrder = 980;

    /// <summary>Opens an empty sheet under a stand-in's node.</summary>
    public static Sheet Open(Node owner, string name)
    {
        var node = new Node(name);
        node.Add(new Canvas { SortingOrder = SortingOrder });
        node.AddVeil().Color = Palette.Veil.WithAlpha(0.86f);
        var sheet = node.Add<Sheet>();
        owner.AddChild(node);
        return sheet;
    }

    /// <summary>Lets a button close the sheet and then act.</summary>
    public void CloseOn(Button button, Action then) => button.Clicked += () =>
    {
        BaseUI.PlayClickSound();
        Node.Active = false;
        Node.Destroy();
        then();
    };

    protected override void WhenEnabled() => World.Current.Input.Capture();

    protected override void WhenDisabled() => World.Current.Input.ReleaseCapture();
}
