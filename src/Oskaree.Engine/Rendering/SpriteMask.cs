namespace Oskaree.Engine.Rendering;

/// <summary>
/// An unseen shape, the opaque part of a sprite, that reveals or hides renderers according to their
/// <see cref="Renderer.MaskInteraction"/>. It reaches all of its <see cref="SortingGroup"/>, or without one the whole scene.
/// </summary>
public sealed class SpriteMask : DrawScope
{
    public Sprite? Sprite { get; set; }

    /// <summary>The size to cover, in local units; null for the sprite's own.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The layer of the two orders.</summary>
    public SortingLayer SortingLayer { get; set; }

    /// <summary>When set, the mask reaches only renderers up to and including this order.</summary>
    public int? FrontSortingOrder { get; set; }

    /// <summary>When set, the mask reaches only renderers above this order.</summary>
    public int? BackSortingOrder { get; set; }

    protected internal override void Enter(Painter painter)
    {
        if (Sprite is null)
            return;

        int back = BackSortingOrder is { } above ? SortKey.Rank(SortingLayer, above) : int.MinValue;
        int front = FrontSortingOrder is { } upTo ? SortKey.Rank(SortingLayer, upTo) : int.MaxValue;
        painter.AddSpriteMask(Sprite, Sprite.Around(Size ?? Sprite.Size), back, front);
    }
}
