using System.Collections.Immutable;

namespace Oskaree.Core.Config;

/// <summary>
/// The game's fixed numbers. Times are in seconds; per-booster tables are in <see cref="Saves.DropType"/> order.
/// </summary>
public static partial class GeneralConfig
{
    public const string gameName = "Oskaree";
    public const string PackageName = "com.Harrowind.Oskaree";

    // Story
    public const int MaxStage = 8;
    public const int RoleNumber = 5;
    public const int ChangeItemTutorialStartPlot = 5;
    public const float BubbleShowTime = 4;
    public const float BubbleMaxLength = 320;
    public const float RoomUnlockFadeInTime = 2;

    // Coins and lives
    public const int InitialCoinNum = 1000;
    public const int LifeTotal = 5;
    public const int LifeRecoverTime = 1800;
    public const int BuyFullLifeCost = 900;
    public const int BankCapacity = 12000;

    /// <summary>The balance below which a player is reported, once, as short of coins.</summary>
    public const int SendNoLifeLevelDataCoinNumber = 900;

    // Boosters
    public static readonly ImmutableArray<int> ItemUnlockLevel = [14, 25, 34, 9, 19, 28];
    public static readonly ImmutableArray<int> ItemUnlockSendNumber = [3, 3, 3, 3, 3, 3];
    public static readonly ImmutableArray<int> ItemBuyPrice = [1800, 1800, 1800, 1800, 3600, 2700];

    // Rewarded videos
    public static readonly ImmutableArray<int> WatchVideoRewardCoinNumber = [40, 50, 60];
    public const int PerCoinImageContainCoinNumber = 10;
    public const int WatchVideoTimeLimit = 5;

    /// <summary>The levels on reaching which the player is asked for a rating.</summary>
    public static readonly ImmutableArray<int> ShowRateLevel = [11, 41, 71, 101, 131, 161, 191];

    /// <summary>The days after the first start on which the level reached is reported.</summary>
    public static readonly ImmutableArray<int> SendDayPassLevelDay = [1, 2, 3, 4, 5, 6, 7, 14, 30];

    // Notification ids; a day reminder adds its day to the base.
    public const int RemindPlayNotificationID = 10000;
    public const int RemindRewardNotificationID = 40000;
    public const int RemindOneLifeRecoverNotificationID = 90000;
    public const int RemindLifeRecoverNotificationID = 90001;

    // Holding a decoration item
    public const float ItemPressShowArrowTime = 0.3f;
    public const float ItemPressShowChangeTime = 0.7f;

    // Castle camera
    public const float MaxCameraSize = 5.4f;
    public const float MinCameraSize = 2;
    public const float StartCameraSize = 3.2f;
    public const float CameraSlowDownSpeed = 0.06f;
    public const float DragSpeed = 0.5f;
    public const float FixedMaxMoveDistanceX = 125;
    public const float FixedMinMoveDistanceX = -125;
    public const float FixedMaxMoveDistanceY = 125;
    public const float FixedMinMoveDistanceY = -125;

    // The camera's present pan bounds, which it rewrites whenever it works out its limits.
    public static ref float MaxMoveDistanceX => ref PerGame.Lazy<PanBounds>().Right;
    public static ref float MinMoveDistanceX => ref PerGame.Lazy<PanBounds>().Left;
    public static ref float MaxMoveDistanceY => ref PerGame.Lazy<PanBounds>().Top;
    public static ref float MinMoveDistanceY => ref PerGame.Lazy<PanBounds>().Bottom;

    // Declared, but read by nothing yet
    public const bool InternalBuild = false;
    public const string IOSStoreLink = "";
    public const int InterstitalStartLevel = 5;
    public const int RewardVideoStartLevel = 10;
    public const int VideoLimits = 5;
    public const int VideoRewardMin = 15;
    public const int VideoRewardMax = 25;
    public const int SendCoinsNum = 10;
    public const int LevelClearReward = 25;
    public const int FbConnectReward = 1000;
    public const int HintPrice = 25;
    public const float ShowMagicLevel = 3;
    public const int AddStep = 5;
    public const int IncreaseCoinToContinue = 2800;
    public const int RemindDailyBonusNotificationID = 20000;
    public const int RemindHintNotificationID = 30000;
    public const int LifeRecoverTM = 1800;

    private sealed class PanBounds
    {
        public float Right = 5;
        public float Left = -25;
        public float Top = 25;
        public float Bottom = -10;
    }
}
