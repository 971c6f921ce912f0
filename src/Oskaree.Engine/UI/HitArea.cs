namespace Oskaree.Engine.UI;

/// <summary>An invisible rectangle that takes the pointer.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => BlocksPointer = true;

    protected internal override void Draw(Painter painter)
    {
    }
}
