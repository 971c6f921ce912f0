/*
 * Checks the older items, which are set up from a JSON table by item ID, within a room that also
 * has an ordinary item. One test reads the effect, tiles and flag that the table gives and sweeps
 * a new tile in. The other opens the chooser by a press passed on by code and then by a separate
 * press target.
 */
using Oskaree.Castle.Items;
using Oskaree.Castle.Legacy;

namespace Oskaree.Tests.Castle;

public sealed class TableDrivenItemTests
{
    private const string Table = """
        { "data": [
          { "ID": 1, "Effect": "Castle/Fixture/Plain|0.5*1.2*0)", "EffectAlwayShow": 1 },
          { "ID": 2, "ItemType": 1, "Tile": "Old;First;Second" },
          { "ID": 3, "CleanFlag": 1 }
        ] }
        """;

    [Fact]
    public void ItemsTakeTheirEffectTilesAndFlagsFromTheTable()
    {
        using var room = Fixture();
        using var game = room.Enter();
        var root = Node.Create("Old items").Add<ItemManager>().Node;
        root.AddChild("Lamp").Add(new Item { itemID = 1, selectImage = 0 });
        var floor = root.AddChild("Floor").Add(new Item { itemID = 2, selectImage = 1 });
        var rubbish = root.AddChild("Rubbish").Add(new Item { itemID = 3, selectImage = 0 });
        var tiles = floor.Node.Add<Tilemap>();
        // The floor starts with its unbuilt tile, the first name in the table's list. Look 0 is
        // the second name and look 1 the third, so the step below turns Old into Second.
        tiles.SetTile(2, 3, floor.TileOf(ItemAnim.Unbuilt));
        game.Step();

        Assert.Equal(new Vector3(0.5f, 1.2f, 0), root.Find("Plain")!.LocalPosition);
        // Rubbish has CleanFlag set and a look already chosen, so it is hidden once the items are
        // set up.
        Assert.False(rubbish.Node.Active);
        Assert.Equal("Second", tiles.GetTile(2, 3)!.Name);

        var sweeper = root.AddChild("Sweeper").Add(new TileManager(floor, Template.Load("Castle/Fixture/Plain")));
        sweeper.StartEffect("L", 0);
        // The sweep's effect is a child of the sweeper only while it runs. Half a second later the
        // tile has changed to look 0, First, and the child is gone.
        Assert.Single(sweeper.Node.Children);
        game.Wait(0.5f);
        Assert.Equal("First", tiles.GetTile(2, 3)!.Name);
        Assert.Empty(sweeper.Node.Children);
    }

    [Fact]
    public void HoldingAnItemOrItsPressTargetOpensTheChooser()
    {
        using var room = Fixture();
        using var game = room.Enter(0);
        var target = Node.Create("Old items").Add<ItemManager>().Node;
        var item = room[0].Node.Add(new Item { itemID = 1 });
        var beside = room[0].ScreenPoint() + new Vector2(0, 150);

        game.Press(beside);
        // The press is made beside the item, so it is handed to the item by code. The pointer
        // stays down meanwhile, as the hold has to last until the chooser opens.
        item.DealPress();
        game.Wait(0.37f);
        // After 0.37 s the hold is still under way, and five segments of its indicator are lit.
        // The first child is skipped because it is not counted as a segment.
        Assert.Equal(5, CastlePlay.Screen.Node.Require<SelectItemImage>().Node.Children.Skip(1).Count(segment => segment.Active));
        game.Wait(0.4f);
        game.Release(beside);
        game.ConfirmDesign(1);

        // The press target names no item. It is placed under the item's node, and a hold on its
        // collider then opens that item's chooser.
        target.SetParent(room[0].Node);
        target.Add(new BoxCollider(new Vector2(4)) { Order = int.MaxValue });
        target.Add<ItemPress>();
        game.Hold(beside);
        game.ConfirmDesign(2);
        Assert.Equal(2, room[0].SavedLook);
    }

    private static FixtureRoom Fixture()
    {
        var room = new FixtureRoom("{ 'class': 'select', 'pic': 'A' }");
        // The table and the tile pictures it names are written before the tests enter the room, so
        // they are there when the items look them up.
        room.Write("Config/Item/ItemConfig.json", Table);
        foreach (var tile in new[] { "Old", "First", "Second" })
            room.Write($"Wallpaper/Tile/{tile}.svg", FixtureRoom.Picture);
        return room;
    }
}
