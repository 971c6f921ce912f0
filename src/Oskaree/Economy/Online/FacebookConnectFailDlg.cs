/*
 * Shows a message that a sign-in is needed, with a text that the caller may replace by passing
 * another key to Show. Its button and close control both end in Close, which logs and leaves the
 * closing to the manager.
 */
using Oskaree.Core.Logging;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Online;

/// <summary>Tells the player that what they asked for needs a sign-in.</summary>
public sealed class FacebookConnectFailDlg : BaseDialog<FacebookConnectFailDlg>
{
    private const string UsualKey = "FacebookConnectFailDlg_FacebookConnectedFail";

    public required LocalizationRichText info { get; init; }

    /// <param name="obj">The key of another text than the usual one.</param>
    public override void Show(object? obj)
    {
        base.Show(obj);
        // Set at every showing, so a special text from an earlier one does not linger.
        info.SetKeyAndUpdate(obj?.ToString() ?? UsualKey);
    }

    public override void Close(bool isAnim)
    {
        DebugUtils.Log(DebugType.NetWork, "FacebookConnect Faile! ");
        CloseThroughManager();
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(FacebookConnectFailDlg))]
    private static Node Build()
    {
        var frame = DialogFrame.ForMessage("FacebookConnectFailDlg_Title", Icons.NoNetwork, UsualKey);
        // The text is looked up by the key it was built with, so ForMessage and Find must be given
        // the same one.
        var dialog = frame.Attach(
            new FacebookConnectFailDlg { info = frame.Message.Find(UsualKey)!.Require<LocalizationRichText>() });
        frame.Window.AddButton("Continue", "Social_Continue", 0, DialogFrame.MessageButtonsY).Clicked += () => dialog.Close(true);
        frame.AddClose(() => dialog.Close(true));
        return frame.Root;
    }
}
