namespace Oskaree.UI.Kit;

/// <summary>Adds pictures to a UI node. Each is a new child, centred on (x, y) in pixels.</summary>
public static class PictureKit
{
    private const float RaysTurnSeconds = 24;
    private const float BarHeight = 36;
    private const float BarInset = 7;

    /// <summary>
    /// A picture at its own size, at a width with the height to match, or at both. The pointer passes through it.
    /// </summary>
    public static Image AddImage(this Node parent, string path, float x = 0, float y = 0, float width = 0, float height = 0)
    {
        Sprite sprite = Sprite.Load(path);
        Vector2 own = sprite.PixelSize;
        width = width > 0 ? width : own.X;
        height = height > 0 ? height : sprite.HasBorder ? own.Y : own.Y * width / own.X;
        return parent.AddChild(sprite.Name, x, y).Add(new Image { Sprite = sprite, Size = new Vector2(width, height) });
    }

    /// <summary>A picture fitted into a square. Without a path it shows nothing until it is given a sprite.</summary>
    public static Image AddIcon(this Node parent, string? path, float x, float y, float size)
    {
        Sprite? sprite = path is null ? null : Sprite.Load(path);
        return parent.AddChild(sprite?.Name ?? "Icon", x, y)
            .Add(new Image { Sprite = sprite, Size = new Vector2(size), PreserveAspect = true });
    }

    /// <summary>A panel that takes the pointer. The default, parchment in a tile frame, has a rim of 48 pixels.</summary>
    public static Image AddPanel(this Node parent, float x, float y, float width, float height, string path = KitArt.Panel)
    {
        Image panel = parent.AddImage(path, x, y, width, height);
        panel.Type = path == KitArt.Panel ? ImageType.Framed : ImageType.Simple;
        panel.BlocksPointer = true;
        return panel;
    }

    /// <summary>A darker inset on parchment.</summary>
    public static Image AddCard(this Node parent, float x, float y, float width, float height) =>
        parent.AddImage(KitArt.Card, x, y, width, height);

    /// <summary>Dims the whole screen and takes the pointer.</summary>
    public static Image AddVeil(this Node parent) =>
        parent.AddChild("Veil").Add(new Image { Size = View.ScreenSize, Color = Palette.Veil, BlocksPointer = true });

    /// <summary>Takes the pointer over the whole screen, unseen.</summary>
    public static HitArea AddBlocker(this Node parent) => parent.AddChild("Blocker").Add(new HitArea { Size = View.ScreenSize });

    /// <summary>Slowly turning rays of light, to go behind a reward.</summary>
    public static Image AddRays(this Node parent, float x, float y, float size)
    {
        Image rays = parent.AddImage(KitArt.Rays, x, y, size);
        rays.Node.Spin(RaysTurnSeconds);
        return rays;
    }

    /// <summary>An icon that floats in a tiled arch, 204 pixels high at scale 1.</summary>
    public static Image AddNiche(this Node parent, string iconPath, float x, float y, float scale = 1)
    {
        Node niche = parent.AddImage(KitArt.Niche, x, y).Node.Scaled(scale);
        niche.AddImage(KitArt.Glow, 0, -16, 170).Color = Palette.Parchment;
        Image icon = niche.AddIcon(iconPath, 0, -20, 112);
        icon.Node.Bob();
        return icon;
    }

    /// <summary>A progress bar that grows from the side where the language starts; set its value from 0 to 1.</summary>
    public static Slider AddBar(this Node parent, float x, float y, float width, string fill = KitArt.BarGreen)
    {
        Node track = parent.AddImage(KitArt.BarTrack, x, y, width, BarHeight).Node;
        float length = width - 2 * BarInset;
        Image bar = track.AddImage(fill, -length / 2, 0.5f, length);
        bar.Pivot = new Vector2(0, 0.5f);
        Slider slider = track.Add(new Slider { Fill = bar, Length = length });
        track.Add(ReadingDirection.For(slider));
        return slider;
    }

    /// <summary>Turns the node clockwise for as long as it is shown.</summary>
    public static Node Spin(this Node node, float secondsPerTurn) =>
        Loop(node, secondsPerTurn, clip => clip.Add("", AnimatedProperty.Angle, new Curve((0, 0), (secondsPerTurn, -360))));

    /// <summary>Lets the node breathe, to draw the eye.</summary>
    public static Node Pulse(this Node node, float scale = 1.05f, float seconds = 1.4f) =>
        Loop(node, seconds, clip => clip.Scale("", (0, 1), (seconds / 2, scale), (seconds, 1)));

    /// <summary>Lets the node float up and down.</summary>
    public static Node Bob(this Node node, float height = 6, float seconds = 2.2f) =>
        Loop(node, seconds, clip => clip.MoveY("", (0, 0), (seconds / 2, height), (seconds, 0)));

    private static Node Loop(Node node, float seconds, Func<AnimationClip, AnimationClip> addTracks) =>
        node.Add(new Animator(addTracks(new AnimationClip("idle", seconds, loop: true)))).Node;
}
