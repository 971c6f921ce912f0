using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Tasks;

/// <summary>
/// The task tab: the chapter's name, progress and reward, and a card for each task on offer. Each showing plays out the cards
/// of tasks finished since the last, deals the new ones, and starts the chapter's reward when nothing is left to do.
/// </summary>
public sealed partial class TaskPanelManager : StoryComponent<TaskPanelManager>
{
    private const float PlayOutSeconds = 1.5f;
    private const float RewardShakeSeconds = 1.5f;
    private const int LastLevelWithArrow = 5;

    /// <summary>What parts a chapter's number from its name.</summary>
    private static readonly char[] ChapterColons = [':', '：'];

    public required Node grid;
    public required Node arrow;
    public required Node finishImage;
    public required LocalizationText stageText;
    public required LocalizationText stageNameText;
    public required Image slideImage;
    public required LocalizationText slideProgressText;
    public required Button rewardBtn;
    public required Button closeBtn;
    public required Node rewardPanel;

    /// <summary>Keeps the pointer off the whole dialog while something plays.</summary>
    public required Node mask;

    /// <summary>The cards, in the order shown.</summary>
    public readonly List<TaskSonPanel> taskSonPanelList = [];
    public bool rewardPanelShow;

    /// <summary>The tasks that were new at the last showing.</summary>
    private List<TaskConfigData> notShowTaskData = [];
    private List<TaskSonPanel> finishedCards = [];

    private static List<TaskConfigData> taskDataList => TaskManager.Instance.showTaskList;

    private static float Progress => TaskManager.Instance.taskProgress;

    private static bool IsStoryOver => User.stage > GeneralConfig.MaxStage;

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        notShowTaskData = [.. taskDataList];
        notShowTaskData.ForEach(AddCard);
    }

    protected override void WhenEnabled()
    {
        ShowArrow();
        mask.Active = false;
        closeBtn.Interactable = true;
        rewardBtn.Node.Active = true;
        grid.Active = !IsStoryOver;
        finishImage.Active = IsStoryOver;
        ShowChapter(Math.Min(User.stage, GeneralConfig.MaxStage), IsStoryOver ? 1 : Progress);
        if (IsStoryOver)
            return;

        UpdateCards();
        UpdateVideoEntry();
        if (Progress >= 1)
            ShowStageReward();
    }

    protected override void WhenDisabled()
    {
        HideArrow();
        RemoveFinishedCards();
        rewardPanel.Active = false;
        RewardPanelHide();
        slideImage.KillTweens();
    }

    /// <summary>Points a new player at a fresh task. A second call while it shows takes it away again.</summary>
    public void ShowArrow() => arrow.Active = !arrow.Active
        && User is { tutorialProgress: >= TutorialStage.SecondTaskDone, level: <= LastLevelWithArrow }
        && notShowTaskData.Count > 0;

    public void HideArrow() => arrow.Active = false;

    public void ShowMask() => mask.Active = true;

    public void CloseBtnToggle(bool isOn) => closeBtn.Interactable = isOn;

    public void RewardBtnClick()
    {
        if (IsStoryOver || rewardPanelShow)
            return;

        ShowMask();
        rewardPanel.Active = true;
        rewardPanelShow = true;
    }

    public void RewardPanelHide()
    {
        mask.Active = false;
        rewardPanelShow = false;
    }

    /// <summary>Shakes the reward box, then closes the dialog and sends the box flying to the chapter's reward.</summary>
    public void ShowStageReward()
    {
        CloseBtnToggle(false);
        ShowMask();
        StartRoutine(ShakeAndSend());

        IEnumerable<Wait> ShakeAndSend()
        {
            yield return Wait.NextFrame;
            rewardBtn.Node.TweenPunchRotation(new Vector3(0, 0, 20), RewardShakeSeconds / 3, vibrato: 20).SetLoops(3);
            yield return Wait.Seconds(RewardShakeSeconds);
            AudioManager.Instance.PlayAudioEffect("gift_get");
            rewardBtn.Node.Active = false;
            TaskAndRoleDlg.Instance.CloseTaskPanel();
            CastleSceneUIManager.Instance.StageRewardFly();
        }
    }

    private void ShowChapter(int chapter, float progress)
    {
        // Chinese and Japanese write the colon at full width.
        var title = LanguageConfig.GetString($"TaskAndRoleDlg_Stage{chapter}");
        var colon = title.IndexOfAny(ChapterColons);
        stageText.Text = colon < 0 ? title : title[..(colon + 1)];
        if (colon >= 0)
            stageNameText.Text = title[(colon + 1)..].Trim();
        slideImage.FillAmount = progress;
        slideProgressText.Text = $"{(int)(progress * 100)}%";
    }

    private void UpdateCards()
    {
        foreach (var card in taskSonPanelList)
        {
            var row = taskDataList.Find(task => task.ID == card.currTaskData.ID);
            card.Enter(row ?? card.currTaskData, isDestory: row is null);
            if (row is null)
                finishedCards.Add(card);
        }

        notShowTaskData = taskDataList.FindAll(task => !taskSonPanelList.Exists(card => card.currTaskData.ID == task.ID));
        StartRoutine(ChangeCards());
    }

    private IEnumerable<Wait> ChangeCards()
    {
        if (finishedCards.Count > 0)
        {
            HideArrow();
            ShowMask();
            if (Progress != 0)
                RaiseBar();
            yield return Wait.Seconds(PlayOutSeconds);
            RemoveFinishedCards();
        }

        yield return Wait.NextFrame;
        if (finishedCards.Count == 0 && Progress < 1 && closeBtn.Interactable)
            mask.Active = rewardPanelShow;
        foreach (var task in notShowTaskData)
        {
            AudioManager.Instance.PlayAudioEffect("new_task");
            AddCard(task);
            ShowArrow();
        }
    }

    private void RaiseBar()
    {
        var progress = Progress;
        var step = 1f / TaskManager.Instance.currStageTask.Count;
        Tween.Progress(slideImage, 1, t => slideImage.FillAmount = progress - step + t * step)
            .SetEase(Ease.Linear)
            .OnComplete(() => AudioManager.Instance.PlayAudioEffect("collected_tick"));
    }

    private void AddCard(TaskConfigData task)
    {
        taskSonPanelList.Add(TaskSonPanel.Build(grid, task));
        watchVideoReward?.Node.Parent!.SiblingIndex = int.MaxValue;
    }

    private void RemoveFinishedCards()
    {
        taskSonPanelList.RemoveAll(finishedCards.Contains);
        finishedCards.ForEach(card => card.Node.Destroy());
        finishedCards = [];
    }
}
