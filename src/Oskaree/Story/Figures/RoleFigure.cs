using Oskaree.Story.Roles;

namespace Oskaree.Story.Figures;

/// <summary>A character's cut-out figure. It is drawn flat, with its feet on the node's origin.</summary>
// PENDING
public sealed class RoleFigure : Component
{
    /// <summary>Has a state and a flag for "Walk", "Run" and every named animation, the trigger "Idle" and the flag "Plot".</summary>
    public required Animator Animator { get; init; }

    public int SortingOrder { get; set; }

    public Node? MagicEffect { get; init; }

    public Node? ShortMagicEffect { get; init; }

    /// <summary>With <see cref="LiningObject"/>, the bedding that covers the heroine while she lies in bed.</summary>
    public Node? FootObject { get; init; }

    public Node? LiningObject { get; init; }

    /// <summary>The "Idle" clip for cut-scenes, if it differs from <see cref="RestIdle"/>.</summary>
    public AnimationClip? PlotIdle { get; init; }

    public AnimationClip? RestIdle { get; init; }

    /// <summary>Makes the figure on a loose node of its own.</summary>
    public static RoleFigure Build(RoleType type)
    {
        var machine = new StateMachine().State("Idle").OnTrigger("Idle", "Idle").State("Walk").State("Run");
        foreach (var name in (string[])["Wave", "Happy", "Magic", "ShortMagic", "SitDown", "StandUp"])
            machine.State(new AnimationClip(name, 1));

        var node = new Node(type.ToString());
        node.AddSprite("Textures/TaskIcon/Lamp", y: 0.5f);
        return node.Add(new RoleFigure { Animator = node.Add(new Animator(machine)) });
    }

    /// <summary>Shows the side that a character with this heading turns to the camera: 0 is +z, 90 is +x.</summary>
    public void Face(float yawDegrees)
    {
    }
}
