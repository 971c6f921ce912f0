namespace Oskaree.Core.Scenes;

// PENDING
public sealed class Curtain : Component
{
    public bool IsClosed { get; private set; }

    public static Curtain Create(Node parent) => parent.AddChild("Curtain").Add<Curtain>();

    public void Close() => IsClosed = true;

    public void Open() => IsClosed = false;

    public void ShowTip()
    {
    }

    public void HideTip()
    {
    }
}
