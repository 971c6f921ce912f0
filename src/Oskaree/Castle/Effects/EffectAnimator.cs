using Oskaree.Castle.Items;

namespace Oskaree.Castle.Effects;

/// <summary>
/// Plays an effect on the pictures that are showing under its node, and leaves them as it found them unless the effect takes them
/// away. It is disabled while idle.
/// </summary>
public sealed class EffectAnimator : Component
{
    private List<SpriteRenderer> sprites = [];
    private EffectSite? site;
    private SpriteMask? mask;
    private Vector3 restPosition;
    private Vector3 restScale;
    private Vector3 pivot;
    private float elapsed;

    public EffectAnimator(AppearanceEffect effect) => (Effect, Enabled) = (effect, false);

    public AppearanceEffect Effect { get; }

    public bool IsPlaying => site is not null;

    /// <summary>Starts the effect, without its sound: one sound serves all the pieces of an item.</summary>
    public void Play()
    {
        Stop();
        sprites = Node.ShownSprites();
        if (sprites.Count == 0 || !Node.ActiveInHierarchy)
            return;

        // The garnish hangs on the item, so that it is neither moved nor destroyed with the pictures.
        site = new EffectSite(sprites, Node.GetInParents<ItemAnim>()!.Node, Effect.Length);
        Effect.Garnish?.Invoke(site);
        var anchor = Effect.Hangs ? new Vector2(0, site.Size.Y / 2) : site.Foot;
        pivot = Node.Parent!.ToLocal(site.Node.ToWorld(anchor.WithZ()));
        (restPosition, restScale, elapsed) = (Node.LocalPosition, Node.LocalScale, 0);
        if (Effect.Reveal is not null)
            AddMask(site);
        Enabled = true;
        Pose();
    }

    /// <summary>Jumps to the end of the effect.</summary>
    public void Stop() => Enabled = false;

    protected override void Tick(float frameTime)
    {
        elapsed += frameTime;
        if (elapsed >= Effect.Length)
            Stop();
        else
            Pose();
    }

    protected override void WhenDisabled()
    {
        if (site is null)
            return;

        elapsed = Effect.Length;
        Pose();
        (Node.LocalPosition, Node.LocalScale) = (restPosition, restScale);
        sprites.ForEach(sprite => sprite.MaskInteraction = MaskInteraction.None);
        mask?.Enabled = false;
        (site, mask) = (null, null);
        Stop();
    }

    private void AddMask(EffectSite over)
    {
        mask = over.Node.AddChild("Mask", -over.Size.X / 2, 0).Add(new SpriteMask
        {
            Sprite = Sprite.Load(EffectSite.Mask),
            Size = over.Size,
            SortingLayer = sprites[0].SortingLayer,
        });

        // Kept to these orders, it reveals nothing of other effects. A range cannot span sorting layers.
        if (sprites.TrueForAll(sprite => sprite.SortingLayer == mask.SortingLayer))
        {
            mask.BackSortingOrder = sprites.Min(sprite => sprite.SortingOrder) - 1;
            mask.FrontSortingOrder = sprites.Max(sprite => sprite.SortingOrder);
        }

        sprites.ForEach(sprite => sprite.MaskInteraction = MaskInteraction.VisibleInsideMask);
    }

    private void Pose()
    {
        var stretch = new Vector3(Now(Effect.Width, 1), Now(Effect.Height, 1), 1);
        Node.LocalScale = restScale * stretch;
        Node.LocalPosition = pivot + (restPosition - pivot) * stretch + new Vector3(Now(Effect.Shift, 0), Now(Effect.Lift, 0), 0);
        mask?.Node.LocalScale = new Vector3(Now(Effect.Reveal, 1), 1, 1);
        if (Effect.Alpha is null)
            return;

        foreach (var sprite in sprites)
            sprite.SetAlpha(Effect.Alpha.Evaluate(elapsed));
    }

    private float Now(Curve? curve, float atRest) => curve?.Evaluate(elapsed) ?? atRest;
}
