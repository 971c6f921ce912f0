using Oskaree.Core.Saves;

namespace Oskaree.UI.Dialogs;

public sealed partial class DialogManagerTemp
{
    private bool isShowingSaveNotices;

    /// <summary>
    /// Shows what the player has yet to be told about their progress, and from now on each new notice as it comes, one at
    /// a time. The launch calls it once its screen is up.
    /// </summary>
    public void ShowSaveNotices()
    {
        isShowingSaveNotices = true;
        if (UserDataManager.Instance.IsSaveOutOfReach)
            ShowDialog(DialogType.SaveErrorDlg);
        ShowNextSaveNotice();
    }

    protected override void Tick(float frameTime) => ShowNextSaveNotice();

    /// <summary>Shows the oldest notice not yet shown, once the notice before it has closed.</summary>
    private void ShowNextSaveNotice()
    {
        var notices = UserDataManager.Instance.Notices;
        if (!isShowingSaveNotices || notices.Count == 0 || GetDialog(DialogType.SaveNoticeDlg) is not { isCanOpen: true })
            return;

        ShowDialog(DialogType.SaveNoticeDlg, notices.Peek());
        if (IsOpen(DialogType.SaveNoticeDlg))
            notices.Dequeue();
    }
}
