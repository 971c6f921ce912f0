using Oskaree.Level.Dialogs;
using Oskaree.Level.Guides;
using Oskaree.UI.Kit;
using Oskaree.UI;

namespace Oskaree.Level.Tutorials;

/// <summary>An overlay that dims all but one button. Its own button lies over that one, and does what it would do.</summary>
public abstract class ButtonTutorial : Component
{
    private const float Margin = 14;
    private const float ArrowGap = 52;

    private Rect shownAround;

    public Button button { get; private set; } = null!;

    private Spotlight Light { get; set; } = null!;

    private Node Arrow { get; set; } = null!;

    /// <summary>The real button, once it exists.</summary>
    protected abstract Node? Target { get; }

    /// <summary>Where the arrow stands: above the button, unless something there must stay in sight.</summary>
    protected virtual PointerSide ArrowSide => PointerSide.Above;

    /// <param name="tipPlace">Where the character's bubble lies.</param>
    protected static Node Build(ButtonTutorial overlay, string textKey, Vector2 tipPlace, bool isLeft)
    {
        var root = TutorialCanvas.Create();
        overlay.Light = Spotlight.AddTo(root);
        root.AddBlocker();
        SpeechTip.AddTo(root).Say(textKey, tipPlace, isLeft);
        overlay.Arrow = PointerArrow.AddTo(root, 0, 0);
        overlay.button = root.AddChild("TutorialButton").Add<HitArea>().Node.Add<Button>();
        overlay.button.Clicked += BaseUI.PlayClickSound;
        overlay.button.Clicked += overlay.Press;
        return root.Add(overlay).Node;
    }

    protected abstract void Press();

    // The real button may still be sliding into its place.
    protected override void LateTick(float frameTime)
    {
        var target = Target;
        Arrow.Active = button.Node.Active = target is { ActiveInHierarchy: true };
        if (!Arrow.Active)
            return;

        var middle = Node.ToLocal(target!.Position).XY();
        var area = Rect.Around(middle, target.Get<Graphic>()!.Size + new Vector2(2 * Margin));
        if (area == shownAround)
            return;

        shownAround = area;
        Light.Open(area);
        button.Node.At(middle.X, middle.Y).Require<HitArea>().Size = area.Size;
        var place = ArrowPlace(area);
        Arrow.At(place.X, place.Y).Angle = ArrowSide switch
        {
            PointerSide.Below => 180,
            PointerSide.Right => -90,
            _ => 0,
        };
    }

    private Vector2 ArrowPlace(Rect area) => ArrowSide switch
    {
        PointerSide.Below => new Vector2(area.Center.X, area.Min.Y - ArrowGap),
        PointerSide.Right => new Vector2(area.Max.X + ArrowGap, area.Center.Y),
        _ => new Vector2(area.Center.X, area.Max.Y + ArrowGap),
    };
}
