namespace Oskaree.Story.Roles;

/// <summary>A row of the character table, "Config/Role/RoleConfig".</summary>
public sealed class RoleConfigData
{
    /// <summary>The row whose name the player chooses.</summary>
    public const int CatID = 4;

    /// <summary>The number under which saves hold the character as unlocked; not the <see cref="RoleType"/>.</summary>
    public int ID;
    public string RoleName = "";
    public string Image = "";
    public string HideImage = "";

    /// <summary>Text keys joined by ";".</summary>
    public string RoleTag = "";

    /// <summary>"chapter,task": the task whose cut-scene unlocks the character.</summary>
    public string UnlockPlotId = "";
    public string RoleExperience = "";
}
