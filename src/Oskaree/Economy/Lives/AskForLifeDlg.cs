/*
 * Offers a full set of lives in return for watching an advertisement. Build lays out the dialog
 * and joins its button to WatchAdForLife, which hands AdiveryManager two callbacks: GrantLives for
 * success, and one that frees the button again for failure. GrantLives refills through the Purse,
 * announces it on the bus and closes the dialog.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.Economy.Ads;
using Oskaree.Economy.Online;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Economy.Lives;

/// <summary>Refills the lives for a rewarded advertisement.</summary>
public sealed class AskForLifeDlg : BaseDialog<AskForLifeDlg>
{
    public required Button RewardedAdButton { get; init; }

    public void WatchAdForLife()
    {
        Note("Watch ad for life button clicked");
        // Turned off before the advertisement is asked for, so that a second click cannot ask for
        // another while the first is pending.
        RewardedAdButton.Interactable = false;
        AdiveryManager.Instance.ShowRewardedAdForLife(GrantLives, () =>
        {
            Note("Rewarded ad failed or cancelled");
            RewardedAdButton.Interactable = true;
            Note("Ad not available. Please try again later.");
        });
    }

    /// <summary>Friends' rows report here when they are ticked, but lives are no longer asked of friends.</summary>
    public void ActiveToggle(bool isOn, FriendItem item)
    {
    }

    /// <summary>
    /// GrantLives closes with the button still off, so a new showing has to turn it on again.
    /// </summary>
    protected override void WhenEnabled() => RewardedAdButton.Interactable = true;

    private static void Note(string text) => DebugUtils.Log(DebugType.NetWork, text);

    [Template(DialogManagerTemp.DialogFolder + nameof(AskForLifeDlg))]
    private static Node Build()
    {
        var frame = DialogFrame.ForMessage("GetLifeDlg_Ask", Icons.Video, "AskForLifeDlg_Tip");
        // One heart for each life of a full set, 40 apart: x is -260, -220, -180 and so on.
        for (var i = 0; i < GeneralConfig.LifeTotal; i++)
            frame.Message.AddIcon(Icons.Heart, -260 + 40 * i, -48, 50);
        var watch = frame.Window.AddButton(
            "Watch", "AskForLifeDlg_Watch", 0, DialogFrame.MessageButtonsY, width: 260, icon: Icons.Play);
        var dialog = frame.Attach(new AskForLifeDlg { RewardedAdButton = watch });
        watch.Clicked += dialog.WatchAdForLife;
        frame.AddClose(dialog.CloseThroughManager);
        return frame.Root;
    }

    private void GrantLives()
    {
        Note("Rewarded ad success - granting full life");
        Purse.Instance.RefillLives();
        MessageDispatcher.Instance.SendMessage(BusMessage.Swap);
        Note("Life restored successfully!");
        Close();
    }
}
