using Oskaree.Core.Config;
using Oskaree.Core.Scenes;
using Oskaree.Economy.Bank;
using Oskaree.Story.Plots;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Castle.Screen;

// The coins that the last level put into the piggy bank fly from the enter button to the bank's.
public sealed partial class CastleSceneUIManager
{
    private const float TokenStart = 1.3f;
    private const float TokenFlight = 0.25f;
    private const float TokenSize = 60;
    private const float TokenSwerve = 95;
    private const float AfterToken = 2.02f;

    /// <summary>The amounts from which the bank can be bought, and is full.</summary>
    private static readonly int[] BankThresholds = [7000, GeneralConfig.BankCapacity];

    public required LocalizationText BankNum { get; init; }

    /// <summary>Floats up from the bank with the amount that has just landed.</summary>
    public required LocalizationText BankTipText { get; init; }

    /// <summary>How long the offers wait for the flight; 0 when there is none, or it is over.</summary>
    public float BankCollectDelay { get; private set; }

    /// <summary>Starts the flight, if the bank holds more than its button last showed.</summary>
    /// <param name="delay">How long the other offers wait for it.</param>
    /// <param name="isMoreThan7k">Whether the new coins take the bank over a threshold.</param>
    public bool CheckBankCollectCoin(out float delay, out bool isMoreThan7k)
    {
        (delay, isMoreThan7k) = (0, false);
        var bank = BankDlg.Instance;
        var (shown, stored, isFirstEntry) = (bank.CurrentBankNum, User.BankNum, bank.isInit);
        bank.isInit = false;
        bank.RefreshCoin();
        if (isFirstEntry || shown >= stored)
        {
            ShowBankAmount(stored);
            return false;
        }

        (delay, isMoreThan7k) = (AfterToken, BankThresholds.Any(threshold => shown < threshold && stored >= threshold));
        ShowBankAmount(shown);
        CallLater(TokenStart, () => FlyToken(stored - shown, stored));
        return true;
    }

    /// <summary>Shows a well-filled bank one last time as its offer ends, if nothing else holds the castle.</summary>
    private static void OfferFilledBank()
    {
        var isIdle = !Dialogs.IsDialogShowing()
            && PerGame<PlotManager>.Live is { isStepFinished: true }
            && GlobalVariables.Current is { IsMaskCastleUI: false, IsMaskDialog: false }
            && !SceneTransManager.Instance.isReadySwitch;
        if (isIdle)
            Dialogs.OpenBankDlg(0, false, DialogType.None);
    }

    public void ShowBankAmount(int coins) => ShowOrFull(BankNum, coins < GeneralConfig.BankCapacity ? coins.ToText() : null);

    private void FlyToken(int amount, int total)
    {
        var (from, to) = (enterGameBtn.Node.LocalPosition, BankBtn.Node.LocalPosition);
        var token = Node.AddIcon(Icons.Coin, from.X, from.Y, TokenSize).Node;
        token.AddParticles(
            new Particles(KitArt.Sparkle) { Rate = 60, Life = 0.3f, Size = (20, 36), Grow = [1, 0], WorldSpace = true });
        var swerve = (from + to) / 2 - TokenSwerve * Vector3.UnitX;
        token.TweenLocalPath([swerve, to], TokenFlight).SetEase(Ease.Linear).OnComplete(() =>
        {
            BankTipText.text = $"+{amount.ToText()}";
            Replay(BankTipText.Node);
            BankImageScale();
            ShowBankAmount(total);
            token.Destroy();
        });
    }
}
