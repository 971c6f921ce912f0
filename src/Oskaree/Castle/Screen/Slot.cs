namespace Oskaree.Castle.Screen;

/// <summary>A button, or a group of them, that slides off the screen and back. Its buttons are off while it moves.</summary>
/// <param name="away">From where it is built to where it hides.</param>
public sealed class Slot(Node node, Vector2 away)
{
    private const float Seconds = 0.3f;
    private const float Overshoot = 0.02f;

    private readonly Vector3 shown = node.LocalPosition;
    private readonly Vector3 hidden = node.LocalPosition + away.WithZ();
    private Tween? slide;

    public Node Node => node;

    /// <summary>Whether it is hidden or on its way there.</summary>
    public bool IsOut { get; private set; }

    public void SlideOut()
    {
        if (!IsOut)
            Slide(shown, hidden);
        IsOut = true;
    }

    public void SlideIn()
    {
        node.Active = true;
        if (IsOut)
            Slide(hidden, shown);
        IsOut = false;
    }

    private void Slide(Vector3 from, Vector3 to)
    {
        slide?.Kill();
        EnableButtons(false);
        node.LocalPosition = from;
        slide = node.TweenLocalPath([shown + (shown - hidden) * Overshoot, to], Seconds).OnComplete(() => EnableButtons(true));
    }

    private void EnableButtons(bool enabled) => node.GetAllInChildren<Button>().ForEach(button => button.Enabled = enabled);
}
