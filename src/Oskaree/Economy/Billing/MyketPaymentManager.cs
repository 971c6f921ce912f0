/*
 * Sells through the store's listener interface: requests go out on the store field and answers
 * come back through the On methods. SetUpOnce registers the listener and sets the store up;
 * OnBillingSupported then loads the prices, which BuyProduct needs. A bought product is consumed
 * in OnPurchaseSucceeded, and OnConsumeSucceeded passes its shop id to the live Purchaser.
 * Products that a query reports as owned join the same path at the consume step. Failed queries
 * are repeated a limited number of times.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Scenes;
using Oskaree.Economy.Shop;

namespace Oskaree.Economy.Billing;

/// <summary>
/// The client of the store that sells. A purchase is granted when the store has consumed it, so one that a crash left
/// owned is found by the next query, and granted then.
/// </summary>
public sealed class MyketPaymentManager : LastingComponent<MyketPaymentManager>, ISellingStoreListener
{
    /// <summary>
    /// Counts the queries of a series, the first included: after failures with the count at 1 and 2
    /// another follows, and after the third the series ends.
    /// </summary>
    private const int MAX_LOAD_ATTEMPTS = 3;
    /// <summary>
    /// Serves both as the wait before a failed query is repeated and as the least gap between
    /// repeated set-ups.
    /// </summary>
    private const float RETRY_DELAY = 2;

    private readonly OrderedDictionary<int, string> shopIdToProductId = Products.OfSellingStore();
    private readonly ISellingStore store = PerGame<ISellingStore>.Value;
    private Dictionary<string, ProductDetail> productDetails = [];
    private bool isInitialized;
    /// <summary>
    /// True from sending a query until either of its answers, so that two queries do not overlap.
    /// </summary>
    private bool isLoadingPrices;
    private int loadAttempts;
    private double lastLoadAttemptTime;

    /// <summary>This store's prices need no mending.</summary>
    public static string FixRTLPrice(string price) => price;

    public bool IsFullyInitialized() => isInitialized && productDetails.Count > 0;

    /// <summary>Starts a new series of attempts to load the prices.</summary>
    public void RefreshPrices()
    {
        // If a query is already running, no second one starts, but its failure then has the full
        // number of retries ahead of it.
        loadAttempts = 0;
        LoadAllProductDetails();
    }

    /// <param name="productID">A shop id.</param>
    public string GetProductPrice(int productID) =>
        IsFullyInitialized() && productDetails.TryGetValue(shopIdToProductId.GetValueOrDefault(productID, ""), out var detail)
            ? detail.Price
            : Purchaser.NoPrice;

    /// <param name="productID">A shop id.</param>
    public void BuyProduct(int productID)
    {
        if (!IsFullyInitialized())
            Fail("Payment system not fully initialized yet", "Payment system not initialized");
        else if (shopIdToProductId.TryGetValue(productID, out var productId))
            store.Purchase(productId);
        else
            Fail($"Product ID {productID.ToText()} not found in mapping", "Product not found");
    }

    public void BuyBank() => BuyProduct(ShopConfig.BankShopId);

    void ISellingStoreListener.OnBillingSupported()
    {
        // Must come before the load, which would otherwise take its set-up branch instead of
        // sending a query.
        isInitialized = true;
        LoadAllProductDetails();
    }

    void ISellingStoreListener.OnBillingNotSupported(string error)
    {
        LogError($"Billing not supported: {error}");
        isInitialized = false;
    }

    void ISellingStoreListener.OnQuerySucceeded(IReadOnlyList<StorePurchase> owned, IReadOnlyList<ProductDetail> details)
    {
        // The distinct step is needed because ToDictionary throws on a repeated key; the first
        // detail for an id wins. The table is replaced whole, so a product absent from the answer
        // loses its price.
        productDetails = details.DistinctBy(detail => detail.ProductId).ToDictionary(detail => detail.ProductId);
        (loadAttempts, isLoadingPrices) = (0, false);
        foreach (var purchase in owned)
            store.Consume(purchase.ProductId);
    }

    void ISellingStoreListener.OnQueryFailed(string error)
    {
        LogError($"Query inventory failed: {error}");
        // Cleared before the retry is planned, since LoadAllProductDetails sends nothing while it
        // is set.
        isLoadingPrices = false;
        if (loadAttempts < MAX_LOAD_ATTEMPTS)
            CallLater(RETRY_DELAY, LoadAllProductDetails);
        else
            LogError($"Failed to load prices after {MAX_LOAD_ATTEMPTS.ToText()} attempts");
    }

    void ISellingStoreListener.OnPurchaseSucceeded(StorePurchase purchase) => store.Consume(purchase.ProductId);

    // The store's answer is logged as it comes, and again as the purchase fails.
    void ISellingStoreListener.OnPurchaseFailed(string error) => Fail($"Purchase failed: {error}", error);

    void ISellingStoreListener.OnConsumeSucceeded(StorePurchase purchase)
    {
        // The shop id is found from the product id in the answer, not remembered from BuyProduct,
        // so purchases that a query found can be granted too.
        if (shopIdToProductId.ShopIdOf(purchase.ProductId) is not { } shopId)
            LogError($"Could not find shop ID for product: {purchase.ProductId}");
        else if (PerGame<Purchaser>.Live is { } purchaser)
            purchaser.ProcessPurchaseSuccess(shopId);
        else
            LogError("Purchaser.Instance is null!");
    }

    void ISellingStoreListener.OnConsumeFailed(string error) => Fail($"Consume failed: {error}", error);

    protected override void SetUpOnce()
    {
        // The listener is set before the set-up, so that the answer about billing has a receiver.
        store.Listener = this;
        store.SetLoggingEnabled(false);
        store.SetUp(GameSettings.Current.Store.PublicKey);
    }

    protected override void WhenDestroyed()
    {
        // A surplus copy of this component must not detach the listener or unbind the store that
        // the real instance uses.
        if (!IsTheInstance)
            return;

        store.Listener = null;
        store.Unbind();
    }

    private static void LogError(string text) => Log.Error($"[MyketPayment] {text}");

    private static void Fail(string cause, string error)
    {
        LogError(cause);
        Fail(error);
    }

    /// <summary>Every purchase that did not go through, turned down by the player too, ends here.</summary>
    private static void Fail(string error)
    {
        LogError($"Purchase failed: {error}");
        PerGame<Purchaser>.Live?.ProcessPurchaseFail();
    }

    private void LoadAllProductDetails()
    {
        // While a query runs, neither branch acts. Without billing, the store is set up again
        // instead, and OnBillingSupported loads the prices if that works. A set-up request 1.5
        // after the last one is dropped, as the gap must exceed 2.
        if (isInitialized && !isLoadingPrices)
        {
            loadAttempts++;
            isLoadingPrices = true;
            store.QueryInventory([.. shopIdToProductId.Values]);
        }
        else if (!isInitialized && Time.Now - lastLoadAttemptTime > RETRY_DELAY)
        {
            lastLoadAttemptTime = Time.Now;
            store.SetUp(GameSettings.Current.Store.PublicKey);
        }
    }
}
