using Oskaree.Boards;
using Oskaree.Core.Audio;
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Economy.Ads;
using Oskaree.Level.Dialogs;
using Oskaree.Rules;
using Oskaree.Rules.Messages;
using Oskaree.UI;
using Oskaree.UI.Localization;

namespace Oskaree.Level.Screen;

/// <summary>The screen laid over the board: moves, targets, coins, the skill meter, praise and the end of the level.</summary>
public sealed partial class GameSceneUIManager : BaseUIManager, ILevelScreen
{
    private const float FadeSeconds = 0.5f;
    private const float PraiseSeconds = 1.5f;
    private const float SlideOutDistance = 300;

    private bool _isCanSkipFinish;
    private bool hasEnded;

    public static GameSceneUIManager Instance => PerGame<GameSceneUIManager>.Value;

    public required Label moveText { get; init; }

    public required Label levelText { get; init; }

    /// <summary>The side with the moves, the targets and the skill book.</summary>
    public required Node Left { get; init; }

    /// <summary>The side with the boosters.</summary>
    public required Node Right { get; init; }

    public required Button btnSetting { get; init; }

    public required Node settingPanel { get; init; }

    /// <summary>The praise ribbon, with its word on it.</summary>
    public required Image PingYu { get; init; }

    public required Node TapToSkip { get; init; }

    /// <summary>Shown when play opens with the double-bee booster.</summary>
    public required Node DoubleBeeSign { get; init; }

    public required Toggle AutoMatch { get; init; }

    public required Node Mask { get; init; }

    /// <summary>The camera's size over the usual one. The layout is letterboxed, so the camera never has to grow.</summary>
    public float matchRate => 1;

    /// <summary>Whether a tap skips the end bonus. It is never offered once the level has ended.</summary>
    public bool isCanSkipFinish
    {
        get => _isCanSkipFinish;
        set
        {
            TapToSkip.Active = _isCanSkipFinish = value && !hasEnded;
            if (_isCanSkipFinish)
                FadeIn(TapToSkip, delay: 0);
        }
    }

    private (uint Message, MessageHandler Handler)[] Handlers =>
    [
        (BusMessage.PlayerControl, EnableOrDeEnablePlayerControll),
        (BusMessage.GameEnd, GameEnd),
        (BusMessage.SkillPower, AddSkillPower),
        (BusMessage.InitSkillPanel, InitSkillPanel),
        (BusMessage.BoosterGuide, DropGuide),
        (BusMessage.Praise, ActivePingYu),
    ];

    public void SetMoveText(int move) => moveText.Text = Math.Max(move, 0).ToText();

    public void SetLevelText(int level) => levelText.Text = SafeFormatHelper.SafeFormatSingle("Level_Badge", level);

    public void MaskGameUI() => Mask.Active = true;

    public void CancelMaskGameUI() => Mask.Active = false;

    public void BtnSettingClicked() => settingPanel.Active = !settingPanel.Active;

    public void FoldSettings() => settingPanel.Active = false;

    /// <summary>For developers: lets the game play itself.</summary>
    public void AutoMatchOpen(bool isOn)
    {
        TestConfig.Current.isAutoMatch = isOn;
        GameLogic.Instance.IsRefeshElement(GameLogic.Instance.currentBoard);
    }

    /// <summary>For developers: wins the level on the spot.</summary>
    public void BtnPassClicked()
    {
        GameLogic.Instance.SettleAccounts();
        Post.Bus(BusMessage.GameEnd);
    }

    /// <summary>For developers: leaves for the castle.</summary>
    public void BtnFailClicked() => SceneTransManager.Instance.TransToSwitch(SceneType.CastleScene);

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        PerGame<GameSceneUIManager>.Value = this;
        PerGame<ILevelScreen>.Value = this;
        SceneTransManager.Instance.Replacing += LeaveFor;
        Purse.Instance.Changed += ShowHoldings;
        AddMovesConfig.Load();
    }

    protected override void SetUpOnFirstFrame()
    {
        // The switch outlives the screen, so a new level keeps playing itself; the box says so.
        AutoMatch.SetIsOnWithoutNotify(TestConfig.Current.isAutoMatch);
        AutoMatch.ValueChanged += AutoMatchOpen;
        InitializeGameSceneAds();
        if (UserDataManager.Instance.GetService().tutorialProgress <= TutorialStage.FirstLevelPending)
            btnSetting.Interactable = false;
        MakeCoinCounter();
        HookBoosterToggles();
        MessageDispatcher.Instance.RegisterMessageHandlers(Handlers);
    }

    protected override void Tick(float frameTime)
    {
        if (!UpdateManager.Instance.isPause)
            PowerCircle.Value = Mathx.Lerp(PowerCircle.Value, powerValue, frameTime * PlayGameData.Tuning.powerValueSpeed);
    }

    protected override void LateTick(float frameTime)
    {
        if (!isCanSkipFinish || !Pointer.Pressed)
            return;

        UpdateManager.Instance.PauseGame();
        SkipFinish();
    }

    protected override void WhenDestroyed()
    {
        MessageDispatcher.Instance.UnRegisterMessageHandlers(Handlers);
        SceneTransManager.Instance.Replacing -= LeaveFor;
        Purse.Instance.Changed -= ShowHoldings;
    }

    // The screen lives under a lasting node, so the end of its scene would not take it along.
    private void LeaveFor(SceneType target)
    {
        if (target != SceneType.GameScene)
            Node.Destroy();
    }

    private static void InitializeGameSceneAds()
    {
        var ads = AdiveryManager.Instance;
        ads.ShowTopBanner(false);
        ads.ShowBottomBanner(false);
        ads.OnGameSceneEntered();
    }

    private static void FadeIn(Node node, float delay)
    {
        var group = node.Require<CanvasGroup>();
        group.Alpha = 0;
        group.TweenFade(1, FadeSeconds).SetDelay(delay);
    }

    private static void SlideOut(Node side, float distance) => side.TweenLocalMoveX(side.LocalPosition.X + distance, FadeSeconds);

    private void SkipFinish()
    {
        GameLogic.Instance.BookWinCoins(collectGoldNum);
        Post.Bus(BusMessage.GameEnd);
    }

    private void GameEnd(uint message, object? argument)
    {
        hasEnded = true;
        isCanSkipFinish = false;
        Post.PlayerControl(false);
        SlideOut(Left, -SlideOutDistance);
        SlideOut(Right, SlideOutDistance);
        SlideOut(btnSetting.Node, SlideOutDistance);
    }

    /// <summary>Takes the praise banner away before its time, when something else wants the player's eye.</summary>
    public void HidePraise() => PingYu.Node.Parent!.Active = false;

    private void ActivePingYu(uint message, object? argument)
    {
        // An orb hands control back before its turn has closed, and a lesson may be showing by the time the praise comes:
        // the heroine speaks then, and the banner would stand behind her words.
        if (GameLogic.Instance.isGuiding)
            return;

        var grade = (int)argument!;
        AudioManager.Instance.PlayAudioEffect("comment_all");
        PingYu.Sprite = GeneralConfig.CreaterTexturePictures[grade];
        PingYu.Node.Require<LocalizationText>().SetKeyString("Level_Praise_" + grade.ToText());
        var banner = PingYu.Node.Parent!;
        banner.Active = false;
        banner.Active = true;
        LevelTime.After(PraiseSeconds, () => banner.Active = false);
    }
}
