using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.Story;

/// <summary>A task of a <see cref="TestStory"/>: the steps of its cut-scene, and what differs in its row.</summary>
internal sealed record TestTask(
    int ID, string Steps = "", string After = "", bool IsAuto = false, int StepCount = 1, string Cast = "0,1");

/// <summary>A game in the castle whose second chapter is the given tasks, each at <see cref="Price"/> scrolls.</summary>
internal sealed class TestStory : IDisposable
{
    public const int Chapter = 2;
    public const int Price = 3;
    public const int Scrolls = 10;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("oskaree-story-");

    public TestStory(params TestTask[] tasks) : this([], tasks)
    {
    }

    public TestStory(Dictionary<string, string> files, params TestTask[] tasks) : this(files, [], tasks)
    {
    }

    /// <param name="files">Further resources, by their file names under the data folder.</param>
    /// <param name="errors">What the game may log as an error or a warning, besides a missing text.</param>
    public TestStory(Dictionary<string, string> files, IReadOnlyList<string> errors, params TestTask[] tasks)
    {
        var rows = tasks.Select(task => new TaskConfigData
        {
            ID = task.ID,
            Name = "Role_Deza",
            Stage = Chapter,
            StartCondition = task.After,
            FinishConditionNum = task.StepCount,
            CostScrollNum = Price,
            TitleImage = "Broom",
            ExistRoleID = task.Cast,
            IsAuto = task.IsAuto ? 1 : 0,
        });
        files["Config/Task/chapter2.json"] = Json.Write(new { data = rows });
        var scenes = tasks.Select(task => $"<Task{task.ID}>{task.Steps}</Task{task.ID}>");
        files["Config/Plot/Chapter2.xml"] = $"<Chapter2>{string.Concat(scenes)}</Chapter2>";
        files.TryAdd("Config/IdleAction/IdleActionConfig.xml", "<IdleActionConfig />");
        foreach (var (name, text) in files)
        {
            var path = Path.Combine(folder.FullName, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        Game = GameDriver.InCastle(
            player => (player.stage, player.scrollNum) = (Chapter, Scrolls),
            new GameStart { ResourceFolders = [folder.FullName], ExpectedErrors = [LanguageConfig.NoText, .. errors] });
    }

    public GameDriver Game { get; }

    public static string Step(string parts, float time = -1) => Invariant.Format($"""<Action Time="{time}">{parts}</Action>""");

    /// <summary>A step in which Deza says a key that has no text, and so shows as it is.</summary>
    public static string Say(string key) => Step($"""<Conversation Content="#{key}|Role_Deza|Deza|Deza_Normal|Right" />""");

    public static string Act(RoleType role, string entries) => Step($"""<Role><{role} Anim="{entries}" /></Role>""");

    /// <summary>A move entry.</summary>
    public static string Move(char letter, Vector2 place, float facing = 0) =>
        Invariant.Format($"{letter}({place.X}, 0, {place.Y})(0, {float.SinPi(facing / 360)}, 0, {float.CosPi(facing / 360)})");

    /// <summary>Starts a task's cut-scene without buying it, and answers the seconds that it takes.</summary>
    public float Time(int task)
    {
        var start = Engine.Platform.Time.Now;
        PlotManager.Instance.StartNewPlotWithTaskId(task, TaskManager.WholeTask);
        Game.WaitUntil(() => !Game.IsPlayingCutScene);
        return (float)(Engine.Platform.Time.Now - start);
    }

    public void Dispose()
    {
        Game.Dispose();
        folder.Delete(recursive: true);
    }
}
