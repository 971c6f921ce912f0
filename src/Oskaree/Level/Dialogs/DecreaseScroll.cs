namespace Oskaree.Level.Dialogs;

/// <summary>The price of a task just bought, which floats up and fades each time it is shown.</summary>
public sealed class DecreaseScroll : Component
{
    private const float EndY = 30;
    private const float Seconds = 1;

    // Local, since the card that carries it moves in its list.
    private Vector3 startPosition;
    private Color originalColor;

    private Image Icon => Node.Find("Image")!.Require<Image>();

    private Label Text => Node.Find("Text")!.Require<Label>();

    protected override void SetUpOnCreate() => (startPosition, originalColor) = (Node.LocalPosition, Text.Color);

    protected override void WhenEnabled()
    {
        Node.KillTweens();
        (Icon.Color, Text.Color, Node.LocalPosition) = (Color.White, originalColor, startPosition);
        new Sequence(Node)
            .Append(Node.TweenLocalMoveY(EndY, Seconds))
            .Insert(Seconds / 2, Icon.TweenFade(0, Seconds / 2))
            .Insert(Seconds / 2, Text.TweenFade(0, Seconds / 2));
    }
}
