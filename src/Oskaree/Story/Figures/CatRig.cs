/*
 * Builds the cat's jointed figure and the clips that move her. Build lays out a tree of nodes
 * under Facing, hangs pictures on it through FigureParts, then passes the idle clip and those of
 * Clips to FigureStates.Wire, whose state machine goes to the Animator on the root. Poses and
 * clips reach the joints by path, so the path constants and the joint names in Build must change
 * together.
 */
using static Oskaree.Engine.Animation.AnimatedProperty;
using static Oskaree.Story.Figures.FigureParts;
using static Oskaree.Story.Figures.FigureStates;

namespace Oskaree.Story.Figures;

/// <summary>The cat's skeleton, and everything she is willing to do.</summary>
internal static class CatRig
{
    private const string Body = "Facing/Body";
    private const string Head = Body + "/Head";
    private const string Tail = Body + "/Tail";
    private const string NearPaw = Body + "/NearPaw";
    private const string FarPaw = Body + "/FarPaw";
    private const string NearHind = Body + "/NearHind";
    private const string FarHind = Body + "/FarHind";

    /// <summary>
    /// The values serve as sorting orders, so this sequence is the drawing sequence. HeadFromBehind
    /// comes first, which puts the head behind the trunk and legs when ShowView shows her back.
    /// </summary>
    private enum Layer
    {
        HeadFromBehind,
        Far,
        Trunk,
        Head,
        Face,
    }

    /// <summary>
    /// Head and paws hang under the body, so their -34 cancels its 34 and they stay upright while
    /// the chest rises.
    /// </summary>
    private static Pose Seated =>
    [
        (Body, Angle, 34), (Body, Y, -0.03f), (Head, Angle, -34), (Tail, Angle, 10), (NearPaw, Angle, -34), (FarPaw, Angle, -34),
        (NearPaw, ScaleY, 1.3f), (FarPaw, ScaleY, 1.3f), (NearHind, Angle, 50), (FarHind, Angle, 50),
    ];

    private static Pose Curled =>
    [
        (Body, Y, -0.09f), (Head, Y, -0.1f), (Head, Angle, -14), (Tail, Angle, 70),
        (NearPaw, Angle, 80), (FarPaw, Angle, 80), (NearHind, Angle, 80), (FarHind, Angle, 80),
    ];

    public static RoleFigure Build()
    {
        var parts = new FigureParts("Textures/Figures/Cat");
        var root = new Node("Figure");
        root.Add<SortingGroup>();

        var body = Joint(root.AddChild(parts.Facing), "Body", -2, 22);
        parts.Hang(Joint(body, "Tail", -18, 3), "Tail", (int)Layer.Far);
        parts.Hang(Joint(body, "FarHind", -9, -6), "Leg", (int)Layer.Far);
        parts.Hang(Joint(body, "FarPaw", 16, -7), "Leg", (int)Layer.Far);
        // The near legs share the Far layer, so the trunk is drawn over the tops of all four.
        parts.Hang(Joint(body, "NearHind", -15, -8), "Leg", (int)Layer.Far);
        parts.Hang(Joint(body, "NearPaw", 9, -9), "Leg", (int)Layer.Far);
        parts.Hang(body, "Trunk", (int)Layer.Trunk);
        var head = Joint(body, "Head", 16, 1);
        parts.Hang(head, "Head", (int)Layer.Head, (int)Layer.HeadFromBehind);
        parts.HangFace(head, (int)Layer.Face);

        var idle = Breathing(FigureStates.Idle, 2.6f).Sway(Tail, -8, 12).Sway(Head, 3, -3);
        return root.Add(new RoleFigure
        {
            Parts = parts,
            Animator = root.Add(new Animator(Wire([idle, .. Clips()]))),
            PlotIdle = idle,
            RestIdle = idle,
        });
    }

    /// <summary>
    /// Stretches the body joint, and with it all that hangs there, by up to 3%. Neither Seated nor
    /// Curled sets this ScaleY, so Sit and Sleep can breathe while keeping their pose.
    /// </summary>
    private static AnimationClip Breathing(string name, float seconds) =>
        new AnimationClip(name, seconds, loop: true).Sway(Body, 1, 1.03f, 1, ScaleY);

    /// <summary>
    /// Walk pairs each front paw with the hind leg of the other side; Run swings the front pair
    /// against the hind pair. Names are keys as well: Wire links the resting states by name, and
    /// FaceOf picks the face by it, so a renamed "Meow" would lose its moving mouth.
    /// </summary>
    private static AnimationClip[] Clips() =>
    [
        new AnimationClip(Walk, 0.5f, loop: true).Sway(NearPaw, 26, -26).Sway(FarHind, 26, -26).Sway(FarPaw, -26, 26)
            .Sway(NearHind, -26, 26).Sway(Tail, -8, 8).Sway(Body, 0, 0.012f, 2, Y),
        new AnimationClip(Run, 0.36f, loop: true).Sway(NearPaw, 55, -35).Sway(FarPaw, 45, -45).Sway(NearHind, -55, 35)
            .Sway(FarHind, -45, 45).Sway(Tail, 45, 25).Sway(Body, 0.08f, 0, 1, Y).Sway(Body, 6, -6),
        new AnimationClip(SitDown, 0.5f).Into(Seated),
        Breathing(Sit, 2).Keep(Seated),
        new AnimationClip(StandUp, 0.5f).OutOf(Seated),
        new AnimationClip(LieDown, 0.7f).Into(Curled),
        new AnimationClip(GotoBed, 0.7f).Keep(Curled),
        Breathing(Sleep, 2).Keep(Curled),
        new AnimationClip(GetUp, 0.7f).OutOf(Curled),
        new AnimationClip("Meow", 1).Wag(Head, 8, 16, 1).Wag(Tail, -12, 10, 2),
        new AnimationClip("Look", 2).Wag(Head, 16, -14, 1).Wag(Tail, -10, 20, 2),
        new AnimationClip("Wash", 2.2f).Hold(Head, -22).Hold(Head, -0.04f, Y).Wag(NearPaw, 85, 125, 5).Hold(Body, 10),
        new AnimationClip("Stretch", 1.8f).Hold(Body, -16).Hold(Head, 22).Hold(NearPaw, 75).Hold(FarPaw, 75).Hold(Tail, -15),
        new AnimationClip("Happy", 1.3f).Wag(Body, 0, 0.16f, 2, Y).Wag(Body, 0, 14, 2).Wag(Tail, -18, 18, 4),
        new AnimationClip("Surprised", 1).MoveY(Body, (0, 0), (0.15f, 0.22f), (0.4f, 0))
            .Hold(Tail, 1.35f, ScaleX).Hold(Tail, -20),
        new AnimationClip("Angry", 1.3f).Hold(Body, 1.16f, ScaleY).Hold(Head, -10).Wag(Tail, -25, 30, 4),
        new AnimationClip("Sad", 1.6f).Hold(Head, -16).Hold(Head, -0.05f, Y).Hold(Tail, 80),
    ];
}
