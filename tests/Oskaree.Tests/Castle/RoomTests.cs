/*
 * Plays small rooms described in JSON, and old saved games, through the castle's timed changes:
 * unlocking a room, giving a late room to an old save, swinging a door and raising a quilt. Most
 * tests write the room first, enter the castle, set off one change through its manager and check
 * the scene after measured waits. The waits are chosen against the durations in play, so a change
 * of speed there needs new numbers here.
 */
using Oskaree.Castle;
using Oskaree.Castle.Props;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using static Oskaree.Tests.Castle.CastlePlay;

namespace Oskaree.Tests.Castle;

public sealed class RoomTests
{
    [Fact]
    public void ALockedRoomBrightensAndLosesItsCoverBeforeTheStoryGoesOn()
    {
        using var room = new FixtureRoom(
            "null, { 'class': 'tiles', 'tiles': [{ 'pic': 'A', 'area': [[0, 0, 1, 1]] }] }, { 'pic': 'B' }",
            "'unlockSeconds': 3, 'cover': [{ 'pic': 'Plain' }]");
        using var game = Enter(start: room.Start);
        Renderer[] shown = [room[1].Node.Require<Tilemap>(), room[2].Node.Require<SpriteRenderer>()];
        // The null entry still takes a place in the list: index 2 has item ID 3, so IDs count from
        // one and include the gap.
        Assert.Equal(3, room[2].itemID);
        Assert.DoesNotContain(shown, renderer => renderer.Color == Color.White);

        CastleManager.Instance.UnlockRoom(room.Position);
        // The flag is cleared after the unlocking has begun, so finding it true later can only
        // mean that the unlocking set it.
        PlotRoomUnlockManager.Instance.isStepFinished = false;
        // Unlocking takes 3 seconds. The flag is read at 2.9 and again at 3.1, which catches an
        // end that comes too early as well as one that comes too late.
        game.Wait(2.9f);
        Assert.False(PlotRoomUnlockManager.Instance.isStepFinished);
        game.Wait(0.2f);

        Assert.True(PlotRoomUnlockManager.Instance.isStepFinished);
        Assert.All(shown, renderer => Assert.Equal(Color.White, renderer.Color));
        Assert.Equal(0, CastleManager.Instance.GetRoom(room.Position)!.Cover.Require<SpriteRenderer>().Color.A);
    }

    /// <summary>
    /// At stage 7 the list of finished tasks decides, and its entries must match whole: "3;150;"
    /// contains the characters 15 but not the task 15. At stage 8 the room is given even with an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData(7, "3;15;", true)]
    [InlineData(7, "3;150;", false)]
    [InlineData(8, "", true)]
    public void AnOldSavePastTheMirrorHallsTaskIsGivenTheRoom(int stage, string finished, bool unlocked)
    {
        using var game = GameDriver.InCastle(player => (player.stage, player.finishTaskString) = (stage, finished));

        Assert.Equal(unlocked, game.Saved.UnlockRoomIDList.Contains(CastleManager.LateRoom));
    }

    [Fact]
    public void ADoorOpensForACharacterEvenWhileItIsClosingAndTurnsBackFromWhereItIs()
    {
        using var room = new FixtureRoom("", "'doors': [{ 'pic': 'Plain', 'from': [30, 0], 'to': [31, 0] }]");
        using var game = room.Enter();
        var door = CastleManager.Instance.GetRoom(room.Position)!.Node.Require<DoorRotate>();
        var heroine = RoleManager.Instance.roleDictionary[RoleType.Zarabel].Node;

        (int Distance, float Seconds, int Turn)[] visits =
            [(0, 0.15f, 27), (5, 0.1f, 9), (0, 0.6f, 90), (5, 0.25f, 45), (0, 0.6f, 90), (5, 0.6f, 0)];
        // The door turns 180 degrees a second between 0 and 90, starting from wherever it stands.
        // So 0.15 s opens it to 27, 0.1 s of closing brings it back by 18 to 9, and 0.6 s is
        // enough to reach either end. The comparison allows 4 degrees, since time moves in whole
        // frames.
        foreach (var (distance, seconds, turn) in visits)
        {
            heroine.Position = door.Node.Position + new Vector3(distance, 0, 0);
            game.Wait(seconds);
            Assert.Equal(turn, door.Node.Find("Hinge")!.LocalEuler.Y, 4f);
        }

        // The character comes near three times, and each time gives one opening sound, even when
        // the door had not finished closing.
        Assert.Equal(3, game.Device.Sounds.Count(sound => sound.Name.EndsWith("DoorOpen", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheQuiltCoversWhoeverLiesDownAndGoesBackOnTheBed()
    {
        using var room = new FixtureRoom("{ 'pieces': [{ 'pic': 'A', 'order': -500 }, { 'pic': 'B', 'prop': 'bed' }] }");
        using var game = room.Enter(0);
        var (bed, quilt) = (room[0].Looks.SpritesOf(0)[0], room[0].Looks.SpritesOf(0)[1]);

        SortingLayerManager.Instance.ChangePurpleBedSortingLayer();
        game.Wait(1.1f);
        // More than one above the order of its own place, so that the quilt is drawn over someone
        // lying there and not just over the bed.
        Assert.True(quilt.SortingOrder > DepthOrder.Of(quilt.Node.Position) + 1);

        SortingLayerManager.Instance.RecoverPurpleBedSortingLayer();
        game.Wait(1.6f);
        Assert.Equal(bed.SortingOrder + 1, quilt.SortingOrder);
    }
}
