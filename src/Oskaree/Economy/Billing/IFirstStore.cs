namespace Oskaree.Economy.Billing;

/// <summary>The first store's app on the device.</summary>
public interface IFirstStore
{
    bool IsInstalled(string packageName);

    IFirstStorePayment CreatePayment(string publicKey);
}

/// <summary>One connection to the first store. It answers later, on the main thread.</summary>
public interface IFirstStorePayment
{
    void Connect(Action<StoreResult<bool>> done);

    /// <param name="productIds">Joined by commas.</param>
    void GetDetails(string productIds, Action<StoreResult<List<ProductDetail>>> done);

    void Purchase(string productId, Action<StoreResult<bool>> started, Action<StoreResult<StorePurchase>> done);

    void Consume(string token, Action<StoreResult<bool>> done);

    void GetPurchases(Action<StoreResult<List<StorePurchase>>> done);

    void Disconnect();
}

public sealed record StoreResult<T>(bool IsSuccess, string Message = "", T? Data = default);
