using Oskaree.Desktop.StandIns.Ads;
using Oskaree.Economy.Billing;
using Oskaree.UI.Dialogs;

namespace Oskaree.Driver;

// The player's side of the stand-ins for the advertisement network and the stores.
public sealed partial class GameDriver
{
    /// <summary>Watches the advertisement that is coming up to its end, and closes it.</summary>
    public void WatchAd()
    {
        Wait(AdCard.Seconds);
        Answer("AdCard/Done");
    }

    public void CloseAdEarly() => Answer("AdCard/Close");

    /// <summary>Answers the store's sheet, and waits for the result dialog.</summary>
    public void AnswerStore(bool buy)
    {
        if (!buy)
            ExpectError($"Purchase failed: {ISellingStoreListener.UserCanceled}");
        Answer(buy ? "StoreSheet/Buy" : "StoreSheet/Cancel");
        WaitUntil(() => DialogManagerTemp.Instance.IsOpen(DialogType.PurchaseSuccessDlg), what: "the purchase's result");
    }

    private void Answer(string button)
    {
        Click(button);
        Step(2);
    }
}
