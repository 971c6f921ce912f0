namespace Oskaree.Economy.Billing;

/// <summary>The billing library of the store that sells. It answers each request once, later, on the main thread.</summary>
public interface ISellingStore
{
    /// <summary>Who gets the answers, if anybody.</summary>
    ISellingStoreListener? Listener { get; set; }

    void SetLoggingEnabled(bool enabled);

    void SetUp(string publicKey);

    void QueryInventory(IReadOnlyList<string> productIds);

    void Purchase(string productId);

    /// <summary>Uses an owned product up, so that it can be bought again.</summary>
    void Consume(string productId);

    void Unbind();
}

public interface ISellingStoreListener
{
    /// <summary>The error with which a purchase fails when the player turns the store's sheet down.</summary>
    const string UserCanceled = "User canceled";

    void OnBillingSupported();

    void OnBillingNotSupported(string error);

    void OnQuerySucceeded(IReadOnlyList<StorePurchase> owned, IReadOnlyList<ProductDetail> details);

    void OnQueryFailed(string error);

    void OnPurchaseSucceeded(StorePurchase purchase);

    void OnPurchaseFailed(string error);

    void OnConsumeSucceeded(StorePurchase purchase);

    void OnConsumeFailed(string error);
}

/// <param name="Price">As the store formats it.</param>
public sealed record ProductDetail(string ProductId, string Price);

public sealed record StorePurchase(string ProductId, string Token = "");
