using Oskaree.Boards;
using static Oskaree.Level.Effects.EffectParts;
using static Oskaree.Level.Effects.Sparks;

namespace Oskaree.Level.Effects;

/// <summary>The pooled parts of the board itself: its frame, portals, belts and markers.</summary>
internal static class Fittings
{
    // Each frame piece is drawn for the top side, or the top-left corner, and turned into place.
    public const float Top = 0;
    public const float Left = 90;
    public const float Bottom = 180;
    public const float Right = -90;

    private const string Frames = "Textures/GameScene/frame_";
    private const float Half = Board.CellSize / 2;

    /// <summary>The frame along a cell's side.</summary>
    /// <param name="inHole">True for a hole's own side, where the frame lies inside the cell instead of outside it.</param>
    /// <param name="halves">The halves to cover, going clockwise round the cell: -1 the first, 1 the second.</param>
    public static Node Edge(float side, bool inHole, params int[] halves)
    {
        var root = new Node();
        var turned = root.AddChild("side").Turned(side);
        foreach (var half in halves)
            turned.Picture("edge", Frames + "edge", DecorOrder.Frame).At(half * Half / 2, Half).Turned(inHole ? 180 : 0);
        return root;
    }

    /// <summary>The frame round the corner at which a side begins, going clockwise, as far as the middle of both sides.</summary>
    public static Node Corner(float side, bool inHole)
    {
        var root = new Node();
        root.AddChild("side").Turned(side)
            .Picture("corner", Frames + (inHole ? "inner" : "outer"), DecorOrder.Frame + 1).At(-Half, Half);
        return root;
    }

    /// <summary>A glowing slit in the cell's top side.</summary>
    public static Node Portal()
    {
        var root = new Node();
        root.Picture("slit", Pieces + "portal", DecorOrder.Fitting).At(0, Half)
            .Emit(DecorOrder.Fitting, Twinkle(5, Tints.Magic, Tints.Ice) with { Area = new Vector2(0.62f, 0.14f) });
        return root.Playing(Loop(1.2f).ScaleY("slit", (0, 0.9f), (0.6f, 1.12f), (1.2f, 0.9f)));
    }

    public static Node Belt()
    {
        var root = new Node();
        var strip = root.Picture("strip", Elements + "trans2", BoardOrder.Bottom).Require<SpriteRenderer>();
        strip.Size = new Vector2(Board.CellSize + 0.005f);
        strip.Material = BeltStrip.Weave;
        root.Add<BeltStrip>();
        return root;
    }

    public static Node BeltCorner()
    {
        var root = new Node();
        root.Picture("corner", Elements + "trans1", BoardOrder.Bottom).Scaled(0.95f);
        return root;
    }

    public static Node Selection()
    {
        var root = new Node();
        root.Picture("marker", Pieces + "selection", DecorOrder.Fitting);
        return root.Playing(Loop(0.7f).Scale("marker", (0, 1.14f), (0.35f, 1.02f), (0.7f, 1.14f)));
    }

    /// <summary>An arrow that shows the way pieces fall; unturned, it points down.</summary>
    public static Node Arrow(float angle)
    {
        var root = new Node();
        root.AddChild("way").Turned(angle).Picture("arrow", Pieces + "arrow", DecorOrder.Effect).Scaled(0.6f);
        return root.Playing(Loop(0.6f).MoveY("way/arrow", (0, 0.08f), (0.3f, -0.08f), (0.6f, 0.08f)));
    }
}
