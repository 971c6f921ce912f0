/*
 * Carries a purchase through this store, from shop id to granted goods. BuyProduct finds the
 * product id, PurchaseProductById begins the record and opens the store's flow, and
 * OnPurchaseComplete consumes what was bought. Only a successful consume leads on to
 * ProcessPurchaseSuccess; a failed answer or an exception from opening the flow ends in
 * ProcessPurchaseFail. InitializeBazaarPayment must have connected first.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Economy.Shop;

namespace Oskaree.Economy.Billing;

// The way to buy through this store. No dialog uses it.
public sealed partial class BazaarPaymentManager
{
    public static void GiveGoods(int goodsId, int goodsNum) => Goods.Grant(goodsId, goodsNum);

    public static void ProcessPurchaseSuccess()
    {
        GlobalVariables.Current.PurchaseSuccess = true;
        if (PerGame<Purchaser>.Live is { } purchaser)
            purchaser.ProcessPurchaseSuccess();
        else
            LogError("Purchaser.Instance is null!");
        // Cleared with or without a live purchaser, so a missing one does not leave the game
        // marked as purchasing.
        GlobalVariables.Current.Purchasing = false;
    }

    public static void ProcessPurchaseFail()
    {
        GlobalVariables.Current.Purchasing = false;
        Purchaser.Instance.ProcessPurchaseFail();
    }

    /// <param name="productID">A shop id.</param>
    public void BuyProduct(int productID)
    {
        // Also refuses while a reload has the prices cleared, since readiness needs at least one
        // price.
        if (!IsFullyInitialized())
        {
            LogError("Payment system not fully initialized yet");
            ShowBazaarNotAvailableMessage();
        }
        else if (shopIdToProductId.TryGetValue(productID, out var productId))
            PurchaseProductById(productId);
        else
            Fail($"Shop ID {productID.ToText()} not found");
    }

    public void BuyBank() => BuyProduct(ShopConfig.BankShopId);

    public void PurchaseProductById(string productId)
    {
        KeepRecordOf(productId);
        GlobalVariables.Current.Purchasing = true;
        // Calling this without a connection makes the null payment throw inside Attempt, which
        // ends in ProcessPurchaseFail and clears the flag set above.
        Attempt("Purchase error", ProcessPurchaseFail, () => payment!.Purchase(productId, OnPurchaseStarted, OnPurchaseComplete));
    }

    public ShopConfigData? GetPurchaseDataFromProductId(string productId) =>
        shopIdToProductId.ShopIdOf(productId) is { } shopId ? ShopConfig.RecordOf(shopId) : null;

    /// <summary>Answers with what the player owns; with nothing, if the store cannot say.</summary>
    public void GetUserPurchases(Action<List<StorePurchase>> done)
    {
        if (!isConnected || payment is null)
        {
            done([]);
            return;
        }

        // An exception and a failed answer both give an empty list, so the caller cannot tell them
        // from owning nothing.
        Attempt("Error getting purchases", () => done([]), () =>
            payment.GetPurchases(answer => done(answer is { IsSuccess: true, Data: { } owned } ? owned : [])));
    }

    private static void Fail(string cause)
    {
        LogError(cause);
        ProcessPurchaseFail();
    }

    private static void OnPurchaseStarted(StoreResult<bool> answer)
    {
        // An unsuccessful answer whose message contains "Purchase flow started" still counts as
        // started; the outcome is then left to OnPurchaseComplete.
        if (!answer.IsSuccess && !answer.Message.Contains("Purchase flow started", StringComparison.Ordinal))
            Fail($"Failed to start purchase: {answer.Message}");
    }

    private void OnPurchaseComplete(StoreResult<StorePurchase> answer)
    {
        if (answer is not { IsSuccess: true, Data: { } purchase })
        {
            Fail($"Purchase failed: {answer.Message}");
            return;
        }

        // Begins the record again from the product id the store reports, before the consume can
        // lead to a grant.
        KeepRecordOf(purchase.ProductId);
        payment!.Consume(purchase.Token, consumed =>
        {
            if (consumed.IsSuccess)
                ProcessPurchaseSuccess();
            else
                Fail($"Failed to consume purchase: {consumed.Message}");
        });
    }

    private void KeepRecordOf(string productId)
    {
        // A product id without a shop row begins no record, and the purchase goes on.
        if (GetPurchaseDataFromProductId(productId) is { } record)
            UserDataManager.Instance.GetService().BeginPurchase(record);
    }
}
