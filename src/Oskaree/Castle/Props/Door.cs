using Oskaree.Core.Audio;
using Oskaree.Story.Roles;

namespace Oskaree.Castle.Props;

/// <summary>A doorway that stands open while a character is near its node.</summary>
public abstract class Door : Component
{
    private bool isOpening;
    private bool isClosing;
    private float timer;

    /// <summary>Swings a second.</summary>
    public float angleSpeed { get; init; } = 2;

    /// <summary>How near, along the floor, a character must come.</summary>
    public required float Reach { get; init; }

    /// <summary>True from the start of opening to the end of closing.</summary>
    public bool isOpen { get; private set; }

    public int enterRoleNumber { get; private set; }

    /// <param name="openness">0 is shut and 1 is wide open.</param>
    protected abstract void TurnLeaves(float openness);

    protected override void SetUpOnFirstFrame() => TurnLeaves(0);

    protected override void Tick(float frameTime)
    {
        enterRoleNumber = CountNearRoles();
        var wanted = enterRoleNumber > 0;
        if (wanted != (isOpen && !isClosing))
        {
            // A swing that turns back starts from where the leaves are, rather than jumping.
            if (isOpening || isClosing)
                timer = 1 / angleSpeed - timer;
            (isOpen, isOpening, isClosing) = (true, wanted, !wanted);
            AudioManager.Instance.PlayAudioEffect(wanted ? "DoorOpen" : "DoorClose");
        }

        if (!isOpening && !isClosing)
            return;

        timer += frameTime;
        var progress = Mathx.Clamp01(timer * angleSpeed);
        TurnLeaves(isClosing ? 1 - progress : progress);
        if (progress >= 1)
            (isOpen, isOpening, isClosing, timer) = (isOpening, false, false, 0);
    }

    private int CountNearRoles()
    {
        var count = 0;
        foreach (var role in RoleManager.Instance.roleDictionary.Values)
        {
            if (role.IsRunning && Vector2.Distance(role.Node.Position.XZ(), Node.Position.XZ()) <= Reach)
                count++;
        }

        return count;
    }
}

/// <summary>A leaf that turns about its hinge between two local rotations.</summary>
public sealed record DoorLeaf(Node Hinge, Vector3 closeRotation, Vector3 openRotation)
{
    public void Turn(float openness) => Hinge.LocalEuler = Vector3.Lerp(closeRotation, openRotation, openness);
}

public sealed class DoorRotate(DoorLeaf door) : Door
{
    protected override void TurnLeaves(float openness) => door.Turn(openness);
}

public sealed class DoubleDoorRotate(DoorLeaf leftDoor, DoorLeaf rightDoor) : Door
{
    protected override void TurnLeaves(float openness)
    {
        leftDoor.Turn(openness);
        rightDoor.Turn(openness);
    }
}
