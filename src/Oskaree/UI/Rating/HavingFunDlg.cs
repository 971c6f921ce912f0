using Oskaree.Core.Loop;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.UI.Rating;

/// <summary>Asks whether the player enjoys the game. One answer leads to the rating, the other to a feedback mail.</summary>
public sealed class HavingFunDlg() : SpeakerDialog<HavingFunDlg>("Thinking", "HavingFunDlg_Text")
{
    private const float ClearStageSeconds = 0.1f;
    private const float BarsSeconds = 1;
    private const float SpeakerSeconds = 0.2f;
    private const int AboveStoryBars = 302;

    public override void Show() => Show(null);

    public override void Show(object? obj)
    {
        base.Show(obj);
        Timer.Schedule(this, ClearStageSeconds, ClearStage);
        HideContent();
        StartRoutine(Enter());
    }

    public void RateBtnClick() => ShowRateDlg();

    public void CancelBtnClick() => ShowFeedbackDlg();

    public void ShowRateDlg() => GiveWayTo(DialogType.RateDlg);

    public void ShowFeedbackDlg() => GiveWayTo(DialogType.FeedbackDlg);

    public override void PressEsc(uint iMessageType, object? arg) => ShowFeedbackDlg();

    /// <summary>Leaves the bars and characters as they are, which is why the question offers only its two answers.</summary>
    public void BtnCloseClick() => Close(true);

    /// <summary>Plays the closing without telling the manager.</summary>
    public void Close() => PlayClosing();

    [Template(DialogManagerTemp.DialogFolder + nameof(HavingFunDlg))]
    private static Node Build()
    {
        var dialog = new HavingFunDlg();
        dialog.detail.AddButton("No", "HavingFunDlg_No", -140, ButtonsY, ButtonColor.Blue, 250).Clicked += dialog.CancelBtnClick;
        dialog.detail.AddButton("Yes", "HavingFunDlg_Yes", 140, ButtonsY, width: 250).Clicked += dialog.RateBtnClick;
        return dialog.Assemble();
    }

    private IEnumerable<Wait> Enter()
    {
        yield return Wait.Seconds(BarsSeconds);
        Stage?.ShowMask();
        yield return Wait.Seconds(SpeakerSeconds);
        Manager.Canvas.SortingOrder = AboveStoryBars;
        yield return Wait.For(SlideIn());
    }

    private void GiveWayTo(DialogType next)
    {
        Manager.CloseDialog(type, false, false);
        Manager.ShowDialog(next);
    }
}
