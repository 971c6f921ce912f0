/*
 * Builds a person's jointed figure from the measurements in Cast and the pictures in the role's
 * folder. Build works from the hip: legs and skirt hang under Body, head and arms under Trunk, so
 * a bending trunk carries the arms along and leaves the legs where they are. PersonClips addresses
 * the joints through the path constants, which must match the names given in Build.
 */
using Oskaree.Story.Roles;
using static Oskaree.Story.Figures.FigureParts;

namespace Oskaree.Story.Figures;

/// <summary>
/// The skeleton of the four who walk on two legs. "Lead" limbs are on the side they face, "trail" limbs on the other.
/// </summary>
internal static class PersonRig
{
    public const string Body = "Facing/Body";
    public const string LeadLeg = Body + "/LeadLeg";
    public const string TrailLeg = Body + "/TrailLeg";
    public const string Skirt = Body + "/Skirt";
    public const string Trunk = Body + "/Trunk";
    public const string Head = Trunk + "/Head";
    public const string LeadArm = Trunk + "/LeadArm";
    /// <summary>
    /// Both arms have a joint named Forearm; only the parent in the path tells them apart.
    /// </summary>
    public const string LeadForearm = LeadArm + "/Forearm";
    public const string TrailArm = Trunk + "/TrailArm";
    public const string TrailForearm = TrailArm + "/Forearm";

    private const float ArmSplay = 12;

    /// <summary>
    /// The X values are half-widths, used with both signs. Zarabel's shoulders are 42 + 23 = 65
    /// pixels above the floor, and an arm hanging straight down would put the hand at 65 - 13 - 15
    /// = 37.
    /// </summary>
    private static readonly IReadOnlyDictionary<RoleType, Measures> Cast = new Dictionary<RoleType, Measures>
    {
        [RoleType.Zarabel] = new(Hip: new(5, 42), Shoulder: new(10, 23), Neck: 28, UpperArm: 13, Forearm: 15, PropAngle: -150),
        [RoleType.Deza] = new(Hip: new(9, 26), Shoulder: new(18, 27), Neck: 33, UpperArm: 13, Forearm: 14),
        [RoleType.Diduza] = new(Hip: new(6, 48), Shoulder: new(12, 25), Neck: 32, UpperArm: 15, Forearm: 16, PropAngle: -40),
        [RoleType.Dize] = new(Hip: new(5, 22), Shoulder: new(9, 17), Neck: 21, UpperArm: 9, Forearm: 12),
    };

    private static readonly Particles Sparks = new("Textures/Figures/Spark")
    {
        Rate = 40,
        Loop = true,
        Life = (0.5f, 0.9f),
        Speed = (0.3f, 1.1f),
        Drag = 2,
        Gravity = 0.5f,
        Size = (0.1f, 0.24f),
        Grow = [0.4f, 1, 0.2f],
        Spin = (-180, 180),
        Colors = [Color.Hex(0xffd75e), Color.Hex(0x7df0f0), Color.White],
    };

    // Drawing order within the figure.
    private enum Layer
    {
        Hair,
        /// <summary>
        /// The order of arms and prop in the back view, where legs, skirt and trunk are drawn over
        /// them.
        /// </summary>
        ArmFromBehind,
        Leg,
        Skirt,
        Trunk,
        Head,
        Face,
        Prop,
        Arm,
        Sparks,
    }

    public static RoleFigure Build(RoleType role)
    {
        // Throws for a role without an entry, such as the cat, who has a rig of her own.
        var size = Cast[role];
        var parts = new FigureParts($"Textures/Figures/{role}");
        var root = new Node("Figure");
        root.Add<SortingGroup>();

        var body = Joint(root.AddChild(parts.Facing), "Body", 0, size.Hip.Y);
        parts.Hang(Joint(body, "TrailLeg", -size.Hip.X), "Leg", (int)Layer.Leg);
        parts.Hang(Joint(body, "LeadLeg", size.Hip.X), "Leg", (int)Layer.Leg);
        // Hang adds nothing if the role lacks the picture, but the joint exists either way, so the
        // shared clips still find it.
        parts.Hang(Joint(body, "Skirt"), "Skirt", (int)Layer.Skirt);

        var trunk = Joint(body, "Trunk");
        parts.Hang(trunk, "Trunk", (int)Layer.Trunk);
        var head = Joint(trunk, "Head", 0, size.Neck);
        parts.Hang(head, "Hair", (int)Layer.Hair);
        parts.Hang(head, "Head", (int)Layer.Head);
        parts.HangFace(head, (int)Layer.Face);

        AddArm("TrailArm", side: -1);
        // The lead hand is kept because the prop and both spark effects hang on it.
        var hand = AddArm("LeadArm", side: 1);
        var prop = Joint(hand, "Prop");
        prop.Angle = size.PropAngle;
        parts.Hang(prop, "Prop", (int)Layer.Prop, (int)Layer.ArmFromBehind);

        // Joint divides pixels by 100, so this is the height at which the body joint was placed.
        // The resting poses are computed from it and would miss seat and bed if the two differed.
        var clips = new PersonClips(size.Hip.Y / 100);
        return root.Add(new RoleFigure
        {
            Parts = parts,
            Animator = root.Add(new Animator(FigureStates.Wire(clips.All))),
            PlotIdle = clips.Attentive,
            RestIdle = clips.AtEase,
            MagicEffect = AddSparks(hand, Sparks),
            ShortMagicEffect = AddSparks(hand, Sparks with { Loop = false, Duration = 0.7f }),
        });

        Node AddArm(string name, int side)
        {
            var arm = Joint(trunk, name, side * size.Shoulder.X, size.Shoulder.Y);
            // Splays both arms away from the trunk: 12 degrees for the lead arm, -12 for the trail
            // arm.
            arm.Angle = side * ArmSplay;
            parts.Hang(arm, "Arm", (int)Layer.Arm, (int)Layer.ArmFromBehind);
            var forearm = Joint(arm, "Forearm", 0, -size.UpperArm);
            parts.Hang(forearm, "Forearm", (int)Layer.Arm, (int)Layer.ArmFromBehind);
            return Joint(forearm, "Hand", 0, -size.Forearm);
        }
    }

    /// <summary>
    /// The node starts inactive, so no sparks show until it is switched on. It lies 14 pixels past
    /// the hand, in line with the forearm. The endless and the 0.7-second effect each get their own
    /// node.
    /// </summary>
    private static Node AddSparks(Node hand, Particles sparks)
    {
        var node = Joint(hand, "Sparks", 0, -14);
        node.Active = false;
        node.AddParticles(sparks, (int)Layer.Sparks);
        return node;
    }

    /// <summary>In picture pixels: the hip from the floor, the shoulder and neck from the hip.</summary>
    private sealed record Measures(Vector2 Hip, Vector2 Shoulder, float Neck, float UpperArm, float Forearm, float PropAngle = 0);
}
