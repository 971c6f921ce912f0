using System.Text;
using System.Text.RegularExpressions;
using Oskaree.Core.Config;

namespace Oskaree.Core.Saves;

// The ranges of what is not a whole number: flags that hang together, texts, lists, and the castle's poses.
public sealed partial class UserData
{
    /// <summary>Where the castle's camera can be, in world units: the estate's whole pan area, with room to spare.</summary>
    public static readonly (Vector3 Least, Vector3 Most) CameraReach = (new(-50, -50, -250), new(250, 200, 50));

    /// <summary>Where a character can stand, in floor units: all of the walkable floor, with room to spare.</summary>
    public static readonly (Vector2 Least, Vector2 Most) FloorReach = (new(-250, -250), new(250, 250));

    /// <summary>How far from the floor a character may stand: it walks at height 0.</summary>
    public const float FloorTolerance = 0.01f;

    private const float TurnTolerance = 0.01f;
    private const int MostTextLength = 64;
    private const int MostRoomId = 999, MostItemId = 9_999, MostRoleId = 99;

    /// <summary>The last look an item can show: one of its designs, or a stage of an item built in stages.</summary>
    private const int MostDesign = 99;

    /// <summary>The design of an item that is not built.</summary>
    private const int NoDesign = -1;
    private const int MostFriends = 1_000;
    private const int MostBonusDays = 7;
    private const string DateFormat = "yyyy:MM:dd";

    /// <summary>The flags that any play may leave on or off, whatever else the record holds.</summary>
    private static readonly string[] FreeFlags =
    [
        nameof(soundEnabled), nameof(firstEnterGame), nameof(musicEnabled), nameof(notificationEnabled),
        nameof(removeAdPurchased), nameof(isDownloadAB), nameof(isShowBankLastTime), nameof(isCatUnlock),
        nameof(NoGoldLevelSend), nameof(NoLifeLevelSend), nameof(isFreshMan), nameof(ShowMagicBook),

        // A developer's start level unlocks boosters whatever level is saved, so an unlock mark may stand below its level.
        nameof(UnlockAreaBomb), nameof(UnlockColorBomb), nameof(UnlockDoubleBee), nameof(UnlockSpoon), nameof(UnlockHammar),
        nameof(UnlockGlove),
        nameof(PreGetDailyBonusTime),
    ];

    /// <summary>Each value that is not a whole number: what is wrong with it, if anything, and how it comes into range.</summary>
    private static readonly ValueRule[] Rules =
    [
        Flag(nameof(unlimitedLife), record => !record.unlimitedLife || record is { unlimitedLifeTM: >= 0, unlimitedLifeStartTM: >= 0 },
            record => record.unlimitedLife = false, "is on without a period"),
        Flag(nameof(isSaling), record => !record.isSaling || record.SaleTM > 0, record => record.isSaling = false, "is on without a period"),
        Flag(nameof(isBanking), record => !record.isBanking || record.BankSaleTM > 0, record => record.isBanking = false, "is on without a period"),
        Flag(nameof(isComboing), record => !record.isComboing || record.ComboTM > 0, record => record.isComboing = false, "is on without a period"),
        Flag(nameof(isUnloadAB), record => !record.isUnloadAB || record.isDownloadAB, record => record.isUnloadAB = false, "is on with no download made"),

        Text(nameof(FirstDownloadVersion), VersionText()), Text(nameof(lastVersion), VersionText()),
        Text(nameof(nowVersion), VersionText()), Text(nameof(rateVersion), VersionText()),
        Text(nameof(facebookId), SocialId()), Text(nameof(castleName), null), Text(nameof(catName), null),
        Text(nameof(PreGetDailyBonusTime2), BonusDate()),
        new(nameof(finishTaskString), record => Pieces(record.finishTaskString, FinishedTask()),
            record => record.finishTaskString = Kept(record.finishTaskString, FinishedTask())!),
        new(nameof(currDoTaskString), record => Pieces(record.currDoTaskString, TaskUnderWay()),
            record => record.currDoTaskString = Kept(record.currDoTaskString, TaskUnderWay())!),
        new(nameof(language), record => IsLanguage(record.language) ? [] : [$"is {(int)record.language}, no language"],
            record => record.language = IsLanguage(record.language) ? record.language : SystemLanguage.Arabic),

        Entries(nameof(sentGiftFriendIds), record => record.sentGiftFriendIds, IsFriend, MostFriends, list => record => record.sentGiftFriendIds = list),
        Entries(nameof(HasBeenAskForLiftFriendList), record => record.HasBeenAskForLiftFriendList, IsFriend, MostFriends,
            list => record => record.HasBeenAskForLiftFriendList = list),
        Entries(nameof(unlockItemInfo), record => record.unlockItemInfo, IsDesign, MostRoomId * MostItemId,
            list => record => record.unlockItemInfo = list),
        Entries(nameof(UnlockRoleIDList), record => record.UnlockRoleIDList, id => id is >= 1 and <= MostRoleId, MostRoleId,
            list => record => record.UnlockRoleIDList = list),
        Entries(nameof(UnlockRoomIDList), record => record.UnlockRoomIDList, id => id is >= 1 and <= MostRoomId, MostRoomId,
            list => record => record.UnlockRoomIDList = list),
        Entries(nameof(DailyBonuseArray), record => record.DailyBonuseArray, day => day is >= DropType.AreaBomb and <= DropType.Glove,
            MostBonusDays, list => record => record.DailyBonuseArray = list),
        Marks(nameof(boosterTutorialShow), record => record.boosterTutorialShow, BoosterTutorials, list => record => record.boosterTutorialShow = list),
        Marks(nameof(DayPassLevelSend), record => record.DayPassLevelSend, GeneralConfig.SendDayPassLevelDay.Length,
            list => record => record.DayPassLevelSend = list),
        new(nameof(boosterPurchaseData), PurchaseFaults, MendPurchases),
        new(nameof(cameraSavePositioin), record => record.cameraSavePositioin is not { } camera || IsCameraPlace(camera.ToVector())
                ? [] : [$"is {Shown(camera)}, outside the castle"],
            record => record.cameraSavePositioin = record.cameraSavePositioin is not { } camera || IsCameraPlace(camera.ToVector())
                ? record.cameraSavePositioin! : FirstCameraPosition()),
        Poses(nameof(roleSavePosition), record => record.roleSavePosition, place => place is not null && IsStandingPlace(place.ToVector()),
            list => record => record.roleSavePosition = list),
        Poses(nameof(roleSaveRotation), record => record.roleSaveRotation, turn => turn is not null && IsTurn(turn.ToQuaternion()),
            list => record => record.roleSaveRotation = list),
        new(nameof(productData), ProductFaults, record => record.productData = ProductFaults(record).Any() ? null : record.productData),
    ];

    /// <summary>Whether the castle's camera may be left at a place.</summary>
    public static bool IsCameraPlace(Vector3 place) =>
        IsFinite(place) && Vector3.Clamp(place, CameraReach.Least, CameraReach.Most) == place;

    /// <summary>Whether a character may be left at a place: on the floor, or all zeros for no place kept.</summary>
    public static bool IsStandingPlace(Vector3 place) =>
        place == Vector3.Zero
        || (IsFinite(place) && Math.Abs(place.Y) <= FloorTolerance
            && Vector2.Clamp(place.XZ(), FloorReach.Least, FloorReach.Most) == place.XZ());

    /// <summary>Whether a turn may be kept: a turn of unit length, or all zeros for none kept.</summary>
    public static bool IsTurn(Quaternion turn) =>
        turn == default || (IsFinite(new(turn.X, turn.Y, turn.Z)) && float.IsFinite(turn.W) && Math.Abs(turn.Length() - 1) <= TurnTolerance);

    private static bool IsFinite(Vector3 place) => float.IsFinite(place.X) && float.IsFinite(place.Y) && float.IsFinite(place.Z);

    private static string Shown(PositionInfo place) => Invariant.Format($"({place.x}, {place.y}, {place.z})");

    /// <summary>One of the languages, or 0 in a save from before the language was kept.</summary>
    private static bool IsLanguage(SystemLanguage language) => language == 0 || Enum.IsDefined(language);

    private static bool IsFriend(string? id) => id is not null && SocialId().IsMatch(id);

    private static bool IsDesign(ItemUnlockInfo? entry) =>
        entry is { roomID: >= 1 and <= MostRoomId, itemID: >= 1 and <= MostItemId, selectIndex: >= NoDesign and <= MostDesign };

    private static IEnumerable<string> PurchaseFaults(UserData record)
    {
        if (record.boosterPurchaseData is not { } counters)
            yield break;
        if (counters.Length != PurchaseCounters)
            yield return Invariant.Format($"holds {counters.Length} counters, not {PurchaseCounters}");
        foreach (var (index, count) in counters.Index().Where(entry => entry.Item is < 0 or > (int)MostTimes))
            yield return Invariant.Format($"[{index}] is {count}");
    }

    private static void MendPurchases(UserData record)
    {
        if (record.boosterPurchaseData is null)
            return;
        var counters = new int[PurchaseCounters];
        for (var i = 0; i < Math.Min(counters.Length, record.boosterPurchaseData?.Length ?? 0); i++)
            counters[i] = (int)Math.Clamp(record.boosterPurchaseData![i], 0, MostTimes);
        record.boosterPurchaseData = counters;
    }

    private static IEnumerable<string> Pieces(string? text, Regex piece) =>
        text is null ? []
        : text.Split(';').SkipLast(1).Any(part => !piece.IsMatch(part + ";")) || (text.Length > 0 && !text.EndsWith(';'))
            ? [$"holds pieces that are no task: \"{Clipped(text)}\""] : [];

    /// <summary>The well-formed pieces of a task text, in their order: the others are named and left out.</summary>
    private static string? Kept(string? text, Regex piece) =>
        text is null ? null : string.Concat(text.Split(';').Select(part => part + ";").Where(part => piece.IsMatch(part)));

    private static string Clipped(string text) => text.Length <= MostTextLength ? text : text[..MostTextLength] + "…";

    private static ValueRule Flag(string name, Func<UserData, bool> holds, Action<UserData> mend, string fault) =>
        new(name, record => holds(record) ? [] : [fault], record =>
        {
            if (!holds(record))
                mend(record);
        });

    /// <summary>A text that must match a pattern, or for a pattern of null hold no control character; never longer than the longest.</summary>
    private static ValueRule Text(string name, Regex? pattern)
    {
        var field = typeof(UserData).GetField(name)!;
        return new(name, record => IsText((string?)field.GetValue(record), pattern) ? [] : [$"is \"{Clipped((string?)field.GetValue(record) ?? "")}\""],
            record =>
            {
                if (!IsText((string?)field.GetValue(record), pattern))
                    field.SetValue(record, "");
            });
    }

    private static bool IsText(string? text, Regex? pattern) =>
        text is null || text.Length <= MostTextLength && (pattern?.IsMatch(text) ?? !text.EnumerateRunes().Any(Rune.IsControl));

    /// <summary>A list of at most so many entries, each of which must pass: the others are named and left out.</summary>
    private static ValueRule Entries<T>(
        string name, Func<UserData, List<T>?> list, Func<T, bool> isEntry, int most, Func<List<T>, Action<UserData>> replace) =>
        new(name, record => list(record) switch
        {
            null => [],
            { Count: var count } when count > most => [Invariant.Format($"holds {count} entries, more than {most}")],
            var entries when entries.FindIndex(entry => !isEntry(entry)) is var index and >= 0
                => [Invariant.Format($"[{index}] is {Json.Write(entries[index])}, not one that play gives")],
            _ => [],
        },
        record =>
        {
            if (list(record) is { } entries)
                replace([.. entries.Where(isEntry).Take(most)])(record);
        });

    /// <summary>A list of marks, exactly so many.</summary>
    private static ValueRule Marks(string name, Func<UserData, List<bool>?> list, int count, Func<List<bool>, Action<UserData>> replace) =>
        new(name, record => list(record) is not { } marks || marks.Count == count ? [] : [Invariant.Format($"holds {marks.Count} marks, not {count}")],
            record =>
            {
                if (list(record) is { } marks)
                    replace([.. marks.Concat(Enumerable.Repeat(false, count)).Take(count)])(record);
            });

    /// <summary>One pose for each character, each of which must pass: the others count as no pose kept.</summary>
    private static ValueRule Poses<T>(string name, Func<UserData, List<T>?> list, Func<T, bool> isPose, Func<List<T>, Action<UserData>> replace)
        where T : new() =>
        new(name, record => list(record) switch
        {
            null => [],
            { Count: not GeneralConfig.RoleNumber } entries => [Invariant.Format($"holds {entries.Count} poses, not {GeneralConfig.RoleNumber}")],
            var entries => entries.Index().Where(entry => !isPose(entry.Item)).Select(entry => Invariant.Format($"[{entry.Index}] is no pose that play leaves")),
        },
        record =>
        {
            if (list(record) is { } poses)
                replace([.. poses.Select(pose => isPose(pose) ? pose : new T()).Concat(Blank<T>(GeneralConfig.RoleNumber)).Take(GeneralConfig.RoleNumber)])(record);
        });

    [GeneratedRegex(@"^(\d{1,4}(\.\d{1,4}){0,3})?$")]
    private static partial Regex VersionText();

    [GeneratedRegex(@"^[A-Za-z0-9_.:\-]{0,64}$")]
    private static partial Regex SocialId();

    [GeneratedRegex(@"^(\d{4}:(0[1-9]|1[0-2]):(0[1-9]|[12]\d|3[01]))?$")]
    private static partial Regex BonusDate();

    [GeneratedRegex(@"^\d{1,6};$")]
    private static partial Regex FinishedTask();

    [GeneratedRegex(@"^\d{1,6},-?\d{1,6};$")]
    private static partial Regex TaskUnderWay();

    /// <summary>One value's check and its way into range.</summary>
    private sealed record ValueRule(string Name, Func<UserData, IEnumerable<string>> Faults, Action<UserData> Mend);
}
