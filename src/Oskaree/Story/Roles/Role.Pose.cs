using Oskaree.Castle.Layout;
using Oskaree.Castle.Props;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;
using Oskaree.Story.Figures;

namespace Oskaree.Story.Roles;

// Where the character stands: on screen, in the save, and under an author's pointer.
public sealed partial class Role
{
    /// <summary>How far above the floor a character hangs while an author carries it.</summary>
    private const float CarryHeight = 0.1f;

    /// <summary>What an author clicks to pick the character up. It stays disabled, so that it hides no furniture.</summary>
    public required Collider pickArea;

    private static UserData User => UserDataManager.Instance.GetService();

    private static bool SaveHoldsPoses =>
        User.roleSavePosition.Count >= GeneralConfig.RoleNumber && User.roleSaveRotation.Count >= GeneralConfig.RoleNumber;

    public static bool HasSavedPose(RoleType type) =>
        SaveHoldsPoses && User.roleSavePosition[(int)type].ToVector() != Vector3.Zero;

    public bool IsUnderPointer => pickArea.Hit(Camera.MainView.ScreenToRay(Pointer.Position)) is not null;

    /// <summary>Makes the character follow an author's pointer.</summary>
    public void PickUp()
    {
        StopRoleIdleAction();
        StopMove();
        StopAni();
        roleStatus = RoleStatus.MouseControl;
    }

    /// <summary>Stands the character on the walkable floor nearest to the middle of the screen.</summary>
    public void JumpIntoView() =>
        FlashTo(CastleGeometry.FloorToWorld(Floor.Nearest(CastleGeometry.FloorAt(View.ScreenSize / 2).XZ())), Node.Rotation);

    public void PutDown()
    {
        roleStatus = RoleStatus.Idle;
        Node.Position = FloorUnderPointer();
    }

    protected override void WhenDisabled()
    {
        // A character that never started has no pose of its own, and must not wipe the saved one.
        if (roleStatus == RoleStatus.none)
            return;

        RememberPose();
        UserDataManager.Instance.Save();
    }

    private void RememberPose()
    {
        if (!SaveHoldsPoses)
            return;

        PlayerProgress.Instance.KeepPose((int)roleType, Node.Position, Node.Rotation);
    }

    private void TakeSavedPose()
    {
        if (!HasSavedPose(roleType))
            return;

        // Somebody saved while sitting comes back standing, and so beside the seat.
        var place = Floor.Nearest(User.roleSavePosition[(int)roleType].ToVector().XZ());
        Node.Position = new Vector3(place.X, 0, place.Y);
        if (User.roleSaveRotation[(int)roleType].ToQuaternion() is var rotation && rotation != Quaternion.Zero)
            Node.Rotation = rotation;
    }

    private void ShowPose()
    {
        body.Rotation = Euler.ToRotation(CastleGeometry.Turn);
        figure.Face(Heading);
        figure.SortingOrder = DepthOrder.Of(Node.Position);
        shadowSprite.SortingOrder = figure.SortingOrder - 1;
        shadowSprite.Enabled = selfAni.State is not (SitDown or GotoBed or GetUp) && !FigureStates.IsResting(selfAni.State);
    }

    private void TickPointer()
    {
        if (roleStatus == RoleStatus.MouseControl)
            Node.Position = FloorUnderPointer() + Vector3.UnitY * CarryHeight;
        if (roleType == RoleType.Zarabel && TestConfig.Current is { active: true, roleMoveTest: true }
            && Pointer.Held && !EventSystem.Current.IsPointerOverUI)
            WalkToPointer();
    }

    private void WalkToPointer()
    {
        var place = Floor.Nearest(FloorUnderPointer().XZ());
        var target = new Vector3(place.X, 0, place.Y);
        if (Vector3.Distance(target, targetPosition) > roleMoveStopDistance)
            MoveTo(target, Quaternion.Identity, WalkType.Walk);
    }

    private static Vector3 FloorUnderPointer() => CastleGeometry.FloorAt(Pointer.Position);
}
