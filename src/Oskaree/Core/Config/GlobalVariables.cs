using Oskaree.Core.Scenes;

namespace Oskaree.Core.Config;

/// <summary>Flags and counters that every scene shares. None of them is saved.</summary>
public sealed class GlobalVariables
{
    public const int MaxComboNum = 4;

    /// <summary>A tutorial is on screen, so the back key and the castle's task buttons do nothing.</summary>
    public bool ShowingTutorial;

    // The store purchase under way
    public bool Purchasing;
    public bool isSale;
    public bool isBank;
    public int PurchasingID = -1;
    public bool PurchaseSuccess;

    /// <summary>False while the player is away in something that the game opened, such as an advertisement.</summary>
    public bool ResumeFromDesktop = true;
    public SceneType targetScene = SceneType.GameScene;

    /// <summary>Set by a win, cleared by the castle's rating check.</summary>
    public bool LevelFirstPass;

    /// <summary>An item's design is being changed, so the castle camera ignores drags.</summary>
    public bool UnderChangeItemControl;

    /// <summary>Attempts at the current level, minus one.</summary>
    public int ChallenageNum = -1;

    /// <summary>The colour weights of the current level, kept from one attempt to the next.</summary>
    public int[]? probabilityList;
    public int FlyingGoldCoinCount;

    /// <summary>When the level started, in <see cref="LocalTime.Seconds"/>.</summary>
    public long LevelStartTime;

    /// <summary>Extra moves were granted in the current level.</summary>
    public bool UseAddStep;
    public bool IsMaskCastleUI;
    public bool IsMaskDialog;

    // Declared, but read by nothing yet
    public int ShowChapterList;
    public bool ShopRewardVideoDisplayed;
    public bool SwitchOutRate;
    public bool SwitchDisplayAd;
    public SceneType fromScene = SceneType.LoadingScene;

    public static GlobalVariables Current => PerGame.Lazy<GlobalVariables>();

    /// <summary>The win streak, held between 0 and <see cref="MaxComboNum"/>.</summary>
    public int ComboNum
    {
        get;
        set => field = Math.Clamp(value, 0, MaxComboNum);
    }
}
