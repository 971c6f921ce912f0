/*
 * Draws the player's lives and a running countdown, and sells a refill for coins or leads to the
 * advertisement dialog. ShowDetail sets everything but the countdown from the player's record; it
 * runs at each Show, when the Purse reports a change of lives, and when a countdown runs out. Tick
 * calls UpdateTimeText every frame for the countdown itself. A purchase masks the dialogs and
 * hands over to CountUp, which plays the refill, closes the dialog and lifts the mask.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Lives;

/// <summary>Shows the lives and the time to the next one, and offers a refill for coins or for an advertisement.</summary>
public sealed class GetLifeDlg : BaseDialog<GetLifeDlg>
{
    private const string NoTime = " ";
    private const string RefillItem = "RefillLife";
    private const float RefillSeconds = 1;
    private const float CountSeconds = 1f / 7;
    private const float BeatSeconds = 0.13f;

    /// <summary>
    /// The seconds that the countdown last showed, or null before the first, so that UpdateTimeText
    /// rewrites the text only when the number changes.
    /// </summary>
    private long? shownSeconds;

    public required LocalizationText upContent { get; init; }

    public required LocalizationText downContent { get; init; }

    public required LocalizationText timeContent { get; init; }

    public required Button askForLifeBtn { get; init; }

    public required Button buyLifeBtn { get; init; }

    public required LocalizationText HeartNum { get; init; }

    /// <summary>The sign of unlimited lives, shown in place of the number.</summary>
    public required Node wuxian { get; init; }

    private static UserData Player => UserDataManager.Instance.GetService();

    private static bool NeedsLives => Player is { life: < GeneralConfig.LifeTotal, unlimitedLife: false };

    public override void Show(object? obj)
    {
        base.Show(obj);
        ShowDetail();
    }

    // The shop may have sold unlimited lives meanwhile.
    public override void Show()
    {
        base.Show();
        ShowDetail();
    }

    /// <summary>
    /// Tells three cases apart. With unlimited lives the sign replaces the number. With lives
    /// missing the line above the countdown shows, and at zero lives the refill button too. With
    /// full lives that upper line is off, and the lower one moves from -36 up to 44 to fill the
    /// gap.
    /// </summary>
    public void ShowDetail()
    {
        var (life, isUnlimited) = (Player.life, Player.unlimitedLife);
        var isOut = life <= 0 && !isUnlimited;
        HeartNum.text = life.ToText();
        HeartNum.Node.Active = !isUnlimited;
        wuxian.Active = isUnlimited;
        askForLifeBtn.Interactable = NeedsLives;
        upContent.Enabled = isUnlimited || NeedsLives;
        upContent.SetKeyString(isUnlimited ? "GetLifeDlg_UnlimitedLives" : "GetLifeDlg_TimeToNextLife");
        downContent.SetKeyString(
            isUnlimited ? "GetLifeDlg_YouHaveUnlimitedLives" : isOut ? "GetLifeDlg_AskOrBuyLives" : "GetLifeDlg_YouHaveLives");
        downContent.Node.At(downContent.Node.LocalPosition.X, upContent.Enabled ? -36 : 44);
        AdjustBtn(isOut);
    }

    public void AdjustBtn(bool showBuyLifeBtn)
    {
        buyLifeBtn.Node.Active = showBuyLifeBtn;
        // Build puts the refill button at x 165, so the other one mirrors it at -165 when both
        // show, and sits at 0 when alone.
        askForLifeBtn.Node.At(showBuyLifeBtn ? -buyLifeBtn.Node.LocalPosition.X : 0, askForLifeBtn.Node.LocalPosition.Y);
    }

    public void AskForLife()
    {
        if (NeedsLives)
            Manager.ShowDialog(DialogType.AskForLifeDlg, null, DialogType.GetLifeDlg);
        else
            Close();
    }

    public void BuyLifeBtnClicked()
    {
        const int price = GeneralConfig.BuyFullLifeCost;
        // Nothing has changed yet if the coins do not suffice: the player is sent to the shop, and
        // no lives or purchase events are recorded.
        if (!Purse.Instance.TrySpend(Holding.Coins, price))
        {
            Manager.OpenShopDlg(IsInCastle ? "BuyInGameSceneRetry" : "BuyInEnterGamePlay", DialogType.GetLifeDlg);
            return;
        }

        Purse.Instance.RefillLives();
        // The refill takes effect at once, so it counts as bought and as used.
        Analytics.Buy(RefillItem, 1, price);
        Analytics.Use(RefillItem, 1, price);
        Analytics.LowCoins(withPlainEvent: true);
        AudioManager.Instance.PlayAudioEffect("coins_buy_success");
        // CountUp lifts this mask at its end, so the two must stay together.
        Manager.MaskAllDlg();
        CountUp();
    }

    public void UpdateTimeText()
    {
        var player = Player;
        if (NeedsLives && player.lifeConsumeTime == -1)
            return;

        // Unlimited time goes first, then the wait for the next life; with full lives there is
        // nothing to wait for and the result is 0.
        var left = player.unlimitedLife ? LocalTime.Remaining(player.unlimitedLifeStartTM, player.unlimitedLifeTM)
            : NeedsLives ? LocalTime.Remaining(player.lifeConsumeTime, GeneralConfig.LifeRecoverTime)
            : 0;
        if (left == shownSeconds)
            return;

        shownSeconds = left;
        timeContent.text = left > 0 ? LocalTime.Countdown(left) : NoTime;
        // Runs once as the countdown reaches zero with lives still missing, because the texts and
        // buttons may no longer match the player's state.
        if (left <= 0 && upContent.Enabled && player.life < GeneralConfig.LifeTotal)
            ShowDetail();
    }

    protected override void Tick(float frameTime) => UpdateTimeText();

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        Purse.Instance.Changed += ShowLives;
    }

    protected override void WhenDestroyed() => Purse.Instance.Changed -= ShowLives;

    private void ShowLives(Holding what)
    {
        // The subscription lasts until the dialog is destroyed, so changes also arrive while it is
        // hidden. Those can be skipped, since Show redraws.
        if (what == Holding.Lives && Node.ActiveInHierarchy)
            ShowDetail();
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(GetLifeDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("GetLifeDlg_Title", 800, 510);
        var window = frame.Window;
        var lives = window.AddReadingRow();
        lives.AddRays(-200, 48, 320).Color = Palette.Saffron;
        // The number and the unlimited sign are both placed on this heart at the same spot, so
        // ShowDetail must show only one of them.
        var heart = lives.AddIcon(Icons.Heart, -200, 44, 220).Node.Pulse();
        lives.AddTwinkle(-200, 48, 230, 220);
        lives.AddCard(130, 44, 390, 240);
        var buy = window.AddButton("Refill", "", 165, -152, width: 310);
        buy.Node.AddLabel("GetLifeDlg_Refill", 62, 4, 140, 29, TextStyle.On(ButtonColor.Green));
        buy.Node.AddIcon(Icons.Coin, -116, 4, 42);
        buy.Node.AddValue(GeneralConfig.BuyFullLifeCost.ToText(), -56, 4, 70, 31, TextStyle.Gold);
        buy.Node.Add(new ReadingSides { ForLeftReaders = true });
        var dialog = frame.Attach(new GetLifeDlg
        {
            upContent = lives.AddLabel("", 130, 126, 350, 27),
            timeContent = lives.AddValue(NoTime, 130, 56, 300, 60, TextStyle.Accent),
            downContent = lives.AddLabel("", 130, 0, 360, 25, lines: 2),
            askForLifeBtn = window.AddButton("Ask", "GetLifeDlg_Ask", 0, -152, ButtonColor.Blue, 310, icon: Icons.Video),
            buyLifeBtn = buy,
            HeartNum = heart.AddValue("", 0, 8, 120, 92, TextStyle.On(ButtonColor.Red)),
            wuxian = heart.AddIcon("Textures/CastleScreen/Unlimited", 0, 8, 124).Node,
        });
        dialog.askForLifeBtn.Clicked += dialog.AskForLife;
        buy.Clicked += dialog.BuyLifeBtnClicked;
        frame.AddClose(dialog.CloseThroughManager);
        return frame.Root;
    }

    /// <summary>Counts the bought lives into the heart, then closes.</summary>
    private void CountUp()
    {
        // Runs once a frame until it returns true. A step needs more than 1/7 s, so at 60 frames a
        // second one comes every nine frames, and the heart reads 1, 2, 3 at 0.15, 0.30 and 0.45
        // s. After the last step ShowDetail puts back the real state. The dialog closes once a
        // second has passed, so a LifeTotal above seven would be cut short.
        var (total, sinceStep, steps) = (0f, 0f, 0);
        UpdateManager.Instance.AddNormalUpdateToManager(frameTime =>
        {
            (total, sinceStep) = (total + frameTime, sinceStep + frameTime);
            if (steps == GeneralConfig.LifeTotal)
                ShowDetail();
            else if (sinceStep > CountSeconds)
            {
                (sinceStep, HeartNum.text) = (0, (++steps).ToText());
                // A beat out and back lasts 0.26 s, longer than a step, so the previous one is
                // still running. It is stopped and the scale set back to 1, or the number would
                // start from a half-grown size.
                HeartNum.Node.KillTweens();
                HeartNum.Node.Scaled(1).TweenScale(1.3f, BeatSeconds).SetLoops(2, LoopType.Yoyo);
            }

            if (total <= RefillSeconds)
                return false;

            Close();
            Manager.CancelMaskAllDlg();
            return true;
        });
    }
}
