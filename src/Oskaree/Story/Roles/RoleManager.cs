using Oskaree.Castle;
using Oskaree.Core.Config;
using Oskaree.Story.Idle;
using Oskaree.Story.Plots;
using Oskaree.Story.Tasks;

namespace Oskaree.Story.Roles;

/// <summary>Owns the characters on the castle map, and decides from the story's progress who is there.</summary>
public sealed class RoleManager : StoryComponent<RoleManager>
{
    public const string TablePath = "Config/Role/RoleConfig";

    /// <summary>The characters who come and go. The heroine is always there.</summary>
    public static readonly IReadOnlyList<RoleType> Companions = [RoleType.Deza, RoleType.Diduza, RoleType.Cat, RoleType.Dize];

    public readonly Dictionary<RoleType, Role> roleDictionary = [];
    public List<RoleConfigData> roleConfig = [];

    private Role? Carried => roleDictionary.Values.FirstOrDefault(role => role.roleStatus == Role.RoleStatus.MouseControl);

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        roleConfig = StoryTable.Required<RoleConfigData>(TablePath);
    }

    protected override void SetUpOnFirstFrame() => UpdateRoleDisplay();

    protected override void Tick(float frameTime)
    {
        if (Pointer.Pressed && AuthoringOverlays.Instance.IsEditing && PlotManager.Instance.isStepFinished
            && !EventSystem.Current.IsPointerOverUI)
            PickUpOrPutDown();
    }

    /// <summary>Brings on and takes off characters as the last finished task says, and places the one it names.</summary>
    public void UpdateRoleDisplay()
    {
        if (TestConfig.Current is { active: true, cinemaMode: true })
        {
            foreach (var type in Companions.Where(Role.HasSavedPose))
                CreateRoleWithRoleType(type);
            return;
        }

        var row = TaskManager.Instance.GetShowRoleData();
        foreach (var type in Companions)
        {
            if (Lists(row, type))
                CreateRoleWithRoleType(type);
            else
                Remove(type);
        }

        Place(row.GenerateRole);
    }

    public void GenerateAllRoles()
    {
        foreach (var type in Companions)
            CreateRoleWithRoleType(type);
    }

    public void DestoryAllRole()
    {
        foreach (var type in Companions)
            Remove(type);
    }

    /// <summary>The live character of that type, who is brought onto the map if need be.</summary>
    public Role CreateRoleWithRoleType(RoleType type)
    {
        if (!roleDictionary.ContainsKey(type))
            AddRole(type, Role.Build(Node, type));
        return GetRole(type);
    }

    public void AddRole(RoleType type, Role role) => roleDictionary[type] = role;

    public Role GetRole(RoleType type) => roleDictionary[type];

    public bool JudgeRoleExist(RoleType type) => Lists(TaskManager.Instance.GetShowRoleData(), type);

    /// <summary>The IDs of the table's rows that a task of the current chapter unlocks.</summary>
    public List<int> GetUnlockRoleInfo(int taskID) =>
        [.. roleConfig.Where(row => StoryText.Pair(row.UnlockPlotId, ',') == (User.stage, taskID)).Select(row => row.ID)];

    public void RoleUnderPlotControl() => ForAll(role => role.UnderPlotControl());

    public void RoleReleasePlotControl() => ForAll(role => role.ReleasePlotControl());

    public void StopIdle() => ForAll(role => role.StopIdle());

    public void StopAni()
    {
        StopMove();
        ForAll(role => role.StopAni());
    }

    public void StopMove() => ForAll(role =>
    {
        role.StopMove();
        role.StopRoleIdleAction();
        role.ClearBubble();
    });

    /// <summary>Ends every idle script, and leaves everybody standing where they are.</summary>
    public void StandBy()
    {
        Carried?.PutDown();
        IdleManager.Instance.StopAllIdle();
        StopAni();
        ForAll(role => role.FinishIdleAction());
    }

    /// <summary>Takes everybody out of sight, for a dialog that covers the castle.</summary>
    public void HideAllRoles()
    {
        // A script that ran on would set hidden characters walking and talking.
        IdleManager.Instance.StopAllIdle();
        StopAni();
        ForAll(role => role.Node.Active = false);
    }

    public void ShowAllRoles() => ForAll(role =>
    {
        role.Node.Active = true;
        role.ShowRoleStartIdle();
    });

    /// <summary>A move of the older plot table. Only a walk or a run brings a missing character onto the map.</summary>
    public void RoleMove(RoleType type, MoveType moveType, Vector3 target, Quaternion facing, WalkType walkType)
    {
        if (moveType == MoveType.Flash)
            roleDictionary.GetValueOrDefault(type)?.FlashTo(target, facing);
        else if (moveType == MoveType.Move && type is >= RoleType.Zarabel and < RoleType.None)
            CreateRoleWithRoleType(type).MoveTo(target, facing, walkType);
    }

    public void RolePlayAni(RoleType type, string name) => roleDictionary.GetValueOrDefault(type)?.PlayAnimation(name);

    private static bool Lists(TaskConfigData row, RoleType type) => StoryText.NumberList(row.ExistRoleID).Contains((int)type);

    // One at a time, and the front one: characters often overlap. The one carried hangs clear of the pointer.
    private void PickUpOrPutDown()
    {
        if (Carried is { } carried)
            carried.PutDown();
        else
            roleDictionary.Values.Where(role => role.IsUnderPointer).MaxBy(role => role.figure.SortingOrder)?.PickUp();
    }

    private void Place(string placement)
    {
        if (placement is not [>= '1' and <= '4', ..] || !roleDictionary.TryGetValue((RoleType)(placement[0] - '0'), out var role))
            return;

        role.FlashTo(
            MoveEntry.Position(placement), MoveEntry.HasFacing(placement) ? MoveEntry.Facing(placement) : role.Node.Rotation);
    }

    private void Remove(RoleType type)
    {
        if (!roleDictionary.Remove(type, out var role))
            return;

        role.ClearBubble();
        role.Node.Destroy();
    }

    private void ForAll(Action<Role> act) => roleDictionary.Values.Where(role => role.Exists()).ToList().ForEach(act);
}
