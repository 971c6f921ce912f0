using Oskaree.Castle.Screen;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.Economy.Ads;
using Oskaree.UI;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Tasks;

/// <summary>The card of one task: its icon, title, steps and price, and the button that buys its next step.</summary>
public sealed partial class TaskSonPanel : BaseUI
{
    public const string IconFolder = "Textures/TaskIcon/";
    public const int MostSteps = 3;

    private const float FadeSeconds = 0.5f;

    /// <summary>Shown on the advertisement, which plays with no question asked.</summary>
    private const string AdvertReason = "LackOfScrollDlg_AdText";
    private const float SlideOutDistance = 1600;

    public required TaskConfigData currTaskData;

    /// <summary>All that is drawn. It can slide while the card's own node keeps its place in the list.</summary>
    public required Node face;
    public required Image taskImage;
    public required LocalizationRichText nameText;
    public required LocalizationText costScrollNumText;
    public required Image[] stepImage;
    public required Button doTaskBtn;
    public required CanvasGroup doTaskFade;
    public required Node decreaseScroll;
    public required LocalizationText decreaseScrollNumText;
    public required Node scrollPosition;
    public required Image finishImage;

    /// <summary>The step that the button plays next; <see cref="TaskManager.WholeTask"/> for a task of one step.</summary>
    public int CurrStep { get; private set; }

    /// <summary>Shows a task; with <paramref name="isDestory"/>, as finished and on its way out.</summary>
    public void Enter(TaskConfigData taskData, bool isDestory)
    {
        currTaskData = taskData;
        CurrStep = TaskManager.NextStepOf(taskData);
        ShowDetail(stepsDone: isDestory ? MostSteps : CurrStep);
        doTaskBtn.Node.Active = !isDestory;
        if (isDestory)
            PlayOut();
    }

    /// <summary>Buys the next step with scrolls or, when they are short, with an advertisement at once.</summary>
    public void TaskBtnClick()
    {
        TaskPanelManager.Instance.HideArrow();
        if (UserDataManager.Instance.GetScrollNum() >= currTaskData.CostScrollNum)
            ProceedWithTask(isFree: false);
        else
            WatchAdvert();
    }

    /// <summary>Shows the advertisement that pays for the step. Without one, the player is told how to earn scrolls.</summary>
    public void WatchAdvert() =>
        AdiveryManager.Instance.ShowRewardedAdForSkipLevel(
            () =>
            {
                DebugUtils.Log(DebugType.Other, "[TaskSonPanel] Rewarded ad success - skipping level for free");
                ProceedWithTask(isFree: true);
            },
            () =>
            {
                DebugUtils.Log(DebugType.Other, "[TaskSonPanel] Rewarded ad failed - showing lack of scroll dialog");
                DialogManagerTemp.Instance.ShowDialog(DialogType.LackOfScrollDlg, null, DialogType.None);
            },
            AdvertReason);

    private void ShowDetail(int stepsDone)
    {
        doTaskBtn.Interactable = true;
        doTaskFade.KillTweens();
        doTaskFade.Alpha = 1;
        taskImage.Sprite = Sprite.Find(IconFolder + currTaskData.TitleImage);
        taskImage.Enabled = taskImage.Sprite is not null;
        nameText.SetKeyString(currTaskData.Name);
        nameText.Node.LocalPosition = nameText.Node.LocalPosition with { Y = currTaskData.FinishConditionNum > 1 ? 18 : 2 };
        costScrollNumText.Text = $"x{currTaskData.CostScrollNum}";
        decreaseScroll.Active = false;
        decreaseScrollNumText.Text = $"-{currTaskData.CostScrollNum}";
        for (var i = 0; i < stepImage.Length; i++)
        {
            stepImage[i].Node.Active = currTaskData.FinishConditionNum > 1 && i < currTaskData.FinishConditionNum;
            stepImage[i].Sprite = Sprite.Load(i < stepsDone ? StoryArt.StepDone : StoryArt.StepMark);
        }
    }

    /// <summary>Starts the next step. One that an advertisement paid for costs no scrolls.</summary>
    public void ProceedWithTask(bool isFree)
    {
        var cost = isFree ? 0 : currTaskData.CostScrollNum;
        doTaskBtn.Interactable = false;
        StartRoutine(HideButton(cost));
        TaskManager.Instance.currDoTask = isFree ? null : currTaskData;
        TaskPanelManager.Instance.CloseBtnToggle(false);
        TaskPanelManager.Instance.ShowMask();
        TaskAndRoleDlg.Instance.StartFlyIcon(currTaskData.ID, CurrStep, scrollPosition.Position, cost);
        CastleSceneUIManager.Instance.DoTaskBtnClick(currTaskData.ID, doTaskBtn.Node.Position, cost);
    }

    private IEnumerable<Wait> HideButton(int cost)
    {
        yield return Wait.Seconds((cost - 1) * TaskAndRoleDlg.ScrollGapSeconds + TaskAndRoleDlg.ScrollFlightSeconds);
        doTaskFade.TweenFade(0, FadeSeconds);
        yield return Wait.Seconds(0.3f);
        decreaseScroll.Active = cost > 0;
    }

    private void PlayOut()
    {
        finishImage.Node.Active = true;
        finishImage.SetAlpha(0);
        new Sequence(Node)
            .AppendInterval(FadeSeconds)
            .Append(finishImage.TweenFade(1, FadeSeconds))
            .Append(face.TweenLocalMoveX(-SlideOutDistance, FadeSeconds).SetEase(Ease.Linear))
            .Join(finishImage.TweenFade(0, FadeSeconds));
    }
}
