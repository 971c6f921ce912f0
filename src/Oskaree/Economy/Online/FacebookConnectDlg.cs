using Oskaree.Core.Logging;
using Oskaree.UI.Dialogs;

namespace Oskaree.Economy.Online;

/// <summary>Tells the player that the sign-in has succeeded.</summary>
public sealed class FacebookConnectDlg : BaseDialog<FacebookConnectDlg>
{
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
        var frame = new DialogFrame("FacebookConnectDlg_Title", 720, 470);
        var dialog = frame.Attach(new FacebookConnectDlg());
        frame.Window.AddNiche(SocialArt.Friends, -180, 46);
        frame.Window.AddParagraph("FacebookConnectDlg_Text", 105, 40, 340, 190, 30);
        frame.Window.AddButton("Continue", "Social_Continue", 0, -128).Clicked += () => dialog.Close(true);
        frame.AddClose(() => dialog.Close(true));
        return frame.Root;
    }
}
