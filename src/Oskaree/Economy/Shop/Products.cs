using Oskaree.Core.Config;

namespace Oskaree.Economy.Shop;

/// <summary>The ids under which the stores know what the game sells.</summary>
public static class Products
{
    public const string Bank = GeneralConfig.PackageName + ".bank6";
    public const string SaleStem = GeneralConfig.PackageName + ".sale";

    private static readonly string[] ShopSuffixes =
    [
        ".pack1.99", ".pack6.99", ".pack15.99", ".pack31.99", ".pack54.99", ".pack79.99",
        ".coin0.99", ".coin4.99", ".coin9.99", ".coin19.99", ".coin39.99", ".coin79.99",
    ];

    private static readonly string[] SalePrices = ["0.99", "1.99", "2.99", "3.99", "4.99", "5.99"];

    /// <summary>Full prices are not on sale themselves: each borrows the price of the shop id that costs as much.</summary>
    private static readonly (int RichMoney, int ShopId)[] FullPrices = [(5, 8), (7, 2), (10, 9), (16, 3), (20, 10)];

    /// <summary>The shop's and the bank's products by shop id, which are the same in both stores.</summary>
    public static OrderedDictionary<int, string> Common()
    {
        var map = new OrderedDictionary<int, string>();
        foreach (var suffix in ShopSuffixes)
            map[map.Count + 1] = GeneralConfig.PackageName + suffix;
        map[ShopConfig.BankShopId] = Bank;
        return map;
    }

    public static OrderedDictionary<int, string> OfSellingStore()
    {
        var map = Common();
        foreach (var (index, price) in SalePrices.Index())
            map[ShopSuffixes.Length + 1 + index] = SaleStem + price;
        return map;
    }

    /// <summary>The first shop id of a product, if the map has it.</summary>
    public static int? ShopIdOf(this OrderedDictionary<int, string> map, string productId) =>
        map.Where(pair => pair.Value == productId).Select(pair => (int?)pair.Key).FirstOrDefault();

    /// <summary>The product table: each product lies at the shop id whose price it shows.</summary>
    public static IAPItem[] Table()
    {
        var map = OfSellingStore();
        foreach (var (richMoney, shopId) in FullPrices)
            map[shopId] = SaleStem + richMoney.ToText();
        return [.. Enumerable.Range(0, ShopConfig.BankShopId + 1).Select(id => new IAPItem(map.GetValueOrDefault(id, "")))];
    }
}

/// <summary>A record of the product table. Only the product id is read so far.</summary>
public sealed record IAPItem(
    string productID, string richProductID = "", ProductType productType = ProductType.Consumable,
    int coinNum = 0, int price = 0, bool removeAds = false, bool onetime = false, int tag = 0);

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
