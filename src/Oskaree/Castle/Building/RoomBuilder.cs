/*
 * Builds a room's node tree under the rig from its data: scenery and doors, then the items, the
 * cover and the unlock effect, with a RoomManager that holds the results. AddRoom runs these steps
 * in an order the locked tint depends on. AddScenery can also be called alone for an area that has
 * no items.
 */
using Oskaree.Castle.Effects;
using Oskaree.Castle.Items;
using Oskaree.Castle.Layout;
using Oskaree.Castle.Props;

namespace Oskaree.Castle.Building;

public static class RoomBuilder
{
    public static RoomManager AddRoom(Node rig, RoomData room)
    {
        var node = rig.AddChild(room.Name);
        AddScenery(node, room);
        // Empty entries stay in the list as null, so an item's index here is its index in
        // room.Items.
        List<ItemAnim?> items =
            [.. room.Items.Select(item => item is null ? null : new ItemBuilder(node, room.Place, item).Build())];

        // Runs after scenery and items exist but before the cover and unlock effect are added, so
        // those two keep their colours. Inactive nodes are left out, so the designs not yet shown
        // are not tinted. A tint that does not parse changes nothing.
        if (Color.TryParse(room.LockedTint, out var tint))
            node.GetAllInChildren<Renderer>(includeInactive: false).ForEach(renderer => renderer.Color = tint);

        return node.Add(new RoomManager
        {
            items = items,
            Cover = node.AddChild("Cover").AddPieces(room.Place, room.Cover),
            UnlockEffect = AddUnlockEffect(node, room),
            UnlockEffectTime = room.UnlockSeconds,
        });
    }

    public static void AddScenery(Node parent, AreaData area)
    {
        parent.AddChild("Scenery").AddPieces(area.Place, area.Scenery);
        foreach (var door in area.Doors)
            AddDoor(parent, area.Place, door);
    }

    private static Node AddUnlockEffect(Node parent, RoomData room)
    {
        const float StarLife = 0.7f, StarsPerUnit = 9;
        var area = room.SheetArea;
        var node = parent.AddAt("Unlock effect", area.Center);
        // Stays hidden until it is switched on.
        node.Active = false;
        var rays = new Particles(EffectSite.Rays)
        {
            Burst = 1,
            Life = room.UnlockSeconds,
            Size = area.Width,
            Spin = 20,
            Fade = [0, 1, 0.7f, 0],
        };
        // Stars stop appearing one star's life before the end, so the last ones go out together
        // with the rays: for 3 seconds, 2.3 of emission and 0.7 of life. This needs UnlockSeconds
        // above 0.7. The rate grows with the room's width, 90 for a width of 10.
        var stars = EffectSite.Twinkle with
        {
            Duration = room.UnlockSeconds - StarLife,
            Rate = StarsPerUnit * area.Width,
            Life = StarLife,
            Area = area.Size * 0.7f,
            Size = (0.25f, 0.6f),
            Gravity = -3,
        };
        node.Add(new ParticleSystem(rays) { SortingLayer = SortingLayer.Foreground });
        node.Add(new ParticleSystem(stars) { SortingLayer = SortingLayer.Foreground });
        return node;
    }

    /// <summary>A door stands upright in the world, rather than lying in the sheet, so that its leaves can really turn.</summary>
    private static void AddDoor(Node parent, Placement place, DoorData door)
    {
        var (from, to) = (place.Origin + Shapes.Point(door.From), place.Origin + Shapes.Point(door.To));
        var middle = (from + to) / 2;
        var node = parent.AddChild("Door");
        (node.Position, node.Rotation) = (CastleGeometry.FloorToWorld(middle), Quaternion.Identity);
        node.Add(new ChangeSortingIndex { sortIndexOffset = door.Order, isSortingGroup = true, isChangeSingle = true });
        node.Add<SortingGroup>();

        // The leaves of a double door run from opposite ends to the middle, so the second needs
        // the opposite swing to open to the same side: 0 + 90 and 180 - 90 both end at 90 degrees.
        node.Add<Door>(door.Double
            ? new DoubleDoorRotate(AddLeaf(from, middle, door.Swing), AddLeaf(to, middle, -door.Swing)) { Reach = door.Reach }
            : new DoorRotate(AddLeaf(from, to, door.Swing)) { Reach = door.Reach });

        DoorLeaf AddLeaf(Vector2 hingeAt, Vector2 tip, float swing)
        {
            var (sprite, span) = (Sprite.Load(place.PathOf(door.Pic), place.FileName), tip - hingeAt);
            var hinge = node.AddChild("Hinge");
            // The door's node stands at the middle, so the hinge is placed relative to that.
            hinge.LocalPosition = CastleGeometry.FloorToWorld(hingeAt - middle);
            // Stretches the picture to the leaf's length: a span of 2 with a picture 4 wide gives
            // 0.5.
            hinge.LocalScale = new Vector3(span.Length() / sprite.Size.X, 1 / CastleGeometry.Upright, 1);
            // Moves the picture's corner onto the hinge, so the leaf turns about its edge and not
            // its centre.
            hinge.AddSprite(sprite, x: -sprite.Bounds.X, y: -sprite.Bounds.Y);
            // The angle that lays the leaf along its span: a span of (0, 2) gives -90 degrees, and
            // a swing of 90 then opens it to 0.
            var shut = MathF.Atan2(-span.Y, span.X) * Mathx.RadToDeg;
            return new DoorLeaf(hinge, new Vector3(0, shut, 0), new Vector3(0, shut + swing, 0));
        }
    }
}
