using Oskaree.UI.Kit;

namespace Oskaree.Story.Conversations;

/// <summary>The two bars that frame a conversation. The skip button rides on the upper one, and leaves with it.</summary>
public sealed class Letterbox : Component
{
    public const float SlideSeconds = 0.2f;

    private const float BarHeight = 72;
    private const float ShownY = (View.Height - BarHeight) / 2;
    private const float HiddenY = ShownY + BarHeight;

    public required Node topMask;
    public required Node bottomMask;
    public required Button skipButton;

    public static Letterbox Build(Node parent, Action onSkip)
    {
        var node = parent.AddChild("Letterbox");
        var top = node.AddImage(StoryArt.Letterbox, 0, HiddenY).Node;
        var bottom = node.AddImage(StoryArt.Letterbox, 0, -HiddenY).Node;
        bottom.LocalScale = new Vector3(1, -1, 1);

        // The arrows lead the word from the side where the language starts, and point on the way it reads.
        var skip = top.AddPictureButton("Skip", StoryArt.SkipButton, 525, 6);
        var arrows = skip.Node.AddImage(StoryArt.SkipArrows, -60, 0.5f).Node;
        skip.Node.AddLabel("Story_Skip", 16, 2, 116, 22, TextStyle.On(ButtonColor.Teal));
        skip.Node.Add(new ReadingSides { ForLeftReaders = true, Pointers = [arrows] });
        skip.Node.Active = false;
        skip.Clicked += onSkip;
        return node.Add(new Letterbox { topMask = top, bottomMask = bottom, skipButton = skip });
    }

    public void Show()
    {
        skipButton.Node.Active = false;
        SlideTo(ShownY);
    }

    public void Hide()
    {
        skipButton.Interactable = false;
        SlideTo(HiddenY);
    }

    public void ShowSkipButton()
    {
        skipButton.Interactable = true;
        skipButton.Node.Active = true;
    }

    private void SlideTo(float y)
    {
        topMask.KillTweens();
        bottomMask.KillTweens();
        topMask.TweenLocalMoveY(y, SlideSeconds);
        bottomMask.TweenLocalMoveY(-y, SlideSeconds);
    }
}
