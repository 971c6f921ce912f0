namespace Oskaree.Story.Tasks;

/// <summary>A row of a chapter's task table, "Config/Task/chapter" and the chapter's number.</summary>
public sealed class TaskConfigData
{
    /// <summary>The text key of the title.</summary>
    public string Name = "";
    public int ID;
    public int Stage;

    /// <summary>The tasks that must be finished first, joined by ",".</summary>
    public string StartCondition = "";

    /// <summary>The number of steps, each bought by itself and with a cut-scene of its own.</summary>
    public int FinishConditionNum;

    /// <summary>The price of each step.</summary>
    public int CostScrollNum;

    /// <summary>The icon's name under "Textures/TaskIcon/".</summary>
    public string TitleImage = "";

    /// <summary>The task's plots in the older plot table.</summary>
    public string PlotID = "";

    /// <summary>The <see cref="Roles.RoleType"/> numbers of those on the map once this is the last finished task.</summary>
    public string ExistRoleID = "";

    /// <summary>
    /// Empty, or a <see cref="Roles.RoleType"/> number with the position and facing that character is then given.
    /// </summary>
    public string GenerateRole = "";

    /// <summary>1 for a task that nobody buys: it plays as soon as its conditions are met.</summary>
    public int IsAuto;

    public static string PathOf(int chapter) => $"Config/Task/chapter{chapter}";
}
