using Oskaree.Castle.Screen;
using Oskaree.Level.Dialogs;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Story.Tasks;

/// <summary>Tells a player who cannot pay for a task that levels pay scrolls, and leads to the next one.</summary>
public sealed class LackOfScrollDlg : BaseDialog<LackOfScrollDlg>
{
    private const float ButtonY = DialogFrame.MessageButtonsY;
    private const float ArrowReach = 190;
    private const string Text = "LackOfScrollDlg_Text";

    public required Node arrow;
    public required Button playBtn;

    public override void Show(object? obj)
    {
        arrow.Active = PointerArrow.IsForPlayer;
        base.Show(obj);
    }

    public override void PressEsc(uint iMessageType, object? arg) => BtnCloseClicked();

    public void BtnCloseClicked()
    {
        TaskPanelManager.Instance.ShowArrow();
        Close(true);
    }

    public void PlayBtnClicked()
    {
        TaskPanelManager.Instance.ShowArrow();
        arrow.Active = false;

        // The task dialog is closed from outside, so it cannot give the castle's upper buttons back itself.
        CastleSceneUIManager.Live?.ChangeUpButtonBehindSortingLayer();
        if (CastleSceneUIManager.Live is { isNoMap: true } screen)
        {
            // Past the last level the castle's own button says that more are coming.
            Manager.CloseAllDialogs();
            screen.TransBtnClick();
            return;
        }

        Manager.ShowDialogAndPopAll(DialogType.EnterGameDlg);
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(LackOfScrollDlg))]
    private static Node Build()
    {
        var frame = DialogFrame.ForMessage("LackOfScrollDlg_Title", Icons.Scroll, Text);
        var window = frame.Window;
        var play = window.AddButton("Play", "EnterGameDlg_Start", 0, ButtonY, width: 270, icon: Icons.Play);
        var dialog = frame.Attach(new LackOfScrollDlg
        {
            // Beside the play button.
            arrow = PointerArrow.AddTo(window, ArrowReach, ButtonY, angle: -90),
            playBtn = play,
        });
        play.Clicked += dialog.PlayBtnClicked;
        frame.AddClose(dialog.BtnCloseClicked);
        return frame.Root;
    }
}
