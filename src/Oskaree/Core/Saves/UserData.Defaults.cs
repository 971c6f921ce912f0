/*
 * Builds the record of a first start and fills the gaps in a record read from an older save.
 * NewPlayer sets only what differs from the field initialisers, while Migrate works in place on
 * members left null or 0. Both draw on the same constants and helpers, so a list made either way
 * has the length that the checks in Rules demand.
 */
using Oskaree.Core.Config;

namespace Oskaree.Core.Saves;

public sealed partial class UserData
{
    /// <summary>
    /// Also the length that MendPurchases cuts or pads to, so changing it makes stored arrays of
    /// the old length count as faults.
    /// </summary>
    private const int PurchaseCounters = 12;
    private const int BoosterTutorials = 3;
    private const int FirstRoleId = 1;

    /// <summary>The record of somebody who starts the game for the first time.</summary>
    public static UserData NewPlayer(DateTime now, SystemLanguage language = SystemLanguage.Arabic) => new()
    {
        coin = GeneralConfig.InitialCoinNum,
        level = 1,
        preLevel = 1,
        life = GeneralConfig.LifeTotal,
        lifeConsumeTime = -1,
        lifeRecoverTime = -1,
        unlimitedLifeTM = -1,
        unlimitedLifeStartTM = -1,
        soundEnabled = true,
        musicEnabled = true,
        notificationEnabled = true,
        firstEnterGame = true,
        unlockRoomIds = 1,
        language = language,
        tutorialProgress = TutorialStage.New,
        SaveDate = now.Day,
        SaveMonth = now.Month,
        SaveYear = now.Year,
        LastFinishTaskStage = 1,
        UnlockRoleIDList = [FirstRoleId],
        cameraSavePositioin = FirstCameraPosition(),
        roleSavePosition = Blank<PositionInfo>(GeneralConfig.RoleNumber),
        roleSaveRotation = Blank<RotationInfo>(GeneralConfig.RoleNumber),
        boosterTutorialShow = Blank<bool>(BoosterTutorials),
        DayPassLevelSend = Blank<bool>(GeneralConfig.SendDayPassLevelDay.Length),
        FirstDownloadTime = LocalTime.ToSeconds(now),
        currentVersion = AppInfo.VersionNumber,
        nowVersion = AppInfo.Version,
    };

    /// <summary>Whether a record fetched from the cloud counts as unplayed.</summary>
    public bool isNewData() => level == 1 && coin == 100 && scrollNum == 0;

    /// <summary>Gives a value to whatever an older save lacks: a stored record is read without the defaults above.</summary>
    public void Migrate()
    {
        // Only null is replaced: a list that is present but too short stays as it is, and running
        // this twice changes nothing more.
        roleSaveRotation ??= Blank<RotationInfo>(GeneralConfig.RoleNumber);
        roleSavePosition ??= Blank<PositionInfo>(GeneralConfig.RoleNumber);
        boosterPurchaseData ??= new int[PurchaseCounters];
        boosterTutorialShow ??= Blank<bool>(BoosterTutorials);
        DayPassLevelSend ??= Blank<bool>(GeneralConfig.SendDayPassLevelDay.Length);
        cameraSavePositioin ??= FirstCameraPosition();
        UnlockRoleIDList ??= [FirstRoleId];
        UnlockRoomIDList ??= [];
        DailyBonuseArray ??= [];
        unlockItemInfo ??= [];
        sentGiftFriendIds ??= [];
        HasBeenAskForLiftFriendList ??= [];
        nowVersion ??= AppInfo.Version;
        rateVersion ??= "";
        FirstDownloadVersion ??= "";
        lastVersion ??= "";
        facebookId ??= "";
        finishTaskString ??= "";
        currDoTaskString ??= "";
        castleName ??= "";
        catName ??= "";
        PreGetDailyBonusTime2 ??= "";

        // Here 0 means never written, since stages count from 1.
        if (LastFinishTaskStage == 0)
            LastFinishTaskStage = 1;
        if (FirstDownloadTime == 0)
            FirstDownloadTime = -1;
    }

    /// <summary>
    /// Must lie within CameraReach, because it also replaces a camera place that fails that check.
    /// </summary>
    private static PositionInfo FirstCameraPosition() => new() { x = 78.1f, y = 73.3f, z = -102.5f };

    /// <summary>
    /// Runs new T() once per entry, so no two poses share an object; Blank&lt;bool&gt;(3) gives
    /// three false marks.
    /// </summary>
    private static List<T> Blank<T>(int count) where T : new() => [.. Enumerable.Range(0, count).Select(_ => new T())];
}
