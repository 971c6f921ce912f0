/*
 * Answers the store's calls through Later, so callbacks run in a later frame and in call order.
 * One object is both the store and its payment, and the base class supplies the selling, the owned
 * purchases and the error for each step, which Result turns into the answer.
 */
using Oskaree.Core.Config;
using Oskaree.Economy.Billing;

namespace Oskaree.Desktop.StandIns.Stores;

/// <summary>Stands in for the first store, which prices in rials. Its app is installed unless the settings say otherwise.</summary>
public sealed class FirstStoreStandIn(StoreSettings settings)
    : StoreStandIn(settings.Behaviour, "first-store-owned.txt"), IFirstStore, IFirstStorePayment
{
    private const int RialsPerCent = 5000;

    public bool IsInstalled(string packageName) => settings.FirstStore;

    public IFirstStorePayment CreatePayment(string publicKey) => this;

    public void Connect(Action<StoreResult<bool>> done) => Later(() => done(Result(SetUpError, true)));

    public void GetDetails(string productIds, Action<StoreResult<List<ProductDetail>>> done) =>
        Later(() => done(Result(QueryError, DetailsOf(productIds.Split(',')))));

    public void Purchase(string productId, Action<StoreResult<bool>> started, Action<StoreResult<StorePurchase>> done)
    {
        Later(() => started(Result(null, true)));
        // The product id doubles as the purchase token, so it is what Consume gets back.
        Sell(productId, error => done(Result(error, new StorePurchase(productId, Token: productId))));
    }

    /// <summary>
    /// UseUp runs when the answer is delivered, so a GetPurchases made afterwards reads Owned after
    /// it.
    /// </summary>
    public void Consume(string token, Action<StoreResult<bool>> done) => Later(() => done(Result(UseUp(token), true)));

    public void GetPurchases(Action<StoreResult<List<StorePurchase>>> done) => Later(() => done(Result(QueryError, Owned)));

    public void Disconnect() => CancelCalls();

    /// <summary>
    /// Rounds to whole cents before scaling: 1.99 dollars is 199 cents, which gives 995,000.
    /// </summary>
    protected override string PriceOf(string productId) =>
        Invariant.Format($"{(long)Math.Round(DollarsOf(productId) * 100) * RialsPerCent:N0} ریال");

    /// <summary>
    /// A null error means success; otherwise the data is dropped.
    /// </summary>
    private static StoreResult<T> Result<T>(string? error, T data) => error is null ? new(true, Data: data) : new(false, error);
}
