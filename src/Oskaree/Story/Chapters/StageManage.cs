using Oskaree.Core.Holdings;
using System.Xml;
using Oskaree.Castle;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Story.Tasks;

namespace Oskaree.Story.Chapters;

/// <summary>Keeps the chapter table and the cut-scenes of the current chapter.</summary>
public sealed class StageManage : StoryComponent<StageManage>
{
    public const string TablePath = "Config/Task/StageConfig";

    private static readonly ChapterReader Reader = new(Complain);

    public List<StageConfigData> stageConfig = [];
    public readonly List<Task> taskList = [];

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        stageConfig = StoryTable.Required<StageConfigData>(TablePath);
    }

    protected override void SetUpOnFirstFrame()
    {
        if (TestConfig.Current is { active: true, startTask: >= 1 } test)
            PlayerProgress.Instance.SetChapter(test.startStage);
        LoadChapterInfo();
    }

    /// <summary>Loads the saved chapter's cut-scenes. Past the last chapter there are none.</summary>
    public void LoadChapterInfo()
    {
        taskList.Clear();
        if (User.stage > GeneralConfig.MaxStage)
            return;

        DebugUtils.Log(DebugType.Plot, $"[StageManage] LoadChapter called for chapter: {User.stage}");
        taskList.AddRange(ReadChapter(User.stage));
    }

    public static CDAction LoadAction(XmlElement step) => Reader.ReadAction(step);

    /// <summary>The cut-scene of a task of the current chapter, or of one of its steps; null when the file has none.</summary>
    /// <param name="subTaskId">The step, from 0; -1 for a task of one step.</param>
    public Task? GetActionWithTaskId(int taskId, int subTaskId)
    {
        var task = taskList.ElementAtOrDefault(ChapterReader.PositionOf(User.stage, taskId));
        return subTaskId == TaskManager.WholeTask ? task : task?.subTaskList?.ElementAtOrDefault(subTaskId);
    }

    /// <summary>The castle items that one task builds.</summary>
    public List<ItemIndex> GetUnlockItemID(int stageID, int taskID) =>
        [.. TasksOf(stageID).ElementAtOrDefault(ChapterReader.PositionOf(stageID, taskID))?.BuiltItems ?? []];

    /// <summary>The castle items that a whole chapter builds.</summary>
    public List<ItemIndex> GetItemWithStageId(int stageID) => [.. TasksOf(stageID).SelectMany(task => task.BuiltItems)];

    public string GetStageAward(int stage) => stageConfig.Find(row => row.ID == stage)?.Award ?? "";

    public string GetStageName(int id) => stageConfig.Find(row => row.ID == id)?.Name ?? "";

    public void ShowStageFinish() => EntranceRenovatedDlg.Instance.Enter();

    private List<Task> TasksOf(int chapter) => chapter == User.stage && taskList.Count > 0 ? taskList : ReadChapter(chapter);

    /// <summary>The tasks of a chapter file, as far as the first that cannot be read.</summary>
    private static List<Task> ReadChapter(int chapter)
    {
        var tasks = new List<Task>();
        if (Assets.FindText(ChapterReader.PathOf(chapter)) is not { } text)
        {
            Complain($"There is no file {ChapterReader.PathOf(chapter)}.xml; the chapter has no tasks");
            return tasks;
        }

        try
        {
            foreach (var element in StoryXml.Root(text, ChapterReader.RootName(chapter)).Elements())
                tasks.Add(Reader.ReadTask(element));
        }
        catch (Exception error) when (error is FormatException or XmlException)
        {
            Complain($"{ChapterReader.PathOf(chapter)}.xml: {StoryXml.Describe(error)}. " +
                $"Only the {tasks.Count} tasks before it are read.");
        }

        return tasks;
    }

    private static void Complain(string problem) => Log.Error($"[StageManage] {problem}");

    /// <summary>A row of the chapter table.</summary>
    public sealed class StageConfigData
    {
        public string Name = "";
        public int ID;

        /// <summary>The reward: "kind,amount" entries joined by ";".</summary>
        public string Award = "";
    }
}
