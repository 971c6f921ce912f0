using Oskaree.Economy.Shop;

namespace Oskaree.Core.Saves;

/// <summary>Everything that is saved of a player. <see cref="UserDataManager"/> owns the one record in use.</summary>
/// <remarks>
/// Save files hold each member under its name and type, so none may be renamed, retyped or removed, not even the misspelt
/// and the unread ones. Times are <see cref="Config.LocalTime.Seconds"/>; -1 marks a timer that is not running.
/// </remarks>
[StoredAs("Brenvale.GameEngine.Common.UserData")]
public sealed partial class UserData
{
    public int coin;

    /// <summary>The next level to play.</summary>
    public int level;
    public int preLevel;
    public int life;

    /// <summary>When the next life started to come back.</summary>
    public long lifeConsumeTime;
    public int exp;
    public int medal;

    /// <summary>Whole dollars spent in the store.</summary>
    public int moneySpend;
    public long LastBuyTime;
    public bool soundEnabled;
    public bool firstEnterGame;
    public bool musicEnabled;
    public bool notificationEnabled;
    public bool removeAdPurchased;

    /// <summary>A complete hot-fix download has been made, so later ones compare manifests.</summary>
    public bool isDownloadAB;

    /// <summary>The level files of the downloaded level bundle have been extracted.</summary>
    public bool isUnloadAB;
    public int popRateLevel;
    public int sessionCount;
    public long lastQuitTime;
    public long lastLoginDay;
    public string facebookId = "";
    public List<string> sentGiftFriendIds = [];
    public List<ItemUnlockInfo> unlockItemInfo = [];
    public int unlockRoomIds;
    public int videoLeft;
    public int scrollNum;

    /// <summary>The current story chapter, from 1.</summary>
    public int stage = 1;

    /// <summary>The finished tasks, each id followed by ";".</summary>
    public string finishTaskString = "";

    /// <summary>The tasks under way, each as "id,step;".</summary>
    public string currDoTaskString = "";
    public int plotFinishNum;
    public bool unlimitedLife;
    public long lifeRecoverTime;

    // Each timed period is a start (…StartTM) and a length in seconds (…TM).
    public long unlimitedLifeTM;
    public long unlimitedLifeStartTM;
    public long SaleStartTM;
    public long SaleTM;
    public bool isSaling;
    public long BankSaleStartTM;
    public long BankSaleTM;
    public bool isBanking;
    public bool isShowBankLastTime;
    public SystemLanguage language;

    /// <summary>Empty while the castle bears its default name; the same goes for <see cref="catName"/>.</summary>
    public string castleName = "";
    public string catName = "";

    /// <summary>One of the <see cref="TutorialStage"/> numbers.</summary>
    public int tutorialProgress;
    public bool isCatUnlock;

    // Booster stocks: area bomb, colour bomb, double bee, spoon, hammer, glove.
    public int bombNumber;
    public int rainBowBallNumber;
    public int doubleBeesNumber;
    public int malletNumber;
    public int magicMalletNumber;
    public int gloveNumber;
    public long LastQuitTime;

    /// <summary>The date of the last daily bonus as older saves hold it.</summary>
    public DateTime PreGetDailyBonusTime;

    /// <summary>The date of the last daily bonus, as "yyyy:MM:dd".</summary>
    public string PreGetDailyBonusTime2 = "";
    public int SaveDate;
    public int SaveMonth;
    public int SaveYear;
    public int DailyBonuseLevel;
    public int LastFinishTaskID;
    public int LastFinishTaskStage;
    public List<DropType> DailyBonuseArray = [];
    public int watchVideoTime;
    public int watchVideoTimeTodayInGameWin;
    public List<bool> boosterTutorialShow = [];
    public List<string> HasBeenAskForLiftFriendList = [];
    public List<int> UnlockRoleIDList = [];
    public List<int> UnlockRoomIDList = [];
    public PositionInfo cameraSavePositioin = new();

    /// <summary>One entry per character; all zeros while no pose is saved.</summary>
    public List<PositionInfo> roleSavePosition = [];
    public List<RotationInfo> roleSaveRotation = [];

    /// <summary>Purchase counters, reported with the next level result and then zeroed.</summary>
    public int[] boosterPurchaseData = new int[PurchaseCounters];
    public int currentVersion;
    public bool UnlockAreaBomb;
    public bool UnlockDoubleBee;
    public bool UnlockColorBomb;
    public bool UnlockSpoon;
    public bool UnlockHammar;
    public bool UnlockGlove;
    public bool NoGoldLevelSend;
    public bool NoLifeLevelSend;

    /// <summary>Which days of <see cref="Config.GeneralConfig.SendDayPassLevelDay"/> have been reported.</summary>
    public List<bool> DayPassLevelSend = [];
    public long FirstDownloadTime = -1;
    public string FirstDownloadVersion = "";
    public string lastVersion = "";
    public string nowVersion = "";
    public bool isFreshMan = true;
    public int SaleShowNum;
    public int SaleShowTime;
    public long SaleShowTime_L;
    public int BankSaleShowNum;
    public int BankSaleShowTime;
    public long BankSaleShowTime_L;
    public bool ShowMagicBook;

    /// <summary>The version in which the player went to rate the game.</summary>
    public string rateVersion = "";
    public int SalePackID = 1;

    /// <summary>Coins in the piggy bank.</summary>
    public int BankNum;

    /// <summary>The purchase under way, or the last one made.</summary>
    public ShopConfigData? productData;
    public long ComboStartTM;
    public long ComboTM;
    public bool isComboing;
    public int ComboShowNum;

    /// <summary>Unlike the other times, seconds since 1970 UTC.</summary>
    public long LastLoginTime = -1;

    /// <summary>What is wrong with the purchase under way, which holds no more than a catalogue row does.</summary>
    private static IEnumerable<string> ProductFaults(UserData record)
    {
        if (record.productData is not { } row)
            yield break;
        if (row is not { ID: >= 0 and <= (int)MostTimes, FirstEnterShow: 0 or 1, IsPack: >= 0 and <= 100, GoldNum: >= 0 and <= (int)MostCoins, RichMoney: >= 0 and <= (int)MostTimes })
            yield return "holds a number that no catalogue row has";
        if (new[] { row.Name, row.ImageName, row.Goods, row.CostMoney }.Any(text => !IsText(text, null)))
            yield return "holds a text that no catalogue row has";
    }

    /// <summary>Notes the purchase under way, which its grant then reads.</summary>
    public void BeginPurchase(ShopConfigData? product) => productData = product;
}
