using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Services;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Economy.Shop;

/// <summary>A dialog that sells: it waits for the store's answer, and then gives way to the result dialog.</summary>
public abstract class PurchaseDialog<TSelf> : BaseDialog<TSelf> where TSelf : PurchaseDialog<TSelf>
{
    /// <summary>The waiting indicator. It blocks the dialog while it shows.</summary>
    public required Node Loading { get; init; }

    public void ActiveLoading() => Loading.Active = true;

    public void HideLoading() => Loading.Active = false;

    /// <summary>Builds the waiting indicator, to be added last.</summary>
    protected static Node AddLoading(Node root)
    {
        var loading = root.AddChild(nameof(Loading));
        loading.AddVeil().SetAlpha(0.4f);
        loading.AddIcon(Icons.Spinner, 0, 0, 110).Node.Spin(1.2f);
        loading.Active = false;
        return loading;
    }

    protected static void BeginPurchase(bool isSale, bool isBank, int purchasingID)
    {
        var flags = GlobalVariables.Current;
        (flags.Purchasing, flags.isSale, flags.isBank, flags.PurchasingID) = (true, isSale, isBank, purchasingID);
    }

    /// <summary>Logs a step of the purchase and sends it to the analytics client, unless the player has cheated.</summary>
    protected static void Report(string name, string text, bool onlyLog = false)
    {
        if (!Analytics.HasPlausibleCoins)
            return;

        if (!onlyLog)
            Analytics.Event(name, name, text);
        DebugUtils.Log(DebugType.NetWork, $"{name} | {text}");
    }

    protected abstract void ReportResult(bool succeeded);

    protected override void WhenEnabled()
    {
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.PurchaseSucceeded, ProcessPurchaseSuccess);
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.PurchaseFailed, ProcessPurchaseFail);
    }

    // Covered by another dialog it would miss the answer, and come back waiting for ever.
    protected override void WhenDisabled()
    {
        HideLoading();
        MessageDispatcher.Instance.UnRegisterMessageHandler(BusMessage.PurchaseSucceeded, ProcessPurchaseSuccess);
        MessageDispatcher.Instance.UnRegisterMessageHandler(BusMessage.PurchaseFailed, ProcessPurchaseFail);
    }

    private void ProcessPurchaseSuccess(uint message, object? record)
    {
        HideLoading();
        ReportResult(succeeded: true);
        Manager.CloseDialog(type, isAnim: false, isCheckReturnList: false);
        Manager.ShowDialog(DialogType.PurchaseSuccessDlg, record);
    }

    private void ProcessPurchaseFail(uint message, object? argument)
    {
        HideLoading();
        ReportResult(succeeded: false);
        Manager.ShowDialog(DialogType.PurchaseSuccessDlg);
    }
}
