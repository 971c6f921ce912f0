/*
 * Plays a billing store without one: each request works out its result when Later runs it, from
 * the chosen behaviour, the product ids and the file of owned purchases that StoreStandIn keeps.
 * An error text leads to the failure callback and null to the success one.
 */
using Oskaree.Core.Config;
using Oskaree.Economy.Billing;

namespace Oskaree.Desktop.StandIns.Stores;

/// <summary>Stands in for the store that sells.</summary>
public sealed class SellingStoreStandIn(StoreBehaviour behaviour) : StoreStandIn(behaviour, "store-owned.txt"), ISellingStore
{
    /// <summary>
    /// Looked up when an answer is delivered, so a listener set after the request still hears it;
    /// while null, the answer is dropped.
    /// </summary>
    public ISellingStoreListener? Listener { get; set; }

    public void SetLoggingEnabled(bool enabled)
    {
    }

    public void SetUp(string publicKey) => Later(() =>
    {
        if (SetUpError is { } error)
            Listener?.OnBillingNotSupported(error);
        else
            Listener?.OnBillingSupported();
    });

    public void QueryInventory(IReadOnlyList<string> productIds) => Later(() =>
    {
        if (QueryError is { } error)
            Listener?.OnQueryFailed(error);
        else
            Listener?.OnQuerySucceeded(Owned, DetailsOf(productIds));
    });

    public void Purchase(string productId) => Sell(productId, error =>
    {
        if (error is not null)
            Listener?.OnPurchaseFailed(error);
        else
            Listener?.OnPurchaseSucceeded(new StorePurchase(productId));
    });

    public void Consume(string productId) => Later(() =>
    {
        // UseUp has already rewritten the owned file when success is reported.
        if (UseUp(productId) is { } error)
            Listener?.OnConsumeFailed(error);
        else
            Listener?.OnConsumeSucceeded(new StorePurchase(productId));
    });

    public void Unbind() => CancelCalls();

    /// <summary>
    /// Two decimals are forced: an id that ends in 4.5 shows as $4.50.
    /// </summary>
    protected override string PriceOf(string productId) => Invariant.Format($"${DollarsOf(productId):F2}");
}
