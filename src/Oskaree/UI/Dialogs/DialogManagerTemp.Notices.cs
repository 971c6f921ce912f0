using Oskaree.Core.Saves;

namespace Oskaree.UI.Dialogs;

public sealed partial class DialogManagerTemp
{
    private bool isShowingSaveNotices;

    /// <summary>
    /// Shows what the player has yet to be told about their progress, one notice at a time, and from now on each new one
    /// as it comes. The launch calls it once its screen is up.
    /// </summary>
    public void ShowSaveNotices()
    {
        isShowingSaveNotices = true;
        if (UserDataManager.Instance.IsSaveOutOfReach)
            ShowDialog(DialogType.SaveErrorDlg);
        ShowNextSaveNotice();
    }

    /// <summary>Shows the oldest notice not yet shown, unless one is on show already.</summary>
    public void ShowNextSaveNotice()
    {
        var notices = UserDataManager.Instance.Notices;
        if (isShowingSaveNotices && !IsOpen(DialogType.SaveNoticeDlg) && notices.TryDequeue(out var notice))
            ShowDialog(DialogType.SaveNoticeDlg, notice);
    }
}
