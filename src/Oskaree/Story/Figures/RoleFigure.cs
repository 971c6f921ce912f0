using Oskaree.Story.Roles;

namespace Oskaree.Story.Figures;

/// <summary>
/// A character's cut-out figure: flat parts in the node's x-y plane, feet at its origin, moved by an <see cref="Animator"/>.
/// It is drawn facing right, from the front or from behind, and mirrored to face left.
/// </summary>
public sealed class RoleFigure : Component
{
    private const float CameraYaw = -45;

    // A figure that looks only a little away from the camera still shows its face.
    private const float BackViewFrom = 0.3f;
    private const float MirrorDeadZone = 0.08f;
    private const float LeftItsSeatDistance = 0.3f;

    private Vector3 lastPosition;
    private bool facesAway;

    public required Animator Animator { get; init; }

    /// <summary>Sparks that show while the character works its magic.</summary>
    public Node? MagicEffect { get; init; }

    public Node? ShortMagicEffect { get; init; }

    /// <summary>The attentive stance of a cut-scene, to stand in for the idle state's clip.</summary>
    public required AnimationClip PlotIdle { get; init; }

    /// <summary>The easier stance between cut-scenes.</summary>
    public required AnimationClip RestIdle { get; init; }

    public int SortingOrder
    {
        get => Group.SortingOrder;
        set => Group.SortingOrder = value;
    }

    internal SortingGroup Group => field ??= Node.Require<SortingGroup>();

    internal FigureParts Parts { private get; init; } = new("");

    /// <summary>Every picture that the figure may show as it turns, changes its face and plays its effects.</summary>
    public IEnumerable<Sprite> Pictures => Parts.Pictures.Concat(Node.GetAllInChildren<ParticleSystem>().SelectMany(effect => effect.Pictures));

    /// <summary>Makes a character's figure on a loose node.</summary>
    public static RoleFigure Build(RoleType role) => role == RoleType.Cat ? CatRig.Build() : PersonRig.Build(role);

    /// <summary>Shows the view that suits a heading on the floor: 0 is along z, 90 along x.</summary>
    public void Face(float yaw)
    {
        var (rightward, away) = MathF.SinCos((yaw - CameraYaw) * Mathx.DegToRad);
        if (MathF.Abs(rightward) > MirrorDeadZone)
            Parts.Mirrored = rightward < 0;
        facesAway = away > BackViewFrom;
    }

    protected override void LateTick(float frameTime)
    {
        // Whoever is whisked to another place does not go on sitting in mid-air.
        var resting = FigureStates.IsResting(Animator.State);
        if (resting && Vector3.Distance(Node.Position, lastPosition) > LeftItsSeatDistance)
            Animator.Play(FigureStates.Idle);
        lastPosition = Node.Position;

        Parts.ShowView(back: facesAway && !resting);
        Parts.ShowFace(FigureStates.FaceOf(Animator.State, Animator.StateTime), frameTime);
    }
}
