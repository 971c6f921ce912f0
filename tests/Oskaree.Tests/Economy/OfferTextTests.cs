/*
 * Opens the offer dialogs in each language the game has and looks for texts that do not fit. Since
 * the texts depend on the player's state, the test sets lives, bank and sale pack before it opens
 * a dialog through Look. Faults gather in one set and are reported together at the end, so a
 * single run lists them for a whole language.
 */
using Oskaree.Castle.Layout;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Economy;
using Oskaree.Economy.Shop;
using Oskaree.Level.Dialogs;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.Economy;

/// <summary>These dialogs choose their texts as they open, so a look at their templates does not see them.</summary>
public sealed class OfferTextTests
{
    public static TheoryData<SystemLanguage> Languages => [.. LanguageConfig.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryOfferFitsItsDialog(SystemLanguage language)
    {
        using var game = GameDriver.InChapter(1);
        LanguageConfig.ChangeLangage(language);
        var faults = new HashSet<string>();
        foreach (var booster in Enum.GetValues<DropType>().Where(Goods.IsBooster))
        {
            Look(DialogType.BuyInGameDlg, booster);
            Look(DialogType.GetRewardDlg, booster);
        }

        // No lives and an empty bank, some lives with a part-filled bank, and unlimited lives with
        // the bank well filled. The last also turns the purchase result from failure to success.
        foreach (var (lives, isUnlimited, saved) in ((int, bool, int)[])[(0, false, 0), (3, false, 7000), (5, true, 12_000)])
        {
            (game.Player.life, game.Player.unlimitedLife, game.Player.BankNum) = (lives, isUnlimited, saved);
            game.Player.lifeConsumeTime = game.Player.unlimitedLifeStartTM = LocalTime.Seconds;
            game.Player.unlimitedLifeTM = LocalTime.SecondsPerDay;
            GlobalVariables.Current.PurchaseSuccess = isUnlimited;
            Look(DialogType.GetLifeDlg);
            Look(DialogType.BankDlg);
            Look(DialogType.PurchaseSuccessDlg);
        }

        // The loop counts in the player's own field, because the sale dialog takes its pack from
        // there.
        for (game.Player.SalePackID = 0; game.Player.SalePackID < ShopConfig.GetSaleItemCount(); game.Player.SalePackID++)
            Look(DialogType.SaleDlg, false);
        Look(DialogType.ShopDlg);
        // ShopDlg.Instance is read here, before Look opens the shop again, so it relies on the
        // look above. The lambda for EnterGameDlg below reads its instance after the dialog has
        // opened.
        Look(DialogType.ShopDlg, then: ShopDlg.Instance.PackageBtnClicked);
        game.Player.level = 20;
        Look(DialogType.EnterGameDlg, then: () => EnterGameDlg.Instance.LockButtonClick(2));
        Look(DialogType.EnterGameDlg, EnterGameDlg.AfterLosing);

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        void Look(DialogType type, object? argument = null, Action? then = null)
        {
            DialogManagerTemp.Instance.ShowDialogAndPopAll(type, argument);
            then?.Invoke();
            game.WaitForDialog(type);
            faults.UnionWith(game.FindTextFaults());
        }
    }
}
