using Oskaree.Castle.Items;

namespace Oskaree.Castle.Layout;

public enum ItemClass
{
    Plain,
    Clear,
    Single,
    Bounce,
    FadeIn,
    FadeOut,
    Stages,
    Select,
    SelectSingle,
    SelectEach,
    SelectFixed,
    Wall,
    Tiles,
    Group,
    SelectGroup,
    StagedGroup,
}

public enum MemberKind
{
    Whole,
    Each,
    Parts,
    Cloth,
    Lasting,
}

/// <summary>A decoration item as its room's file describes it. See docs/castle-data.md.</summary>
public sealed class ItemData : FigureData
{
    /// <summary>As the effect of tiles: they switch at once.</summary>
    public const string NoEffect = "none";

    public string Name { get; init; } = "";

    public ItemClass Class { get; init; }

    public string[] Effects { get; init; } = [];

    public string? Script { get; init; }

    public PieceData[] Clutter { get; init; } = [];

    public string? Icon { get; init; }

    public float[]? Touch { get; init; }

    public float Tall { get; init; }

    public float[]? ExtraTouch { get; init; }

    public float[]? Camera { get; init; }

    public bool Linked { get; init; }

    public TileSetData[] Tiles { get; init; } = [];

    public float Cell { get; init; } = 1;

    public MemberData[] Members { get; init; } = [];

    public bool IsGroup => Class is ItemClass.Group or ItemClass.SelectGroup or ItemClass.StagedGroup;

    public bool IsChoosable => Class >= ItemClass.Select && Class != ItemClass.Group;

    /// <summary>Whether it has a node for each look, rather than members or a surface whose pictures are swapped.</summary>
    public bool HasOwnLooks => !IsGroup && Class is not (ItemClass.Wall or ItemClass.Tiles);

    /// <summary>How many looks it has besides the unbuilt one.</summary>
    public int LookCount(Placement place) => Class switch
    {
        ItemClass.Clear => 0,
        ItemClass.Stages => PlacementsIn(place).Any(piece => piece.SpriteOf(2) is not null) ? 3 : 2,
        ItemClass.StagedGroup => 2 * ItemAnim.Designs,
        _ => IsChoosable ? ItemAnim.Designs : 1,
    };

    /// <summary>Everything of the item that has looks: its pieces, those of its members and its tile sets.</summary>
    public IEnumerable<Placement> PlacementsIn(Placement place) =>
    [
        .. AllPieces().Select(place.With),
        .. Members.SelectMany(member => member.AllPieces().Select(place.With(member).With)),
        .. Tiles.Select(set => place.Showing(set.Pic)),
    ];

    /// <summary>The item's place in a room, from which its pieces and members inherit.</summary>
    public Placement PlaceIn(Placement room) => (Class switch
    {
        ItemClass.Wall => room with { Layer = PieceLayer.Wall },
        ItemClass.Tiles => room with { Layer = PieceLayer.Floor },
        _ => room,
    }).With(this);

    /// <summary>The point of the sheet that a cut-scene looks at to watch the build.</summary>
    public Vector2 CameraTarget(Placement room) =>
        Camera is null ? PlaceIn(room).Sheet : CastleGeometry.FloorToSheet(room.Origin + Shapes.Point(Camera));
}

public sealed class MemberData : FigureData
{
    public MemberKind Kind { get; init; }
}

public sealed class TileSetData
{
    public required string Pic { get; init; }

    public required float[][] Area { get; init; }

    /// <summary>The cells, counted from a corner, whose middles lie in the area.</summary>
    public IEnumerable<(int X, int Y)> Cells(Vector2 corner, float size)
    {
        foreach (var outline in Area.Select(shape => Shapes.Outline(shape, -corner)))
        {
            var box = Shapes.Bounds(outline);
            for (var x = (int)MathF.Floor(box.X / size); x * size < box.Max.X; x++)
            {
                for (var y = (int)MathF.Floor(box.Y / size); y * size < box.Max.Y; y++)
                {
                    if (Mathx.PolygonContains(outline, new Vector2(x + 0.5f, y + 0.5f) * size))
                        yield return (x, y);
                }
            }
        }
    }
}
