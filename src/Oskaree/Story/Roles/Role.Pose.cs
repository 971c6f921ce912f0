using Oskaree.Castle.Layout;
using Oskaree.Castle.Props;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;
using Oskaree.Story.Figures;
using Oskaree.Story.Idle;

namespace Oskaree.Story.Roles;

// Where the character stands: on screen, in the save, and under an author's pointer.
public sealed partial class Role
{
    /// <summary>How far above the floor a character hangs while an author carries it.</summary>
    private const float CarryHeight = 0.1f;

    /// <summary>How far ahead of a seat one stands who gets up from it: where the sitter's feet were.</summary>
    private const float StepOffSeat = 0.5f;

    /// <summary>How near a place must lie to a seat to be taken for it: a walk ends a little short of its end.</summary>
    private const float SeatTolerance = 0.2f;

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

        var isSitting = selfAni.State is FigureStates.SitDown or FigureStates.Sit;
        PlayerProgress.Instance.KeepPose((int)roleType, ComeBackPlace(roleType, Node.Position, Heading, isSitting), Node.Rotation);
    }

    private void TakeSavedPose()
    {
        if (!HasSavedPose(roleType))
            return;

        // An older game kept the place of one who sat, on the seat itself.
        Node.Position = OnTheFloor(ComeBackPlace(roleType, User.roleSavePosition[(int)roleType].ToVector(), Heading, isSitting: false));
        if (User.roleSaveRotation[(int)roleType].ToQuaternion() is var rotation && rotation != Quaternion.Zero)
            Node.Rotation = rotation;
    }

    /// <summary>
    /// Where somebody comes back who was left at a place: the place itself, but for a seat. A seat's spot is on the
    /// furniture, so one who sat there, or was left standing there, comes back on its feet where its idle script walks it
    /// when it gets up, or a step ahead of the seat when the script does not say.
    /// </summary>
    public static Vector3 ComeBackPlace(RoleType role, Vector3 place, float heading, bool isSitting)
    {
        var seat = IdleSeats.Of(role, IdleConfigManager.Instance.taskList)
            .FirstOrDefault(seat => Vector2.Distance(seat.Place.XZ(), place.XZ()) <= SeatTolerance);
        var standing = seat switch
        {
            { GetUpTo: { } getUp } => getUp,
            not null => AheadOf(seat.Place, seat.Heading),
            null when isSitting => AheadOf(place, heading),
            null => (Vector3?)null,
        };
        return standing is { } getUpPlace ? OnTheFloor(getUpPlace) : place;
    }

    private static Vector3 OnTheFloor(Vector3 place)
    {
        var floor = Floor.Nearest(place.XZ());
        return new Vector3(floor.X, 0, floor.Y);
    }

    private static Vector3 AheadOf(Vector3 seat, float heading)
    {
        var (x, z) = MathF.SinCos(heading * Mathx.DegToRad);
        return seat + new Vector3(x, 0, z) * StepOffSeat;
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
