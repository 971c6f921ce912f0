/*
 * Keeps the connection to this store, the map from shop ids to product ids and the table of loaded
 * prices. SetUpOnce adds the sale rows to the map, and on the first frame InitializeBazaarPayment
 * checks for the app, connects and asks for the details of each mapped product. Answers arrive by
 * callback, so callers test IsFullyInitialized before they rely on prices or buy. Calls that may
 * throw go through Attempt, which logs the exception and runs the caller's failure step. Returning
 * from a pause loads the prices again.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Scenes;
using Oskaree.Economy.Shop;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Billing;

/// <summary>The client of the first store. The game connects it and loads its prices, but sells through the other one.</summary>
public sealed partial class BazaarPaymentManager : LastingComponent<BazaarPaymentManager>
{
    private const string StorePackage = "com.farsitel.bazaar";
    private const int RialsPerToman = 10;

    /// <summary>
    /// Starts with the common products; MapSale adds the sale rows. Its values are also the list of
    /// ids whose details are requested.
    /// </summary>
    private readonly OrderedDictionary<int, string> shopIdToProductId = Products.Common();
    private readonly Dictionary<string, ProductDetail> productDetails = [];
    private IFirstStorePayment? payment;
    private bool isConnected;
    /// <summary>
    /// Set when the first details request ends, even if it brought no prices.
    /// </summary>
    private bool isFullyInitialized;

    /// <summary>Turns a price in rials, in any digits, into tomans in Persian digits. Any other text stays as it is.</summary>
    public static string? FixRTLPrice(string? price)
    {
        if (string.IsNullOrEmpty(price))
            return price;

        // For example, "۵۰,۰۰۰ ریال" becomes "50,000", is parsed as 50000 rials, and is divided to
        // 5000 tomans, whose digits are then turned back into Persian ones.
        var plain = string.Concat(price.Replace("ریال", "", StringComparison.Ordinal).Trim().Select(ToAscii));
        if (!Invariant.TryParse(plain.Replace(",", "", StringComparison.Ordinal), out long rials))
        {
            Warn($"Could not parse price: {plain}");
            return price;
        }

        // Whole division drops the remainder: 15 rials give 1 toman.
        var tomans = (rials / RialsPerToman).ToText("N0");
        return string.Concat(tomans.Select(ToPersian)) + " تومان";

        // GetNumericValue gives 5 for both '5' and '۵', so digits of any script end up as ASCII
        // for the parser.
        static char ToAscii(char letter) => char.IsDigit(letter) ? (char)('0' + char.GetNumericValue(letter)) : letter;
        static char ToPersian(char letter) => char.IsAsciiDigit(letter) ? (char)(letter - '0' + '۰') : letter;
    }

    /// <summary>The store is never offered to the player.</summary>
    public static bool IsBazaarAvailable() => false;

    public static void ShowBazaarNotAvailableMessage() => Warn(
        LanguageConfig.GetString("Bazaar_Not_Available") is { Length: > 0 } text
            ? text
            : "کافه بازار در دسترس نیست. لطفا کافه بازار را نصب کرده و وارد حساب کاربری خود شوید.");

    /// <summary>
    /// The count is tested as well because isFullyInitialized says only that a details request
    /// ended, and because each reload empties the table first.
    /// </summary>
    public bool IsFullyInitialized() => isFullyInitialized && isConnected && productDetails.Count > 0;

    /// <summary>Connects afresh and loads the prices.</summary>
    /// <param name="done">Is told whether that worked.</param>
    public void InitializeBazaarPayment(Action<bool>? done = null)
    {
        if (!IsInstalled())
        {
            Warn("Bazaar app is not installed on device");
            GiveUp();
            return;
        }

        Attempt("Initialization error", GiveUp, () =>
        {
            payment = PerGame<IFirstStore>.Value.CreatePayment(GameSettings.Current.Store.FirstStorePublicKey);
            payment.Connect(Connected);
        });

        void Connected(StoreResult<bool> answer)
        {
            if (!answer.IsSuccess)
            {
                LogError($"Failed to connect: {answer.Message}");
                GiveUp();
                return;
            }

            // Must be set before the load, which returns at once without a connection and would
            // then never call back to finish the initialization.
            isConnected = true;
            LoadAllProductDetails(() =>
            {
                isFullyInitialized = true;
                done?.Invoke(true);
            });
        }

        void GiveUp()
        {
            isConnected = false;
            done?.Invoke(false);
        }
    }

    public void RefreshConnection(Action<bool>? done = null)
    {
        // Closes the old connection before InitializeBazaarPayment replaces the payment object,
        // after which it could no longer be reached from here.
        if (isConnected)
            payment?.Disconnect();
        isConnected = false;
        InitializeBazaarPayment(done);
    }

    /// <param name="productID">A shop id.</param>
    public string? GetProductPrice(int productID) =>
        IsFullyInitialized() && productDetails.TryGetValue(shopIdToProductId.GetValueOrDefault(productID, ""), out var detail)
            ? FixRTLPrice(detail.Price)
            : Purchaser.NoPrice;

    protected override void SetUpOnce()
    {
        // Sale rows repeat their ids, so counting rows would ask for ids that the catalogue never meant to have.
        for (var id = 1; id <= ShopConfig.GetHighestSaleId(); id++)
            MapSale(id);
    }

    protected override void SetUpOnFirstFrame() => InitializeBazaarPayment();

    protected override void WhenApplicationPaused(bool paused)
    {
        // Does nothing before the store is connected. Otherwise prices are missing, and buying is
        // refused, until the new answer arrives.
        if (!paused)
            LoadAllProductDetails();
    }

    protected override void WhenDestroyed() => payment?.Disconnect();

    private static void Warn(string text) => Log.Warning($"[BazaarPayment] {text}");

    private static void LogError(string text) => Log.Error($"[BazaarPayment] {text}");

    /// <summary>Calls into the store's library, which may throw anything.</summary>
    private static void Attempt(string what, Action? failed, Action call)
    {
        try
        {
            // Catches only what is thrown before the call returns. An exception in a callback that
            // the store runs later does not come through here.
            call();
        }
        catch (Exception error)
        {
            Log.Exception(new InvalidOperationException($"[BazaarPayment] {what}", error));
            failed?.Invoke();
        }
    }

    private static bool IsInstalled()
    {
        // Stays false if the check throws, so an error counts as not installed.
        var installed = false;
        Attempt("Error checking Bazaar installation", null, () =>
            installed = PerGame<IFirstStore>.Value.IsInstalled(StorePackage));
        return installed;
    }

    private void MapSale(int id)
    {
        const string Tag = "[BazaarPaymentManager]";
        var row = ShopConfig.GetSaleData(id);
        // The try stands inside the single row's work, so a price that cannot be parsed skips that
        // row and the loop in SetUpOnce goes on.
        try
        {
            // Sale rows are numbered after the shop's own items: with 20 shop items, sale 3 gets
            // shop id 23.
            if (string.IsNullOrEmpty(row.CostMoney))
                Log.Warning($"{Tag} CostMoney is null or empty for sale item {id.ToText()}. Skipping.");
            else
                shopIdToProductId[ShopConfig.GetShopItemCount() + id] = Products.SaleStem + row.WholeDollars().ToText();
        }
        catch (FormatException error)
        {
            Log.Error($"{Tag} Error parsing sale price for item {id.ToText()}. Error: {error.Message}");
            Log.Error($"{Tag} Device language might be causing parsing issues. Skipping this sale item.");
        }
    }

    private void LoadAllProductDetails(Action? done = null)
    {
        if (!isConnected || payment is null)
            return;

        // Emptied before the request, so a failed reload leaves no old prices behind.
        productDetails.Clear();
        var productIds = string.Join(',', shopIdToProductId.Values);
        // Passing done as the failure step too lets the initialization end even when the request
        // throws.
        Attempt("Error loading product details", done, () => payment.GetDetails(productIds, answer =>
        {
            // Assigning by key lets a repeated product id overwrite the earlier entry instead of
            // throwing.
            if (answer is { IsSuccess: true, Data: { } details })
                details.ForEach(detail => productDetails[detail.ProductId] = detail);
            else
                Warn($"Failed to load SKU details: {answer.Message}");
            done?.Invoke();
        }));
    }
}
