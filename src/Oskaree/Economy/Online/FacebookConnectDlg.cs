/*
 * Reports a successful sign-in and, once dismissed, has FacebookUtilities get the player's data.
 * The button and the close control both go through Close, so neither way skips that step.
 */
using Oskaree.Core.Logging;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Economy.Online;

/// <summary>Tells the player that the sign-in has succeeded.</summary>
public sealed class FacebookConnectDlg : BaseDialog<FacebookConnectDlg>
{
    /// <summary>
    /// The argument is not read: the dialog closes with its animation whichever value comes in,
    /// despite the wording of the log.
    /// </summary>
    public override void Close(bool isAnim)
    {
        DebugUtils.Log(DebugType.UI, "close instantly");
        DebugUtils.Log(DebugType.NetWork, "FacebookConnectDlg Closed! ");
        Manager.CloseDialog(type, isAnim: true, isCheckReturnList: false);
        FacebookUtilities.Instance.GetAllData(true);
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(FacebookConnectDlg))]
    private static Node Build()
    {
        var frame = DialogFrame.ForMessage("FacebookConnectDlg_Title", SocialArt.Friends, "FacebookConnectDlg_Text");
        var dialog = frame.Attach(new FacebookConnectDlg());
        frame.Window.AddButton("Continue", "Social_Continue", 0, DialogFrame.MessageButtonsY).Clicked += () => dialog.Close(true);
        frame.AddClose(() => dialog.Close(true));
        return frame.Root;
    }
}
