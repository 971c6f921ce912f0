/*
 * Ends each timed offer when its countdown runs out, and keeps the castle's offer buttons in step.
 * The castle screen may be absent; the countdown is then shown to no text but still ends the offer
 * once Show returns false.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;

namespace Oskaree.Core.Launch;

// The countdowns of the piggy-bank and win-streak offers. They run out in any scene, and are saved with the next save.
public sealed partial class InitGame
{
    private readonly OfferCountdown bankCountdown = new();
    private readonly OfferCountdown comboCountdown = new();

    private void UpdateBankTimeText()
    {
        var player = UserDataManager.Instance.GetService();
        var castle = PerGame<CastleSceneUIManager>.Live;
        // With no castle the right-hand side is not evaluated. A collect delay above zero keeps
        // the button up after banking has stopped.
        castle?.BankBtn.Node.Active = player.isBanking || castle.BankCollectDelay > 0;
        if (!player.isBanking || bankCountdown.Show(castle?.BankTime, Offers.Instance.BankOfferLeft()))
            return;

        Offers.Instance.EndBankOffer();
    }

    private void UpdateComboTimeText()
    {
        var player = UserDataManager.Instance.GetService();
        var castle = PerGame<CastleSceneUIManager>.Live;
        if (player.isComboing && !comboCountdown.Show(castle?.ComboTime, Offers.Instance.ComboLeft()))
        {
            Offers.Instance.EndCombo();
            GlobalVariables.Current.ComboNum = 0;
        }

        // Set after the possible end above, so the button follows the state that EndCombo leaves.
        castle?.ComboBtn.Node.Active = player.isComboing;
    }
}
