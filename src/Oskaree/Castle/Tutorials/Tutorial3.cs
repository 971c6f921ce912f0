/*
 * Guides the player's press to one item in the castle. The first frame looks the item up, turns on
 * its special collider and starts Explain(), which brings the tip and then the hand. Meanwhile
 * LateTick() keeps the hole, arrow and hand on the item as its place on the screen changes.
 * WhenDisabled() undoes what the first frame changed in the castle.
 */
using Oskaree.Castle.Items;
using Oskaree.Castle.Screen;
using Oskaree.Level.Dialogs;
using Oskaree.Level.Effects;
using Oskaree.Level.Guides;
using Oskaree.Level.Tutorials;
using Oskaree.UI.Kit;

namespace Oskaree.Castle.Tutorials;

/// <summary>Teaches that holding a built item changes its design. The player presses the item itself, through the veil.</summary>
public sealed class Tutorial3 : Component
{
    private static readonly Vector2 HoleSize = new(280, 250);

    public required Spotlight maskImage;
    public required Node arrow, hand;
    public required SpeechTip dialog;

    /// <summary>
    /// NaN equals nothing, so the first LateTick() that has an item places the pointers.
    /// </summary>
    private Vector2 shownAt = Vector2.NaN;

    public ItemAnim? currItemAnim { get; private set; }

    /// <summary>Where the item is on the screen.</summary>
    public Vector2 ItemOnScreen => Camera.MainView.WorldToScreen(currItemAnim!.Node.Position).XY();

    protected override void SetUpOnFirstFrame()
    {
        currItemAnim = CastleManager.Instance.GetItem(ItemAnim.TutorialItem.roomIndex, ItemAnim.TutorialItem.itemIndex);
        currItemAnim?.DealSpecialBoxColliderEnable();
        CastleSceneUIManager.Instance.HideArrow();
        StartRoutine(Explain());
    }

    protected override void LateTick(float frameTime)
    {
        if (!currItemAnim.Exists() || Canvas.FromScreen(ItemOnScreen) == shownAt)
            return;

        shownAt = Canvas.FromScreen(ItemOnScreen);
        // For an item at (100, 50) the hole is centred on (100, 80), the arrow stands at (100,
        // 245) and the hand at (100, 50).
        maskImage.Open(Rect.Around(shownAt + new Vector2(0, 30), HoleSize));
        arrow.At(shownAt.X, shownAt.Y + HoleSize.Y / 2 + 70);
        hand.At(shownAt.X, shownAt.Y);
    }

    protected override void WhenDisabled()
    {
        // The castle screen or the item may already be gone by now, so each is checked first.
        PerGame<CastleSceneUIManager>.Live?.ShowArrow();
        if (currItemAnim.Exists())
            currItemAnim.DealSpecialBoxColliderDisable();
    }

    [Template(TutorialManager.Folder + nameof(Tutorial3))]
    private static Node Build()
    {
        var root = TutorialCanvas.Create();
        var overlay = root.Add(new Tutorial3
        {
            maskImage = Spotlight.AddTo(root),
            arrow = PointerArrow.AddTo(root, 0, 0),
            dialog = SpeechTip.AddTo(root),
            hand = root.AddChild("Hand"),
        });

        // Everything is UI to the camera, which so stays put; the item answers all the same.
        root.AddBlocker();
        overlay.hand.AddImage(Sparks.Ring, width: 130).Node.Name = "ring";
        Guide.AddHand(overlay.hand).Node.Name = "finger";
        // The ring starts to spread at 0.3 s, when the finger is fully down, and has faded by 1.8
        // s, while the finger lifts.
        overlay.hand.Playing(EffectParts.Loop(2.2f)
            .Scale("finger", (0, 1.15f), (0.3f, 0.85f), (1.7f, 0.85f), (2, 1.15f))
            .Scale("ring", (0.3f, 0), (1.7f, 1.2f))
            .Fade("ring", (1.4f, 1), (1.8f, 0)));
        // Hidden until Explain() shows it, about 1.2 s after it starts.
        overlay.hand.Active = false;
        return root;
    }

    private IEnumerable<Wait> Explain()
    {
        yield return Wait.Seconds(1.1f);
        dialog.Say("Tutorial_ChangeDesign", new Vector2(-160, -250), isLeft: true);
        yield return Wait.Seconds(0.1f);
        hand.Active = true;
    }
}
