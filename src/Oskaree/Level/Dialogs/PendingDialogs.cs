/*
 * Gives three dialogs a bare frame with no content of their own. Their Build methods, registered
 * under the dialog's name, pass a new dialog to EnterGameDlg.Blank, which attaches it to a fresh
 * DialogFrame and returns the root.
 */
using Oskaree.Core.Config;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Dialogs;

// PENDING: the three dialogs that a level needs around it.
public sealed class EnterGameDlg : BaseDialog<EnterGameDlg>
{
    [Template(DialogManagerTemp.DialogFolder + nameof(EnterGameDlg))]
    private static Node Build()
    {
        GeneralConfig.Load();
        return Blank(new EnterGameDlg());
    }

    /// <summary>
    /// Takes the base type so that the three dialogs can share it.
    /// </summary>
    internal static Node Blank(BaseDialog dialog)
    {
        var frame = new DialogFrame();
        frame.Attach(dialog);
        return frame.Root;
    }
}

public sealed class GameWinDlg : BaseDialog<GameWinDlg>
{
    [Template(DialogManagerTemp.DialogFolder + nameof(GameWinDlg))]
    private static Node Build() => EnterGameDlg.Blank(new GameWinDlg());
}

public sealed class GameLoseDlg : BaseDialog<GameLoseDlg>
{
    [Template(DialogManagerTemp.DialogFolder + nameof(GameLoseDlg))]
    private static Node Build() => EnterGameDlg.Blank(new GameLoseDlg());
}
