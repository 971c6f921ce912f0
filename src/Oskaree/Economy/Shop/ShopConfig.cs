using Oskaree.Core.Logging;
using Oskaree.Core.Saves;

namespace Oskaree.Economy.Shop;

/// <summary>
/// The two catalogues. A shop id names what is bought: a shop row by its ID, a sale row by its ID plus the number of
/// shop rows, or the piggy bank.
/// </summary>
public static class ShopConfig
{
    public const int BankShopId = 99;
    public const string ShopPath = "Config/Shop/ShopConfig";
    public const string SalePath = "Config/Sale/SaleConfig";

    private const string BankPrice = "6";

    public static List<ShopConfigData> shopConfig => PerGame.Lazy<Catalogues>().Shop;

    public static List<ShopConfigData> saleConfig => PerGame.Lazy<Catalogues>().Sale;

    public static void Load()
    {
        var catalogues = PerGame.Lazy<Catalogues>();
        DebugUtils.Log(DebugType.Other, "Processing Shop Infos...");
        catalogues.Shop = Assets.ReadJson<ShopConfigDataList>(ShopPath)?.data ?? [];
        DebugUtils.Log(DebugType.Other, "Processing Sale Infos...");
        catalogues.Sale = Assets.ReadJson<ShopConfigDataList>(SalePath)?.data ?? [];
    }

    /// <summary>The last shop row of an ID, or an empty record.</summary>
    public static ShopConfigData GetshopData(int purchasingID) => shopConfig.FindLast(row => row.ID == purchasingID) ?? new();

    /// <summary>The last sale row of an ID, or an empty record.</summary>
    public static ShopConfigData GetSaleData(int purchasingID) => saleConfig.FindLast(row => row.ID == purchasingID) ?? new();

    public static int GetShopItemCount() => shopConfig.Count;

    public static int GetSaleItemCount() => saleConfig.Count;

    /// <summary>Sale ids run from 1 to this; a number below it that no row has is a gap in the catalogue.</summary>
    public static int GetHighestSaleId() => saleConfig.Count == 0 ? 0 : saleConfig.Max(row => row.ID);

    /// <summary>What a shop id grants now.</summary>
    public static ShopConfigData RecordOf(int shopId) => shopId switch
    {
        BankShopId => new ShopConfigData { CostMoney = BankPrice, GoldNum = UserDataManager.Instance.GetBankNum() },
        _ when shopId > GetShopItemCount() => GetSaleData(shopId - GetShopItemCount()),
        _ => GetshopData(shopId),
    };

    public static bool IsBank(this ShopConfigData record) => record is { ID: 0, CostMoney: BankPrice };

    /// <summary>Only sale rows have a full price.</summary>
    public static bool IsSale(this ShopConfigData record) => record.RichMoney > 0;

    /// <summary>The price rounded half to even; 0 for a record without one.</summary>
    public static int WholeDollars(this ShopConfigData record) =>
        string.IsNullOrEmpty(record.CostMoney) ? 0 : (int)Math.Round(Invariant.ParseFloat(record.CostMoney));

    private sealed class Catalogues
    {
        public List<ShopConfigData> Shop = [];
        public List<ShopConfigData> Sale = [];
    }
}

public sealed class ShopConfigDataList
{
    public List<ShopConfigData> data = [];
}
