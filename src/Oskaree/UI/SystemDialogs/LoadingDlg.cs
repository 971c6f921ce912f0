using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.UI.SystemDialogs;

/// <summary>Holds the screen while the game waits for a server. Whoever opened it closes it.</summary>
public sealed class LoadingDlg : BaseDialog<LoadingDlg>
{
    /// <summary>Unlike the base, does not close: only the opener does.</summary>
    public override void PressEsc(uint iMessageType, object? arg)
    {
    }

    // No animator: a quick answer must be able to close the dialog at once.
    [Template(DialogManagerTemp.DialogFolder + nameof(LoadingDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame();
        frame.Window.AddPanel(0, 0, 300, 240, KitArt.PanelLapis);
        frame.Window.AddIcon(Icons.Spinner, 0, 32, 120).Node.Spin(1.4f);
        frame.Window.AddLabel("LoadingDlg_Wait", 0, -62, 250, 28, TextStyle.Light);
        return frame.Root.Add<LoadingDlg>().Node;
    }
}
