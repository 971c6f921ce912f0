/*
 * Opens the shop, bank and offer dialogs, at once or after a delay, by way of ShowDialog. The
 * delayed openers pass through After, and they take the masks off only when the opening runs, so a
 * mask stays up during the wait. Shop and sale first check CanSell: without it the shop gives way
 * to a notice, while the sale is dropped with a log line.
 */
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.Economy.Shop;

namespace Oskaree.UI.Dialogs;

public sealed partial class DialogManagerTemp
{
    /// <summary>A shorter delay means "now".</summary>
    private const float LeastDelay = 0.05f;
    private const float GiftDelaySeconds = 1;

    private static bool CanSell => DeviceServices.Current.IsOnline && Purchaser.Instance.IsInitialized();

    /// <summary>Opens the shop, or the no-network notice when nothing can be bought.</summary>
    /// <param name="from">Where the shop was opened, for the statistics.</param>
    /// <param name="closeType">See <see cref="ShowDialog"/>.</param>
    public void OpenShopDlg(string from, DialogType closeType = DialogType.None)
    {
        // The notice also appears on a working connection while the purchaser is not yet
        // initialized.
        if (CanSell)
            ShowDialog(DialogType.ShopDlg, from, closeType);
        else
            ShowDialog(DialogType.LostNetworkDlg, null, closeType);
    }

    public void OpenBankDlg(float DelayTime, bool isShowTip = false, DialogType closeType = DialogType.None) =>
        After(DelayTime, () =>
        {
            ShowDialog(DialogType.BankDlg, closeType);
            ClearMasks();
        });

    public void OpenSaleDlg(float DelayTime, object? obj = null, DialogType closeType = DialogType.None)
    {
        // Checked at the call, not again when the delay ends.
        if (CanSell)
        {
            Offer(DialogType.SaleDlg, DelayTime, obj, closeType);
            return;
        }

        // No Offer will run to clear the masks, so they are cleared here.
        ClearMasks();
        string network = DeviceServices.Current.IsOnline ? "ReachableViaLocalAreaNetwork" : "NotReachable";
        bool ready = Purchaser.Instance.IsInitialized();
        DebugUtils.Log(DebugType.Other, $"Cant Open Sale DLg connect is {network}       purchase init is {ready}");
    }

    public void OpenDailyBonusDlg(float DelayTime, object? obj = null, DialogType closeType = DialogType.None) =>
        Offer(DialogType.DailyBonusDlg, DelayTime, obj, closeType);

    public void OpenGetRewardDlg(float DelayTime, object? obj = null, DialogType closeType = DialogType.None) =>
        Offer(DialogType.GetRewardDlg, DelayTime, obj, closeType);

    private void GiveUnlockedBooster(DropType booster) => OpenGetRewardDlg(GiftDelaySeconds, booster, DialogType.None);

    public void OpenComboDlg(float DelayTime, object? obj = null, DialogType closeType = DialogType.None) =>
        Offer(DialogType.ComboDlg, DelayTime, obj, closeType);

    private void Offer(DialogType type, float delay, object? argument, DialogType closeType) => After(delay, () =>
    {
        // The masks go even if ShowDialog then refuses, for instance because the dialog is already
        // open.
        ClearMasks();
        ShowDialog(type, argument, closeType);
    });

    private void After(float delay, Action open)
    {
        // A delay of 0.04 opens the dialog before this returns; 0.05 already goes to the timer.
        if (delay < LeastDelay)
            open();
        else
            Timer.Schedule(this, delay, open);
    }

    private void ClearMasks()
    {
        CancelMaskAllDlg();
        // There may be no castle stage, and then only the dialogs' own mask is cancelled.
        PerGame<IDialogStage>.Live?.CancelMaskCastleUI();
    }
}
