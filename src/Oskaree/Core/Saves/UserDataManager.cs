using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Launch;
using Oskaree.Core.Logging;
using Oskaree.Core.Net;
using Oskaree.Core.Saves.Store;
using Oskaree.Core.Services;
using Oskaree.Economy.Online;

namespace Oskaree.Core.Saves;

/// <summary>Owns the player's record: loads or creates it on first use, and saves it on request.</summary>
public sealed partial class UserDataManager
{
    public const string DataFileName = "GameData.dat";
    public const string VersionFileName = "VersionData.dat";
    private const string StorageTag = "DataStorage";

    // The system's error numbers that a refused write carries, as .NET passes them on.
    private const int NoSpace = 28, ReadOnlyFileSystem = 30, OverQuota = 122;

    /// <summary>How often the data folder is looked at for a full disk or a refusal.</summary>
    private const float FolderWatchSeconds = 2;

    private readonly string dataFilePath = PersistentData.PathOf(DataFileName);
    private readonly string versionDataFilePath = PersistentData.PathOf(VersionFileName);
    private UserData? _userData;

    /// <summary>The preferences lie in the same folder: a refusal there is told as the saves' own.</summary>
    public UserDataManager() => Preferences.Current.Refused += TellOfFolderFault;

    public static UserDataManager Instance => PerGame.Lazy<UserDataManager>();

    public UserData userData
    {
        get
        {
            if (_userData == null)
                Load();
            return _userData!;
        }
        set => _userData = value;
    }

    public bool IsLoaded => _userData != null;

    /// <summary>The disk would not give up the player's save at the load, so the play until the next launch is not kept.</summary>
    public bool IsSaveOutOfReach => FileIOHelper.Instance.IsHeldBack(dataFilePath);

    /// <summary>What the player has yet to be told about their progress, oldest first.</summary>
    public Queue<SaveNotice> Notices { get; } = [];

    /// <summary>Whether the last save of the player's record failed.</summary>
    public bool IsSaveFailing { get; private set; }

    /// <summary>Read along with the player's record.</summary>
    public VersionInfo versionData { get; private set; } = new();

    /// <summary>The record. Callers read and write its fields directly, and <see cref="Save"/> what they want kept.</summary>
    public UserData GetService() => userData;

    public void Load()
    {
        InitDesEncrypt();
        LogManager.Debug(LogTags.IO, "User data file path: " + dataFilePath);
        LogManager.Debug(LogTags.IO, "User version data file path: " + versionDataFilePath);

        _userData = FileIOHelper.Instance.Recover<UserData>(dataFilePath);
        SaveNotice? recovery = FileIOHelper.Instance.RecoveryOf(dataFilePath) switch
        {
            SaveRecovery.Older => SaveNotice.OlderSavePlayed,
            SaveRecovery.Repaired => SaveNotice.SaveMended,
            SaveRecovery.BroughtIntoRange => SaveNotice.ValuesBroughtIntoRange,
            SaveRecovery.Fresh => SaveNotice.NewGameStarted,
            _ => null,
        };
        if (recovery is { } notice && !IsSaveOutOfReach)
            Notices.Enqueue(notice);
        if (_userData != null)
            ResumePlayer();
        else
            Init();

        userData.LastLoginTime = (long)Math.Round((Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds);
        LoadVersion();

        // The first castle tutorial starts again from its beginning.
        if (userData.tutorialProgress is TutorialStage.FirstCastleTutorialDone or TutorialStage.SecondCastleTutorialDone)
            userData.tutorialProgress = TutorialStage.FirstLevelWon;
        Save();
    }

    /// <summary>
    /// Writes the record at once. If the disk refuses, that is logged and play goes on; the player hears of the first save
    /// that fails and of the first that goes through again.
    /// </summary>
    public void Save()
    {
        DebugUtils.Log(DebugType.NetWork, "Saving Data...");
        var record = userData;
        (record.SaveYear, record.SaveMonth, record.SaveDate) = DateOnly.FromDateTime(Clock.Now);
        var failure = Write(dataFilePath, record);
        if (failure != null != IsSaveFailing && !IsSaveOutOfReach)
        {
            IsSaveFailing = failure != null;
            Notices.Enqueue(failure is { } error ? NoticeOf(error) : SaveNotice.SavingWorksAgain);
        }

        var hasCloudSave = NetworkConfig.isSuccessfulGetDataFromService && record.facebookId != "";
        if (hasCloudSave && PerGame<FacebookUtilities>.Live is { } online)
        {
            DebugUtils.Log(DebugType.NetWork, "Save UserData");
            online.SaveAllData(record);
            online.SubmitCurrentLevel();
        }
    }

    /// <summary>
    /// Another file of the data folder could not be written, for a reason that stops saves as well: a full disk or a folder
    /// that refuses. The player hears of it now, as of a failed save, rather than at the next save, which a story may hold
    /// back until it ends; the first save that goes through again says so.
    /// </summary>
    public void TellOfFolderFault(Exception error)
    {
        if (NoticeOf(error) is not (SaveNotice.DiskFull or SaveNotice.FolderNotWritable) || IsSaveFailing || IsSaveOutOfReach)
            return;

        // Told before it is logged: the log itself may be the next file that the folder refuses.
        IsSaveFailing = true;
        Notices.Enqueue(NoticeOf(error));
        DebugUtils.LogWarning(DebugType.IO, $"The data folder takes no more files, so nothing can be saved: {error.Message}");
    }

    /// <summary>
    /// Looks at the data folder every few seconds, for the whole game, so that a disk that fills or a folder that turns
    /// read-only is told when it happens, though nothing is saved until a story ends.
    /// </summary>
    public IEnumerable<Wait> WatchFolder()
    {
        while (true)
        {
            yield return Wait.Seconds(FolderWatchSeconds);
            if (FolderHealth.Fault(PersistentData.Folder) is { } fault)
                TellOfFolderFault(fault);
        }
    }

    public void SaveVersion()
    {
        DebugUtils.Log(DebugType.NetWork, "Saving Version Data...");
        if (Write(versionDataFilePath, versionData) is { } failure)
            TellOfFolderFault(failure);
    }

    /// <summary>Replaces the record by one fetched from the cloud.</summary>
    public void UpdateUserData(UserData record)
    {
        record.Migrate();
        userData = record;
        UpdateAskLifeData();
    }

    public void InitDesEncrypt() => FileIOHelper.Instance.InitDesEnc(GameSettings.Current.SaveKey);

    private bool IsNewDay()
    {
        var today = Clock.Now;
        return (userData.SaveYear, userData.SaveMonth, userData.SaveDate) != (today.Year, today.Month, today.Day);
    }

    private void ResumePlayer()
    {
        LogManager.Debug(StorageTag, "User Data Exists");
        userData.Migrate();
        UpdateAskLifeData();
        if (IsNewDay())
            userData.watchVideoTime = userData.watchVideoTimeTodayInGameWin = 0;
        if (userData.nowVersion != AppInfo.Version)
            (userData.lastVersion, userData.nowVersion) = (userData.nowVersion, AppInfo.Version);
        userData.sessionCount++;
    }

    private void Init()
    {
        LogManager.Debug(StorageTag, "User Data Not Exists");
        var language = (SystemLanguage)Preferences.Current.GetInt("Language", (int)SystemLanguage.Arabic);
        userData = UserData.NewPlayer(Clock.Now, language);
        Analytics.SetPlayerLevel(1);
        PerGame<InitGame>.Live?.EnterGameFirstGame = true;
    }

    private void LoadVersion()
    {
        var stored = FileIOHelper.Instance.Recover<VersionInfo>(versionDataFilePath);
        versionData = stored ?? new VersionInfo { Version = 0 };
        if (stored != null)
            LogManager.Debug(StorageTag, "User Version Data Exists");
        else
            LogManager.Debug("VersionDataStorage", "User Version Data Not Exists");
    }

    private void UpdateAskLifeData()
    {
        DebugUtils.Log(DebugType.NetWork, "UpdateAskLifeData!");
        if (!IsNewDay())
            return;

        DebugUtils.Log(DebugType.NetWork, "ask life overTime!");
        userData.sentGiftFriendIds.Clear();
        MessageDispatcher.Instance.SendMessage(BusMessage.NewDay);
    }

    /// <summary>Writes a record, and answers what the disk refused, if anything.</summary>
    private static Exception? Write(string path, object record)
    {
        try
        {
            FileIOHelper.Instance.SaveFile(path, record);
            return null;
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            DebugUtils.LogError(DebugType.IO, $"{Path.GetFileName(path)} was not saved: {error.Message}");
            return error;
        }
    }

    private static SaveNotice NoticeOf(Exception error) => error switch
    {
        IOException { HResult: NoSpace or OverQuota } => SaveNotice.DiskFull,
        UnauthorizedAccessException or IOException { HResult: ReadOnlyFileSystem } => SaveNotice.FolderNotWritable,
        _ => SaveNotice.SaveFailed,
    };
}
