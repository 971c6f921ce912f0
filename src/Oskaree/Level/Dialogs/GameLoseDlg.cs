/*
 * Runs the offer made when a level is out of moves. Show fills the window from the row of
 * AddMovesConfig chosen by the game's continue count. Coins and advertisement both end in
 * GrantExtraMoves, which closes the dialog, adds the moves and pieces and hands control back to
 * the player; giving up opens the start dialog as a retry and forfeits the life. The count, level
 * data and board belong to GameLogic, and are changed there in place.
 */
using Oskaree.Boards;
using Oskaree.Core.Audio;
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.Economy.Ads;
using Oskaree.Level.Screen;
using Oskaree.Rules;
using Oskaree.Rules.Messages;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Level.Dialogs;

/// <summary>Offers extra moves, for coins or an advertisement, when a level runs out. Giving up leads to a retry.</summary>
public sealed partial class GameLoseDlg : LevelDialog<GameLoseDlg>
{
    private const string TargetTemplate = "Prefabs/GameScene/Image2";
    private const string ItemName = "Add5Move";
    private const int PurchaseCounter = 6;
    private const float FailSoundSeconds = 2.612f;
    private const float GiftSeconds = 1;

    public required LocalizationText MoveCount, GlodNum, totalGold;
    public required Node Plus, FlyBomb, AreaBomb, HSBomb, ColorBomb;

    /// <summary>Holds the targets that are still open.</summary>
    public required Node Grid;

    public required StreakBadge Combo;
    public required Button WatchAdButton;

    private static GameLogic Lost => GameLogic.Instance;

    /// <summary>
    /// Looked up afresh on each read, so it changes with the continue count. In a table with rows 1
    /// to 5, a count of 7 gives row 5.
    /// </summary>
    private static AddMovesConfigData Offer => AddMovesConfig.GetAddMovesData(Lost.continueNum);

    private LocalizationText WatchAdButtonText => WatchAdButton.Caption();

    private Node CoinPanel => totalGold.Node.Parent!;

    public override void Show(object? obj)
    {
        base.Show(obj);
        Frame.DressForPlay();
        Combo.Refresh();
        AudioManager.Instance.PlayAudioEffect("level_fail");
        AudioManager.Instance.ChangeMusicVolume(0.3f, 0.5f);
        After(FailSoundSeconds, () => AudioManager.Instance.ChangeMusicVolume(1, 0.5f));
        CoinPanel.Scaled(0).TweenScale(1, 0.3f).SetDelay(0.4f).SetEase(Ease.OutBack);
        ShowOffer();
        Plus.Active = FlyBomb.Active || ColorBomb.Active || HSBomb.Active;
    }

    /// <summary>Coming back from under another dialog counts as one more continue.</summary>
    public override void Show()
    {
        base.Show();
        // Raised before ShowOffer, which reads it through Offer: a count of 1 becomes 2, and the
        // second row is shown.
        Lost.continueNum++;
        Combo.Node.Active = false;
        ShowOffer();
        Plus.Active = FlyBomb.Active || ColorBomb.Active || HSBomb.Active || AreaBomb.Active;
    }

    public override void PressEsc(uint iMessageType, object? arg) => BtnCloseClicked();

    public void BtnConfirmClicked() => TryPurchaseWithCoins(Offer);

    public void TryPurchaseWithCoins(AddMovesConfigData offer)
    {
        if (!IsSettled)
            return;

        if (!Purse.Instance.TrySpend(Holding.Coins, offer.GoldNum))
        {
            Note("Not enough coins for extra moves");
            // Finishing the running tween puts the panel at its full size first; a punch begun
            // halfway would spring back to the wrong scale.
            CoinPanel.KillTweens(complete: true);
            CoinPanel.TweenPunchScale(new Vector3(0.25f), 0.5f);
            return;
        }

        Offers.Instance.CountPurchase(PurchaseCounter, 1);
        Analytics.Buy(ItemName, 1, offer.GoldNum);
        Analytics.Use(ItemName, 1, offer.GoldNum);
        UserDataManager.Instance.Save();
        GrantExtraMoves(offer);
        Analytics.LowCoins(withPlainEvent: true);
    }

    public void OnWatchAdButtonClicked()
    {
        if (!IsSettled)
            return;

        Note("Watch Ad button clicked for extra moves");
        // Fixed at the press, because the reward comes later and Offer may have moved to another
        // row by then.
        var offer = Offer;
        AdiveryManager.Instance.ShowRewardedAdForExtraMoves(
            () =>
            {
                Note("Rewarded ad success - granting extra moves");
                GrantExtraMoves(offer);
                WatchAdButton.Node.Active = false;
            },
            () =>
            {
                Note("Rewarded ad failed");
                WatchAdButtonText.SetKeyString("GameLoseDlg_NoAd");
            });
    }

    /// <summary>Closes the dialog, and lets play go on with the offer's moves and pieces. Each opening grants once.</summary>
    public void GrantExtraMoves(AddMovesConfigData offer)
    {
        // An advertisement can report success after the dialog has closed, and must then grant
        // nothing.
        if (!isOpenning)
            return;

        Close(false);
        GlobalVariables.Current.UseAddStep = true;
        Lost.levelData.move += offer.Moves;
        GameSceneUIManager.Instance.SetMoveText(offer.Moves);
        // The list is made once because each pass over PiecesOf would draw the rocket's direction
        // again.
        var pieces = PiecesOf(offer).ToList();
        pieces.ForEach(Lost.currentBoard.RandomOneCellToCreateCustomElement);
        // New pieces get one second before control returns. That timer is given the game logic,
        // not this dialog, which is already closing.
        if (pieces.Count == 0)
            Post.PlayerControl(true);
        else
            Timer.Schedule(Lost, GiftSeconds, () => Post.PlayerControl(true));
    }

    /// <summary>Gives up.</summary>
    public void BtnCloseClicked()
    {
        if (!IsSettled)
            return;

        HideCoinPanel();
        // AfterLosing opens the start dialog as a retry, which also takes one from ComboNum.
        Manager.ShowDialog(DialogType.EnterGameDlg, EnterGameDlg.AfterLosing, DialogType.GameLoseDlg);
        ForfeitLife();
    }

    public override void Close(bool isAnim)
    {
        HideCoinPanel();
        CloseThroughManager();
    }

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        Purse.Instance.Changed += ShowHoldings;
    }

    protected override void WhenDestroyed() => Purse.Instance.Changed -= ShowHoldings;

    private static void Note(string text) => Log.Info($"[{nameof(GameLoseDlg)}] {text}");

    /// <summary>
    /// A flag counts only when it is exactly 1. Bee and Rocket at 1 give two pieces: a FlyBomb,
    /// then a vertical bomb on a draw of 0 or else a horizontal one.
    /// </summary>
    private static IEnumerable<ElementType> PiecesOf(AddMovesConfigData offer)
    {
        if (offer.Bee == 1)
            yield return ElementType.FlyBomb;
        if (offer.Rocket == 1)
            yield return Rng.Game.Range(0, 2) == 0 ? ElementType.VerticalBomb : ElementType.HorizontalBomb;
        if (offer.Crown == 1)
            yield return ElementType.ColorBomb;
        if (offer.Bomb == 1)
            yield return ElementType.AreaBomb;
    }

    private void ShowHoldings(Holding what) => ShowCoins();

    private void ShowCoins() => totalGold.text = Player.coin.ToText();

    private void HideCoinPanel()
    {
        // The opening tween waits 0.4 seconds and then grows the panel to 1; left alive, it would
        // undo the zero scale.
        CoinPanel.KillTweens();
        CoinPanel.Scaled(0);
    }

    private void ShowOffer()
    {
        var offer = Offer;
        ShowCoins();
        MoveCount.text = "+" + offer.Moves.ToText();
        GlodNum.text = offer.GoldNum.ToText();
        FlyBomb.Active = offer.Bee == 1;
        AreaBomb.Active = offer.Bomb == 1;
        ColorBomb.Active = offer.Crown == 1;
        HSBomb.Active = offer.Rocket == 1;
        WatchAdButton.Node.Active = true;
        WatchAdButtonText.SetKeyString("GameLoseDlg_WatchAd");
        // Targets from the last showing go first, or they would stand beside the new copies.
        Grid.DestroyChildren();
        GameSceneUIManager.Instance.GetTargetCopies(Template.Load(TargetTemplate))?.ForEach(copy => Grid.AddChild(copy));
    }
}
