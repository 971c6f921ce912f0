/*
 * Extension methods that hang the pictures of pieces under a node. AddPieces loads one fixed
 * picture for each placement, while AddLooks builds a node per look and picks the picture for that
 * look. Both spread each piece into its row of placements and end in AddPiece, which positions the
 * sprite through AddAt. The order of the pieces matters, because a bed takes a sorting order from
 * the sprite added just before it.
 */
using Oskaree.Castle.Items;
using Oskaree.Castle.Layout;
using Oskaree.Castle.Props;

namespace Oskaree.Castle.Building;

/// <summary>Turns placements into sprites. Parents must hang under the rig, unturned and unscaled.</summary>
public static class PieceBuilder
{
    /// <summary>Adds a child at a point of the sheet.</summary>
    public static Node AddAt(this Node parent, string name, Vector2 sheet)
    {
        // Children are placed relative to their parent: under a parent at (3, 1) on the sheet, the
        // point (5, 4) becomes the offset (2, 3).
        var offset = sheet - CastleGeometry.WorldToSheet(parent.Position);
        return parent.AddChild(name, offset.X, offset.Y);
    }

    /// <summary>Adds pieces whose pictures have no looks.</summary>
    public static Node AddPieces(this Node parent, Placement place, IEnumerable<PieceData> pieces)
    {
        foreach (var placement in pieces.SelectMany(place.Row))
            parent.AddPiece(placement, Sprite.Load(placement.Picture, place.FileName));
        return parent;
    }

    public static SpriteRenderer AddPiece(this Node parent, Placement placement, Sprite sprite)
    {
        // Must be read before the new node is added, or the last child would be this very piece.
        // It is null for a first piece or when the last child has no sprite.
        var before = parent.Children is [.., var last] ? last.Get<SpriteRenderer>() : null;
        var node = parent.AddAt(sprite.Name, placement.Sheet).Scaled(placement.Scale);
        var renderer = node.Add(new SpriteRenderer
        {
            Sprite = sprite,
            FlipX = placement.Flip,
            SortingLayer = placement.SortingLayer,
            SortingOrder = placement.SortingOrder,
        });

        if (placement.Spin != 0)
            node.Add(new Rotate { speed = placement.Spin });
        if (placement.Prop == PropKind.Book)
            node.Add<Book>();
        // The quilt's first order is one above the preceding sprite: 13 after a sprite of order
        // 12. With no such sprite, the bed's own order is used. It starts out not lifted.
        if (placement.Prop == PropKind.Bed)
            node.Add(new Quilt((before ?? renderer).SortingOrder + 1, renderer.SortingOrder + Quilt.Lift)).SetLifted(false);
        return renderer;
    }

    /// <summary>Adds a node for each look of a figure: the unbuilt one, and so many more.</summary>
    public static ItemLooks AddLooks(this Node parent, Placement place, IEnumerable<PieceData> pieces, int count)
    {
        var placements = pieces.SelectMany(place.Row).ToList();
        var (unbuilt, designs) = (AddLook(Placement.Unbuilt), Enumerable.Range(0, count).Select(AddLook).ToList());
        return new ItemLooks(unbuilt, designs, parent.AddChild("Effects"))
        {
            isShake = place.Layer == PieceLayer.Depth,
        };

        Node AddLook(int look)
        {
            var node = parent.AddChild(look == Placement.Unbuilt ? "Unbuilt" : $"Look {look.ToText()}");
            // Only the unbuilt look shows at first.
            node.Active = look == Placement.Unbuilt;
            foreach (var placement in placements)
            {
                // A piece may lack a picture for some looks and is then simply left out of them.
                if (placement.SpriteOf(look) is { } sprite)
                    node.AddPiece(placement, sprite);
            }

            return node;
        }
    }
}
