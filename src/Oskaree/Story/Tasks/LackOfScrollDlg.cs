using Oskaree.Castle.Screen;
using Oskaree.Level.Dialogs;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Tasks;

/// <summary>
/// Tells a player who cannot pay for a task that levels pay scrolls, and leads to the next one. Opened with a way to watch an
/// advertisement, it first asks whether to watch one and do the task at once.
/// </summary>
public sealed class LackOfScrollDlg : BaseDialog<LackOfScrollDlg>
{
    private const float ButtonY = DialogFrame.MessageButtonsY;
    private const float PairedX = 160;
    private const float ArrowReach = 190;
    private const string PlainText = "LackOfScrollDlg_Text";
    private const string AdvertText = "LackOfScrollDlg_AdText";

    public required Node arrow;
    public required LocalizationRichText text;
    public required Button playBtn;
    public required Button watchAdBtn;

    /// <summary>What the advertisement button does, while the dialog offers one.</summary>
    private Action? watchAdvert;

    /// <param name="obj">An <see cref="Action"/> that shows the advertisement, or nothing.</param>
    public override void Show(object? obj)
    {
        watchAdvert = obj as Action;
        var isOffering = watchAdvert is not null;
        text.SetKeyString(isOffering ? AdvertText : PlainText);
        watchAdBtn.Node.Active = isOffering;
        playBtn.Node.At(isOffering ? -PairedX : 0, ButtonY);

        // Beside the play button, on the side away from the other one.
        arrow.At(isOffering ? -PairedX - ArrowReach : ArrowReach, ButtonY).Angle = isOffering ? 90 : -90;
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

    /// <summary>Goes back to the task, and shows the advertisement that pays for it.</summary>
    public void WatchAdBtnClicked()
    {
        if (watchAdvert is not { } watch || isAniming)
            return;

        watchAdvert = null;
        Close(true);
        watch();
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(LackOfScrollDlg))]
    private static Node Build()
    {
        var frame = DialogFrame.ForMessage("LackOfScrollDlg_Title", Icons.Scroll, PlainText);
        var window = frame.Window;
        var play = window.AddButton("Play", "EnterGameDlg_Start", 0, ButtonY, width: 270, icon: Icons.Play);
        var watch = window.AddButton(
            "WatchAd", "LackOfScrollDlg_WatchAd", PairedX, ButtonY, ButtonColor.Saffron, 270, icon: Icons.Video);
        var dialog = frame.Attach(new LackOfScrollDlg
        {
            arrow = PointerArrow.AddTo(window, ArrowReach, ButtonY, angle: -90),
            text = window.Find(PlainText)!.Require<LocalizationRichText>(),
            playBtn = play,
            watchAdBtn = watch,
        });
        play.Clicked += dialog.PlayBtnClicked;
        watch.Clicked += dialog.WatchAdBtnClicked;
        frame.AddClose(dialog.BtnCloseClicked);
        return frame.Root;
    }
}
