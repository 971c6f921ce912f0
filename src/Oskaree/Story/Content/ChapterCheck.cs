/*
 * Checks a whole chapter from its constructor, collecting faults through Require. The task table
 * is read first, then the chapter file, and the two are compared row by row only once MatchesFile
 * has shown that they line up. Each pair then goes through CheckRow, and each of the task's scenes
 * through CheckCutScene. The fields rows, tasks and loops are filled on the way and shared by the
 * later checks, so the order of the constructor matters. A table or file that cannot be read ends
 * the check early.
 */
using Oskaree.Castle;
using Oskaree.Castle.Layout;
using Oskaree.Core.Config;
using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;

namespace Oskaree.Story.Content;

/// <summary>Checks a chapter's task table and its cut-scenes against each other, and against the castle.</summary>
public sealed partial class ChapterCheck : StoryCheck
{
    private const int LateRoomChapter = 7;
    private const int LateRoomTask = 15;

    private readonly int chapter;
    /// <summary>
    /// In the same order as tasks once MatchesFile has passed; CheckLesson relies on that to find a
    /// row's task by its index.
    /// </summary>
    private List<TaskConfigData> rows;
    private readonly List<Task> tasks = [];
    private readonly List<List<int>> loops = [];

    /// <param name="text">The chapter file as an editor is about to write it; without one, as the game has it.</param>
    public ChapterCheck(int chapter, string? text = null)
    {
        this.chapter = chapter;
        var path = ChapterReader.PathOf(chapter);
        var (file, table) = ($"{path}.xml", $"{TaskConfigData.PathOf(chapter)}.json");
        Where = table;
        rows = [];
        if (!Readable(StoryTable.FaultOf<TaskConfigData>(TaskConfigData.PathOf(chapter))))
            return;

        rows = TaskManager.ReadTable(chapter);
        loops = FindLoops();
        // What the reader merely warns about counts as a fault here, reported at the element that
        // Where names at that moment.
        var reader = new ChapterReader(warning => Require(false, warning));
        Where = file;
        text ??= Assets.FindText(path);
        if (!Require(text is not null, "there is no such file"))
            return;

        var isRead = Reading(() =>
        {
            foreach (var element in StoryXml.Root(text!, ChapterReader.RootName(chapter)).Elements())
            {
                Where = $"{file}, {element.Name}";
                tasks.Add(reader.ReadTask(element));
            }
        });

        // A file that could not be read whole has said so; its tasks are not to be matched with the table's.
        Where = table;
        // Zip pairs by position and silently drops what is left over, so it must not run on lists
        // that differ in order or length.
        if (!isRead || !MatchesFile(file))
            return;

        foreach (var (row, task) in rows.Zip(tasks))
        {
            Where = $"{table}, task {row.ID}";
            // The row and each scene are read separately, so a value that cannot be read in one
            // does not keep the others from being checked.
            Reading(() => CheckRow(row, task));
            foreach (var scene in task.CutScenes)
                Reading(() => CheckCutScene(row, scene, $"{file}, {task.taskElem!.Name} (task {row.ID})"));
        }
    }

    private bool MatchesFile(string file)
    {
        var twice = rows.GroupBy(row => row.ID).Where(same => same.Count() > 1).Select(same => same.Key).ToList();
        if (!Require(twice.Count == 0, $"ID: {string.Join(", ", twice)} given twice"))
            return false;

        var positions = rows.Select(row => ChapterReader.PositionOf(chapter, row.ID));
        // A negative position for task 0 means that this chapter has no such task, so its
        // numbering starts at 1.
        var first = ChapterReader.PositionOf(chapter, 0) < 0 ? 1 : 0;
        // For a file of three tasks the rows must give positions 0, 1, 2 in that order; a missing,
        // extra or swapped row breaks the sequence.
        return Require(
            tasks.Count > 0 && positions.SequenceEqual(Enumerable.Range(0, tasks.Count)),
            $"ID: the tasks are numbered in order from {first}, one for each task of {file}, which has {tasks.Count}");
    }

    /// <summary>
    /// A task may wait only for earlier ones. Tasks that wait for each other are one fault, named at the first of them,
    /// rather than one for each and one for the last task, which could then never come.
    /// </summary>
    private void CheckStartCondition(TaskConfigData row, List<int> needs)
    {
        // For tasks 3 and 5 waiting for each other, 3 reports both and 5 returns silently. The
        // checks below are skipped too, as they would fault the same loop again.
        if (loops.Find(loop => loop.Contains(row.ID)) is { } loop)
        {
            Require(loop[0] != row.ID, loop.Count == 1
                ? "StartCondition: the task waits for itself, so it can never start"
                : $"StartCondition: tasks {string.Join(", ", loop[..^1])} and {loop[^1]} wait for each other, so none of them can start");
            return;
        }

        Require(!needs.Contains(PlotManager.OpeningTask), "StartCondition: names the opening, which is no card's to wait for");
        // The opening has just been reported by itself, so it is left out here.
        var later = needs.Where(id => id >= row.ID || id < PlotManager.OpeningTask).ToList();
        Require(later.Count == 0, $"StartCondition: names task {string.Join(", ", later)}, which does not come before it");
    }

    /// <summary>The sets of tasks that wait for each other, each in order.</summary>
    private List<List<int>> FindLoops()
    {
        // Repeated IDs are reported only later, by MatchesFile, and ToDictionary would throw on
        // them, so the first row of each ID stands for it.
        var waits = rows.DistinctBy(row => row.ID).ToDictionary(row => row.ID, row => StoryText.NumberList(row.StartCondition));
        // Collects for each task those it reaches and is reached by. If 2 and 3 wait for each
        // other and 4 waits for 3, then 2 and 3 both give [2, 3], kept once, and 4 gives an empty
        // set, which is dropped.
        return
        [
            .. waits.Keys
                .Select(id => waits.Keys.Where(other => Reaches(id, other) && Reaches(other, id)).Order().ToList())
                .Where(loop => loop.Count > 0)
                .DistinctBy(loop => loop[0]),
        ];

        bool Reaches(int from, int to)
        {
            // Starts from what the task waits for, not from the task itself, so a task reaches
            // itself only through a loop.
            var (seen, next) = (new HashSet<int>(), new Stack<int>(waits.GetValueOrDefault(from) ?? []));
            while (next.TryPop(out var id))
            {
                if (id == to)
                    return true;
                // Following each task once keeps the search from running forever round a loop. An
                // ID without a row has nothing to follow.
                if (seen.Add(id))
                    waits.GetValueOrDefault(id)?.ForEach(next.Push);
            }

            return false;
        }
    }

    private bool IsOpening(TaskConfigData row) => chapter == 1 && row.ID == PlotManager.OpeningTask;

    /// <summary>
    /// The alternatives all belong to the pattern after "is", so the chapter condition holds for
    /// each of the three.
    /// </summary>
    private bool IsLesson(int id) =>
        chapter == 1 && id is PlotManager.OpeningTask or PlotManager.FirstCardTask or GeneralConfig.ChangeItemTutorialStartPlot;

    private void CheckRow(TaskConfigData row, Task task)
    {
        var needs = StoryText.NumberList(row.StartCondition);
        var cast = StoryText.NumberList(row.ExistRoleID);
        Require(row.Stage == (IsOpening(row) ? 0 : chapter), "Stage: the chapter, or 0 for the opening");
        CheckStartCondition(row, needs);
        var strangers = cast.Where(role => role is < 0 or >= GeneralConfig.RoleNumber).ToList();
        Require(strangers.Count == 0, $"ExistRoleID: {string.Join(", ", strangers)} is nobody; the characters are 0 to {GeneralConfig.RoleNumber - 1}");
        Require(cast.Contains((int)RoleType.Zarabel), $"ExistRoleID: lacks 0, {RoleType.Zarabel}, who is in every task");
        if (row.GenerateRole.Length > 0)
        {
            // The first character is the role's number as a digit: '2' - '0' gives 2.
            Require(cast.Contains(row.GenerateRole[0] - '0'), "GenerateRole: not somebody in ExistRoleID");
            Require(Floor.Contains(MoveEntry.Position(row.GenerateRole).XZ()), "GenerateRole: not on the floor");
        }

        if (row.IsAuto == 1)
        {
            Require(task.subTaskList is null, "IsAuto: an automatic task has no steps");
            Require(!task.BuiltItems.Any(index => ItemAt(index)?.IsChoosable == true), "IsAuto: it builds an item with designs");
            Require(!needs.Exists(IsLesson), "IsAuto: it would play over a tutorial");
        }
        else if (!IsOpening(row))
        {
            // Automatic tasks and the opening are not bought from a card, so they skip the card's
            // name, picture and price.
            CheckCard(row, task, needs);
        }

        var isLast = row == rows[^1];
        var ends = task.AllActions.Where(action => action.otherConfig.isChapterEnd).ToList();
        // The last task needs exactly one chapter end, in its final scene; any other task must
        // have none.
        Require(
            ends.Count == (isLast ? 1 : 0) && ends.All(task.CutScenes[^1].actions.Contains),
            "only the last cut-scene has IsChapterEnd");
        // Skipped while there are loops, whose tasks would make this fail as well and hide the
        // real cause.
        if (isLast && loops.Count == 0)
            Require(
                rows.All(other => other == row || IsOpening(other) || Earlier(row).Contains(other)),
                "StartCondition: must come last");
        if (chapter == LateRoomChapter && row.ID == LateRoomTask)
            Require(task.UnlockedRooms.Contains(CastleManager.LateRoom), "this task opens room 4");
        if (IsLesson(row.ID))
            CheckLesson(row, task);
    }

    private void CheckCard(TaskConfigData row, Task task, List<int> needs)
    {
        CheckText("Name", row.Name);
        CheckPicture("TitleImage", TaskSonPanel.IconFolder + row.TitleImage);
        Require(row.CostScrollNum > 0, $"CostScrollNum: is {row.CostScrollNum}; a card costs at least one scroll");
        // A task without sub-tasks counts as one scene and must give 1. A list holding a single
        // SubTask is refused even if the number matches.
        Require(
            row.FinishConditionNum == task.CutScenes.Count
                && task.subTaskList is null or { Count: > 1 and <= TaskSonPanel.MostSteps },
            "FinishConditionNum: 1, or the 2 or 3 SubTask elements");
        // In chapter 1 the first card must wait for nothing and each other card for something.
        // Later chapters may have several cards that wait for nothing.
        Require(
            chapter > 1 || (row.ID == PlotManager.FirstCardTask) == (needs.Count == 0),
            "StartCondition: task 1 is the only first card");
    }

    private void CheckLesson(TaskConfigData row, Task task)
    {
        Require(task.subTaskList is null && row.IsAuto == 0, "a tutorial's task has one step, and is not automatic");
        if (row.ID == PlotManager.OpeningTask)
            Require(
                task.actions.Any(action => action.roleConfig.roles.ContainsKey(RoleType.Zarabel)), "the opening places Zarabel");
        if (row.ID == PlotManager.FirstCardTask)
            Require(row.CostScrollNum == 1, "CostScrollNum: the first level pays one scroll");
        if (row.ID != GeneralConfig.ChangeItemTutorialStartPlot)
            return;

        // Gathers what this task and those sure to precede it build, so the item may come from any
        // of them.
        var built = Earlier(row).Append(row).SelectMany(done => tasks[rows.IndexOf(done)].BuiltItems);
        // Takes the last camera that gives a position. Without one the view is null and the check
        // of the closing view fails.
        var view = task.actions.LastOrDefault(action => action.camConfig is { isSet: true, isFollow: false })?.camConfig.pos;
        Require(built.Contains(new ItemIndex(1, 2)), "item 2 of room 1 is built by now");
        Require(
            view is { } end && Vector3.Distance(end, CastleLayout.Current.ViewOf(1, 2).Position) < 2,
            "it ends looking at item 2 of room 1");
    }

    /// <summary>Every task that is sure to be finished before this one.</summary>
    private HashSet<TaskConfigData> Earlier(TaskConfigData row)
    {
        // Goes through the table from the bottom up, so one pass is enough when tasks wait only
        // for earlier rows. If 4 waits for 3 and 3 for 1, it adds 3, then 1, and leaves out 2. The
        // row itself is in the set just to start the chain.
        var earlier = new HashSet<TaskConfigData> { row };
        foreach (var other in Enumerable.Reverse(rows))
        {
            if (earlier.Any(later => StoryText.NumberList(later.StartCondition).Contains(other.ID)))
                earlier.Add(other);
        }

        earlier.Remove(row);
        return earlier;
    }

    /// <summary>
    /// Gives null for a room or item number out of range, so callers can report it as a fault
    /// instead of failing on the index.
    /// </summary>
    private static ItemData? ItemAt(ItemIndex index) =>
        CastleLayout.Current.Rooms.ElementAtOrDefault(index.roomIndex)?.Items.ElementAtOrDefault(index.itemIndex);
}
