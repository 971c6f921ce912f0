using Oskaree.Castle;
using Oskaree.Castle.Cameras;
using Oskaree.Castle.Items;
using Oskaree.Castle.Items.Groups;
using Oskaree.Castle.Layout;
using Oskaree.Castle.Screen;
using Oskaree.Core.Saves;

namespace Oskaree.Workbench.Shots;

internal sealed class CastleShots : ShotScript
{
    /// <summary>The whole estate, ruined and renovated.</summary>
    public void Estate()
    {
        foreach (var design in new[] { ItemAnim.Unbuilt, 0 })
        {
            using var game = Renovated(design, unlocked: design != ItemAnim.Unbuilt);
            var pan = CastleLayout.Current.Estate.PanArea;
            Look(game, pan.Center, Math.Max(pan.Height, pan.Width * View.Height / View.Width) / 2 + 2);
            Save($"castle/estate-{(design == ItemAnim.Unbuilt ? "before" : "after")}", 2);
        }
    }

    /// <summary>Every room unlocked but unbuilt, and then in each design.</summary>
    public void Rooms()
    {
        for (var design = ItemAnim.Unbuilt; design < ItemAnim.Designs; design++)
        {
            using var game = Renovated(design, unlocked: true);
            foreach (var room in CastleLayout.Current.Rooms)
            {
                Look(game, room.SheetArea.Center + Vector2.UnitY, room.SheetArea.Height / 2 + 1.8f);
                Save($"castle/{room.Name}-{(design == ItemAnim.Unbuilt ? "before" : design.ToText())}");
            }
        }
    }

    private static GameDriver Renovated(int design, bool unlocked)
    {
        var game = GameDriver.InCastle();
        for (var room = 0; unlocked && room < CastleManager.Instance.rooms.Count; room++)
            CastleManager.Instance.ShowRoom(room);
        foreach (var item in design == ItemAnim.Unbuilt ? [] : CastleManager.Instance.Items)
        {
            UserDataManager.Instance.AddUnlockItemInfo(item.roomID, item.itemID, item is Item_Select_GroupWIthStage ? design + ItemAnim.Designs : design);
            item.DealItemUnlock();
        }

        return game;
    }

    /// <summary>Frames a part of the sheet, beyond the player's limits if need be, with the screen out of the way.</summary>
    private static void Look(GameDriver game, Vector2 middle, float size)
    {
        var camera = Camera3DManager.Instance;
        (camera.Enabled, camera.Node.Position, camera.cam.Size) = (false, CastleGeometry.CameraOver(middle), size);
        CastleSceneUIManager.Instance.HideUI();
        game.Wait(1);
    }
}
