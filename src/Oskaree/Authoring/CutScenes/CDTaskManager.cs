/*
 * Keeps the chapter being edited as a list of tasks, which are cut-scenes themselves or hold
 * sub-tasks, and a current position in it. The buttons change taskList or the position through
 * Select, which stores the position, redraws the list and hands the cut-scene to CDActionManager.
 * GetTaskTextIdx turns a position into a line and SelectLine turns a clicked line back, so both
 * depend on the line order that LinesOf gives. An empty chapter stays at position 0, where
 * GetCurrentTask is null.
 */
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.Story.Plots;
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.CutScenes;

/// <summary>The loaded chapter as a tree of tasks and sub-tasks. Nothing reaches the file until it is saved.</summary>
public sealed partial class CDTaskManager : StoryComponent<CDTaskManager>
{
    public readonly List<Task> taskList = [];
    public readonly LineList lines;

    public CDTaskManager(ColumnSheet sheet)
    {
        sheet.AddRow().Text("After a run, H shows the editor.", 222, TextStyle.Faint);
        sheet.AddButtons(("Sub-task", BtnAddSubTaskClicked), ("Delete", BtnDelTaskClicked), ("Run", BtnRunTaskClicked));
        sheet.AddButtons(("Add before", BtnAddPrevTaskClicked), ("Add after", BtnAddNextTaskClicked));
        sheet.AddButtons(("Previous", BtnPrevTaskClicked), ("Next", BtnNextTaskClicked));
        lines = sheet.AddList();
        lines.Clicked += SelectLine;
    }

    public int currentTask { get; private set; }

    /// <summary>0 whenever the current task has no sub-tasks.</summary>
    public int currentSubTask { get; private set; }

    /// <summary>The cut-scene whose steps are shown: the current task, or its current sub-task.</summary>
    public Task? GetCurrentTask() => taskList.ElementAtOrDefault(currentTask)?.CutScenes[currentSubTask];

    /// <summary>The position of a cut-scene's line.</summary>
    public int GetTaskTextIdx(int task, int subTask) =>
        taskList.Take(task).Sum(earlier => 1 + (earlier.subTaskList?.Count ?? 0))
        + (taskList.ElementAtOrDefault(task)?.subTaskList is null ? 0 : subTask + 1);

    public void BtnAddPrevTaskClicked() => InsertTask(currentTask);

    /// <summary>
    /// In an empty chapter currentTask + 1 would be 1, past the end, so the limit brings it down to
    /// 0.
    /// </summary>
    public void BtnAddNextTaskClicked() => InsertTask(Math.Min(currentTask + 1, taskList.Count));

    public void InsertTask(int index)
    {
        taskList.Insert(index, new Task());
        Select(index);
    }

    public void BtnAddSubTaskClicked()
    {
        switch (taskList.ElementAtOrDefault(currentTask))
        {
            case null:
                CinemaDirector.Instance.ShowText("Subtask must add to task");
                break;
            case { subTaskList: { } subTasks }:
                subTasks.Insert(currentSubTask + 1, new Task());
                Select(currentTask, currentSubTask + 1);
                break;
            // Once a task has sub-tasks, GetCurrentTask shows those instead of the task, so steps
            // of its own would drop out of sight.
            case { actions.Count: > 0 }:
                CinemaDirector.Instance.ShowText("Can not add SubTask to non empty task");
                break;
            case var empty:
                empty.subTaskList = [new Task()];
                Select(currentTask);
                break;
        }
    }

    public void BtnPrevTaskClicked()
    {
        CDActionConfig.Instance.CloseAll();
        // Stepping back from a task's first cut-scene lands on the first sub-task of the task
        // before, not on its last.
        if (currentSubTask > 0)
            Select(currentTask, currentSubTask - 1);
        else if (currentTask > 0)
            Select(currentTask - 1);
    }

    public void BtnNextTaskClicked()
    {
        CDActionConfig.Instance.CloseAll();
        if (currentSubTask + 1 < taskList.ElementAtOrDefault(currentTask)?.CutScenes.Count)
            Select(currentTask, currentSubTask + 1);
        else if (currentTask + 1 < taskList.Count)
            Select(currentTask + 1);
    }

    /// <summary>Removes the current cut-scene. A task goes with its last sub-task.</summary>
    public void BtnDelTaskClicked()
    {
        if (taskList.ElementAtOrDefault(currentTask) is not { } task)
            return;

        if (task.subTaskList is { Count: > 1 } subTasks)
        {
            subTasks.RemoveAt(currentSubTask);
            Select(currentTask, Math.Max(currentSubTask - 1, 0));
            return;
        }

        taskList.RemoveAt(currentTask);
        // A plain task gives way to the one before it, a task that lost its last sub-task to the
        // one that moves up: with the second of three deleted, position 0 or 1. Deleting the sole
        // task gives -1, hence the limit below.
        var next = task.subTaskList is null ? currentTask - 1 : Math.Min(currentTask, taskList.Count - 1);
        Select(Math.Max(next, 0));
    }

    public void BtnRunTaskClicked()
    {
        if (GetCurrentTask() is not { } cutScene)
            return;

        CinemaDirector.Instance.MakeWayForPreview();
        PlotManager.Instance.StartNewPlot(cutScene);
    }

    public void RefreshTask() => lines.Show(
        taskList.SelectMany((task, index) => LinesOf(task, index + 1)),
        taskList.Count > 0 ? GetTaskTextIdx(currentTask, currentSubTask) : LineList.NoLine);

    private static IEnumerable<string> LinesOf(Task task, int number) =>
        (task.subTaskList ?? []).Select((_, index) => $"    SubTask {number}-{index + 1}").Prepend($"Task {number}");

    /// <summary>
    /// Change taskList before this call: the position is used at once to find the line and the
    /// cut-scene, and must exist in the new list.
    /// </summary>
    private void Select(int task, int subTask = 0)
    {
        (currentTask, currentSubTask) = (task, subTask);
        RefreshTask();
        CDActionManager.Instance.Load(GetCurrentTask());
    }

    /// <summary>The line of a task that has sub-tasks stands for the first of them.</summary>
    private void SelectLine(int line)
    {
        var task = 0;
        while (line > GetTaskTextIdx(task, taskList[task].CutScenes.Count - 1))
            task++;
        Select(task, Math.Max(line - GetTaskTextIdx(task, 0), 0));
    }
}
