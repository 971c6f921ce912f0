/*
 * Carries a character across the floor to a target, then turns it to the facing asked for.
 * BeginMove stores both and starts SetOff, which looks up the path a frame later. TickWalk follows
 * its corners and on arrival raises roleRotate, which lets TickFinalTurn take over and end the
 * action. Halt clears status, path and roleRotate together, so it has to run before any of them is
 * set for a new phase.
 */
using Oskaree.Castle.Layout;
using Oskaree.Core.Logging;
using Oskaree.Engine.Navigation;

namespace Oskaree.Story.Roles;

public sealed partial class Role
{
    public enum ArriveStatus
    {
        none,
        arrived,
        arriving,
        overtime,
    }

    /// <summary>A walker turns only when its heading is off by more than this many degrees.</summary>
    private const float SteeringSlack = 5;

    /// <summary>The last turn ends within this many degrees of the facing asked for.</summary>
    private const float FacingSlack = 10;
    private const float FinalTurnRate = 10;

    public float roleWalkSpeed = 1.1f;
    public float roleRunSpeed = 2.1f;
    public float roleMoveStopDistance = 0.13f;
    public ArriveStatus status = ArriveStatus.arrived;

    /// <summary>True while the action list waits for a walk or a run.</summary>
    public bool underMoveControl;
    public Vector3 targetPosition;
    public Quaternion lookAtPosition = Quaternion.Identity;

    /// <summary>The corners of the walk, of which those before <see cref="nextCorner"/> are behind.</summary>
    private Vector2[] path = [];
    private int nextCorner;
    private float speed;
    private bool roleRotate;

    private static NavMesh Floor => CastleLayout.Current.NavMesh;

    /// <summary>
    /// Degrees about the vertical axis; setting it also zeroes the other two angles.
    /// </summary>
    private float Heading
    {
        get => Node.EulerAngles.Y;
        set => Node.Rotation = Euler.ToRotation(0, value, 0);
    }

    /// <summary>Walks or runs to a place and turns to a facing. Where there is no way, the character only turns.</summary>
    public void MoveTo(Vector3 target, Quaternion facing, WalkType walkType)
    {
        StopRoleIdleAction();
        underMoveControl = true;
        BeginMove(target, facing, walkType);
    }

    /// <summary>
    /// Halt comes first, so that no walk under way pulls the character back from its new place.
    /// </summary>
    public void FlashTo(Vector3 target, Quaternion facing)
    {
        StopRoleIdleAction();
        Halt();
        targetPosition = target;
        Node.Position = target;
        Node.Rotation = facing;
    }

    public void StopMove()
    {
        Halt();
        selfAni.SetTrigger(IdleState);
        underMoveControl = false;
    }

    /// <summary>
    /// Leaves underMoveControl alone: MoveTo raises it for the action list, while the older idle
    /// steps walk without it.
    /// </summary>
    private void BeginMove(Vector3 target, Quaternion facing, WalkType walkType)
    {
        Halt();
        StopAni();
        lookAtPosition = facing;
        targetPosition = target;
        status = ArriveStatus.arriving;
        StartRoutine(SetOff(walkType));
    }

    private IEnumerable<Wait> SetOff(WalkType walkType)
    {
        yield return Wait.NextFrame;
        // A Halt during the waited frame cancels the start here; a character already at its target
        // needs no path, and TickWalk ends the move.
        if (status != ArriveStatus.arriving || HasArrived())
            yield break;

        if (Floor.FindPath(Node.Position.XZ(), targetPosition.XZ()) is not { } way)
        {
            Log.Error(Invariant.Format($"[Role] {roleType} finds no way from {Node.Position:F2} to {targetPosition:F2}."));
            // With the target on the spot, HasArrived holds at the next TickWalk, so the final
            // turn still runs and the action ends instead of waiting forever.
            targetPosition = Node.Position;
            yield break;
        }

        path = way;
        nextCorner = 0;
        speed = walkType == WalkType.Run ? roleRunSpeed : roleWalkSpeed;
        if (walkType != WalkType.none)
            Hold(walkType == WalkType.Run ? RunState : WalkState);
    }

    private void TickWalk(float frameTime)
    {
        if (status != ArriveStatus.arriving)
            return;

        if (HasArrived())
        {
            DebugUtils.Log(DebugType.Other, "Arrived");
            Halt();
            selfAni.SetTrigger(IdleState);
            // Must follow Halt, which clears this flag.
            roleRotate = true;
        }
        else if (nextCorner < path.Length)
        {
            var corner = path[nextCorner];
            var next = new Vector3(corner.X, targetPosition.Y, corner.Y);
            SteerTowards(next, frameTime);
            Node.Position = Mathx.MoveTowards(Node.Position, next, speed * frameTime);
            if (Node.Position == next)
                nextCorner++;
        }
    }

    /// <summary>
    /// Tests each floor axis by itself and ignores height: with a stop distance of 0.13, gaps of
    /// 0.12 and 0.12 count as arrived.
    /// </summary>
    private bool HasArrived()
    {
        var gap = Vector3.Abs(targetPosition - Node.Position);
        return gap.X < roleMoveStopDistance && gap.Z < roleMoveStopDistance;
    }

    private void SteerTowards(Vector3 point, float frameTime)
    {
        var way = point - Node.Position;
        var turn = Mathx.DeltaAngle(Heading, MathF.Atan2(way.X, way.Z) * Mathx.RadToDeg);
        var halfTurnSpeed = MathF.Abs(turn) > 90 ? 1440 : 720;
        // The rate shrinks with the angle left: 90 degrees off turns at 360 degrees a second, 120
        // off at 960.
        if (MathF.Abs(turn) > SteeringSlack && way != Vector3.Zero)
            Heading += turn / 180 * halfTurnSpeed * frameTime;
    }

    private void TickFinalTurn(float frameTime)
    {
        if (!roleRotate)
            return;

        var turn = Mathx.DeltaAngle(Heading, Euler.FromRotation(lookAtPosition).Y);
        // Each frame covers a share of what is left: from 90 degrees, a frame of 0.02 seconds
        // turns 18. The test below uses the angle from before this step.
        Heading += turn * FinalTurnRate * frameTime;
        if (MathF.Abs(turn) >= FacingSlack)
            return;

        DebugUtils.Log(DebugType.Other, "LookAttarget");
        roleRotate = false;
        FinishAction(ref underMoveControl);
    }

    private void Halt()
    {
        path = [];
        status = ArriveStatus.arrived;
        roleRotate = false;
        selfAni.SetFlag(WalkState, false);
        selfAni.SetFlag(RunState, false);
    }
}
