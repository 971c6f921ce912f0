/*
 * Checks how DialogManagerTemp opens, covers, closes and masks dialogs, mostly with two kinds, A
 * and B, over the title screen. The constructor registers a handler for four message numbers that
 * writes to the shared list sent, so a test can compare the exact order of messages with the
 * dialogs that are visible. Tests clear that list just before the step they examine. Opening and
 * closing take time, so Open waits for the animation to end before the next request.
 */
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Services;
using Oskaree.UI.Dialogs;
using Oskaree.UI.SystemDialogs;

namespace Oskaree.Tests.UI.Dialogs;

public sealed class DialogManagerTests : IDisposable
{
    private const DialogType A = DialogType.QuitGameDlg;
    private const DialogType B = DialogType.LostNetworkDlg;

    private readonly GameDriver game = GameDriver.AtTitle();
    private readonly List<string> sent = [];

    public DialogManagerTests()
    {
        // An entry is the number followed directly by its argument, as in "6False"; a message
        // without an argument leaves the number alone, as in "32".
        foreach (uint number in (uint[])[6, 32, 37, 38])
            MessageDispatcher.Instance.RegisterMessageHandler(number, (message, argument) => sent.Add($"{message}{argument}"));
    }

    private static DialogManagerTemp Manager => DialogManagerTemp.Instance;

    private static DialogType[] Visible =>
        [.. Manager.DlgParent.GetAllInChildren<BaseDialog>(includeInactive: false).Select(dialog => dialog.type)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALoneDialogAnimatesBothWaysAndRefusesRequestsMeanwhile()
    {
        Manager.ShowDialog(A);
        // Both requests come while the first opening is still running and are dropped, so neither
        // adds a message.
        Manager.ShowDialog(A);
        Manager.CloseDialog(A);
        Assert.Equal(["6False", $"37{A}"], sent);

        game.Wait(0.5f);
        sent.Clear();
        Manager.CloseDialog(A);
        Manager.ShowDialog(A);
        Assert.Equal(["32", "6True"], sent);
        // The closing dialog stays visible until its animation ends, although the manager no
        // longer counts it as showing.
        Assert.Equal([A], Visible);
        Assert.False(Manager.IsDialogShowing());

        game.Wait(0.5f);
        Assert.Empty(Visible);
        Assert.Equal(["window_open", "window_close"], game.Device.Sounds.Select(sound => sound.Name).TakeLast(2));
    }

    [Theory]
    [InlineData(DialogType.None, 2)]
    [InlineData(A, 1)]
    public void TheDialogBeneathComesBackWhetherItWasCoveredOrClosed(DialogType closeType, int entries)
    {
        Open(A);
        Open(B, closeType);
        Assert.Equal([B], Visible);

        sent.Clear();
        Manager.CloseDialog(B);
        Assert.Equal([A], Visible);
        Assert.Equal(["6False", $"38{A}"], sent);
        // The count is 2 when A was merely covered by B and 1 when B had closed it; a single close
        // of A then brings either to 0.
        Assert.Equal(entries, Manager.IsDialogOpening());

        game.Click("QuitGameDlg/Window/Close");
        Assert.Equal(0, Manager.IsDialogOpening());
    }

    [Fact]
    public void WithoutReturnHandlingTheDialogBeneathStaysHidden()
    {
        Open(A);
        Open(B);
        Manager.CloseDialog(B, false, false);

        Assert.Empty(Visible);
        // A is hidden but still held by the manager, so something counts as showing while nothing
        // is visible.
        Assert.True(Manager.IsDialogShowing());
    }

    [Fact]
    public void AReturnKindOpensNextAndADestroyedKindIsForgotten()
    {
        // Both settings are made on the manager's own instance before it opens, since they take
        // effect when it closes.
        BaseDialog dialog = Manager.GetDialog(A)!;
        (dialog.returnType, dialog.isDestroy) = (B, true);
        Open(A);

        Manager.CloseDialog(A);
        game.Step();
        Manager.ShowDialog(A);

        Assert.Equal([B], Visible);
        Assert.False(dialog.Exists());
    }

    [Fact]
    public void ClosingAllTakesEvenADialogThatIsStillOpening()
    {
        Open(A);
        // There is no wait here, so B is caught in the middle of its opening.
        Manager.ShowDialog(B);
        sent.Clear();

        Manager.CloseAllDialogs();
        Assert.Empty(Visible);
        Assert.Equal(["32"], sent);
        Assert.False(Manager.IsDialogShowing());

        // Shows that the interrupted opening does not block later requests for the same kind.
        Open(B);
        Assert.Equal([B], Visible);
    }

    [Fact]
    public void TheMaskKeepsThePointerFromDialogs()
    {
        Open(A);
        Node close = QuitGameDlg.Instance.Node.Find("Window/Close")!;

        Manager.MaskAllDlg();
        Assert.False(game.CanClick(close));
        Manager.CancelMaskAllDlg();
        Assert.True(game.CanClick(close));
    }

    [Fact]
    public void OfflineTheShopGivesWayToANoticeAndTheSaleToNothing()
    {
        DeviceServices.Current.IsOnline = false;
        // The mask is up beforehand to show that a sale refused for lack of a network still lifts
        // it.
        Manager.MaskAllDlg();
        Manager.OpenSaleDlg(1);
        Assert.False(GlobalVariables.Current.IsMaskDialog);
        game.Wait(2);
        Assert.Empty(Visible);

        Manager.OpenShopDlg("BuyInCastleScene");
        Assert.Equal([DialogType.LostNetworkDlg], Visible);
    }

    [Theory]
    [InlineData(0.04f, false)]
    [InlineData(0.05f, true)]
    public void AnOfferLiftsTheMaskWhenItsDelayIsOver(float delay, bool waits)
    {
        Manager.DestroyDialog(DialogType.ComboDlg);
        Manager.MaskAllDlg();

        // A delay of 0.04 lifts the mask within the call, while 0.05 keeps it up until the delay
        // has run.
        Manager.OpenComboDlg(delay);
        Assert.Equal(waits, Manager.DlgMask.Active);
        game.Wait(0.1f);
        Assert.False(Manager.DlgMask.Active);
    }

    private void Open(DialogType type, DialogType closeType = DialogType.None)
    {
        Manager.ShowDialog(type, null, closeType);
        game.Wait(0.5f);
    }
}
