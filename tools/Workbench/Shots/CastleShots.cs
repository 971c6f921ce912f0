namespace Oskaree.Workbench.Shots;

internal sealed class CastleShots : ShotScript
{
    /// <summary>The whole estate, ruined and renovated.</summary>
    public void Estate()
    {
        foreach (var design in new[] { ItemAnim.Unbuilt, 0 })
        {
            using var game = Renovated(design);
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

    private static GameDriver Renovated(int design, bool unlocked = false) => GameDriver.InCastle(player =>
    {
        foreach (var (roomIndex, room) in CastleLayout.Current.Rooms.Index())
        {
            if (unlocked || design != ItemAnim.Unbuilt)
                player.UnlockRoomIDList.Add(roomIndex);
            foreach (var (itemIndex, item) in design == ItemAnim.Unbuilt ? [] : room.Items.Index())
            {
                // Staged items show their last stage in the last design's picture, and their earlier ones before it.
                var look = item?.Class == ItemClass.StagedGroup ? design + ItemAnim.Designs : design;
                player.unlockItemInfo.Add(new ItemUnlockInfo { roomID = roomIndex + 1, itemID = itemIndex + 1, selectIndex = look });
            }
        }
    });

    /// <summary>Frames a part of the sheet, beyond the player's limits if need be, with the screen out of the way.</summary>
    private static void Look(GameDriver game, Vector2 middle, float size)
    {
        var camera = Camera3DManager.Instance;
        (camera.Enabled, camera.Node.Position, camera.cam.Size) = (false, CastleGeometry.CameraOver(middle), size);
        CastleSceneUIManager.Instance.HideUI();
        game.Wait(1);
    }
}
