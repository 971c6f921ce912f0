using Oskaree.Boards;
namespace Oskaree.Level.Effects;

/// <summary>The few steps that every effect builder repeats.</summary>
internal static class EffectParts
{
    public const string Elements = "Textures/GameElements/";
    public const string Pieces = "Textures/Pieces/";

    /// <summary>An effect of nothing but particles, the later layers in front.</summary>
    public static Node Emitter(params Particles[] layers) => new Node().Emit(DecorOrder.Effect, layers);

    public static Node Emit(this Node node, int order, params Particles[] layers)
    {
        foreach (var layer in layers)
            node.Add(new ParticleSystem(layer) { SortingOrder = order });
        return node;
    }

    /// <summary>Adds a child that shows a picture, and answers the child.</summary>
    public static Node Picture(this Node parent, string name, string picture, int order)
    {
        var child = parent.AddChild(name);
        child.Add(new SpriteRenderer { Sprite = Sprite.Load(picture), SortingOrder = order });
        return child;
    }

    /// <summary>Hides the whole effect wherever the board hides its pieces: in holes and beyond its edge.</summary>
    public static Node ClippedToBoard(this Node node)
    {
        foreach (var renderer in node.GetAllInChildren<SpriteRenderer>())
            renderer.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        return node;
    }

    /// <summary>Draws the whole effect over the level screen, for flights that end on it.</summary>
    public static Node OverScreen(this Node node)
    {
        node.Add(new SortingGroup { SortingLayer = SortingLayer.UI, SortingOrder = 1 });
        return node;
    }

    public static Node Playing(this Node node, AnimationClip clip)
    {
        node.Add(new Animator(clip));
        return node;
    }

    public static Node Turned(this Node node, float angle)
    {
        node.Angle = angle;
        return node;
    }

    /// <summary>An endless clip.</summary>
    public static AnimationClip Loop(float seconds) => new("loop", seconds, loop: true);
}
