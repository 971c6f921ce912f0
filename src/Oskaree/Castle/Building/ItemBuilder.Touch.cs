using Oskaree.Castle.Items;
using Oskaree.Castle.Layout;

namespace Oskaree.Castle.Building;

// All touch areas lie in the sheet, so where they overlap their order decides; it follows the order of drawing.
public sealed partial class ItemBuilder
{
    private const int OrdersPerLayer = 10 * Placement.FlatBand;

    private static int RankOf(SortingLayer layer, int order) => (int)layer * OrdersPerLayer + order;

    /// <summary>A picture's box without the corners, which a dimetric thing leaves empty: a diamond if it lies flat.</summary>
    private static Vector2[] OutlineOf(SpriteRenderer sprite, bool isFlat)
    {
        var box = sprite.LocalBounds;
        var (half, mirror) = (box.Size / 2, new Vector2(sprite.FlipX ? -1 : 1, 1));
        var cut = isFlat ? half : new Vector2(half.X / 2, MathF.Min(half.X / 4, half.Y));
        var (x, y) = (half.X - cut.X, half.Y - cut.Y);
        Vector2[] right = [new(x, half.Y), new(half.X, y), new(half.X, -y), new(x, -half.Y)];
        return [.. right.Concat(right.Select(corner => -corner)).Select(corner => (box.Center + corner) * mirror)];
    }

    private void AddTouchAreas(ItemAnim item)
    {
        if (data.Touch is not null)
        {
            AddPrism(data.Touch, data.Tall);
        }
        else if (data.Class == ItemClass.Tiles)
        {
            foreach (var shape in data.Tiles.SelectMany(set => set.Area))
                AddPrism(shape, 0);
        }
        else
        {
            foreach (var sprite in node.GetAllInChildren<SpriteRenderer>())
            {
                var outline = OutlineOf(sprite, isFlat: place.Layer < PieceLayer.Wall);
                sprite.Node.Add(new PolygonCollider(outline) { Order = RankOf(sprite.SortingLayer, sprite.SortingOrder) });
                sprite.Node.Add(new ItemChange(item));
            }
        }

        if (data.ExtraTouch is { } size)
            item.specialBoxCollider = node.Add(new BoxCollider(Shapes.Point(size)) { Order = int.MaxValue, Enabled = false });
    }

    /// <summary>Adds a shape of the floor, raised to a height, as its base and its sides.</summary>
    private void AddPrism(float[] shape, float height)
    {
        Vector2[] floor =
            [.. Shapes.Outline(shape, place.Origin).Select(corner => CastleGeometry.FloorToSheet(corner) - place.Sheet)];
        var up = new Vector2(0, height);
        var sides = floor.Zip([.. floor[1..], floor[0]], (from, to) => new[] { from, to, to + up, from + up });
        foreach (var outline in height > 0 ? sides.Append(floor) : [floor])
            node.Add(new PolygonCollider(outline) { Order = RankOf(place.SortingLayer, place.SortingOrder) });
    }
}
