namespace Oskaree.Engine.Rendering;

/// <summary>Shorthands for builders and effects.</summary>
public static class RenderingExtensions
{
    /// <summary>Makes a child, named after the picture, that shows it at a local position.</summary>
    public static SpriteRenderer AddSprite(this Node parent, string path, int order = 0, float x = 0, float y = 0) =>
        parent.AddSprite(Sprite.Load(path), order, x, y);

    /// <inheritdoc cref="AddSprite(Node, string, int, float, float)"/>
    public static SpriteRenderer AddSprite(this Node parent, Sprite? sprite, int order = 0, float x = 0, float y = 0) =>
        parent.AddChild(sprite?.Name ?? "Sprite", x, y).Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });

    /// <summary>Puts an emitter on the node itself. It plays whenever the node is shown.</summary>
    public static ParticleSystem AddParticles(
        this Node node, Particles description, int order = 0, SortingLayer layer = SortingLayer.Default) =>
        node.Add(new ParticleSystem(description) { SortingOrder = order, SortingLayer = layer });

    /// <summary>Scrolls the picture. The material is the tween's target.</summary>
    public static Tween TweenOffset(this Material material, Vector2 end, float duration) => new ValueTween<Material, Vector2>(
        material, material, static material => material.Offset, static (material, value) => material.Offset = value, end,
        duration, Vector2.Lerp, Vector2.Distance);
}
