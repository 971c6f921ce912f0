/*
 * Photographs the castle: the estate, its rooms, the main screen, the builds, the characters and
 * the unlocking of rooms. Each script starts a game of its own, through Renovated or straight from
 * GameDriver, brings the castle into the wanted state, and then frames and saves one view after
 * another. Framing goes through Look, which switches the 3D camera manager off and hides the
 * castle's UI, so the script that shows the screen itself moves the view with CameraControl
 * instead. The managers are reached through static instances, so a script touches them after its
 * game has started and before it is disposed of.
 */
using Oskaree.Castle;
using Oskaree.Castle.Cameras;
using Oskaree.Castle.Items;
using Oskaree.Castle.Items.Choosable;
using Oskaree.Castle.Items.Groups;
using Oskaree.Castle.Layout;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Story.Roles;

namespace Oskaree.Workbench.Shots;

internal sealed class CastleShots : ShotScript
{
    /// <summary>The whole estate, ruined and renovated.</summary>
    public void Estate()
    {
        foreach (var design in new[] { ItemAnim.Unbuilt, 0 })
        {
            // The ruined estate keeps its rooms locked, while the renovated one has them all
            // shown. The game is disposed of at the end of the pass, before the next one starts.
            using var game = Renovated(design, unlocked: design != ItemAnim.Unbuilt);
            var pan = CastleLayout.Current.Estate.PanArea;
            // The size is half the height that the view covers: the larger of the area's own
            // height and the height needed to fit its width, plus a margin of 2. On a 900 by 1600
            // view, an area 18 wide and 20 high needs 18 * 1600 / 900 = 32, so the size is 18.
            Look(game, pan.Center, Math.Max(pan.Height, pan.Width * View.Height / View.Width) / 2 + 2);
            Save($"castle/estate-{(design == ItemAnim.Unbuilt ? "before" : "after")}", 2);
        }
    }

    /// <summary>Every room unlocked but unbuilt, and then in each design.</summary>
    public void Rooms()
    {
        // Counts from Unbuilt up to the last design, which relies on Unbuilt standing directly
        // below design 0.
        for (var design = ItemAnim.Unbuilt; design < ItemAnim.Designs; design++)
        {
            using var game = Renovated(design, unlocked: true);
            foreach (var room in CastleLayout.Current.Rooms)
            {
                LookAt(game, room);
                Save($"castle/{room.Name}-{NameOf(design)}");
            }
        }
    }

    /// <summary>The castle screen with every offer running, the press ring, the chooser and the end of a chapter.</summary>
    public void Screen()
    {
        using var game = Renovated(0, unlocked: true);
        // The clock is read once, so that the three offers and the life timer count from the same
        // second. The shortest offer lasts 3000 seconds, so none runs out during the script.
        var (player, now) = (game.Player, LocalTime.Seconds);
        (player.isSaling, player.SaleStartTM, player.SaleTM) = (true, now, 7000);
        (player.isBanking, player.BankSaleStartTM, player.BankSaleTM) = (true, now, 90_000);
        (player.isComboing, player.ComboStartTM, player.ComboTM) = (true, now, 3000);
        (player.life, player.lifeConsumeTime) = (3, now);
        // The offers were written straight into the player's data, so the buttons are told to
        // refresh before the picture.
        CastleSceneUIManager.Instance.UpdateBtnText();
        var (room, position) = ItemAnim.TutorialItem;
        CameraControl.Instance.GoTo2DPosition(
            CastleLayout.Current.ViewOf(room, position).Position, GeneralConfig.StartCameraSize, 0);
        game.Wait(2);
        Save("castle/screen");

        // Worked out after the camera has been moved, because a screen point holds only for the
        // camera's present place and size.
        var point = Camera.Main!.WorldToScreen(CastleManager.Instance.GetItem(room, position)!.Node.Position).XY();
        game.Press(point);
        // The press lasts 1.55 seconds in all: the ring is saved at 0.55, and the chooser after
        // the release.
        game.Wait(0.55f);
        Save("castle/hold");
        game.Wait(1);
        game.Release(point);
        Save("castle/chooser");

        // The chooser is left and the buttons are hidden first, so that neither covers the end of
        // the chapter.
        game.Click("Cancel");
        CastleSceneUIManager.Instance.HideAllBtn();
        EntranceRenovatedDlg.Instance.Enter();
        game.Wait(3.2f);
        Save("castle/renovated");
    }

    /// <summary>A few moments of each build of the first chapter.</summary>
    public void Builds()
    {
        using var game = Renovated(ItemAnim.Unbuilt, unlocked: true);
        foreach (var item in CastleManager.Instance.Items.Where(item => item.roomID <= 2))
        {
            // IDs are one higher than the positions that ViewOf takes: item 3 of room 2 is looked
            // up as (1, 2).
            Look(game, CastleGeometry.WorldToSheet(CastleLayout.Current.ViewOf(item.roomID - 1, item.itemID - 1).Position), 2.6f);
            item.PlayEffect(0);
            // A choosable item goes through its chooser, which has to be confirmed before the
            // moments of the build are timed.
            if (item is ChoosableItem)
            {
                game.Wait(1);
                game.Click("Confirm");
            }

            // The waits add up, so the pictures fall about 0.25, 0.55 and 1.15 seconds into the
            // timing.
            foreach (var (moment, seconds) in new[] { 0.25f, 0.3f, 0.6f }.Index())
            {
                game.Wait(seconds);
                Save($"castle/builds/{item.roomID.ToText()}-{item.itemID.ToText()}-{moment.ToText()}", 0.5f);
            }

            // The next build starts when this one has finished appearing, so two builds do not run
            // into each other.
            game.WaitUntil(() => !item.IsAppearing);
        }
    }

    /// <summary>The characters at every spot of every room, five at a time, before and in each design: who hides whom.</summary>
    public void Company()
    {
        for (var design = ItemAnim.Unbuilt; design < ItemAnim.Designs; design++)
        {
            using var game = Renovated(design, unlocked: true);
            RoleManager.Instance.GenerateAllRoles();
            // ToList creates each role once. The cast is walked again for every group of spots,
            // and a lazy query would create new roles each time.
            var cast = Enum.GetValues<RoleType>().Where(type => type != RoleType.None)
                .Select(RoleManager.Instance.CreateRoleWithRoleType).ToList();
            game.Wait(0.5f);
            cast.ForEach(role => role.UnderPlotControl());
            foreach (var room in CastleLayout.Current.Rooms)
            {
                // With a cast of five, a room of 12 spots gives groups of 5, 5 and 2, numbered 0
                // to 2. A room without spots gives no picture.
                foreach (var (index, names) in room.Spots.Keys.Chunk(cast.Count).Index())
                {
                    foreach (var (number, role) in cast.Index())
                    {
                        // In a group smaller than the cast, the roles left over are switched off.
                        // A role for which no spot is found stays where it was.
                        role.Node.Active = number < names.Length;
                        if (CastleLayout.Current.FindSpot(room.Name, names.ElementAtOrDefault(number) ?? "") is { } spot)
                            (role.Node.Position, role.Node.Rotation) = (spot.Position, Euler.ToRotation(0, spot.Facing, 0));
                    }

                    LookAt(game, room);
                    var label = $"{room.Name}-{NameOf(design)}-{index.ToText()}";
                    // Zip stops at the shorter list, so the roles that are switched off are left
                    // out of the printed line.
                    var company = cast.Zip(names, (role, name) => $"{role.roleType} {name}");
                    Console.WriteLine($"{label}: {string.Join(", ", company)}");
                    Save($"castle/company/{label}");
                }
            }
        }
    }

    /// <summary>Each room but the first opening: locked, in the middle of its unlock, and open.</summary>
    public void Unlocks()
    {
        using var game = GameDriver.InCastle(start: Start);
        // Index comes before Skip, so that the second room keeps position 1, which UnlockRoom
        // needs.
        foreach (var (position, room) in CastleLayout.Current.Rooms.Index().Skip(1))
        {
            LookAt(game, room);
            Save($"castle/unlocks/{room.Name}-0");
            CastleManager.Instance.UnlockRoom(position);
            foreach (var moment in new[] { 1, 2 })
            {
                // Each wait is 0.6 of the unlock, so the pictures fall at 0.6 and 1.2 of it: for
                // an unlock of 5 seconds, at 3 and at 6, one second after its end.
                game.Wait(room.UnlockSeconds * 0.6f);
                Save($"castle/unlocks/{room.Name}-{moment.ToText()}");
            }
        }
    }

    /// <summary>
    /// Starts a castle with its rooms shown if asked, and with each item in the given design unless
    /// that is Unbuilt. The caller owns the game and has to dispose of it.
    /// </summary>
    private GameDriver Renovated(int design, bool unlocked)
    {
        var game = GameDriver.InCastle(start: Start);
        for (var room = 0; unlocked && room < CastleManager.Instance.rooms.Count; room++)
            CastleManager.Instance.ShowRoom(room);
        foreach (var item in design == ItemAnim.Unbuilt ? [] : CastleManager.Instance.Items)
        {
            // Items of this group keep their looks in a second range above the plain designs. If
            // Designs were 3, design 1 would be stored as 4.
            var look = item is Item_Select_GroupWIthStage ? design + ItemAnim.Designs : design;
            // The look is recorded first, because DealItemUnlock is not given one.
            UserDataManager.Instance.AddUnlockItemInfo(item.roomID, item.itemID, look);
            item.DealItemUnlock();
        }

        return game;
    }

    private static string NameOf(int design) => design == ItemAnim.Unbuilt ? "before" : design.ToText();

    /// <summary>
    /// Only the room's height sets the size. A room 10 high gets 6.8, a view 13.6 high, and the
    /// shift of one unit leaves 0.8 free on one side and 2.8 on the other.
    /// </summary>
    private static void LookAt(GameDriver game, RoomData room) =>
        Look(game, room.SheetArea.Center + Vector2.UnitY, room.SheetArea.Height / 2 + 1.8f);

    /// <summary>Frames a part of the sheet, beyond the player's limits if need be, with the screen out of the way.</summary>
    private static void Look(GameDriver game, Vector2 middle, float size)
    {
        // The manager stays off for the rest of the game, as nothing here turns it on again.
        var camera = Camera3DManager.Instance;
        (camera.Enabled, camera.Node.Position, camera.cam.Size) = (false, CastleGeometry.CameraOver(middle), size);
        CastleSceneUIManager.Instance.HideUI();
        game.Wait(1);
    }
}
