/*
 * Handles clicks on the castle screen's buttons. BindButtons connects each button to its handler,
 * and most handlers only open a dialog. The advertisement's button has a longer path: it is
 * disabled while the advertisement runs, then either the failure callback enables it again, or
 * GrantAdvertCoins pays, saves, starts the flight of coins and enables it.
 */
using Oskaree.Core.Audio;
using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;
using Oskaree.Economy.Ads;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Castle.Screen;

public sealed partial class CastleSceneUIManager
{
    /// <summary>
    /// Both the sum paid and the sum held back from the counter before the flight; the number of
    /// flying icons is independent of it.
    /// </summary>
    private const int AdvertCoins = 200;
    private const int AdvertCoinIcons = 5;
    private const float AdvertCoinGap = 0.12f;
    private const float AdvertCoinFlight = 0.8f;
    private const float AdvertCoinSize = 56;
    /// <summary>
    /// In world units, since the path runs through world positions.
    /// </summary>
    private const float AdvertCoinSwerve = 2.5f;

    public void TaskBtnClick()
    {
        Dialogs.ShowDialog(DialogType.TaskAndRoleDlg, BaseDialog.HideDown);
        FinishShowingTutorial();
    }

    public void TransBtnClick()
    {
        // Without a map only the tip plays. Otherwise a player with no lives and no unlimited life
        // is sent to get lives instead of entering a level.
        if (isNoMap)
            Replay(comingTip);
        else
            Dialogs.ShowDialog(User.life > 0 || User.unlimitedLife ? DialogType.EnterGameDlg : DialogType.GetLifeDlg);
    }

    public void LifeBtnClick() => Dialogs.ShowDialog(DialogType.GetLifeDlg);

    public void SettingBtnClick() => Dialogs.ShowDialog(DialogType.SettingDlg);

    public void GoldBtnClick() => Dialogs.OpenShopDlg("BuyInCastleScene");

    public void ScrollBtnClick() => Dialogs.ShowDialog(DialogType.HelpDlg);

    public void InboxBtnClick() => Dialogs.ShowDialog(DialogType.InboxDlg);

    public void SaleBtnClick() => Dialogs.OpenSaleDlg(0, false);

    public void BankBtnClick() => Dialogs.OpenBankDlg(0, true);

    public void ComboBtnClick() => Dialogs.OpenComboDlg(0, true);

    /// <summary>Shows a rewarded advertisement, and pays its coins if it is watched to the end.</summary>
    public void TestRewardedVideoBtnClicked()
    {
        Note("Rewarded ad button clicked");
        // Blocks a second request while this one is pending; both callbacks must enable the button
        // again, or it stays dead.
        RewardedAdButton.Interactable = false;
        AdiveryManager.Instance.ShowRewardedAdForFreeCoins(GrantAdvertCoins, () =>
        {
            Note("Rewarded ad failed or cancelled");
            RewardedAdButton.Interactable = true;
            Note("Ad not available. Please try again later.");
        });
    }

    private static void Note(string text) => Log.Info($"[{nameof(CastleSceneUIManager)}] {text}");

    /// <summary>Starts a tip's animation again.</summary>
    private static void Replay(Node tip)
    {
        // Switching off first makes the tip start afresh even if it is still showing.
        tip.Active = false;
        tip.Active = true;
    }

    private void GrantAdvertCoins()
    {
        Note($"Rewarded ad success - granting {AdvertCoins} coins");
        // Paid and saved before the flight, so the reward does not depend on the animation
        // finishing.
        Purse.Instance.Earn(Holding.Coins, AdvertCoins);
        UserDataManager.Instance.Save();
        FlyAdvertCoins();
        Note($"{AdvertCoins} coins granted successfully! New total: {User.coin}");
        RewardedAdButton.Interactable = true;
    }

    /// <summary>The coins fly from the advertisement's button to their counter, which counts them as they land.</summary>
    private void FlyAdvertCoins()
    {
        // The purse already holds the reward, so the counter steps back first: with 1200 coins now
        // owned it shows 1000.
        coinNumText.text = (User.coin - AdvertCoins).ToText();
        AudioManager.Instance.PlayAudioEffect("coins_buy_success");
        var (start, end) = (RewardedAdButton.Node.Position, flyCoinEndPos.Position);
        // The path bends through a point 2.5 below the midpoint: from (0, 0) to (4, 6) it passes
        // (2, 0.5).
        var swerve = (start + end) / 2 - AdvertCoinSwerve * Vector3.UnitY;
        for (var i = 0; i < AdvertCoinIcons; i++)
        {
            var coin = Node.AddIcon(Icons.Coin, 0, 0, AdvertCoinSize).Node;
            coin.Position = start;
            coin.TweenPath([start, swerve, end], AdvertCoinFlight)
                .SetDelay(i * AdvertCoinGap)
                .SetEase(Ease.InQuad)
                .OnComplete(() =>
                {
                    coin.Destroy();
                    AudioManager.Instance.PlayAudioEffect("coin_collect");
                    GoldImageScale();
                });
        }
    }

    /// <summary>
    /// Call once for each screen: a second call would add every handler again, and one click would
    /// then act twice.
    /// </summary>
    private void BindButtons()
    {
        taskBtn.Clicked += TaskBtnClick;
        enterGameBtn.Clicked += TransBtnClick;
        lifeBtn.Clicked += LifeBtnClick;
        settingBtn.Clicked += SettingBtnClick;
        glodBtn.Clicked += GoldBtnClick;
        scrollBtn.Clicked += ScrollBtnClick;
        inboxBtn.Clicked += InboxBtnClick;
        SaleBtn.Clicked += SaleBtnClick;
        BankBtn.Clicked += BankBtnClick;
        ComboBtn.Clicked += ComboBtnClick;
        RewardedAdButton.Clicked += TestRewardedVideoBtnClicked;
    }
}
