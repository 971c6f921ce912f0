/*
 * Sells one pack from the sale catalogue at a reduced price. Showing it with true first hands a
 * newly picked position to Offers; either way BuildPack then takes the row at the player's
 * SalePackID, replaces the card and fills in the prices. Buy puts up the waiting indicator, notes
 * the purchase in the global flags and sends a shop id to Purchaser. The answer comes back through
 * the handlers of the base class, which call ReportResult. Tick fills the prices again once the
 * store's client is ready.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.Economy.Billing;
using Oskaree.Economy.Shop;
using Oskaree.Rules;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Sales;

/// <summary>Offers one pack at a discount for a limited time. Opening it for a new offer starts the sale.</summary>
public sealed class SaleDlg : PurchaseDialog<SaleDlg>
{
    private const int BigSpenderDollars = 20;

    private Node? pack;
    /// <summary>
    /// False while the prices shown were read before the store's client was ready, which keeps Tick
    /// trying.
    /// </summary>
    private bool isPriced;
    /// <summary>
    /// The template name of the pack on show, set together with shopdata; it also tells the
    /// analytics which pack was bought or given up.
    /// </summary>
    private string currentBuyName = "Sale_1";

    public required Node packageNewRoot { get; init; }

    public required LocalizationText SalePrice { get; init; }

    public required LocalizationText FullPrice { get; init; }

    public ShopConfigData shopdata { get; private set; } = new();

    /// <summary>
    /// The full price is looked up by product id. A RichMoney of 10 gives the sale stem followed by
    /// 10, which the product table holds at shop id 9, so the price of that shop row is shown.
    /// </summary>
    public string FullPriceID => Products.SaleStem + shopdata.RichMoney.ToText();

    private static UserData Player => UserDataManager.Instance.GetService();

    /// <summary>
    /// Sale rows are numbered after the shop rows: with 12 shop rows, sale ID 3 is shop id 15.
    /// </summary>
    private int ShopId => shopdata.ID + ShopConfig.GetShopItemCount();

    /// <summary>The position of the pack to offer, by what the player has spent and how many sales they have seen.</summary>
    public static int GetSalePackID()
    {
        var (spent, offers) = (Player.moneySpend, Player.SaleShowNum);
        // The first case that fits wins, so big spenders are taken out before the offer count
        // matters. A player who has spent 0 and seen 3 offers gets position 2 or 3; after 4
        // offers, as 4 % 3 is 1, it is 15 or 16.
        var (first, last, reason) = (spent, offers, PlayGameData.Tuning.FirstSaleType) switch
        {
            ( > BigSpenderDollars, _, _) => (12, 14, "by high user id is"),
            (_, < 2, 2) => (1, 1, "id ="),
            (_, < 2, 1) => (0, 0, "id ="),
            ( <= 0, < 2, _) => (0, 0, "by free user id is"),
            (_, < 2, _) => (1, 1, "by normal user id is"),
            (0, _, _) when offers % 3 == 1 => (15, 16, "by free user Second of Sale id is"),
            _ when offers % 3 == 1 => (10, 11, "by normal user Second of Sale id is"),
            (0, _, _) => (2, 3, "by free user first of Sale id is"),
            _ => (4, 9, "by normal user first of Sale id is"),
        };
        var position = Rng.Game.Range(first, last + 1);
        DebugUtils.Log(DebugType.UI, $"GetSalePackID {reason} {position.ToText()}");
        return position;
    }

    /// <param name="obj">True for a new offer, false to see the running sale again.</param>
    public override void Show(object? obj)
    {
        base.Show(obj);
        // The offer has to start before BuildPack runs, since that reads the pack from the
        // player's data and not from here.
        if (obj is true)
            StartOffer();
        BuildPack(Player.SalePackID);
    }

    /// <summary>
    /// Keeps the pack that is already built and only reads its prices again.
    /// </summary>
    public override void Show()
    {
        base.Show();
        ShowPrices();
    }

    public void Buy()
    {
        ActiveLoading();
        Purchase(shopdata.ID);
    }

    public void Purchase(int purchasingID)
    {
        // The flags take the row's own ID, with isSale to say which catalogue it is from, while
        // the store takes the shop id. A failed purchase leaves the flags alone, and the result
        // dialog finds its picture through them.
        BeginPurchase(isSale: true, isBank: false, purchasingID);
        Purchaser.Instance.BuyProduct(purchasingID + ShopConfig.GetShopItemCount());
    }

    protected override void Tick(float frameTime)
    {
        if (!isPriced && MyketPaymentManager.Instance.IsFullyInitialized())
            ShowPrices();
    }

    protected override void ReportResult(bool succeeded)
    {
        if (succeeded)
        {
            Report("PurchaseSuccess", "Sale");
            Report("IAPType", currentBuyName);
        }
        else
            Report("PurchaseFail", $"Sale_{currentBuyName}");
    }

    private static void StartOffer()
    {
        Offers.Instance.ShowSale(GetSalePackID(), PlayGameData.Tuning.SaleTime);
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(SaleDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("SaleDlg_Title", 960, 620);
        var window = frame.Window;
        var stall = window.AddImage(KitArt.PanelLapis, 0, 34, 840, 360).Node;
        var packRoot = stall.AddChild("Pack", 0, -24);
        stall.AddImage("Textures/Shop/Awning", 0, 168, 870);
        window.AddLabel("SaleDlg_Limited", 285, -202, 240, 23, TextStyle.Accent, lines: 2);
        var buy = window.AddButton("Buy", "", 0, -202, width: 290, height: 88);
        var dialog = frame.Attach(new SaleDlg
        {
            packageNewRoot = packRoot,
            SalePrice = buy.Node.Pulse().AddValue("", 0, 4, 250, 40, TextStyle.On(ButtonColor.Green)),
            FullPrice = window.AddValue("", -270, -202, 200, 36, TextStyle.Faint),
            Loading = AddLoading(frame.Root),
        });
        // The bar shares the position of the full price and so strikes it through.
        var stroke = new Image { Size = new Vector2(130, 4), Color = Palette.Pomegranate };
        window.AddChild("Stroke", -270, -202).Add(stroke).Node.Angle = 10;
        buy.Clicked += dialog.Buy;
        frame.AddClose(dialog.CloseThroughManager);
        return frame.Root;
    }

    private void BuildPack(int position)
    {
        // A position without a row leaves the earlier pack, its row and its prices in place.
        if (ShopConfig.saleConfig.ElementAtOrDefault(position) is not { } row)
        {
            DebugUtils.LogError(DebugType.UI, "GetSalePackID is error !");
            return;
        }

        (shopdata, currentBuyName) = (row, SalePackage.NameAt(position));
        // The old card goes first, so that the root holds one pack at a time.
        pack?.DestroyNow();
        pack = Template.Load(SalePackage.Folder + currentBuyName).Instantiate(packageNewRoot);
        pack.Require<SalePackage>().UpdateInfo(row);
        ShowPrices();
    }

    private void ShowPrices()
    {
        // Noted before the prices are read: if the client becomes ready in between, Tick simply
        // reads them once more.
        isPriced = MyketPaymentManager.Instance.IsFullyInitialized();
        SalePrice.text = Purchaser.Instance.GetProductPrice(ShopId);
        FullPrice.text = Purchaser.Instance.GetProductPrice(FullPriceID);
    }
}
