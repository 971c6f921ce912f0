namespace Oskaree.Level.Dialogs;

/// <summary>Bobs its node up and down without end.</summary>
public sealed class ArrowUp : Component
{
    private const float Height = 30;

    protected override void SetUpOnFirstFrame() =>
        Node.TweenLocalMoveY(Node.LocalPosition.Y + Height, 1).SetLoops(Tween.Endless, LoopType.Yoyo);
}
