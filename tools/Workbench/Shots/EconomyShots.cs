/*
 * Tours the shop, the bank and the dialogs for lives, bonuses and rewards, once in each language.
 * A tour is one long session in a single game, so its order matters: a click needs the dialog that
 * the step before left open. Show and Press both end in Shoot, which waits, saves, and prints the
 * text faults found on the screen.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.Workbench.Shots;

internal sealed class EconomyShots : ShotScript
{
    public void Tours()
    {
        foreach (SystemLanguage language in Languages)
            Tour(language);
    }

    private void Tour(SystemLanguage language)
    {
        using var game = GameDriver.InCastle(player =>
        {
            // As far ahead as a clock can be set, so that no life comes back while the castle loads.
            (player.life, player.lifeConsumeTime, player.BankNum) = (0, LocalTime.ToSeconds(DateTime.MaxValue), 8250);
            player.DailyBonuseArray = [DropType.Spoon, DropType.ColorBomb, DropType.Glove];
        }, Start with { Settings = new() { Ads = new() { Fill = AdFill.All } } });
        LanguageConfig.ChangeLangage(language);
        // With the castle loaded, the life timer returns to the present, so that the wait for the
        // next life counts from now.
        game.Player.lifeConsumeTime = LocalTime.Seconds;
        Shoot("banners", 2);
        Show(DialogType.ShopDlg);
        Press("Card1/Buy", "store-pouch");
        Press("StoreSheet/Buy", "bought-pouch");
        game.Click("PurchaseSuccessDlg/Window/Ok");
        // Opened without Show, which would save a second ShopDlg picture in this language, and
        // Save throws on a repeated name.
        DialogManagerTemp.Instance.ShowDialogAndPopAll(DialogType.ShopDlg);
        Press("More", "shop-list");
        Press("Card6/Buy", "store");
        Press("StoreSheet/Buy", "bought");
        game.Player.unlimitedLife = false;
        game.Player.moneySpend = 50;
        Show(DialogType.SaleDlg, true);
        Show(DialogType.BankDlg);
        game.Click("BankDlg/Window/Buy");
        Press("StoreSheet/Buy", "bank-bought");
        Show(DialogType.BankHelpDlg);
        Show(DialogType.GetLifeDlg);
        Press("Ask", "ask");
        Press("Watch", "advertisement");
        game.CloseAdEarly();
        Show(DialogType.DailyBonusDlg, seconds: 3.2f);
        Show(DialogType.GetRewardDlg, DropType.Hammer);
        Show(DialogType.TaskAndRoleDlg);
        Press("Reward", "chapter-reward");

        void Show(DialogType kind, object? argument = null, float seconds = 1)
        {
            DialogManagerTemp.Instance.ShowDialogAndPopAll(kind, argument);
            Shoot(kind.ToString(), seconds);
        }

        // The picture's name is given apart from the button, since StoreSheet/Buy is clicked three
        // times and each picture needs a name of its own.
        void Press(string button, string name)
        {
            game.Click(button);
            Shoot(name, 0.8f);
        }

        void Shoot(string name, float seconds)
        {
            game.Wait(seconds);
            Save($"economy/{language}/{name}");
            game.FindTextFaults().ForEach(Console.WriteLine);
        }
    }
}
