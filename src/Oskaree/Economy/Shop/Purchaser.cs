using Oskaree.Castle.Screen;
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Core.Services;
using Oskaree.Economy.Bank;
using Oskaree.Economy.Billing;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Shop;

/// <summary>
/// The one way to buy with real money, and the one place that hands out what was bought. Every purchase ends in
/// <see cref="BusMessage.PurchaseSucceeded"/> or <see cref="BusMessage.PurchaseFailed"/>, and in the result dialog.
/// </summary>
public sealed class Purchaser : Component
{
    private const string ExceptionEvent = "PurchaseSuccessException";

    private readonly IAPItem[] iapItems = Products.Table();

    public static Purchaser Instance => PerGame<Purchaser>.Value;

    /// <summary>What stands in place of a price that is not known.</summary>
    public static string NoPrice => LanguageConfig.GetString("Network_Unavailable");

    private static UserData Player => UserDataManager.Instance.GetService();

    /// <summary>Brings the selling store's client into being, if need be.</summary>
    public bool IsInitialized() => MyketPaymentManager.Instance.Exists();

    /// <summary>The selling store's client sets itself up, so there is nothing left to do here.</summary>
    public void InitializePurchasing()
    {
    }

    /// <param name="index">A shop id.</param>
    public void BuyProduct(int index) => MyketPaymentManager.Instance.BuyProduct(index);

    /// <summary>The bank is the only thing that is bought by its product id.</summary>
    public void BuyProductID(string productId) => BuyBank();

    public void BuyBank() => MyketPaymentManager.Instance.BuyBank();

    /// <param name="productID">A shop id.</param>
    public string GetProductPrice(int productID) => MyketPaymentManager.Instance.GetProductPrice(productID);

    public string GetProductPrice(int productID, out decimal price)
    {
        price = 0;
        return GetProductPrice(productID);
    }

    public string GetProductPrice(string productID) =>
        Array.FindIndex(iapItems, item => item.productID == productID) is >= 0 and var shopId ? GetProductPrice(shopId) : NoPrice;

    public void ProcessPurchaseSuccess(int shopID)
    {
        Player.BeginPurchase(ShopConfig.RecordOf(shopID));
        ProcessPurchaseSuccess();
    }

    /// <summary>Grants the record in <see cref="UserData.productData"/>, and saves.</summary>
    public void ProcessPurchaseSuccess()
    {
        var flags = GlobalVariables.Current;
        flags.PurchaseSuccess = true;
        if (Player.productData is not { } record)
        {
            ReportException($"{ExceptionEvent}-NO", "No purchasingData");
            return;
        }

        if (SceneDirector.Current.ActiveScene == nameof(SceneType.LogoScene))
            ReportException(ExceptionEvent, "Crash When Resume!");

        Grant(record);
        UserDataManager.Instance.Save();
        SendPurchaseAnalytics(record);

        // A purchase restored after a crash has no dialog to say what it is, or to refresh the counters.
        (flags.isBank, flags.isSale, flags.PurchasingID) = (record.IsBank(), record.IsSale(), record.ID);
        if (flags.isBank)
            PerGame<BankDlg>.Live?.RefreshCoin();
        MessageDispatcher.Instance.SendMessage(BusMessage.PurchaseSucceeded, record);
        DialogManagerTemp.Instance.ShowDialog(DialogType.PurchaseSuccessDlg, record);
    }

    public void ProcessPurchaseFail()
    {
        GlobalVariables.Current.PurchaseSuccess = false;
        MessageDispatcher.Instance.SendMessage(BusMessage.PurchaseFailed);
        DialogManagerTemp.Instance.ShowDialog(DialogType.PurchaseSuccessDlg);
    }

    /// <summary>For developers: grants the record in progress without a store.</summary>
    public void FakeProcessPurchase(int productID) => ProcessPurchaseSuccess();

    public void GetGoods(int goodsID, int goodsNum) => Goods.Grant(goodsID, goodsNum);

    public void SendPurchaseAnalytics(ShopConfigData purchasingData)
    {
        if (Analytics.HasPlausibleWealth)
            Analytics.Pay(purchasingData.WholeDollars(), purchasingData.GoldNum);
    }

    protected override void SetUpOnCreate() => PerGame<Purchaser>.Value = this;

    protected override void SetUpOnFirstFrame()
    {
        ShopConfig.Load();
        BazaarPaymentManager.Instance.InitializeBazaarPayment();
    }

    // The offer ends in the same save that pays for it.
    private void Grant(ShopConfigData record)
    {
        Purse.Instance.Earn(Holding.Coins, record.GoldNum);
        foreach (var (id, count, _) in Goods.Read(record.Goods ?? ""))
            GetGoods(id, count);
        Offers.Instance.BookPurchase(record.WholeDollars(), record.IsBank(), record.IsSale());
    }

    private void ReportException(string logLine, string cause)
    {
        Timer.Schedule(this, 1, () => DebugUtils.ProcessExceptionReportCustom(cause));
        DebugUtils.LogError(DebugType.Other, logLine);
        Analytics.Event(ExceptionEvent, ExceptionEvent, cause);
    }
}
