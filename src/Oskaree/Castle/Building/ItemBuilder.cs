/*
 * Turns one item's data into a node in its room that carries the matching item component. The
 * constructor works out the placement and hangs the node; Build then has Create choose the
 * component by the data's class, adds the clutter, and gives choosable items their icons and touch
 * areas. Walls, floors and groups add further child nodes below the same node. The methods share
 * data, place and node, so a builder serves one item: a second Build would add a second component
 * and set of pictures to the same node.
 */
using Oskaree.Castle.Effects;
using Oskaree.Castle.Items;
using Oskaree.Castle.Items.Choosable;
using Oskaree.Castle.Items.Groups;
using Oskaree.Castle.Items.Plain;
using Oskaree.Castle.Items.Scripts;
using Oskaree.Castle.Layout;

namespace Oskaree.Castle.Building;

/// <summary>Builds one item of a room from its data, filling in the defaults of its class.</summary>
public sealed partial class ItemBuilder
{
    /// <summary>
    /// These gaps apply only where the data leaves Gap null; a Gap of 0 is kept as it stands.
    /// </summary>
    private const float WallGap = 0.14f;
    private const float TileGap = 0.06f;
    private const float MemberGap = 0.3f;
    private const float PieceGap = 0.18f;

    /// <summary>How long after its last member's start a group lets the story go on.</summary>
    private const float GroupTailSeconds = 1;

    private readonly ItemData data;
    private readonly Placement place;
    private readonly Node node;

    /// <summary>
    /// The placement must be known first, since the node is hung at its sheet point. The node is in
    /// the room as soon as the builder exists, before Build is called.
    /// </summary>
    public ItemBuilder(Node room, Placement roomPlace, ItemData data)
    {
        (this.data, place) = (data, data.PlaceIn(roomPlace));
        node = room.AddAt(data.Name, place.Sheet);
    }

    /// <summary>
    /// The switch gives only the usual effect of the class, and an effect named in the data wins
    /// over it. A wall without a known effect name gets Wipe; single items, selectable items and
    /// groups fall to Drop.
    /// </summary>
    private AppearanceEffect Effect => EffectOf(data, data.Class switch
    {
        ItemClass.Clear => AppearanceEffects.Sweep,
        ItemClass.Plain or ItemClass.Bounce => AppearanceEffects.Sparkle,
        ItemClass.FadeIn => AppearanceEffects.Fade,
        ItemClass.FadeOut => AppearanceEffects.Dust,
        ItemClass.Stages or ItemClass.Tiles => AppearanceEffects.Pop,
        ItemClass.Wall => AppearanceEffects.Wipe,
        _ => AppearanceEffects.Drop,
    });

    public ItemAnim Build()
    {
        var item = node.Add(Create());
        // This placement takes over only the folder and the origin, so the item's own layer and
        // order do not reach its clutter.
        item.hideObject = node.AddChild("Clutter").AddPieces(new Placement(place.Folder, place.Origin), data.Clutter);
        if (item is ChoosableItem choosable)
        {
            // Icons are indexed by design from 0, and the unbuilt look has none. Touch areas come
            // last because, without a touch shape in the data, they are made from the sprites
            // already hanging under the node.
            choosable.iconImageArray = [.. Enumerable.Range(0, ItemAnim.Designs).Select(IconOf)];
            AddTouchAreas(item);
        }

        return item;
    }

    /// <summary>
    /// Falls back to the usual effect when Find returns null. A sound of the figure's own then goes
    /// onto a copy made by "with", so the effect that other items use keeps its sound.
    /// </summary>
    private static AppearanceEffect EffectOf(FigureData figure, AppearanceEffect usual)
    {
        var effect = AppearanceEffects.Find(figure.Effect) ?? usual;
        return figure.Sound is null ? effect : effect with { Sound = figure.Sound };
    }

    private ItemAnim Create()
    {
        // An item without looks of its own still gets its look nodes, only empty, so each
        // component below receives an ItemLooks.
        var looks = node.AddLooks(place, data.HasOwnLooks ? data.AllPieces() : [], data.LookCount(place));
        var effect = Effect;
        // An unknown name becomes the item's own effect instead of being dropped, so positions in
        // this list match those in data.Effects. Effects found by name do not take the item's
        // Sound.
        List<AppearanceEffect> effects = [.. data.Effects.Select(name => AppearanceEffects.Find(name) ?? effect)];
        // Only the chosen arm runs, so panels, tiles and members are added to the node just for
        // the classes that need them. Clear shares the last arm with the plain item and differs
        // there by clearFlag.
        return data.Class switch
        {
            ItemClass.Single => new ItemSingleAnim { Looks = looks, effectObj = effect },
            ItemClass.Bounce =>
                new ItemDesignAnim { Looks = looks, effectObj = effect, animStep = Script(ItemDesignAnim.SquashAndStretch) },
            ItemClass.FadeIn =>
                new ItemFadeIn { Looks = looks, effectObj = effect, animStep = Script(ItemDesignAnim.SquashAndStretch) },
            ItemClass.FadeOut => new ItemFadeOut
            {
                Looks = looks,
                effectObj = effect,
                animStep = Script(ItemFadeOut.Rise),
                perItemWaitTime = data.Gap ?? ItemFadeOut.DefaultGap,
            },
            ItemClass.Stages => new ItemStageAnim { Looks = looks, effectObj = effect, effectObjArray = effects },
            ItemClass.Select => new ItemSelect { Looks = looks, effectObj = effect },
            ItemClass.SelectSingle => new ItemSelectSingleAnim { Looks = looks, effectObj = effect },
            ItemClass.SelectEach => new ItemSelectWithDiffEffect { Looks = looks, effectObj = effect, effectArray = effects },
            ItemClass.SelectFixed => new ItemFixedSelected { Looks = looks, effectObj = effect },
            ItemClass.Wall => CreateWall(looks, effect),
            ItemClass.Tiles => CreateFloor(looks, effect),
            ItemClass.Group => new Item_group { Looks = looks, effectObj = effect, Members = AddMembers() },
            ItemClass.SelectGroup => new Item_Select_Group { Looks = looks, effectObj = effect, Members = AddMembers() },
            ItemClass.StagedGroup => new Item_Select_GroupWIthStage { Looks = looks, effectObj = effect, Members = AddMembers() },
            _ => new ItemAnim { Looks = looks, effectObj = effect, clearFlag = data.Class == ItemClass.Clear },
        };
    }

    private AnimScript Script(string usual) => AnimScript.Parse(data.Script ?? usual);

    /// <summary>A surface's unbuilt picture, then its designs.</summary>
    private static List<Sprite> SwapsOf(Placement surface) =>
        [.. Enumerable.Range(Placement.Unbuilt, ItemAnim.Designs + 1).Select(look => surface.SpriteOf(look)
            ?? throw new FileNotFoundException($"There is no picture \"{surface.PictureOf(look)}\"."))];

    private ItemChangeWallPaper CreateWall(ItemLooks looks, AppearanceEffect effect)
    {
        return new ItemChangeWallPaper
        {
            Looks = looks,
            effectObj = effect,
            singleEffectWaitTime = data.Gap ?? WallGap,
            isLinkShow = data.Linked,
            delayTime = 0,
            Panels = [.. data.AllPieces().Select(AddPanel)],
        };

        // One piece may stand for a row of placements. They share one panel and one list of
        // pictures and start with swaps[0], the unbuilt one, because SwapsOf begins at
        // Placement.Unbuilt. A missing picture throws here, while the room is being built.
        WallPanel AddPanel(PieceData piece)
        {
            var (panel, swaps) = (node.AddChild("Panel"), SwapsOf(place.With(piece)));
            return new WallPanel([.. place.Row(piece).Select(placement => panel.AddPiece(placement, swaps[0]))], swaps);
        }
    }

    private ItemTileChange CreateFloor(ItemLooks looks, AppearanceEffect effect)
    {
        // A step is the difference between two points on the sheet. Subtracting the floor's zero
        // point removes any offset in the projection: if zero fell on (3, 2) and one cell along on
        // (4, 2.5), the step would be (1, 0.5).
        var corner = CastleGeometry.FloorToSheet(Vector2.Zero);
        var tilemap = node.AddChild("Tiles").Add(new Tilemap
        {
            ColumnStep = CastleGeometry.FloorToSheet(new Vector2(data.Cell, 0)) - corner,
            RowStep = CastleGeometry.FloorToSheet(new Vector2(0, data.Cell)) - corner,
            SortingLayer = place.SortingLayer,
            SortingOrder = place.SortingOrder,
        });

        var sets = new List<TileArray>();
        foreach (var set in data.Tiles)
        {
            // The sets keep the order of data.Tiles, and each one's cells start with its first
            // tile.
            sets.Add(new TileArray(SwapsOf(place.Showing(set.Pic))));
            foreach (var (x, y) in set.Cells(place.At - place.Origin, data.Cell))
                tilemap.SetTile(x, y, sets[^1].tiles[0]);
        }

        return new ItemTileChange
        {
            Looks = looks,
            effectObj = effect,
            singleEffectWaitTime = data.Gap ?? TileGap,
            isLinkShow = data.Linked,
            noEffect = data.Effect == ItemData.NoEffect,
            tileMap = tilemap,
            tileChangeArray = sets,
        };
    }

    private GroupMembers AddMembers()
    {
        var gap = data.Gap ?? MemberGap;
        // The last argument is the group's whole time: four members at the default gap give 4 *
        // 0.3 + 1 = 2.2 seconds, and an empty group gives 1.
        return new GroupMembers([.. data.Members.Select(AddMember)], gap, gap * data.Members.Length + GroupTailSeconds);
    }

    private GroupSingleItem AddMember(MemberData member)
    {
        var memberPlace = place.With(member);
        var root = node.AddAt("Member", memberPlace.Sheet);
        // The look count comes from the group, not the member, so all members have as many looks
        // as the group itself.
        var looks = root.AddLooks(memberPlace, member.AllPieces(), data.LookCount(place));
        // The member's own effect comes first, then Unfurl for cloth or the group's effect for the
        // rest, which brings the group's sound with it. Parts ignore this value and fall back to
        // Settle.
        var effect = EffectOf(member, member.Kind == MemberKind.Cloth ? AppearanceEffects.Unfurl : Effect);
        var gap = member.Gap ?? PieceGap;
        return root.Add(member.Kind switch
        {
            MemberKind.Each => new GroupSIngleAnim { Looks = looks, effect = effect, perWaitTime = gap },
            MemberKind.Parts => new GroupSingleTweenItem
            {
                Looks = looks,
                effect = EffectOf(member, AppearanceEffects.Settle),
                perWaitTime = gap,
            },
            MemberKind.Cloth => new GroupSingleSelectAnimation { Looks = looks, effect = effect },
            MemberKind.Lasting => new Item_Single_Diff_Effect { Looks = looks, effect = effect },
            _ => new GroupSingleItem { Looks = looks, effect = effect },
        });
    }

    /// <summary>
    /// Without a named icon, the picture with the largest area stands for the design: 2 by 3 beats
    /// 4 by 1. Pieces that have no picture for the design give a null area, which MaxBy passes
    /// over; if none has one, the icon is null.
    /// </summary>
    private Sprite? IconOf(int design) => data.Icon is null
        ? data.PlacementsIn(place).Select(piece => piece.SpriteOf(design)).MaxBy(sprite => sprite?.Size.X * sprite?.Size.Y)
        : place.Showing(data.Icon).SpriteOf(design);
}
