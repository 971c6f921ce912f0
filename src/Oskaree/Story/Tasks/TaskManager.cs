using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;
using Oskaree.Story.Chapters;
using Oskaree.Story.Plots;

namespace Oskaree.Story.Tasks;

/// <summary>
/// Keeps the current chapter's tasks: which are on offer, which start by themselves, and how far the chapter has come.
/// All it knows is rebuilt from the saved record and the task table.
/// </summary>
public sealed partial class TaskManager : StoryComponent<TaskManager>
{
    /// <summary>The step number of a task that has only one.</summary>
    public const int WholeTask = -1;
    public const int NoTask = -1;

    public List<TaskConfigData> taskConfig = [];
    public readonly OrderedDictionary<int, TaskConfigData> currStageTask = [];
    public List<TaskConfigData> autoTaskConfig = [];
    public List<int> finishTaskIDList = [];
    public List<int> unfinishTaskIDList = [];

    /// <summary>The tasks that can be bought now.</summary>
    public readonly List<TaskConfigData> showTaskList = [];
    public int stageAllStep;
    public float stageCurrStep;

    /// <summary>The share of the chapter's steps that is done. Automatic tasks do not count.</summary>
    public float taskProgress;

    /// <summary>The task to charge for when the running cut-scene ends.</summary>
    public TaskConfigData? currDoTask;

    /// <summary>The automatic task that is about to start, if any.</summary>
    public int currAutoTaskID = NoTask;

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        var test = TestConfig.Current;
        if (test is { active: true, startTask: > 0 })
            PlayerProgress.Instance.SetChapter(test.startStage);
        LoadStageTask();
        if (test.active)
            JumpToStartTask(test);
    }

    protected override void SetUpOnFirstFrame()
    {
        DealOldTaskData();
        DealTaskData();
    }

    /// <summary>Moves on to the next chapter. Only the chapter's reward does this, not its last task.</summary>
    public void DealStageTask()
    {
        PlayerProgress.Instance.ClearChapterTasks();
        UserDataManager.Instance.IncressStage();
        StageManage.Instance.LoadChapterInfo();
        LoadStageTask();
        DealTaskData();
    }

    /// <summary>Whether a task is automatic. Asking also forgets <see cref="currAutoTaskID"/>.</summary>
    public bool JudgeAutoPlotInclude(int taskID)
    {
        currAutoTaskID = NoTask;
        return autoTaskConfig.Exists(task => task.ID == taskID);
    }

    /// <summary>The row of the last finished task, which says who is on the map; an empty row when there is none.</summary>
    public TaskConfigData GetShowRoleData() =>
        ReadTable(User.LastFinishTaskStage).FindLast(task => task.ID == User.LastFinishTaskID) ?? new TaskConfigData();

    public bool JudgeStageFinish() => unfinishTaskIDList.Count == 0;

    public TaskConfigData? GetTaskWithID(int taskID) => currStageTask.GetValueOrDefault(taskID);

    public int GetTaskStageWithId(int taskID) => taskConfig.Find(task => task.ID == taskID)?.Stage ?? -1;

    public void StartTask(TaskConfigData task) => currDoTask = task;

    public static List<TaskConfigData> ReadTable(int chapter) => StoryTable.Required<TaskConfigData>(TaskConfigData.PathOf(chapter));

    private void LoadStageTask()
    {
        taskConfig = User.stage > GeneralConfig.MaxStage ? [] : ReadTable(User.stage);
        autoTaskConfig = taskConfig.FindAll(task => task.IsAuto == 1);
        currStageTask.Clear();
        foreach (var task in taskConfig.Where(task => task.Stage == User.stage))
            currStageTask[task.ID] = task;
        stageAllStep = PlayerSteps(currStageTask.Values);
    }

    /// <summary>Makes sure that the save holds every item built so far; chosen designs stay as they are.</summary>
    private static void DealOldTaskData()
    {
        var stages = StageManage.Instance;
        var saves = UserDataManager.Instance;
        var earlierChapters = Enumerable.Range(1, GeneralConfig.MaxStage).Where(chapter => chapter < User.stage);
        var built = earlierChapters
            .SelectMany(stages.GetItemWithStageId)
            .Concat(FinishedTasks().SelectMany(task => stages.GetUnlockItemID(User.stage, task)));
        foreach (var (room, item) in built.Select(index => (index.roomIndex + 1, index.itemIndex + 1)))
            saves.AddUnlockItemInfo(room, item, Math.Max(saves.GetItemUnlockInfo(room, item), 0));
        saves.Save();
    }

    private void DealTaskData()
    {
        var finished = FinishedTasks();
        if (finished.Exists(task => task > User.LastFinishTaskID))
            SaveLastFinished(finished.Max());
        finishTaskIDList = finished.FindAll(currStageTask.ContainsKey);
        unfinishTaskIDList = [.. currStageTask.Keys.Except(finished)];

        var ready = unfinishTaskIDList.Select(id => currStageTask[id]).Where(task => IsReady(task, finishTaskIDList)).ToList();
        showTaskList.Clear();
        showTaskList.AddRange(ready.Where(task => task.IsAuto != 1));

        // One at a time: its end brings us back here for the next.
        if (ready.Find(task => task.IsAuto == 1) is { } automatic)
            StartAutomatic(automatic, delay: 0.2f, hideButtons: true);
        CalculateProgress();
    }

    private void StartAutomatic(TaskConfigData task, float delay, bool hideButtons)
    {
        currAutoTaskID = task.ID;
        PlotManager.Instance.DelayStartPlot(task.ID, WholeTask, delay, hideButtons);
    }

    private void CalculateProgress()
    {
        var underWay = TasksUnderWay().Where(entry => currStageTask.ContainsKey(entry.Key)).Sum(entry => entry.Value + 1);
        stageCurrStep = PlayerSteps(finishTaskIDList.Select(id => currStageTask[id])) + underWay;
        taskProgress = stageAllStep >= 1 ? Math.Max(stageCurrStep / stageAllStep, 0) : 0;
    }

    private static int PlayerSteps(IEnumerable<TaskConfigData> tasks) =>
        tasks.Where(task => task.IsAuto == 0).Sum(task => task.FinishConditionNum);

    private static bool IsReady(TaskConfigData task, List<int> finished) =>
        StoryText.NumberList(task.StartCondition).TrueForAll(finished.Contains);

    /// <summary>The developer's shortcut: everything that the start task depends on counts as done.</summary>
    private void JumpToStartTask(TestConfig test)
    {
        var finished = new List<int>();
        AddStartCondition(test.startTask);
        var purse = Purse.Instance;
        purse.TrySpend(Holding.Scrolls, purse.Of(Holding.Scrolls));
        purse.Earn(Holding.Scrolls, Math.Max(0, test.scrollNum));
        UserDataManager.Instance.SetFinishTaskString(string.Concat(finished.Select(id => $"{id};")));

        void AddStartCondition(int taskID)
        {
            foreach (var needed in StoryText.NumberList(GetTaskWithID(taskID)?.StartCondition ?? ""))
            {
                if (finished.Contains(needed))
                    continue;

                finished.Add(needed);
                AddStartCondition(needed);
            }
        }
    }
}
