using Oskaree.Castle.Items;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.Story.Plots;

namespace Oskaree.Castle;

/// <summary>An item by its 0-based list positions.</summary>
public readonly record struct ItemIndex(int roomIndex, int itemIndex);

/// <summary>
/// The castle's rooms. Story code and the list of unlocked rooms go by 0-based positions; items and their saved records carry
/// numbers, which are one higher.
/// </summary>
public sealed class CastleManager : Component
{
    /// <summary>The room that <see cref="LateRoomTask"/> of <see cref="LateRoomStage"/> opens.</summary>
    public const int LateRoom = 4;

    private const int LateRoomStage = 7;
    private const string LateRoomTask = "15";

    public static CastleManager Instance => PerGame<CastleManager>.Value;

    public required IReadOnlyList<RoomManager?> rooms { get; init; }

    public IEnumerable<ItemAnim> Items => rooms.SelectMany(room => room?.items ?? []).OfType<ItemAnim>();

    public RoomManager? GetRoom(int roomIndex) => rooms.ElementAtOrDefault(roomIndex);

    public ItemAnim? GetItem(int roomIndex, int itemIndex) => GetRoom(roomIndex)?.GetItem(itemIndex);

    /// <summary>Shows a room unlocked, at once.</summary>
    public void ShowRoom(int roomIndex) => GetRoom(roomIndex)?.ShowUnlocked();

    /// <summary>Plays a room's unlocking, then reports the story's step finished. It saves nothing.</summary>
    public void UnlockRoom(int roomIndex)
    {
        DebugUtils.Log(DebugType.Other, $"UnlockRoom{roomIndex}");
        StartRoutine(Unlock(GetRoom(roomIndex)));
    }

    protected override void SetUpOnCreate()
    {
        PerGame<CastleManager>.Value = this;
        for (var position = 0; position < rooms.Count; position++)
            rooms[position]?.Enter(position + 1);
    }

    protected override void SetUpOnFirstFrame()
    {
        var saves = UserDataManager.Instance;
        var user = saves.GetService();

        // Old saves passed this point of the story without recording the room.
        if (user.stage > LateRoomStage
            || (user.stage == LateRoomStage && user.finishTaskString.Split(';').Contains(LateRoomTask)))
        {
            saves.AddUnlockRoomInfo(LateRoom);
            saves.Save();
        }

        user.UnlockRoomIDList.ForEach(ShowRoom);
    }

    protected override void Tick(float frameTime)
    {
        if (Keyboard.Pressed(Key.U))
            UnlockRoom(LateRoom);
    }

    private static IEnumerable<Wait> Unlock(RoomManager? room)
    {
        room?.FadeToUnlocked();
        room?.ShowUnlockEffect();
        yield return Wait.Seconds(MathF.Max(room?.UnlockEffectTime ?? 0, GeneralConfig.RoomUnlockFadeInTime));
        room?.HideUnlockEffect();
        PlotRoomUnlockManager.Instance.FinishStep();
    }
}
