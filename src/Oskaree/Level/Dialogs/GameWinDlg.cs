using Oskaree.Core.Audio;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Core.Services;
using Oskaree.Economy.Ads;
using Oskaree.Level.Screen;
using Oskaree.Rules;
using Oskaree.UI.Localization;

namespace Oskaree.Level.Dialogs;

/// <summary>
/// Closes a won level, which has been booked already. It shows the coins and scrolls won, flies them to their counters, and
/// returns to the castle.
/// </summary>
public sealed partial class GameWinDlg : LevelDialog<GameWinDlg>
{
    private const float JingleSeconds = 3.35f;
    private const float CollectDelay = 1;
    private const float FireworksDelay = 2.5f;
    private const float AdvertHoldSeconds = 3;

    public required LocalizationText scrollNumText, coinNumText, coinNumTipText, scrollNumTipText;
    public required Node coinStartPos, coinMidPoint, scrollStartPos, scrollMidPoint;

    /// <summary>The counters' icons, where the flights end.</summary>
    public required Node GoldIcon, ScrollIcn;

    public required LocalizationText LiftNum, LifeTime;
    public required Node UnLimited;
    public required Node FireBall;
    public required CanvasGroup DoubleReward;

    /// <summary>The piggy bank's share of the coins.</summary>
    public required CanvasGroup Cat;

    public required LocalizationText CatText;

    /// <summary>The parent of the pooled coins and scrolls.</summary>
    public required Node flights;

    private int getCoinNum, getScrollNum;
    private LifeCounter? shownLives;

    public bool isCanCollect { get; private set; }

    private static DemoConfig Tuning => PlayGameData.Tuning;

    private static GameLogic Won => GameLogic.Instance;

    public override void Show(object? obj)
    {
        base.Show(obj);
        RestartLoop();
        Frame.DressForPlay();
        isCanCollect = isCollected = FireBall.Active = false;
        Cat.Node.Active = UserDataManager.Instance.GetIsBanking();
        shownLives = null;
        PrepareDoubleReward();

        AudioManager.Instance.ChangeMusicVolume(0.1f);
        AudioManager.Instance.PlayAudioEffect("music_game_reward");
        After(JingleSeconds, () => AudioManager.Instance.ChangeMusicVolume(1, 1));

        // The bonus may have shown more coins than were booked in advance; the player gets the larger amount.
        var counted = GameSceneUIManager.Instance.collectGoldNum;
        getCoinNum = Math.Max(counted, Won.wonCoins);
        Won.BookWinCoins(getCoinNum);
        getScrollNum = GameSceneUIManager.Instance.GetCollectBookNum();
        ShowCoins();
        coinNumTipText.text = Won.initCoinsNum.ToText();
        scrollNumTipText.text = Won.initScrollNum.ToText();
        scrollNumText.text = getScrollNum.ToText();
        LayOutRewards();
        StartTimers();
    }

    /// <summary>Being covered stopped the timers and the flights. Rewards already collected are not flown again.</summary>
    public override void Show()
    {
        base.Show();
        if (isCollected)
            Timer.Schedule(this, CollectDelay, BtnCloseClicked);
        else
            StartTimers();
    }

    public override void PressEsc(uint iMessageType, object? arg) => StartCollect();

    public void BtnCloseClicked()
    {
        SceneTransManager.Instance.ChangeSceneWithEffect(() =>
        {
            FireBall.Active = false;
            scroll?.Destroy();
            SceneTransManager.Instance.TransToSwitch(SceneType.CastleScene);
        });
        Close(true);
    }

    public void ClickDoubleReward() => OnWatchAdForDoubleClicked();

    public void OnWatchAdForDoubleClicked()
    {
        Note("Watch Ad button clicked for double coins");
        AdiveryManager.Instance.ShowRewardedAdForPiggyBank(
            () =>
            {
                Note("Rewarded ad success - doubling coins");
                WatchVideoFinish();
            },
            () => Note("Rewarded ad failed - ad not available"));
        isCanCollect = false;
        Analytics.Event("ShowVideoType", "ShowVideo", "InGameWin");
        After(AdvertHoldSeconds, () => isCanCollect = true);
    }

    public void WatchVideoFinish()
    {
        DoubleReward.Node.Active = false;
        if (!IsActiveFor(nameof(WatchVideoFinish)))
            return;

        Offers.Instance.CountWinVideo();
        getCoinNum *= 2;
        Won.BookWinCoins(getCoinNum);
        ShowCoins();
    }

    /// <summary>Shows the lives, and the time to the next one or to the end of unlimited lives, as the castle does.</summary>
    public void UpdateTimeText()
    {
        var lives = LifeCounter.Now;
        lives = lives with { Seconds = lives.Seconds ?? shownLives?.Seconds ?? 0 };
        if (shownLives == lives)
            return;

        shownLives = lives;
        UnLimited.Active = lives.IsUnlimited;
        LiftNum.text = lives.IsUnlimited ? "" : lives.Lives.ToText();
        SetLifeTimeText(lives.Seconds > 0 ? LocalTime.Countdown(lives.Seconds.Value) : LanguageConfig.GetString("UI_Full"));
    }

    /// <summary>The label shapes Persian, and takes its font, by itself.</summary>
    public void SetLifeTimeText(string text) => LifeTime.text = text;

    protected override void Tick(float frameTime) => UpdateTimeText();

    private static void Note(string text) => Log.Info($"[{nameof(GameWinDlg)}] {text}");

    private bool IsActiveFor(string operation)
    {
        if (!Node.Active)
            Log.Warning($"[{nameof(GameWinDlg)}] {operation} called but dialog is not active");
        return Node.Active;
    }

    private void StartTimers()
    {
        Timer.Schedule(this, CollectDelay, () => isCanCollect = true);
        Timer.Schedule(this, FireworksDelay, () => FireBall.Active = true);
    }

    private void ShowCoins()
    {
        coinStartPos.Active = getCoinNum > 0;
        coinNumText.text = getCoinNum.ToText();
        // A share, not the bank's balance: signed as the castle's bank badge signs it.
        CatText.text = $"+{(getCoinNum * Tuning.BankSaleMultiple).ToText()}";
    }

    private void PrepareDoubleReward()
    {
        (DoubleReward.Alpha, DoubleReward.Interactable) = (0, false);
        DoubleReward.Node.Active = UserDataManager.Instance.GetProgress() >= Tuning.ActvieWatchVideoInGameWin
            && Player.watchVideoTimeTodayInGameWin <= Tuning.MaxTimeToWinWatchVideo
            && BrenvaleAdManager.IsRewardVideoLoaded();
        if (DoubleReward.Node.Active)
            DoubleReward.TweenFade(1, 0.5f).OnComplete(() => DoubleReward.Interactable = true);
    }
}
