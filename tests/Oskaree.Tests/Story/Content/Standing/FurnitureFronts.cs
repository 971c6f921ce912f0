using Oskaree.Castle;
using Oskaree.Castle.Items;
using Oskaree.Castle.Layout;
using Oskaree.Castle.Props;
using Oskaree.Story.Roles;
using SkiaSharp;
using Placement = Oskaree.Castle.Layout.Placement;

namespace Oskaree.Tests.Story.Content.Standing;

/// <summary>A picture of the castle as it is placed, drawn in front of the characters or mixed with them.</summary>
/// <param name="Name">The picture and what shows it: "Castle/Hall/Takht_1 (takht, design 1)".</param>
internal sealed record Front(string Name, Placement Place, Sprite Sprite)
{
    /// <summary>Whether it draws after a character whose feet are at a floor point.</summary>
    public bool IsInFrontOf(Vector2 feet) => Place.Layer == PieceLayer.Top
        || (Place.Layer == PieceLayer.Depth && Place.SortingOrder > DepthOrder.Of(CastleGeometry.FloorToWorld(feet)));

    /// <summary>Whether the picture is solid at a point of the sheet.</summary>
    public bool Covers(Vector2 sheet, Func<Sprite, Mask> masks)
    {
        var local = (sheet - Place.Sheet) / Place.Scale;
        if (Place.Flip)
            local.X = -local.X;
        var size = Sprite.Size;
        var fromCorner = new Vector2(local.X / size.X + Sprite.Pivot.X, 1 - (local.Y / size.Y + Sprite.Pivot.Y));
        return masks(Sprite).IsSolid(fromCorner);
    }
}

/// <summary>Where a picture is solid, painted once at a coarse scale.</summary>
internal sealed class Mask
{
    private const float PixelsPerUnit = 50;
    private const byte SolidAlpha = 128;

    private readonly bool[,] solid;

    public Mask(Sprite sprite)
    {
        var (width, height) = ((int)MathF.Ceiling(sprite.Size.X * PixelsPerUnit), (int)MathF.Ceiling(sprite.Size.Y * PixelsPerUnit));
        using var pixels = new SKBitmap(Math.Max(width, 1), Math.Max(height, 1), SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear();
            canvas.Scale(pixels.Width / sprite.PixelSize.X, pixels.Height / sprite.PixelSize.Y);
            sprite.Paint(canvas);
        }

        solid = new bool[pixels.Width, pixels.Height];
        for (var x = 0; x < pixels.Width; x++)
            for (var y = 0; y < pixels.Height; y++)
                solid[x, y] = pixels.GetPixel(x, y).Alpha >= SolidAlpha;
    }

    /// <param name="fromCorner">From the picture's top left corner, in fractions of its width and height.</param>
    public bool IsSolid(Vector2 fromCorner)
    {
        var (x, y) = ((int)(fromCorner.X * solid.GetLength(0)), (int)(fromCorner.Y * solid.GetLength(1)));
        return x >= 0 && y >= 0 && x < solid.GetLength(0) && y < solid.GetLength(1) && solid[x, y];
    }
}

/// <summary>
/// The pictures of the castle that a character may stand behind, by what shows them: the areas' scenery always, an item's
/// pieces in one of its looks, and its clutter while it is unbuilt. Walls and floors lie behind everybody.
/// </summary>
internal sealed class FurnitureFronts
{
    private readonly Dictionary<(ItemIndex Item, int Look), List<Front>> looks = [];

    public FurnitureFronts(CastleLayout layout)
    {
        foreach (var area in layout.Areas)
            Scenery.AddRange(area.Scenery.SelectMany(area.Place.Row).Select(place => Loaded(place, area.Name)));

        foreach (var (roomIndex, room) in layout.Rooms.Index())
        {
            foreach (var (itemIndex, item) in room.Items.Index())
            {
                if (item is null || item.Class is ItemClass.Wall or ItemClass.Tiles)
                    continue;
                var index = new ItemIndex(roomIndex, itemIndex);
                var place = item.PlaceIn(room.Place);
                var rows = item.IsGroup
                    ? item.Members.SelectMany(member => member.AllPieces().SelectMany(place.With(member).Row))
                    : item.AllPieces().SelectMany(place.Row);
                var placements = rows.ToList();
                for (var look = Placement.Unbuilt; look < item.LookCount(place); look++)
                {
                    looks[(index, look)] = [.. placements
                        .Select(piece => (piece, sprite: piece.SpriteOf(look)))
                        .Where(shown => shown.sprite is not null)
                        .Select(shown => new Front($"{shown.sprite!.Path} ({item.Name}, {LookName(look)})", shown.piece, shown.sprite))];
                }

                var clutter = new Placement(place.Folder, place.Origin);
                looks[(index, Placement.Unbuilt)].AddRange(
                    item.Clutter.SelectMany(clutter.Row).Select(piece => Loaded(piece, $"{item.Name}'s clutter")));
                Items.Add(index, item);
            }
        }
    }

    public List<Front> Scenery { get; } = [];

    public Dictionary<ItemIndex, ItemData> Items { get; } = [];

    public IReadOnlyList<Front> Of(ItemIndex item, int look) => looks.GetValueOrDefault((item, look)) ?? [];

    /// <summary>The looks that an item may show, given what may have been built.</summary>
    public IEnumerable<int> LooksOf(ItemIndex index, Furnishing furnishing)
    {
        var item = Items[index];
        var last = furnishing.Certain.LastOrDefault(build => build.Item == index);
        var shown = last is null ? [Placement.Unbuilt] : Built(item, last);
        return shown.Concat(furnishing.Maybe.Where(build => build.Item == index).SelectMany(build => Built(item, build))).Distinct();
    }

    private static IEnumerable<int> Built(ItemData item, Build build) => item.Class switch
    {
        ItemClass.Clear => [],
        ItemClass.Stages => [build.Stage - 1],
        ItemClass.StagedGroup => Enumerable.Range(build.Stage == 2 ? ItemAnim.Designs : 0, ItemAnim.Designs),
        _ when item.IsChoosable => Enumerable.Range(0, ItemAnim.Designs),
        _ => [0],
    };

    private static string LookName(int look) => look == Placement.Unbuilt ? "unbuilt" : $"look {look}";

    private static Front Loaded(Placement place, string what) =>
        new($"{place.Picture} ({what})", place, Sprite.Load(place.Picture));
}

/// <summary>The part of a standing character that furniture must not hide: its legs, from the feet up.</summary>
internal static class Legs
{
    private const int Across = 5;
    private const int Up = 5;

    /// <summary>Half the width and the height of each character's legs, in units of the sheet, from its figure.</summary>
    private static readonly Dictionary<RoleType, Vector2> Extent = new()
    {
        [RoleType.Zarabel] = new(0.1f, 0.42f),
        [RoleType.Deza] = new(0.14f, 0.26f),
        [RoleType.Diduza] = new(0.11f, 0.48f),
        [RoleType.Dize] = new(0.1f, 0.22f),
        [RoleType.Cat] = new(0.22f, 0.2f),
    };

    /// <summary>How far to either side of a character a piece of furniture's feet count as around it, on the sheet.</summary>
    private const float Beside = 0.4f;

    /// <summary>How far above or below a character's feet, on the sheet, furniture's feet count as level with them.</summary>
    private const float Level = 0.1f;

    private const float Step = 0.04f;

    /// <summary>
    /// Points of the sheet on either side of a character, level with its feet. Furniture that stands on both sides stands
    /// around the character, who then reads as standing inside it.
    /// </summary>
    public static (List<Vector2> Left, List<Vector2> Right) Around(RoleType role, Vector2 feet)
    {
        var extent = Extent[role];
        var sheet = CastleGeometry.FloorToSheet(feet);
        var (left, right) = (new List<Vector2>(), new List<Vector2>());
        for (var x = extent.X; x <= extent.X + Beside; x += Step)
        {
            for (var y = -Level; y <= Level; y += Step)
            {
                left.Add(sheet + new Vector2(-x, -y));
                right.Add(sheet + new Vector2(x, -y));
            }
        }

        return (left, right);
    }

    /// <summary>Points spread evenly over a character's legs on the sheet.</summary>
    public static IEnumerable<Vector2> Samples(RoleType role, Vector2 feet)
    {
        var extent = Extent[role];
        var sheet = CastleGeometry.FloorToSheet(feet);
        for (var i = 0; i < Across; i++)
        {
            for (var j = 0; j < Up; j++)
                yield return sheet + new Vector2(extent.X * ((2 * i + 1f) / Across - 1), extent.Y * (j + 0.5f) / Up);
        }
    }
}
