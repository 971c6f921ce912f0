using Oskaree.Core.Saves;

namespace Oskaree.Economy.Shop;

/// <summary>
/// One row of the shop or sale catalogue. Saves hold the row being bought, so its members must stay as they are.
/// </summary>
[StoredAs("ShopConfigData")]
public sealed class ShopConfigData
{
    public int ID;

    /// <summary>1 puts a shop row on the first page too.</summary>
    public int FirstEnterShow;

    /// <summary>In the shop 0 for coins and 1 for a pack; in a sale the discount in percent.</summary>
    public int IsPack;

    /// <summary>The text key of the row's name.</summary>
    public string Name = "";
    public int GoldNum;
    public string ImageName = "";

    /// <summary>What is granted besides coins, each entry as "kind,count;".</summary>
    public string Goods = "";

    /// <summary>The price in dollars, such as "0.99".</summary>
    public string CostMoney = "";

    /// <summary>The number that names a sale's full-price product.</summary>
    public int RichMoney;
}
