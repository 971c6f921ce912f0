using Oskaree.Castle.Items;
using Oskaree.Castle.Props;

namespace Oskaree.Castle.Layout;

/// <summary>A piece with everything filled in that it inherits, in the floor coordinates of the whole estate.</summary>
/// <param name="Folder">The area whose pictures a bare name means.</param>
/// <param name="Origin">The floor point from which that area's file counts.</param>
public sealed record Placement(string Folder, Vector2 Origin)
{
    /// <summary>The look of an item that is not built. Designs and stages count from 0.</summary>
    public const int Unbuilt = -1;

    /// <summary>How far from 0 an order may be outside <see cref="PieceLayer.Depth"/> without leaving its layer.</summary>
    public const int MaxFlatOrder = 999;

    /// <summary>The flat layers share one sorting layer, in which each has a band of so many orders.</summary>
    public const int FlatBand = 2 * (MaxFlatOrder + 1) * FlatStep;

    // Orders are spread out to leave room for effects in between.
    private const int FlatStep = 100;

    /// <summary>The resource path, which for a piece of an item still lacks the look's suffix.</summary>
    public string Picture { get; init; } = "";

    public Vector2 At { get; init; } = Origin;

    public float Height { get; init; }

    public Vector2? SortAt { get; init; }

    public PieceLayer Layer { get; init; } = PieceLayer.Depth;

    public int Order { get; init; }

    public bool Flip { get; init; }

    public float Scale { get; init; } = 1;

    public float Spin { get; init; }

    public PropKind Prop { get; init; }

    public Vector2 Sheet => CastleGeometry.FloorToSheet(At, Height);

    public SortingLayer SortingLayer => Layer switch
    {
        PieceLayer.Depth => SortingLayer.Default,
        PieceLayer.Top => SortingLayer.Foreground,
        _ => SortingLayer.Background,
    };

    public int SortingOrder => Layer switch
    {
        PieceLayer.Depth => DepthOrder.Of(CastleGeometry.FloorToWorld(SortAt ?? At), Order),
        PieceLayer.Top => Order * FlatStep,
        _ => (Layer - PieceLayer.Rug) * FlatBand + Order * FlatStep,
    };

    /// <summary>The file of the area whose folder this is, as the log names it.</summary>
    public string FileName => $"Castle/{Folder}.json";

    public string PathOf(string pic) => pic.Contains('/') ? $"Castle/{pic}" : $"Castle/{Folder}/{pic}";

    public Placement Showing(string pic) => this with { Picture = PathOf(pic) };

    public string PictureOf(int look) => look == Unbuilt ? $"{Picture}_old" : $"{Picture}_{look.ToText()}";

    /// <summary>
    /// The piece's picture in a look, or null when it is absent from that look. It is not read until the look is about to
    /// be shown: a castle has a few looks of each item, and shows one.
    /// </summary>
    public Sprite? SpriteOf(int look) =>
        Sprite.Named(PictureOf(look)) ?? (look >= ItemAnim.Designs ? SpriteOf(look - ItemAnim.Designs) : null);

    /// <summary>This place with whatever a piece says for itself.</summary>
    public Placement With(PieceData piece) => this with
    {
        Picture = piece.Pic is null ? "" : PathOf(piece.Pic),
        At = piece.At is null ? At : Origin + Shapes.Point(piece.At),
        Height = piece.H ?? Height,
        SortAt = piece.SortAt is null ? SortAt : Origin + Shapes.Point(piece.SortAt),
        Layer = piece.Layer ?? Layer,
        Order = piece.Order ?? Order,
        Flip = piece.Flip ?? Flip,
        Scale = piece.Scale ?? Scale,
        Spin = piece.Spin,
        Prop = piece.Prop,
    };

    /// <summary>Every copy of a piece that inherits from this place.</summary>
    public IEnumerable<Placement> Row(PieceData piece)
    {
        var first = With(piece);
        return Steps(piece).Select(step => first with { At = first.At + step, SortAt = first.SortAt + step });
    }

    /// <summary>The floor that the copies of a piece block.</summary>
    public IEnumerable<Vector2[]> Footprints(PieceData piece) =>
        piece.Block is { } shape ? Steps(piece).Select(step => Shapes.Outline(shape, Origin + step)) : [];

    private static IEnumerable<Vector2> Steps(PieceData piece) => piece.Repeat is [var count, var x, var z]
        ? Enumerable.Range(0, (int)count).Select(copy => new Vector2(x, z) * copy)
        : [Vector2.Zero];
}
