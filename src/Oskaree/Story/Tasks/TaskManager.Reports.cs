using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;

namespace Oskaree.Story.Tasks;

// Progress is saved as two texts: the finished tasks ("1;2;5;"), and those under way with their last finished step ("4,0;").
public sealed partial class TaskManager
{
    /// <summary>The cut-scene of a task that the player bought has ended.</summary>
    public void DealNewPlotFinish(int taskID, int taskStepID)
    {
        currDoTask = null;
        foreach (var task in showTaskList.FindAll(task => task.ID == taskID))
            DealTaskStatu(task, taskStepID);
    }

    /// <summary>The cut-scene of an automatic task has ended.</summary>
    public void DealAutoTaskFinish(int taskID)
    {
        foreach (var task in taskConfig.FindAll(task => task.ID == taskID))
            DealTaskStatu(task, WholeTask);
    }

    /// <summary>A plot of the older table has ended. Its place in a task's plot list, from 1, is the step to record.</summary>
    public void DealPlotFinish(int plotID)
    {
        currDoTask = null;
        foreach (var task in showTaskList.ToList())
        {
            foreach (var (index, _) in StoryText.NumberList(task.PlotID).Index().Where(plot => plot.Item == plotID))
                DealTaskStatu(task, index + 1);
        }
    }

    /// <summary>Finishes every task of one step that the save holds as under way.</summary>
    public void DealWrongTask()
    {
        foreach (var id in TasksUnderWay().Keys)
        {
            if (GetTaskWithID(id) is { FinishConditionNum: < 2 } task)
                DealTaskStatu(task, task.FinishConditionNum);
        }
    }

    /// <summary>The step that buying this task plays next.</summary>
    public static int NextStepOf(TaskConfigData task) =>
        TasksUnderWay().TryGetValue(task.ID, out var done) ? done + 1 : task.FinishConditionNum > 1 ? 0 : WholeTask;

    private void DealTaskStatu(TaskConfigData task, int step)
    {
        var underWay = TasksUnderWay();
        var isFinished = step < 0 || step >= task.FinishConditionNum - 1;
        if (isFinished)
        {
            underWay.Remove(task.ID);
            PlayerProgress.Instance.AddFinishedTask(task.ID);
        }
        else
        {
            underWay[task.ID] = step;
        }

        UserDataManager.Instance.SetCurrDoTaskString(string.Concat(underWay.Select(entry => $"{entry.Key},{entry.Value};")));
        if (isFinished)
            FollowUp(task);
        CalculateProgress();
    }

    /// <summary>Starts the automatic task that this one was the last to hold back, or else offers the next tasks.</summary>
    private void FollowUp(TaskConfigData task)
    {
        var finished = FinishedTasks();
        var next = autoTaskConfig.Find(
            automatic => StoryText.NumberList(automatic.StartCondition).Contains(task.ID) && IsReady(automatic, finished));
        if (next is not null)
        {
            StartAutomatic(next, delay: 0.1f, hideButtons: false);
            return;
        }

        currAutoTaskID = NoTask;
        SaveLastFinished(task.ID);
        DealTaskData();
    }

    private static void SaveLastFinished(int taskID)
    {
        PlayerProgress.Instance.NoteLastFinishedTask(taskID);
        UserDataManager.Instance.Save();
    }

    private static List<int> FinishedTasks() => [.. StoryText.Pieces(User.finishTaskString).Select(StoryText.Integer).Distinct()];

    private static OrderedDictionary<int, int> TasksUnderWay()
    {
        var steps = new OrderedDictionary<int, int>();
        foreach (var entry in StoryText.Pieces(User.currDoTaskString))
        {
            if (StoryText.Pair(entry, ',') is var (task, step))
                steps[task] = step;
        }

        return steps;
    }
}
