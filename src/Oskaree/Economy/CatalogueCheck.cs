/*
 * Checks the rows of the shop, sale and extra-moves tables and returns the problems as text, an
 * empty list meaning none were found. FindFaults first asks whether each table can be read, then
 * tests its rows; shop and sale rows share FaultsOf, which leaves the goods text to AreGoods.
 */
using Oskaree.Economy.Shop;
using Oskaree.Level.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.Economy;

/// <summary>Finds what in the shop, sale and extra-moves tables the game could not show or sell, as "file: row: problem".</summary>
public static class CatalogueCheck
{
    /// <summary>
    /// Equal to Goods.UnlimitedLives, which lies above the booster ids; a new kind of goods must
    /// raise it here too.
    /// </summary>
    private const int MostGoods = 7;

    public static List<string> FindFaults()
    {
        List<string> faults = [];
        foreach (var path in (string[])[ShopConfig.ShopPath, ShopConfig.SalePath])
        {
            // An unreadable table gives this one fault and its rows are skipped, while the next
            // table is still checked.
            if (Assets.FaultOf<ShopConfigDataList>(path) is { } unreadable)
            {
                faults.Add(unreadable);
                continue;
            }

            foreach (var row in Assets.LoadJson<ShopConfigDataList>(path).data)
                faults.AddRange(FaultsOf(row).Select(fault => $"{path}.json, row {row.ID.ToText()}: {fault}"));
        }

        if (Assets.FaultOf<AddMovesConfigDataList>(AddMovesConfig.TablePath) is { } moves)
            faults.Add(moves);
        else
            faults.AddRange(
                from row in Assets.LoadJson<AddMovesConfigDataList>(AddMovesConfig.TablePath).data
                where row.GoldNum <= 0 || row.Moves <= 0
                select $"{AddMovesConfig.TablePath}.json, row {row.ID.ToText()}: GoldNum and Moves: an offer has a price and moves");
        return faults;
    }

    /// <summary>
    /// Tests each column independently, so one row can give several faults.
    /// </summary>
    private static IEnumerable<string> FaultsOf(ShopConfigData row)
    {
        if (GoodsPictures.FaultOf(row.ImageName) is { } picture)
            yield return $"ImageName: {picture}";
        if (!TextCheck.HasText(row.Name))
            yield return $"Name: no text '{row.Name}'";
        if (!Invariant.TryParse(row.CostMoney, out float price) || price <= 0)
            yield return $"CostMoney: '{row.CostMoney}' is not a price such as 1.99";
        if (!AreGoods(row.Goods))
            yield return $"Goods: '{row.Goods}' is not kind,amount;... with kinds 1 to {MostGoods.ToText()}";
    }

    /// <summary>
    /// "1,3;7,60" passes. "8,1" fails on its kind, "1,0" on its amount and "1" for lacking an
    /// amount. Empty entries are dropped, so a closing semicolon does no harm.
    /// </summary>
    private static bool AreGoods(string text) =>
        text.Split(';', StringSplitOptions.RemoveEmptyEntries).All(entry =>
            entry.Split(',') is [var kind, var amount]
                && Invariant.TryParse(kind, out int id) && id is >= 1 and <= MostGoods
                && Invariant.TryParse(amount, out int count) && count > 0);
}
