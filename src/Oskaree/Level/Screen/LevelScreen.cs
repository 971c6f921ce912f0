/*
 * Builds the node tree of the level screen and that of the coin counter, both registered under
 * template paths. Build puts moves, targets and the skill book on the left and boosters on the
 * right, then hands the nodes to a GameSceneUIManager, which works with them from then on. Buttons
 * are wired after that, because their handlers are methods of the manager, and what starts hidden
 * is switched off last. Animation clips find their nodes by name, so the names given here have to
 * match those in the clips.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Level.Boosters;
using Oskaree.Level.Effects;
using Oskaree.Level.Skills;
using Oskaree.UI.Kit;
using Oskaree.UI;
using Oskaree.UI.Settings;

namespace Oskaree.Level.Screen;

/// <summary>Lays out the level screen: the widest board leaves about 220 pixels on either side.</summary>
internal static class LevelScreen
{
    public const string Pictures = "Textures/GameScene/";
    public const string TemplatePath = "Prefabs/UI/GameSceneUI";
    public const string CoinCounterPath = "Prefabs/GameScene/Gold";

    private const float SideX = 535;
    /// <summary>
    /// Shared by the booster column, the settings button with its panel, and the corner where the
    /// double-bee sign comes to rest, so these stay in line.
    /// </summary>
    private const float BoostersX = 560;
    private const float GearSize = 84;
    private const float TargetsY = -103;
    /// <summary>
    /// Width of one leaf of the book in pixels. Half of it is both the offset of the shut book and
    /// the distance it shifts on opening.
    /// </summary>
    private const float PageWidth = 72;

    /// <summary>A child of a UI node inside which lengths are world units, as they are for the board's particles.</summary>
    public static Node AddWorldUnits(this Node parent, float x = 0, float y = 0) =>
        parent.AddChild("Effect", x, y).Scaled(1 / Canvas.UnitsPerPixel);

    [Template(TemplatePath)]
    private static Node Build()
    {
        var root = new Node("GameSceneUI");
        var left = root.AddChild("Left", -SideX, 0);
        var panel = left.AddImage(Pictures + "panel_easy", 0, 130);
        panel.BlocksPointer = true;
        panel.Node.AddLabel("Level_Moves", 0, 160, 96, 24, TextStyle.Light);

        var skill = left.AddPictureButton("Skill", Pictures + "book_stand", 0, -216);
        // The sizes passed to the sparks are world units, hence the scaled node between the button
        // and its particles.
        var glow = skill.Node.AddWorldUnits(0, 15)
            .Emit(0, Sparks.Rays(Tints.Gold, 2.3f, 0.75f), Sparks.Flash(Tints.Gold, 2, 0.6f));
        var (book, coverPiece) = AddBook(skill.Node);
        var tip = left.AddImage(Pictures + "bubble", 230, -200, 260, 110).Node;
        tip.AddIcon(Icons.ArrowRight, 18, 2, 34);
        // SkillPanel switches off the node it sits on, so it has to be on the bubble itself. The
        // bubble swells from half size to 1.06 and settles at 1 within a quarter of a second.
        tip.Add<SkillPanel>().Node.Playing(new AnimationClip("pop", 0.25f).Scale("", (0, 0.5f), (0.15f, 1.06f), (0.25f, 1)));

        var right = root.AddChild("Right", BoostersX, 0);
        var toggles = right.Add(new ToggleGroup { AllowSwitchOff = true });
        // The slots stand 140 pixels apart. Their order counts: itemToggleArray is converted from
        // this array, so one index means the same booster in both.
        BoosterSlot[] slots = [AddSlot(DropType.Spoon, 160), AddSlot(DropType.Hammer, 20), AddSlot(DropType.Glove, -120)];
        var developer = root.AddChild("Developer", 465, 250);
        // The initializer also creates nodes as it goes, so the order of these lines is the order
        // in which children join their parents. Mask comes last and so follows the other children
        // of the root.
        var screen = root.Add(new GameSceneUIManager
        {
            Left = left,
            Panel = panel,
            moveText = panel.Node.AddValue("", 0, 83, 92, 56, TextStyle.Light),
            levelText = panel.Node.AddImage(Pictures + "plaque", 0, 5).Node.AddValue("", 0, 2, 96, 21, new(Palette.Parchment)),
            Grid = panel.Node.AddGrid(0, TargetsY, 140, 84, columns: 1).Add<CanvasGroup>().Node,
            GoldGrid = panel.Node.AddChild("GoldGrid", 0, TargetsY + 26).Add<CanvasGroup>().Node,
            SkillRoot = skill.Node,
            AnimBook = book,
            PowerCircle = AddMeter(skill.Node),
            ShuShowEff = glow,
            BookCollectPos = skill.Node.AddChild("BookCollectPos", 0, 15),
            flyBombStartFlyPos = skill.Node.AddChild("BeeStart", -34, 40),
            VHBombStartFlyPos = skill.Node.AddChild("LineBombStart", 34, 40),
            AreaBombStartFlyPos = skill.Node.AddChild("AreaBombStart", -34, 0),
            ColorBombStartFlyPos = skill.Node.AddChild("ColorBombStart", 34, 0),
            skillTipPanel = tip,
            ButtonTip = coverPiece,
            Button2Tip = tip.AddIcon(null, -84, 2, 56),
            ElementNum = tip.AddValue("", -28, 2, 52, 32),
            BombTip = tip.AddIcon(null, 78, 2, 76),
            Right = right,
            BoosterSlots = slots,
            itemToggleArray = Array.ConvertAll(slots, slot => AddToggle(slot.Tile.Node, toggles)),
            btnSetting = root.AddRoundButton("Settings", Icons.Gear, BoostersX, -300, ButtonColor.Teal, GearSize),
            settingPanel = SettingPanel.AddTo(root, BoostersX, -300, Vector2.UnitY).Node,
            PingYu = Notices.AddPraise(root),
            DoubleBeeSign = Notices.AddDoubleBee(root, new Vector2(BoostersX, 295)),
            TapToSkip = Notices.AddTapToSkip(root),
            AutoMatch = developer.AddToggle("AutoMatch", 0, 80, 36),
            Mask = root.AddBlocker().Node,
        });

        // Wired only now, since the handlers belong to the manager created above.
        skill.Clicked += screen.SkillTipBtnClicked;
        screen.btnSetting.Clicked += screen.BtnSettingClicked;
        // Out of reach in a newcomer's first level, and while a lesson points elsewhere.
        screen.btnSetting.Node.Add(new LockedLook { Size = GearSize });
        developer.AddRoundButton("Pass", KitArt.Tick, 0, 35, ButtonColor.Green, 44).Clicked += screen.BtnPassClicked;
        developer.AddRoundButton("Fail", Icons.Exit, 0, -12, ButtonColor.Red, 44).Clicked += screen.BtnFailClicked;
        // Read once, when the screen is built; a later change of the setting does not show or hide
        // these buttons by itself.
        developer.Active = TestConfig.Current.active;
        // Hidden after everything is attached. The glow is a child of the skill button yet is
        // switched off separately, so showing the button does not set off the glow with it.
        foreach (var hidden in (Node[])[skill.Node, glow, tip, screen.GoldGrid, screen.Mask])
            hidden.Active = false;
        return root;

        // The negative offset places a slot's tip to its left, towards the board, as the column
        // stands near the right edge.
        BoosterSlot AddSlot(DropType kind, float y) => new(right, kind, 0, y, tipOffset: new Vector2(-226, 0));
    }

    /// <summary>
    /// Makes a booster tile selectable. Sharing one group keeps the tiles exclusive, and as the
    /// group allows switching off, the chosen tile can also be released.
    /// </summary>
    private static Toggle AddToggle(Node tile, ToggleGroup group)
    {
        var toggle = tile.Add(new Toggle { Group = group, DisabledColor = Color.Grey(0.85f) });
        tile.Add<TogglePlay>();
        return toggle;
    }

    [Template(CoinCounterPath)]
    private static Node CoinCounter()
    {
        var root = new Node("Gold");
        root.AddIcon(Icons.Coin, 0, 0, 84);
        root.AddValue("0", 0, -70, 130, 40);
        return root;
    }

    /// <summary>A book whose cover swings over its spine to the left, while the whole shifts to stay in the middle.</summary>
    private static (Animator Book, Image CoverPiece) AddBook(Node parent)
    {
        // Leaves hinge on their left edge, so the shut book starts half a page left: at -36 a
        // 72-pixel leaf spans -36 to 36. Opening shifts the spine by 36 to 0, and the two pages
        // then span -72 to 72, still centred.
        var book = parent.AddChild("Book", -PageWidth / 2, 15);
        AddLeaf("right", "book_page");
        AddLeaf("left", "book_page");
        var piece = AddLeaf("cover", "book_cover").AddIcon(null, 42, 3, 36);
        // A turning leaf is faked by width. On opening, the cover narrows to nothing by 0.17 s,
        // while the left page grows from 0.14 s to a width of -1, which mirrors it across the
        // spine. Closing runs the same steps backwards, and its first keys equal the last keys of
        // opening, so the book does not jump between the two.
        var poses = new StateMachine()
            .State(new AnimationClip("shut", 1).Hide("left"))
            .State(new AnimationClip(GameSceneUIManager.BookOpens, 0.4f)
                .MoveX("", (0, 0), (0.3f, PageWidth / 2)).Scale("", (0, 1), (0.2f, 1.22f), (0.4f, 1.12f))
                .ScaleX("cover", (0, 1), (0.17f, 0)).ScaleX("left", (0.14f, 0), (0.32f, -1)))
            .State(new AnimationClip(GameSceneUIManager.BookCloses, 0.4f)
                .MoveX("", (0, PageWidth / 2), (0.3f, 0)).Scale("", (0, 1.12f), (0.3f, 0.94f), (0.4f, 1))
                .ScaleX("left", (0, -1), (0.17f, 0)).ScaleX("cover", (0.14f, 0), (0.3f, 1)));
        return (book.Add(new Animator(poses)), piece);

        // The name is what the clips look up, and the pivot on the left edge makes a change of
        // ScaleX turn the leaf about the spine instead of its middle.
        Node AddLeaf(string name, string picture)
        {
            var leaf = book.AddImage(Pictures + picture);
            leaf.Pivot = new Vector2(0, 0.5f);
            leaf.Node.Name = name;
            return leaf.Node;
        }
    }

    private static Slider AddMeter(Node parent)
    {
        // The bar starts at -81 and is anchored at its left end, so it grows to the right and, at
        // the full 162, ends at 81, centred on the meter.
        const float Length = 162;
        var meter = parent.AddChild("Meter", 0, -60);
        var bar = meter.AddImage(Pictures + "lvtiao", -Length / 2);
        bar.Pivot = new Vector2(0, 0.5f);
        return meter.Add(new Slider { Fill = bar, Length = Length });
    }
}
