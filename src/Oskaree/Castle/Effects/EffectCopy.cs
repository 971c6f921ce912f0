using Oskaree.Castle.Items;
using Oskaree.Castle.Items.Choosable;

namespace Oskaree.Castle.Effects;

/// <summary>A picture for an effect to show, and where.</summary>
public readonly record struct StandIn(Sprite? Sprite, Vector3 Position, SortingLayer Layer, int Order)
{
    /// <summary>How many sorting orders a stand-in draws above the picture that it stands for.</summary>
    public const int Lift = 2;

    public Vector3 Scale { get; init; } = Vector3.One;

    public bool Flip { get; init; }

    public static StandIn For(SpriteRenderer model) =>
        new(model.Sprite, model.Node.Position, model.SortingLayer, model.SortingOrder + Lift)
        {
            Scale = model.Node.LocalScale,
            Flip = model.FlipX,
        };

    public SpriteRenderer ShowUnder(Node parent)
    {
        var sprite = parent.AddSprite(Sprite, Order);
        (sprite.SortingLayer, sprite.FlipX) = (Layer, Flip);
        (sprite.Node.Position, sprite.Node.LocalScale) = (Position, Scale);
        return sprite;
    }
}

/// <summary>An effect that plays on stand-ins, dressed in a design's pictures, while the real ones stay hidden.</summary>
public abstract class EffectCopy : Component
{
    private EffectAnimator? animator;

    protected bool HasPlayed => animator is { IsPlaying: false };

    /// <summary>Puts the copy under a node and starts it.</summary>
    public void Play(AppearanceEffect effect, Node parent, IEnumerable<StandIn> standIns)
    {
        var root = parent.AddChild("Effect copy");
        foreach (var standIn in standIns)
            standIn.ShowUnder(root);

        root.Add(this);
        animator = root.Add(new EffectAnimator(effect));
        animator.Play();
    }
}

/// <summary>An item's effect copy. One copy of an appearance is told to report its end to the item.</summary>
public class ChangeTexture : EffectCopy
{
    private const float TestInterval = 0.1f;

    private ItemAnim? currItemAnim;
    private float timer;

    public void Enter(ItemAnim item, bool isFinishSend) => currItemAnim = isFinishSend ? item : null;

    protected override void Tick(float frameTime)
    {
        timer += frameTime;
        if (currItemAnim is null || timer <= TestInterval)
            return;

        timer = 0;
        if (!HasPlayed)
            return;

        currItemAnim.FinishAnim();
        currItemAnim = null;
    }
}

/// <summary>A group member's effect copy, which reports to nobody.</summary>
public sealed class SingleChangeTexture : ChangeTexture;

/// <summary>One of the many copies of a sweep, each of which reports its own end.</summary>
public abstract class SweepEffectCopy(SweptItem currItemAnim) : EffectCopy
{
    protected override void Tick(float frameTime)
    {
        if (!HasPlayed)
            return;

        Enabled = false;
        currItemAnim.FinishOneAni();
    }
}

public sealed class WallPaperEffectChange(ItemChangeWallPaper wall) : SweepEffectCopy(wall);

public sealed class TileEffectChangeTexture(ItemTileChange floor) : SweepEffectCopy(floor);
