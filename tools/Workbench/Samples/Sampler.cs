/*
 * Builds a small world that shows the engine's sprites, shapes, effects and controls side by side.
 * Start makes the world, attaches the log and places the camera, then passes a parent node to each
 * of the Add methods, which place their children relative to it. Three of them fill rows at the
 * heights 2.4, 0 and -2.3, and the controls go on a canvas of their own. Endless tweens and
 * looping particles keep the picture moving, and the button and the field react to input.
 */
using Oskaree.Desktop;
using Oskaree.UI.Localization;

namespace Oskaree.Workbench.Samples;

/// <summary>One of everything that the engine draws, without the game: for trying the renderer and the window.</summary>
internal static class Sampler
{
    private const string Star = "Sampler/star";
    private const string Panel = "Sampler/panel";

    /// <summary>Under the temporary folder, where the sampler keeps its game.log.</summary>
    private const string LogFolder = "oskaree-sampler";

    private static readonly Color Lapis = Color.Hex(0x1d2f7a);
    private static readonly Color Turquoise = Color.Hex(0x19aab5);
    private static readonly Color Saffron = Color.Hex(0xf2b636);

    public static World Start(IAudioDevice? sound)
    {
        // The sampler's own data folder is reached by a path relative to the game's data folder,
        // so moving either one breaks the lookup of the star and the panel.
        var world = new World(new WorldOptions
        {
            PersistentFolder = Path.GetTempPath(),
            ResourceFolders = [Path.Combine(GameSession.DataFolder, "../tools/Workbench/Samples/data"), GameSession.DataFolder],
            AudioDevice = sound,
        });

        // Logged as the game logs: the window tells of its own troubles on standard error, and failures join them there.
        world.Logger.Written += new GameLog(Path.Combine(Path.GetTempPath(), LogFolder)).Write;

        // With this size a world unit is 100 pixels.
        Node.Create("Camera").At(0, 0, -10).Add(new Camera { Size = 3.6f, Background = Lapis });
        Node root = Node.Create("Sampler");
        AddSprites(root.AddChild("Sprites", 0, 2.4f));
        AddShapes(root.AddChild("Shapes"));
        AddEffects(root.AddChild("Effects", 0, -2.3f));
        // The canvas is a root node of its own, and its children are placed on another scale than
        // the rows: the button is 300 by 90, where a star's place is a few units.
        AddControls(Node.Create("Canvas").Add<Canvas>().Node);
        return world;
    }

    private static void AddSprites(Node row)
    {
        row.AddSprite(Star, x: -5);
        // Turns by 90 degrees in two seconds and then back, without end.
        row.AddSprite(Star, x: -3).Node.Scaled(2).TweenLocalRotate(new Vector3(0, 0, 90), 2).SetLoops(-1, LoopType.Yoyo);
        row.AddSprite(Panel, x: 0).Size = new Vector2(3, 1.5f);
        row.AddSprite(Star, x: 2.5f).RadialFill = 0.7f;

        // The belt gets a new Material because the tween below moves the offset of the material
        // itself. A shift by one whole unit at linear ease ends on the same pattern it began with,
        // so the loop restarts without a visible jump.
        SpriteRenderer belt = row.AddSprite(Star, x: 4.8f);
        (belt.Size, belt.Tiled, belt.Material) = (new Vector2(2.5f, 1), true, new Material());
        belt.Material.TweenOffset(Vector2.UnitX, 1).SetEase(Ease.Linear).SetLoops(-1);
    }

    private static void AddShapes(Node row)
    {
        AddMasked(row.AddChild("Inside", -5), MaskInteraction.VisibleInsideMask);
        AddMasked(row.AddChild("Outside", -3), MaskInteraction.VisibleOutsideMask);

        // Each point lies 0.4 of a turn after the last, at 0, 144, 288, 72 and 216 degrees, so the
        // outline skips every other corner and crosses itself. Sine for x and cosine for y put the
        // first point at the top.
        var pentagram = new Polygon(Enumerable.Range(0, 5).Select(point => point * 0.4f * MathF.Tau)
            .Select(turn => new Vector2(MathF.Sin(turn), MathF.Cos(turn))));
        row.AddChild("Polygon").Add(new PolygonRenderer { Shape = pentagram, Color = Saffron });

        Tilemap floor = row.AddChild("Tiles", 2.2f).Add(new Tilemap { ColumnStep = new(0.6f, 0.3f), RowStep = new(0.6f, -0.3f) });
        // Counts through a 3 by 3 floor: cell 5 gives 5 % 3 = 2 and 5 / 3 = 1. The two steps slant
        // up and down, which makes the floor a diamond.
        for (int cell = 0; cell < 9; cell++)
            floor.SetTile(cell % 3, cell / 3, Sprite.Load(Star));
    }

    /// <summary>
    /// Both groups hold the same star mask and white square, so only the interaction tells them
    /// apart: one shows the square within the star, the other around it.
    /// </summary>
    private static void AddMasked(Node group, MaskInteraction interaction)
    {
        group.Scaled(1.6f).Add<SortingGroup>();
        group.Add(new SpriteMask { Sprite = Sprite.Load(Star) });
        group.Add(new SpriteRenderer { Sprite = Sprite.White, Color = Saffron, MaskInteraction = interaction });
    }

    private static void AddControls(Node canvas)
    {
        string greeting = CompletePersianFixer.Fix("به خانه خوش آمدی");
        Node button = canvas.AddChild("Button", 50, -230);
        button.Add(new Image { Sprite = Sprite.Load(Panel), Size = new(300, 90) });
        button.AddChild("Label").Add(new Label { Text = greeting, FontSize = 30, Size = new(280, 80), Color = Lapis });
        Image lamp = canvas.AddChild("Lamp", 260, -230).Add(new Image { Size = new(50), Color = Saffron });
        // The lamp's colour is itself the switch's state: it starts as Saffron, turns Turquoise at
        // the first click and goes back at the second.
        button.Add<Button>().Clicked += () => lamp.Color = lamp.Color == Saffron ? Turquoise : Saffron;

        // What is typed into it goes to standard error, where a test of the window can read it.
        Node field = canvas.AddChild("Field", 50, -320);
        field.Add(new Image { Sprite = Sprite.Load(Panel), Size = new(300, 60) });
        var text = field.AddChild("Text").Add(new RichLabel { FontSize = 30, Size = new(280, 50), Color = Lapis });
        field.Add(new InputField { TextLabel = text }).EditEnded += typed => Console.Error.WriteLine($"Typed: {typed}");
    }

    private static void AddEffects(Node row)
    {
        // The fountain emits at a steady Rate, the rays below in a Burst, so that both ways are
        // tried.
        row.AddChild("Fountain", -5, -0.8f).AddParticles(new(Star)
        {
            Rate = 14, Loop = true, Life = 1.2f, Size = 0.3f,
            Direction = (70, 110), Speed = (3, 4.5f), Gravity = 6, Spin = (-200, 200),
        });
        row.AddChild("Rays", -3).AddParticles(new()
        {
            Burst = 14, Evenly = true, Loop = true, Life = 0.9f, Speed = 4, Drag = 4, Align = true, Stretch = 3, Additive = true,
            Tint = [Color.White, Saffron],
        });

        Node orbit = row.AddChild("Orbit", 5);
        // The comet sits 0.9 away from the node that turns, so the turning carries it along an
        // arc; at the centre it would stay in place and draw no trail.
        orbit.AddChild("Comet", 0.9f)
            .Add(new TrailRenderer { Seconds = 0.6f, Width = [0.3f, 0], Colors = [Color.White, Turquoise] });
        orbit.TweenLocalRotate(new Vector3(0, 0, 170), 0.7f).SetLoops(-1, LoopType.Yoyo);
    }
}
