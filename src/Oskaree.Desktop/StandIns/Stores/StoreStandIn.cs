using Oskaree.Core.Config;
using Oskaree.Core.Services;
using Oskaree.Economy;
using Oskaree.Economy.Bank;
using Oskaree.Economy.Billing;
using Oskaree.Economy.Shop;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Desktop.StandIns.Stores;

/// <summary>
/// What the two stand-in stores share: a sheet on which to buy or cancel, and a file that keeps a purchase owned until it
/// is consumed. No money moves.
/// </summary>
public abstract class StoreStandIn(StoreBehaviour behaviour, string ownedFile) : StandIn
{
    private const string BankTitle = "BankDlg_Title";
    private const string StoreUnreachable = "The store is not responding";

    protected string? SetUpError => behaviour switch
    {
        StoreBehaviour.Offline => "No network",
        StoreBehaviour.Unsupported => "Billing is unavailable",
        _ => null,
    };

    protected string? QueryError => behaviour == StoreBehaviour.QueryFails ? StoreUnreachable : null;

    protected List<StorePurchase> Owned =>
        File.Exists(OwnedPath) ? [.. File.ReadLines(OwnedPath).Select(id => new StorePurchase(id, Token: id))] : [];

    private string OwnedPath => PersistentData.PathOf(ownedFile);

    /// <summary>Every product id ends in its price.</summary>
    protected static float DollarsOf(string productId)
    {
        // Read back by hand: the framework's vectorised search is compiled in the frame that first shows a price.
        int price = productId.Length;
        while (price > 0 && (char.IsAsciiDigit(productId[price - 1]) || productId[price - 1] == '.'))
            price--;
        return Invariant.ParseFloat(productId.AsSpan(price));
    }

    protected abstract string PriceOf(string productId);

    protected List<ProductDetail> DetailsOf(IEnumerable<string> productIds) =>
        [.. productIds.Select(id => new ProductDetail(id, PriceOf(id)))];

    /// <summary>Lets the player decide, and later answers with an error, or with none for a purchase.</summary>
    protected void Sell(string productId, Action<string?> answer)
    {
        if (Owned.Exists(purchase => purchase.ProductId == productId))
        {
            Later(() => answer("Item already owned"));
            return;
        }

        var sheet = Sheet.Open(Node, "StoreSheet");
        var root = sheet.Node;
        root.AddPanel(0, 0, 680, 420, KitArt.PanelPlain);
        root.AddLabel("StoreSheet_Title", 0, 158, 560, 32, TextStyle.Accent);
        root.AddCard(0, 68, 580, 104);

        // The goods' picture leads their name and price from the side where the language starts.
        var goods = root.AddReadingRow("Goods", 0, 68);
        var picture = goods.AddIcon(Icons.Mansion, -230, 0, 80);
        picture.Sprite = PictureOf(productId) ?? picture.Sprite;
        goods.AddValue(TitleOf(productId), -50, 0, 240, 32);
        goods.AddValue(PriceOf(productId), 170, 0, 200, 40, TextStyle.Accent);
        root.AddParagraph("StoreSheet_NoMoney", 0, -38, 580, 90, 26);
        sheet.CloseOn(
            root.AddButton("Cancel", "StoreSheet_Cancel", -130, -136, ButtonColor.Red),
            () => Later(() => answer(ISellingStoreListener.UserCanceled)));
        sheet.CloseOn(root.AddButton("Buy", "StoreSheet_Buy", 130, -136), () =>
        {
            var failure = Keep([.. Owned, new StorePurchase(productId)]);
            Later(() => answer(failure));
        });
    }

    /// <summary>
    /// What a store lists a product as: the name of the pack that is being bought, in the player's language, or else the
    /// game's name.
    /// </summary>
    private static string TitleOf(string productId)
    {
        var key = ShopIdOf(productId) switch
        {
            null => "",
            ShopConfig.BankShopId => BankTitle,
            { } id => ShopConfig.RecordOf(id).Name,
        };
        return key.Length > 0 && LanguageConfig.IsContainKey(key) ? LanguageConfig.GetString(key) : GeneralConfig.gameName;
    }

    /// <summary>The picture of the pack that is being bought, as the shop shows it, or none for a product it does not know.</summary>
    private static Sprite? PictureOf(string productId) => ShopIdOf(productId) switch
    {
        null => null,
        ShopConfig.BankShopId => GoodsPictures.Of(BankDlg.Picture),
        { } id => GoodsPictures.Named(ShopConfig.RecordOf(id).ImageName),
    };

    private static int? ShopIdOf(string productId)
    {
        var flags = GlobalVariables.Current;
        var isBeingBought = flags.Purchasing && Products.Table().ElementAtOrDefault(flags.PurchasingID)?.productID == productId;
        return isBeingBought ? flags.PurchasingID : Products.OfSellingStore().ShopIdOf(productId);
    }

    /// <summary>Consumes a purchase. Answers why it could not, if so.</summary>
    protected string? UseUp(string productId)
    {
        if (behaviour == StoreBehaviour.ConsumeFails)
            return StoreUnreachable;

        var owned = Owned;
        if (owned.RemoveAll(purchase => purchase.ProductId == productId) == 0)
            return "Item not owned";

        return Keep(owned);
    }

    /// <summary>Writes down what the player owns, as a store's own records would; answers why it could not, if so.</summary>
    private string? Keep(List<StorePurchase> owned)
    {
        try
        {
            AtomicFile.WriteText(OwnedPath, string.Join('\n', owned.Select(purchase => purchase.ProductId)));
            return null;
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            Log.Warning($"{ownedFile} cannot be written, so the store takes nothing: {error.Message}");
            return StoreUnreachable;
        }
    }
}
