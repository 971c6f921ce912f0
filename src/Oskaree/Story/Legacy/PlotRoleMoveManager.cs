using Oskaree.Castle.Cameras;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Legacy;

/// <summary>Plays the character moves of the older plot table.</summary>
public sealed class PlotRoleMoveManager : StoryComponent<PlotRoleMoveManager>
{
    public List<RoleMoveConfigData> roleMoveConfig = [];

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        roleMoveConfig = StoryTable.Read<RoleMoveConfigData>("Config/Plot/RoleMoveConfig");
    }

    /// <summary>Sets everybody in the row moving, and reports when all have arrived.</summary>
    /// <param name="lockToRole">Wait for the camera first.</param>
    public void StartRoleMove(string roleMoveID, bool lockToRole) => StartRoutine(Move(Row(roleMoveID), lockToRole));

    public void FinishStep()
    {
        PlotManager.Instance.FinishOneCondition(PlotManager.AnyStep);
        CameraControl.Instance.UnlockToZarabel();
    }

    public void StopStep()
    {
        RoleManager.Instance.StopMove();
        StopAllRoutines();
    }

    public RoleMoveConfigData? GetRoleMove(string roleMoveID) => roleMoveConfig.Find(row => row.Key == roleMoveID);

    /// <summary>The letter of one character's move; the characters go by the letters A to E here.</summary>
    public string GetRoleMoveType(string roleMoveID, string roleType)
    {
        var row = Row(roleMoveID);
        var entry = roleType switch
        {
            "A" => row.Zarabel,
            "B" => row.Deza,
            "C" => row.Diduza,
            "D" => row.Dize,
            "E" => row.Cat,
            _ => "",
        };
        return entry.Length > 0 ? entry[..1] : "";
    }

    private RoleMoveConfigData Row(string key) => roleMoveConfig.FindLast(row => row.Key == key) ?? new RoleMoveConfigData();

    private IEnumerable<Wait> Move(RoleMoveConfigData row, bool afterCamera)
    {
        if (afterCamera)
            yield return Wait.Until(() => PlotCameraManager.Instance.isStepFinished);

        var roles = RoleManager.Instance;
        string[] entries = [row.Zarabel, row.Deza, row.Diduza, row.Cat, row.Dize];
        foreach (var (type, entry) in entries.Index().Where(column => column.Item.Length > 0))
        {
            var (target, facing) = (MoveEntry.Position(entry), MoveEntry.Facing(entry));
            roles.RoleMove((RoleType)type, MoveEntry.GetMoveType(entry), target, facing, MoveEntry.GetWalkType(entry));
        }

        yield return Wait.Until(() => !roles.roleDictionary.Values.Any(role => role.underMoveControl));
        FinishStep();
    }

    /// <summary>A row of the older move table: a <see cref="MoveEntry"/>, or nothing, for each character.</summary>
    public sealed class RoleMoveConfigData
    {
        public string Key = "";
        public string Zarabel = "";
        public string Deza = "";
        public string Diduza = "";
        public string Cat = "";
        public string Dize = "";
    }
}
