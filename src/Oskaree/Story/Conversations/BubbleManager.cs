using Oskaree.Core.Config;
using Oskaree.Story.Idle;
using Oskaree.Story.Roles;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Conversations;

/// <summary>A speech bubble over a character. It fits its text, points at the head, and goes after a few seconds.</summary>
public sealed class BubbleManager : HeadBubble
{
    public const string Sound = "main_bubble";

    /// <summary>The least distance of the arrow from the bubble's ends.</summary>
    private const float ArrowMargin = 15;

    /// <summary>How far the arrow sticks out of the background.</summary>
    private const float ArrowLength = 18;

    private static readonly Vector2 Padding = new(44, 26);

    public required LocalizationRichText contentText;
    public required Image textImag;
    public required Image arrowImg;

    private float secondsLeft;

    protected override bool AvoidsOffers => true;

    public static BubbleManager Create(Node parent)
    {
        var node = parent.AddChild("Bubble");
        var background = node.AddImage(StoryArt.Bubble);
        return node.Add(new BubbleManager
        {
            textImag = background,
            arrowImg = node.AddImage(StoryArt.BubbleTail),
            contentText = background.Node.AddParagraph("", 0, 2, GeneralConfig.BubbleMaxLength, 40, 22),
        });
    }

    /// <summary>Shows a text, already in the current language, over a character.</summary>
    public void Enter(Role target, string content)
    {
        followTarget = target;
        Node.SiblingIndex = 0;
        contentText.SetDirectText(content);
        DealSize();
        Place();
        secondsLeft = GeneralConfig.BubbleShowTime;
    }

    /// <summary>Gives way to a newer bubble of the same character.</summary>
    public void Hide()
    {
        followTarget?.FinishStep();
        DestoryBubble();
    }

    public void DestoryBubble() => Node.DestroyNow();

    // Counted here because a routine would die with a hidden castle screen, and leave the bubble up and its script waiting.
    protected override void Tick(float frameTime)
    {
        secondsLeft -= frameTime;
        if (secondsLeft > 0 || followTarget is null)
            return;

        Node.Active = false;
        IdleBubbleManager.Instance.FinishStep(followTarget.roleType);
    }

    protected override void LateTick(float frameTime) => Place();

    /// <summary>
    /// The heads of all who speak, and the bubbles shown before this one: a newer bubble makes way, so that the older ones
    /// stay where the eye has found them.
    /// </summary>
    protected override void AddCrowd(Camera camera, List<Rect> crowd)
    {
        foreach (var speaker in RoleManager.Instance.roleDictionary.Values)
        {
            if (speaker.bubble is not { } other || !other.Exists() || !other.Node.ActiveInHierarchy)
                continue;
            crowd.Add(HeadOf(speaker, camera));
            if (other != this && other.Node.Parent == Node.Parent && other.Node.SiblingIndex > Node.SiblingIndex)
                crowd.Add(other.Box);
        }
    }

    /// <summary>The head under the point that a bubble stands on, as seen on the screen's canvas.</summary>
    private static Rect HeadOf(Role speaker, Camera camera)
    {
        var top = Canvas.FromScreen(camera.WorldToScreen(speaker.HeadPosition).XY());
        var chin = Canvas.FromScreen(camera.WorldToScreen(speaker.ChinPosition).XY());
        var height = MathF.Abs(top.Y - chin.Y);
        return new Rect(top.X - height / 2, top.Y - height, height, height);
    }

    private void DealSize()
    {
        var label = contentText.richLabel;
        label.Size = new Vector2(GeneralConfig.BubbleMaxLength, View.Height);
        // No wider than its limit, so that a word too long for it shows as overflowing.
        label.Size = Vector2.Min(Vector2.Round(label.Layout.Size) + Vector2.One, label.Size);
        textImag.Size = label.Size + Padding;
        textImag.Node.At(textImag.Size.X / 2, textImag.Size.Y / 2 + ArrowLength);
        size = textImag.Size + new Vector2(0, ArrowLength);
    }

    private void Place()
    {
        SetPosition();
        var x = Math.Max(ArrowMargin, Math.Min(positionOffest.X, size.X - ArrowMargin - arrowImg.Size.X));
        var isBelow = positionOffest.Y < size.Y;
        var y = isBelow ? arrowImg.Size.Y / 2 - 3 : size.Y + 5;
        arrowImg.Node.At(x + arrowImg.Size.X / 2, y).LocalScale = new Vector3(x > size.X / 2 ? -1 : 1, isBelow ? 1 : -1, 1);
    }
}
