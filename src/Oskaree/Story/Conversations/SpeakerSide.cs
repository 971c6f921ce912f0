using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Conversations;

/// <summary>
/// The left or the right half of the conversation box: a portrait, and the panel with its speaker's name and line.
/// </summary>
public sealed class SpeakerSide : Component
{
    public const string PortraitFolder = "Textures/Role/";

    /// <summary>The width at which a line is broken, in the units of the content label, which is drawn enlarged.</summary>
    public const float ContentWidth = 540;

    /// <summary>Lines are broken by counting characters; at this scale a full line of any script fits the panel.</summary>
    private const float ContentScale = 1.33f;

    /// <summary>Room for a row of wide letters, whose last word would otherwise fall onto a row of its own.</summary>
    private const float ContentSlack = 55;
    private const float OpenSeconds = 0.3f;
    private const float QuickSeconds = 0.1f;
    private const float DimSeconds = 0.25f;
    private const float DimScale = 0.9f;
    private const float ArrowBob = 20;
    private const float ArrowBobSeconds = 0.5f;

    public required Image portrait;
    public required Node panel;
    public required LocalizationText roleName;
    public required LocalizationRichText content;
    public required Node arrow;

    /// <summary>Where the portrait slides in from, and to.</summary>
    public required (float From, float To) slideX;

    /// <summary>The portrait shown; null while nobody stands on this side.</summary>
    public string? imageName;

    private Node NamePlate => roleName.Node.Parent!;

    public static SpeakerSide Build(Node parent, DialogUIManager.ShowType side)
    {
        // Laid out for the left. Portraits are drawn looking right, so those on the right are mirrored.
        var mirror = side == DialogUIManager.ShowType.Left ? 1 : -1;
        var node = parent.AddChild($"{side}Dialog");
        var stage = node.AddChild("Portraits", 0, -View.Height / 2f);
        stage.LocalScale = new Vector3(mirror, 1, 1);
        var panel = node.AddImage(StoryArt.TalkBox, 120 * mirror, -254).Node;
        var content = panel.AddParagraph("", 0, -2, ContentWidth + ContentSlack, 96, 20);
        content.Node.Scaled(ContentScale).Name = "Content";
        var plate = panel.AddImage(StoryArt.NamePlate, -250 * mirror, 86).Node;
        var half = node.Add(new SpeakerSide
        {
            slideX = (-850, -460),
            portrait = AddPortrait(stage, 0),
            panel = panel,
            content = content,
            roleName = plate.AddValue("", 0, 3, 190, 26, TextStyle.On(ButtonColor.Teal)),
            arrow = panel.AddImage(StoryArt.TalkArrow, 372 * mirror, -78).Node,
        });
        half.Clear();
        return half;
    }

    protected override void SetUpOnCreate() =>
        arrow.TweenLocalMoveY(arrow.LocalPosition.Y + ArrowBob, ArrowBobSeconds).SetLoops(Tween.Endless, LoopType.Yoyo);

    /// <summary>Brings the line's speaker forward and opens the panel, ready for typing.</summary>
    public IEnumerable<Wait> StepForward(Dialog line)
    {
        Node.Active = true;
        roleName.Text = line.roleName;
        content.SetDirectText("");
        portrait.KillTweens();
        portrait.Node.KillTweens();
        if (imageName is null)
        {
            SlideIn(line.Image);
        }
        else
        {
            if (imageName != line.Image)
                CrossFade(line.Image);
            else
                TweenPortrait(portrait, 1, Color.White, QuickSeconds);
            yield return Wait.Seconds(QuickSeconds);
        }

        imageName = line.Image;
        if (panel.Active)
            yield break;

        NamePlate.Active = false;
        panel.Active = true;
        panel.LocalScale = new Vector3(0, 1, 1);
        panel.TweenScale(1, OpenSeconds);
        yield return Wait.Seconds(OpenSeconds);
        NamePlate.Active = true;
    }

    /// <summary>Closes the panel and dims whoever stands here, because the other side speaks.</summary>
    public void StepBack()
    {
        if (imageName is null)
            return;

        Node.SiblingIndex = 0;
        panel.Active = false;
        TweenPortrait(portrait, DimScale, Color.Grey(0.8f), DimSeconds);
    }

    public void Clear()
    {
        imageName = null;
        panel.KillTweens();
        panel.Active = false;
        Node.Active = false;
    }

    private void SlideIn(string image)
    {
        ShowPicture(portrait, image);
        portrait.Color = Color.White;
        portrait.Node.LocalScale = Vector3.One;
        portrait.Node.LocalPosition = portrait.Node.LocalPosition.WithX(slideX.From);
        portrait.Node.TweenLocalMoveX(slideX.To, OpenSeconds);
    }

    private void CrossFade(string image)
    {
        var leaving = portrait;
        TweenPortrait(leaving, DimScale, leaving.Color.WithAlpha(0), QuickSeconds);
        leaving.Node.Destroy(QuickSeconds);

        portrait = AddPortrait(leaving.Node.Parent!, slideX.To);
        portrait.Node.Scaled(DimScale).SiblingIndex = 0;
        portrait.SetAlpha(0);
        ShowPicture(portrait, image);
        TweenPortrait(portrait, 1, Color.White, DimSeconds);
    }

    private static Image AddPortrait(Node stage, float x) => stage.AddChild("Portrait", x)
        .Add(new Image { Size = new Vector2(380, 420), Pivot = new Vector2(0.5f, 0), PreserveAspect = true });

    private static void TweenPortrait(Image image, float scale, Color color, float seconds)
    {
        image.Node.TweenScale(scale, seconds);
        image.TweenColor(color, seconds);
    }

    /// <summary>A portrait that does not exist leaves its place empty, and the line goes on.</summary>
    private static void ShowPicture(Image image, string name)
    {
        image.Sprite = Sprite.Find(PortraitFolder + name);
        image.Enabled = image.Sprite is not null;
    }
}
