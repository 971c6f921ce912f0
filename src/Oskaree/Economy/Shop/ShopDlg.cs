/*
 * Opens on the first page, lays out the cards of both pages and keeps their prices current. Tick
 * first polls the payment system until it is ready or the wait runs out, then repaints the cards
 * at a fixed interval. A card's buy button leads to Purchase, which hands over to
 * ProceedWithPurchase at once or after one delayed retry. From and currentBuyName are kept from
 * then on so that ReportResult can say where and what was bought.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Economy.Billing;
using Oskaree.UI.Dialogs;

namespace Oskaree.Economy.Shop;

/// <summary>Sells the shop catalogue: a few rows on the first page, and all of them in a list that scrolls.</summary>
public sealed partial class ShopDlg : PurchaseDialog<ShopDlg>
{
    /// <summary>
    /// Only repaints the cards; the store itself is asked in RefreshPrices.
    /// </summary>
    private const float PRICE_REFRESH_INTERVAL = 1.5f;
    private const float MAX_INITIALIZATION_WAIT = 10;
    private const float PriceQuerySeconds = 0.5f;
    private const float LastChanceSeconds = 1;

    /// <summary>The cards of both pages.</summary>
    private readonly List<ShopSonPanel> cards = [];
    private string From = "";
    private string currentBuyName = "";
    private float priceRefreshTimer;
    private float initializationWaitTime;
    /// <summary>
    /// While set, Tick neither repaints nor counts towards the next repaint.
    /// </summary>
    private bool isRefreshingPrices;
    private bool isWaitingForInitialization;

    public static bool IsPaymentSystemReady() => MyketPaymentManager.Instance.IsFullyInitialized();

    /// <param name="obj">Where the shop was opened, for the statistics.</param>
    public override void Show(object? obj)
    {
        base.Show(obj);
        From = obj?.ToString() ?? "";
        DebugUtils.Log(DebugType.Other, $"From : {From}");
        Report("OpenShopDlg", From);
        WaitForPaymentInitialization();
        HideLoading();
        // The page must be active before the cards are made, because a new card pops its badge
        // only if its node is active in the hierarchy.
        CoinBtnClicked();
        LayOutCards();
    }

    public void CoinBtnClicked() => ShowPage(isFirst: true);

    public void PackageBtnClicked()
    {
        ShowPage(isFirst: false);
        // These cards were made while their page was hidden and so skipped their badges; they get
        // them now that the page is on.
        allGoodsPanelGrid.GetAllInChildren<ShopSonPanel>().ForEach(card => card.Show());
    }

    /// <summary>Buys a row. A store that is not ready gets one more second.</summary>
    public void Purchase(int purchasingID, string name)
    {
        if (IsPaymentSystemReady())
        {
            ProceedWithPurchase(purchasingID, name);
            return;
        }

        Note("Payment system not ready, showing loading...");
        ActiveLoading();
        Timer.Schedule(this, LastChanceSeconds, () =>
        {
            HideLoading();
            if (IsPaymentSystemReady())
            {
                ProceedWithPurchase(purchasingID, name);
                return;
            }

            Note("Payment system still not ready, showing error");
            // This path never reaches BeginPurchase, so the failure is set here, before the dialog
            // opens.
            GlobalVariables.Current.PurchaseSuccess = false;
            Manager.ShowDialog(DialogType.PurchaseSuccessDlg);
        });
    }

    public void ProceedWithPurchase(int purchasingID, string name)
    {
        // Stored before the store is called, so that ReportResult finds the name even if the
        // answer comes at once.
        currentBuyName = name;
        BeginPurchase(isSale: false, isBank: false, purchasingID);
        Purchaser.Instance.BuyProduct(purchasingID);
    }

    public void WaitForPaymentInitialization()
    {
        (isWaitingForInitialization, initializationWaitTime) = (!IsPaymentSystemReady(), 0);
        if (isWaitingForInitialization)
            Note("Waiting for payment system initialization...");
        else
            RefreshPrices();
    }

    /// <summary>Asks the store again, and shows its prices a moment later.</summary>
    public void RefreshPrices()
    {
        Note("Refreshing prices...");
        isRefreshingPrices = true;
        MyketPaymentManager.Instance.RefreshPrices();
        // The store's answer is not awaited: after half a second the cards show whatever price
        // Purchaser then has, or "Error" for an empty one.
        CallLater(PriceQuerySeconds, () =>
        {
            UpdateAllPrices();
            isRefreshingPrices = false;
        });
    }

    public void UpdateAllPrices()
    {
        Note("Updating all prices display...");
        foreach (var card in cards)
            card.ShowPrice();
    }

    protected override void Tick(float frameTime)
    {
        if (isWaitingForInitialization)
            WaitForStore(frameTime);
        else if (!isRefreshingPrices && (priceRefreshTimer += frameTime) >= PRICE_REFRESH_INTERVAL)
        {
            // Any overshoot is dropped: with frames of 0.4 seconds the repaint comes on the
            // fourth, at 1.6, and counting restarts from 0.
            priceRefreshTimer = 0;
            UpdateAllPrices();
        }
    }

    protected override void ReportResult(bool succeeded)
    {
        if (succeeded)
        {
            Report("PurchaseSuccess", From);
            Report("IAPType", currentBuyName);
        }
        else
            Report("PurchaseFail", $"{From}_{currentBuyName}");

        // Cleared so that a later result cannot be reported under this row's name.
        currentBuyName = "";
    }

    private static void Note(string text) => Log.Info($"[ShopDlg] {text}");

    private void WaitForStore(float frameTime)
    {
        initializationWaitTime += frameTime;
        // Readiness is tested before the time limit, so a store that gets ready on the very frame
        // the wait runs out still has its prices refreshed.
        if (IsPaymentSystemReady())
        {
            isWaitingForInitialization = false;
            RefreshPrices();
            Note("Payment system ready, refreshing prices");
        }
        else if (initializationWaitTime >= MAX_INITIALIZATION_WAIT)
        {
            isWaitingForInitialization = false;
            Note("Payment system initialization timeout");
        }
    }
}
