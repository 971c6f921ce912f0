using Oskaree.Core.Saves;
using Oskaree.Level.Dialogs;
using Oskaree.Level.Effects;
using Oskaree.UI.Kit;
using Oskaree.UI;
using Oskaree.UI.Localization;

namespace Oskaree.Level.Guides;

// The guide's parts, all hidden until a step shows them.
public sealed partial class Guide
{
    public const string TemplatePath = "Prefabs/GameScene/Guide";

    /// <summary>Over the level screen, and under the dialogs.</summary>
    private const int SortingOrder = UIConfig.DialogSortingOrder - 50;
    private const float FrameOverhang = 26;

    /// <summary>
    /// What the level-1 pointers frame: the targets' card with the level's badge that sits on its top edge, from the targets'
    /// middle. The badge is lit whole with the card, and never cut across by either frame.
    /// </summary>
    private static readonly Rect TargetsArea = Rect.Around(new Vector2(0, 21), new Vector2(176, 224));

    /// <summary>The moves counter with its caption above it, down to the level's badge, from the counter's middle.</summary>
    private static readonly Rect MovesArea = Rect.Around(new Vector2(0, 26), new Vector2(176, 154));

    /// <summary>A booster's slot with its "free" mark below it, from the slot's middle.</summary>
    private static readonly Rect SlotArea = Rect.Around(new Vector2(0, -10), new Vector2(124, 136));

    /// <summary>Where the hand presses a slot, from its middle: on the booster, with the "free" mark clear of the hand.</summary>
    private static readonly Vector2 SlotPress = new(18, 26);

    /// <summary>Where the speech bubble lies in each step, clear of the cells that the step is about.</summary>
    private static readonly Vector2[] TextAreaPos =
    [
        new(90, -215), new(90, 150), new(-70, 20), new(-70, 200), // Level 1
        new(-20, -110), new(-20, -110), new(90, 130), new(90, 130), // Level 2
        new(90, -130), new(90, -130), new(90, 90), new(90, 90), // Level 3
        new(90, -130), new(90, -130), new(90, 190), // Level 4
        new(90, -130), new(90, -130), new(90, 60), // Level 5
        new(170, 150), new(90, 40), new(170, 20), new(90, -130), new(170, -120), new(90, 150), // The three boosters
    ];

    public required Spotlight Mask;
    public required Image hand;
    public required SpeechTip TipArea;
    public required Node TargetTip, StepNumTip, Partners;

    /// <summary>The frames that go on a step's first cell.</summary>
    public required Node standard, oneCell, flybomb, flybomb2, areabomb, colorbomb, twoCell, vhbomb, szTip;
    public required Node dropTipSpoon, dropTipHammar, dropTipGlove;

    /// <summary>The new-element notice, and the place of its animation.</summary>
    public required Node skillTip, SkillRoot;
    public required LocalizationRichText skillTipText;

    /// <summary>A pointing hand, placed by its fingertip.</summary>
    public static Image AddHand(Node parent)
    {
        var hand = parent.AddImage(LevelFrame.Art + "Hand");
        hand.Pivot = new Vector2(0.23f, 0.94f);
        return hand;
    }

    [Template(TemplatePath)]
    private static Node Build()
    {
        var root = new Node("Guide").Add(new Canvas { SortingOrder = SortingOrder }).Node;
        var mask = Spotlight.AddTo(root);
        mask.Node.Add(new PolygonCollider { Order = int.MaxValue });
        var notice = AddNotice(root);
        var down = -Vector2.UnitY;
        var guide = root.Add(new Guide
        {
            Mask = mask,
            Partners = root.AddChild(nameof(Partners)),
            standard = AddCellFrame(nameof(standard), down),
            oneCell = AddCellFrame(nameof(oneCell), Vector2.Zero),
            flybomb = AddCellFrame(nameof(flybomb), down),
            flybomb2 = AddCellFrame(nameof(flybomb2), down, angle: 90),
            areabomb = AddCellFrame(nameof(areabomb), down, angle: -90),
            colorbomb = AddCellFrame(nameof(colorbomb), down),
            twoCell = AddCellFrame(nameof(twoCell), down),
            vhbomb = AddCellFrame(nameof(vhbomb), down),
            szTip = root.AddImage(LevelFrame.Art + "FramePlus").Node,
            dropTipSpoon = AddSlotFrame(DropType.Spoon),
            dropTipHammar = AddSlotFrame(DropType.Hammer),
            dropTipGlove = AddSlotFrame(DropType.Glove),
            TargetTip = AddPanelPointer(nameof(TargetTip), TargetsArea.Size),
            StepNumTip = AddPanelPointer(nameof(StepNumTip), MovesArea.Size),
            TipArea = SpeechTip.AddTo(root),
            hand = AddHand(root),
            skillTip = notice,
            SkillRoot = notice.AddChild(nameof(SkillRoot), 0, 62),
            skillTipText = notice.AddParagraph("", 0, -170, 580, 108, 28),
        });

        // The fingertip rests beside a cell's middle, so that the hand does not hide the piece.
        guide.hand.Pivot += new Vector2(-0.08f, 0.08f);
        notice.AddButton("GotIt", "Guide_GotIt", 0, -272).Clicked += guide.Pause;
        foreach (var part in root.Children)
            part.Active = false;
        return root;

        // A frame round a cell and the neighbour that it reaches to.
        Node AddCellFrame(string name, Vector2 reach, float angle = 0)
        {
            var frame = root.AddChild(name);
            AddRim(frame.AddChild("Turn").Turned(angle), reach * HalfCell, (Vector2.One + Vector2.Abs(reach)) * CellSide);
            return frame;
        }

        Node AddSlotFrame(DropType booster)
        {
            var frame = root.AddChild($"{booster}Frame");
            AddRim(frame, SlotArea.Center - SlotPress, SlotArea.Size);
            return frame;
        }

        Node AddPanelPointer(string name, Vector2 size)
        {
            var pointer = root.AddChild(name);
            AddRim(pointer, Vector2.Zero, size);
            PointerArrow.AddTo(pointer, size.X / 2 + 70, 0, angle: -90);
            return pointer;
        }
    }

    private static void AddRim(Node parent, Vector2 middle, Vector2 size) => parent
        .AddImage(LevelFrame.Art + "Frame", middle.X, middle.Y, size.X + FrameOverhang, size.Y + FrameOverhang)
        .Node.Pulse(1.03f, 0.9f);

    private static Node AddNotice(Node root)
    {
        var notice = root.AddChild("Notice");
        notice.AddImage("Textures/Role/Zarabel_Happy", -490, -190, 330).Node.Bob(5, 2.6f);
        notice.AddPanel(0, 0, 740, 570);
        notice.AddRibbon("Guide_NewElement", 0, 280);
        return notice.Playing(new AnimationClip("pop", 0.3f).Scale("", (0, 0.6f), (0.2f, 1.04f), (0.3f, 1)));
    }
}
