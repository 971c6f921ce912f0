namespace Oskaree.UI.Kit;

/// <summary>
/// Shows a round button that is switched off as switched off: the kit's grey face with a padlock on its upper corner, as a
/// locked booster wears one, and its own colour again once it is on.
/// </summary>
public sealed class LockedLook : Component
{
    /// <summary>The padlock's size, and how far its middle lies from the button's, as shares of the button's size.</summary>
    private const float LockShare = 0.46f;
    private const float LockOffset = 0.34f;

    private Button button = null!;
    private Sprite live = null!;
    private Node padlock = null!;

    public required float Size { get; init; }

    public bool IsShown => padlock.Active;

    protected override void SetUpOnCreate()
    {
        button = Node.Require<Button>();
        live = button.Image!.Sprite!;
        // The grey face says it already; the control's own dimming on top would sink it into the background.
        button.DisabledColor = Color.White;
        padlock = Node.AddIcon(Icons.Lock, -Size * LockOffset, Size * LockOffset, Size * LockShare).Node;
        padlock.Active = false;
    }

    protected override void LateTick(float frameTime)
    {
        bool off = !button.Interactable;
        if (off == padlock.Active)
            return;

        padlock.Active = off;
        button.Image!.Sprite = off ? Sprite.Load(KitArt.Round(ButtonColor.Grey)) : live;
    }
}
