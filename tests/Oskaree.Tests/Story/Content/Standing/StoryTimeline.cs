using Oskaree.Castle;
using Oskaree.Core.Config;
using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Task = Oskaree.Story.Chapters.Task;

namespace Oskaree.Tests.Story.Content.Standing;

/// <summary>A moment of the story: a step of a task's cut-scenes, counted over all of the task's purchases.</summary>
internal readonly record struct StoryMoment(int Chapter, int Task, int Step);

/// <summary>One build of a castle item by a cut-scene step.</summary>
internal sealed record Build(ItemIndex Item, int Stage, StoryMoment When);

/// <summary>A task of a chapter with its cut-scenes, the tasks it needs done first and the tasks that wait for it.</summary>
internal sealed record StoryTask(int Chapter, TaskConfigData Row, Task Scenes)
{
    public List<CDAction> Steps { get; } = [.. Scenes.AllActions];

    public HashSet<int> Before { get; } = [];

    public HashSet<int> After { get; } = [];

    public bool Moves(RoleType role) =>
        Steps.Any(step => step.roleConfig.roles.TryGetValue(role, out var list) && list.anim.Any(MoveEntry.IsMove));
}

/// <summary>
/// Every chapter's tasks in the orders that a player may finish them in, and what each builds: from that, which items may be
/// built, and how, at any moment.
/// </summary>
internal sealed class StoryTimeline
{
    public StoryTimeline()
    {
        var reader = new ChapterReader(warning => throw new InvalidDataException(warning));
        for (var chapter = 1; chapter <= GeneralConfig.MaxStage; chapter++)
        {
            var root = StoryXml.Root(Assets.LoadText(ChapterReader.PathOf(chapter)), ChapterReader.RootName(chapter));
            var scenes = root.Elements().Select(reader.ReadTask).ToList();
            var tasks = TaskManager.ReadTable(chapter)
                .ToDictionary(row => row.ID, row => new StoryTask(chapter, row, scenes[ChapterReader.PositionOf(chapter, row.ID)]));
            foreach (var task in tasks.Values)
                Close(task, task.Before, other => StoryText.NumberList(other.Row.StartCondition).Select(id => tasks[id]));
            foreach (var task in tasks.Values)
                task.After.UnionWith(tasks.Values.Where(other => other.Before.Contains(task.Row.ID)).Select(other => other.Row.ID));
            Chapters.Add(chapter, tasks);
            foreach (var task in tasks.Values)
            {
                foreach (var (index, step) in task.Steps.Index().Where(step => step.Item.buildConfig.isSet))
                {
                    var build = step.buildConfig;
                    Builds.Add(new Build(
                        new ItemIndex(build.roomID, build.itemID), build.stageID, new StoryMoment(chapter, task.Row.ID, index)));
                }
            }
        }
    }

    public Dictionary<int, Dictionary<int, StoryTask>> Chapters { get; } = [];

    public List<Build> Builds { get; } = [];

    public IEnumerable<StoryTask> Tasks => Chapters.Values.SelectMany(tasks => tasks.Values);

    /// <summary>
    /// The builds that have certainly been made, and those that may have been, while a character stands where a step of a
    /// task put it. It stands there until it next moves: through the steps up to <paramref name="until"/>, and, when that
    /// is the end of the task, through whatever later tasks of the chapter do not move it.
    /// </summary>
    /// <param name="until">The last step it stands through, or null for the rest of the task and after.</param>
    public Furnishing At(StoryMoment from, int? until, RoleType role)
    {
        var task = Chapters[from.Chapter][from.Task];
        var certain = Builds.Where(build => IsDoneBefore(build.When, task)
            || (build.When.Chapter == from.Chapter && build.When.Task == from.Task && build.When.Step < from.Step)).ToList();
        var maybe = Builds.Where(build => build.When.Chapter == from.Chapter && build.When.Task == from.Task
            && build.When.Step >= from.Step && (until is null || build.When.Step <= until)).ToList();
        if (until is null)
            maybe.AddRange(Builds.Where(build => MayFollow(build.When, task, role)));
        return new Furnishing(certain, maybe);
    }

    /// <summary>What may be built while a character stands idle with this task the last finished one.</summary>
    public Furnishing After(StoryTask task, RoleType role) => new(
        [.. Builds.Where(build => IsDoneBefore(build.When, task) || build.When.Task == task.Row.ID && build.When.Chapter == task.Chapter)],
        [.. Builds.Where(build => MayFollow(build.When, task, role))]);

    /// <summary>Whether a build is made before the task can start: in an earlier chapter, or by a task it waits for.</summary>
    private static bool IsDoneBefore(StoryMoment when, StoryTask task) =>
        when.Chapter < task.Chapter || (when.Chapter == task.Chapter && task.Before.Contains(when.Task));

    /// <summary>
    /// Whether a build of another task of the chapter may stand while a character stands where this task left it: a task
    /// that may have come earlier, or a later one that leaves the character where it is.
    /// </summary>
    private bool MayFollow(StoryMoment when, StoryTask task, RoleType role) =>
        when.Chapter == task.Chapter && when.Task != task.Row.ID && !task.Before.Contains(when.Task)
        && (!task.After.Contains(when.Task) || !Chapters[when.Chapter][when.Task].Moves(role));

    private static void Close(StoryTask task, HashSet<int> into, Func<StoryTask, IEnumerable<StoryTask>> next)
    {
        foreach (var other in next(task))
        {
            if (into.Add(other.Row.ID))
                Close(other, into, next);
        }
    }
}

/// <summary>The builds made for certain by some moment, in story order, and those that may have been.</summary>
internal sealed record Furnishing(List<Build> Certain, List<Build> Maybe);
