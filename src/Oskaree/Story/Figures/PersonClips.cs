/*
 * Describes the idles, gaits, rests and gestures of the people as swings and poses of PersonRig's
 * joints. PersonRig.Build creates an instance with the figure's hip height, passes All to
 * FigureStates.Wire and takes the two idles separately. Only the resting poses depend on that
 * height; gaits and gestures are the same for each body. Clip names matter beyond this class,
 * since Wire links states by them and FaceOf picks the face.
 */
using static Oskaree.Engine.Animation.AnimatedProperty;
using static Oskaree.Story.Figures.FigureStates;
using static Oskaree.Story.Figures.PersonRig;

namespace Oskaree.Story.Figures;

/// <summary>
/// Everything that a <see cref="PersonRig"/> can do. Positive angles swing a hanging limb the way the figure faces.
/// </summary>
internal sealed class PersonClips(float hipHeight)
{
    private const float SeatHeight = 0.42f;
    private const float BedHeight = 0.5f;

    // A bed's long side runs along a floor axis, which climbs at this angle on screen.
    private const float FloorAxisDegrees = 26.6f;

    /// <summary>
    /// Bears the same name as AtEase but is left out of All, because Wire makes a state of each
    /// clip it gets and needs a single Idle.
    /// </summary>
    public AnimationClip Attentive { get; } = Breathing(FigureStates.Idle, 2.4f).Sway(LeadArm, 0, 3).Sway(TrailArm, 0, -3);

    public AnimationClip AtEase { get; } =
        Breathing(FigureStates.Idle, 4).Sway(Trunk, -1.5f, 1.5f).Sway(Head, 4, -4).Sway(LeadForearm, 4, 16);

    /// <summary>
    /// Each read builds the clips anew, except AtEase.
    /// </summary>
    public AnimationClip[] All => [AtEase, .. Gaits(), .. Rests(), .. Gestures()];

    /// <summary>
    /// The body's Y is a shift from standing height that brings any hips to the seat: 0.42 - 0.26
    /// lifts Deza by 0.16, while 0.42 - 0.48 lowers Diduza by 0.06.
    /// </summary>
    private Pose Seated =>
    [
        (Body, X, -0.16f), (Body, Y, SeatHeight - hipHeight), (Skirt, Angle, 20), (Skirt, ScaleY, 0.74f),
        (LeadLeg, Angle, 30), (TrailLeg, Angle, 34), (LeadLeg, ScaleY, 0.82f), (TrailLeg, ScaleY, 0.82f),
        (LeadForearm, Angle, 30), (TrailArm, Angle, 14), (TrailForearm, Angle, 55),
    ];

    /// <summary>
    /// Turning by 90 - 26.6 = 63.4 degrees leaves the body 26.6 degrees off the horizontal, in line
    /// with the bed. Height works as in Seated: Dize, with hips at 0.22, rises by 0.28.
    /// </summary>
    private Pose Lying =>
    [
        (Body, Y, BedHeight - hipHeight), (Body, Angle, 90 - FloorAxisDegrees), (Head, Angle, -14),
        (LeadArm, Angle, -8), (LeadForearm, Angle, -70), (TrailArm, Angle, 8), (TrailForearm, Angle, 70),
    ];

    /// <summary>
    /// Stretches the trunk alone, so the legs keep their length. Neither resting pose touches the
    /// trunk, which lets Sit and Sleep combine this with Keep.
    /// </summary>
    private static AnimationClip Breathing(string name, float seconds) =>
        new AnimationClip(name, seconds, loop: true).Sway(Trunk, 1, 1.03f, 1, ScaleY);

    /// <summary>
    /// Each arm swings with the leg of the other side, and the body bobs twice per stride, once for
    /// each step. The skirt follows at a sixth of the swing, about 3.7 degrees for Walk's 22.
    /// </summary>
    private static AnimationClip Stride(string name, float seconds, float swing, float bob) =>
        new AnimationClip(name, seconds, loop: true)
        .Sway(LeadLeg, swing, -swing).Sway(TrailLeg, -swing, swing).Sway(LeadArm, -swing, swing).Sway(TrailArm, swing, -swing)
        .Sway(Skirt, -swing / 6, swing / 6).Sway(Head, 2, -2).Sway(Body, 0, bob, 2, Y);

    /// <summary>
    /// Run's trunk sway has equal ends, which makes it a steady lean. A negative angle tips an
    /// upright part forward, the reverse of a hanging limb.
    /// </summary>
    private static AnimationClip[] Gaits() =>
    [
        Stride(Walk, 0.7f, 22, 0.03f).Sway(LeadForearm, 8, 24).Sway(TrailForearm, 24, 8),
        Stride(Run, 0.46f, 34, 0.06f).Sway(Trunk, -9, -9).Sway(LeadForearm, 70, 85).Sway(TrailForearm, 85, 70),
    ];

    /// <summary>
    /// One pose runs through each group, so SitDown, Sit and StandUp join without a jump. Sit can
    /// add a head sway because Seated leaves the head alone, whereas Lying sets its angle.
    /// </summary>
    private AnimationClip[] Rests() =>
    [
        new AnimationClip(SitDown, 0.6f).Into(Seated),
        Breathing(Sit, 2).Keep(Seated).Sway(Head, 2, -2),
        new AnimationClip(StandUp, 0.6f).OutOf(Seated),
        new AnimationClip(LieDown, 0.9f).Into(Lying),
        new AnimationClip(GotoBed, 0.9f).Keep(Lying),
        Breathing(Sleep, 2).Keep(Lying),
        new AnimationClip(GetUp, 0.9f).OutOf(Lying),
    ];

    /// <summary>
    /// Opposite signs mirror the arms: in Happy, 105 and -105 raise both outwards. A joint can take
    /// several movements when they drive different properties, as Nod both turns the head and
    /// shifts its Y. A name that FaceOf does not list, such as "Work", gets the Normal face.
    /// </summary>
    private static AnimationClip[] Gestures() =>
    [
        new AnimationClip("Talk", 1.6f).Wag(LeadArm, 15, 30, 2).Wag(LeadForearm, 60, 85, 3).Wag(Head, 3, -3, 2),
        new AnimationClip("Wave", 1.5f).Hold(LeadArm, 95).Wag(LeadForearm, 25, 75, 3).Hold(Head, 6),
        new AnimationClip("Point", 1.4f).Hold(LeadArm, 82).Hold(Trunk, -5).Hold(TrailArm, -25).Hold(TrailForearm, 85),
        new AnimationClip("Nod", 1.1f).Wag(Head, 2, -12, 2).Wag(Head, 0, -0.02f, 2, Y),
        new AnimationClip("Bow", 1.4f).Hold(Trunk, -24).Hold(Head, -12).Hold(TrailForearm, 120).Hold(LeadArm, 20),
        new AnimationClip("Shrug", 1.2f).Hold(Head, 9).Hold(Head, -0.025f, Y).Hold(LeadForearm, 95).Hold(TrailForearm, -95),
        new AnimationClip("Think", 2).Hold(Head, 9).Hold(LeadArm, -5).Wag(LeadForearm, -150, -162, 3).Hold(TrailForearm, 95),
        new AnimationClip("Look", 2.2f).Wag(Head, 10, -9, 1).Wag(Trunk, 5, -7, 1).Hold(LeadArm, 115).Hold(LeadForearm, 105),
        new AnimationClip("Happy", 1.3f).Wag(Body, 0, 0.16f, 2, Y).Wag(LeadArm, 105, 130, 2).Wag(TrailArm, -105, -130, 2),
        new AnimationClip("Laugh", 1.5f).Wag(Trunk, 4, 9, 5).Wag(Head, 6, 11, 5).Hold(LeadForearm, -80).Hold(TrailForearm, 80),
        new AnimationClip("Clap", 1.5f).Wag(LeadForearm, -85, -130, 4).Wag(TrailForearm, 85, 130, 4).Wag(Body, 0, 0.02f, 4, Y),
        new AnimationClip("Dance", 2.6f).Wag(Body, 6, -6, 3).Wag(Skirt, -10, 10, 3).Wag(Head, -9, 9, 3).Wag(Body, 0, 0.05f, 6, Y)
            .Wag(LeadArm, 110, 55, 3).Wag(TrailArm, -55, -110, 3).Wag(LeadForearm, 30, 70, 6).Wag(TrailForearm, -70, -30, 6),
        new AnimationClip("Sad", 1.8f).Hold(Head, -13).Hold(Trunk, -7).Hold(Trunk, 0.94f, ScaleY)
            .Hold(LeadArm, -8).Hold(TrailArm, 14),
        new AnimationClip("Angry", 1.5f).Hold(LeadArm, 35).Hold(LeadForearm, -95).Hold(TrailArm, -35).Hold(TrailForearm, 95)
            .Wag(LeadLeg, 0, 0.06f, 3, Y).Wag(Head, -5, 5, 3),
        new AnimationClip("Surprised", 1.1f).MoveY(Body, (0, 0), (0.15f, 0.14f), (0.35f, 0)).Hold(Trunk, 8)
            .Hold(LeadArm, 35).Hold(LeadForearm, 110).Hold(TrailArm, -35).Hold(TrailForearm, -110),
        new AnimationClip("Scared", 1.5f).Wag(Body, -0.012f, 0.012f, 9, X).Hold(Trunk, 0.9f, ScaleY)
            .Hold(LeadForearm, -155).Hold(TrailForearm, 155),
        new AnimationClip("Stretch", 2).Hold(LeadArm, 135).Hold(TrailArm, -135).Wag(Trunk, 5, -5, 1).Hold(Trunk, 1.07f, ScaleY),
        new AnimationClip("Work", 2.2f).Wag(Trunk, -12, -18, 4).Wag(LeadArm, 35, 75, 4).Wag(TrailArm, 55, 80, 4)
            .Hold(LeadForearm, 25),
        new AnimationClip("Magic", 1.8f).Wag(LeadArm, 65, 125, 2).Wag(LeadForearm, 45, -10, 3)
            .Hold(TrailArm, -40).Wag(Trunk, -5, 5, 2),
        new AnimationClip("ShortMagic", 0.9f).Wag(LeadArm, 120, 70, 1).Hold(LeadForearm, 15).Hold(TrailArm, -25),
    ];
}
