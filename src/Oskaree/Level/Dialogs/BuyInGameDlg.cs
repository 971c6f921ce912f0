/*
 * Sells one booster kind, given as the argument of Show, for coins. Show stores the kind in
 * buyIndex, and the price, texts, picture and granted holding are worked out from it, so Show must
 * come before a purchase. A purchase spends, grants, counts, saves and then closes, in that order.
 * The coin label follows the purse through its Changed event, from the dialog's creation until its
 * destruction.
 */
using Oskaree.Core.Audio;
using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.Level.Boosters;
using Oskaree.Level.Screen;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Level.Dialogs;

/// <summary>Sells a pack of the booster that it is opened with, for coins.</summary>
public sealed class BuyInGameDlg : LevelDialog<BuyInGameDlg>
{
    private const float GlowSeconds = 3;

    public required Image itemImage;
    public required LocalizationRichText itemDescriptionText;
    public required LocalizationText coinCost;
    public required LocalizationText totalGold;
    public required CanvasGroup glow;

    public DropType buyIndex { get; private set; }

    private int coinCostNumber => buyIndex.PackPrice();

    public override void Show(object? obj)
    {
        base.Show(obj);
        // The argument must be a boxed DropType; null fails on this cast. EnterGameDlg passes the
        // kind of the slot that was pressed.
        buyIndex = (DropType)obj!;
        if (buyIndex.IsPreLevel())
            Frame.Dress(EnterGameDlg.Instance.Hard);
        else
            Frame.DressForPlay();

        // With a KeyName of "Bomb" the title key is BuyInGameDlg_Bomb and the description key
        // BuyInGameDlg_BombDetails, so a new kind needs both texts.
        var key = $"{nameof(BuyInGameDlg)}_{buyIndex.KeyName()}";
        Frame.Title.SetKeyString(key);
        itemDescriptionText.SetKeyString(key + "Details");
        itemImage.Sprite = Sprite.Load(buyIndex.PicturePath());
        coinCost.text = coinCostNumber.ToText();
        glow.KillTweens();
        glow.Alpha = 0;
        glow.TweenFade(1, GlowSeconds);
    }

    public override void PressEsc(uint iMessageType, object? arg) => BtnCloseClicked();

    /// <summary>Buys the pack, or opens the shop when the coins are short.</summary>
    public void BuyBtnCLick()
    {
        if (!IsSettled)
            return;

        // The check and the payment are one call. When it refuses, the method leaves before
        // anything is granted, counted or saved.
        if (!Purse.Instance.TrySpend(Holding.Coins, coinCostNumber))
        {
            Manager.OpenShopDlg(IsInCastle ? "BuyInGameSceneBooster" : "BuyInEnterGamePlay");
            return;
        }

        AddItem();
        if (buyIndex.IsPreLevel())
            Offers.Instance.CountPurchase(buyIndex.TableIndex(), BoosterKinds.PackSize);

        // Saved only once the coins are gone and the pack is in, so the save holds both sides of
        // the purchase.
        UserDataManager.Instance.Save();
        AudioManager.Instance.PlayAudioEffect("boosters_collect");
        Analytics.LowCoins(withPlainEvent: false);
        BtnCloseClicked();
    }

    public void AddItem() => Purse.Instance.Earn(Holdings.Of(buyIndex), BoosterKinds.PackSize);

    /// <summary>The manager brings back the start dialog if this one stood over it, with its choice as it was.</summary>
    public void BtnCloseClicked()
    {
        if (!IsSettled)
            return;

        // The opening fade lasts 3 seconds, so an early close can meet it half done. It is stopped
        // first, and the new fade lasts as long as the hiding animation.
        glow.KillTweens();
        glow.TweenFade(0, hidingAnimation!.Length);
        Close(true);
    }

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        Purse.Instance.Changed += ShowHoldings;
    }

    protected override void WhenEnabled() => ShowCoins();

    /// <summary>
    /// The purse is shared, and would otherwise go on calling a destroyed dialog.
    /// </summary>
    protected override void WhenDestroyed() => Purse.Instance.Changed -= ShowHoldings;

    private void ShowHoldings(Holding what) => ShowCoins();

    private void ShowCoins() => totalGold.text = Player.coin.ToText();

    [Template(DialogManagerTemp.DialogFolder + nameof(BuyInGameDlg))]
    private static Node Build()
    {
        var frame = new LevelFrame("BuyInGameDlg_Bomb", 720, 490);
        var window = frame.Window;
        frame.AddInset(0, 38, 590, 240);
        var booster = window.AddReadingRow();
        var light = booster.AddChild("Glow", -170, 40);
        light.AddRays(0, 0, 340);
        booster.AddImage(LevelScreen.Pictures + "medallion", -170, 40, 204);
        var icon = booster.AddIcon(null, -170, 40, 138);
        icon.Node.Bob();
        booster.AddImage(KitArt.Round(ButtonColor.Red), -98, -30, 76).Node
            .AddValue($"x{BoosterKinds.PackSize}", 0, 3, 54, 30, TextStyle.On(ButtonColor.Red));
        var buy = window.AddButton("Buy", "BuyInGameDlg_Buy", 0, -146, width: 360, height: 90);
        buy.Caption().Node.At(88, 4);
        buy.Caption().Size = new Vector2(130, 52);
        buy.Node.AddIcon(Icons.Coin, -126, 4, 58);
        var dialog = frame.Attach(new BuyInGameDlg
        {
            Frame = frame,
            itemImage = icon,
            itemDescriptionText = booster.AddParagraph("", 116, 38, 320, 210, 29),
            coinCost = buy.Node.AddValue("", -40, 4, 110, 38, TextStyle.Gold),
            totalGold = frame.AddCoins(),
            glow = light.Add<CanvasGroup>(),
        });
        // Coin, price and caption are placed for a left-to-right reader, at -126, -40 and 88,
        // hence the flag.
        buy.Node.Add(new ReadingSides { ForLeftReaders = true });
        buy.Clicked += dialog.BuyBtnCLick;
        frame.AddClose(dialog.BtnCloseClicked);
        return frame.Root;
    }
}
