using Oskaree.Castle.Layout;

namespace Oskaree.Castle.Effects;

/// <summary>
/// The box that some pictures cover, as a short-lived node in front of them to which dust, stars and light are added. It
/// outlives the effect by as long as its particles need to die away.
/// </summary>
public sealed class EffectSite
{
    public const string Star = Folder + "Star";
    public const string Rays = Folder + "Rays";

    public const string Mask = Folder + "Mask";

    private const string Folder = "Castle/Effects/";
    private const string Puff = Folder + "Puff";
    private const string Glow = Folder + "Glow";
    private const string Leaf = Folder + "Leaf";
    private const float LingerSeconds = 1.5f;

    public static readonly Particles Twinkle = new(Star)
    {
        Life = (0.5f, 0.8f),
        Size = (0.18f, 0.42f),
        Grow = [0, 1, 0.8f, 0],
        Spin = (-90, 90),
        Gravity = -0.5f,
    };

    private static readonly Particles Smoke = new(Puff)
    {
        Life = (0.6f, 0.9f),
        Grow = [0.4f, 1, 1.15f],
        Fade = [0.9f, 0.85f, 0],
        Rotation = (-25, 25),
        Drag = 4,
    };

    /// <summary>Every picture that the effects over a building item may show.</summary>
    public static readonly string[] Pictures = [Star, Rays, Puff, Glow, Leaf, Mask];

    private readonly (SortingLayer, int) front;
    private readonly (SortingLayer, int) back;

    /// <param name="sprites">At least one. Their nodes must lie in the plane of <paramref name="host"/>.</param>
    public EffectSite(IReadOnlyList<SpriteRenderer> sprites, Node host, float seconds)
    {
        var box = Shapes.Bounds(sprites.SelectMany(sprite => sprite.Corners()).Select(corner => host.ToLocal(corner).XY()));
        front = sprites.Max(sprite => (sprite.SortingLayer, sprite.SortingOrder + 1));
        back = sprites.Min(sprite => (sprite.SortingLayer, sprite.SortingOrder - 1));
        Size = box.Size;
        Node = host.AddChild("Effect", box.Center.X, box.Center.Y);
        Node.Destroy(seconds + LingerSeconds);
    }

    /// <summary>The middle of the box.</summary>
    public Node Node { get; }

    public Vector2 Size { get; }

    /// <summary>From the middle of the box to that of the floor under the pictures, which is taken to be a diamond.</summary>
    public Vector2 Foot => new(0, MathF.Min(0, Size.X / 4 - Size.Y / 2));

    /// <summary>What counts of particles scale with: about 1 for a chair.</summary>
    private float Extent => Math.Clamp(MathF.Sqrt(Size.X * Size.Y), 0.5f, 5);

    public EffectSite Glitter(float delay, float seconds) =>
        Emit(Twinkle with { Delay = delay, Duration = seconds, Rate = 14 * Extent, Area = Size * 0.75f });

    public EffectSite StarBurst(float delay) => Emit(Twinkle with
    {
        Delay = delay,
        Burst = (int)(3 + 4 * Extent),
        Evenly = true,
        Speed = (1.8f * Extent, 2.8f * Extent),
        Drag = 4,
    });

    public EffectSite DustRing(float delay) => Emit(Smoke with
    {
        Delay = delay,
        Burst = (int)(4 + 4 * Extent),
        Offset = Foot - new Vector2(0, Size.X / 16),
        Area = new Vector2(Size.X * 0.7f, Size.X * 0.15f),
        Direction = (160, 380),
        Speed = (0.6f, 1.6f),
        Size = (0.22f, 0.42f),
    });

    public EffectSite Cloud(float delay) => Emit(Smoke with
    {
        Delay = delay,
        Duration = 0.35f,
        Rate = 30 * Extent,
        Area = Size * 0.65f,
        Speed = (0.3f, 1),
        Size = (0.3f + 0.15f * Extent, 0.45f + 0.25f * Extent),
    });

    public EffectSite Leaves() => Emit(new Particles(Leaf)
    {
        Duration = 0.6f,
        Rate = 18 * Extent,
        Life = (0.8f, 1.2f),
        Offset = Foot,
        Area = new Vector2(Size.X * 0.6f, 0.1f),
        Direction = (60, 120),
        Speed = (1.5f, 2 + Size.Y),
        Gravity = 3.5f,
        Size = (0.12f, 0.22f),
        Rotation = (0, 360),
        Spin = (-300, 300),
    });

    public EffectSite Halo(float delay, float seconds) =>
        Emit(new Particles(Glow) { Delay = delay, Burst = 1, Life = seconds, Size = 1.7f * Extent, Fade = [0, 0.7f, 0.5f, 0] });

    public EffectSite Swirl(float seconds) => Emit(Twinkle with
    {
        Duration = seconds,
        Rate = 24 * Extent,
        Life = 1.2f,
        Radius = Extent,
        Speed = -0.6f * Extent,
        Orbit = 220,
    });

    /// <summary>Turning rays behind the pictures, and stars that fall in front of them.</summary>
    public EffectSite Shower(float seconds)
    {
        var rays = new Particles(Rays) { Burst = 1, Life = seconds, Size = 2.8f * Extent, Spin = 30, Fade = [0, 1, 1, 0] };
        var behind = Node.Add(new ParticleSystem(rays));
        (behind.SortingLayer, behind.SortingOrder) = back;
        var top = new Vector2(0, Size.Y / 2);
        return Emit(Twinkle with { Duration = seconds, Rate = 20, Offset = top, Area = Size * 0.8f, Gravity = 5 });
    }

    /// <summary>A line of stars that crosses the box from left to right.</summary>
    public EffectSite Glint(float seconds)
    {
        var edge = Node.AddChild("Glint", -Size.X / 2, 0);
        edge.TweenLocalMoveX(Size.X / 2, seconds).SetEase(Ease.Linear);
        var stars =
            Twinkle with { Duration = seconds, Rate = 22 * Extent, Area = new Vector2(0, Size.Y * 0.7f), WorldSpace = true };
        Front(edge.Add(new ParticleSystem(stars)));
        return this;
    }

    public EffectSite Broom(float seconds)
    {
        const float Stroke = 0.2f, Swing = 28, HandHeight = 0.95f, FadeSeconds = 0.2f;
        var broom = Front(Node.AddSprite(Folder + "Broom", x: -Size.X * 0.35f, y: Foot.Y + HandHeight));
        broom.Node.Angle = -Swing;
        broom.Node.TweenAngle(Swing, Stroke).SetEase(Ease.InOutSine).SetLoops(Tween.Endless, LoopType.Yoyo);
        broom.Node.TweenLocalMoveX(Size.X * 0.35f, seconds).SetEase(Ease.Linear);
        broom.TweenFade(0, FadeSeconds).SetDelay(seconds - FadeSeconds);
        return this;
    }

    private EffectSite Emit(Particles particles)
    {
        Front(Node.Add(new ParticleSystem(particles)));
        return this;
    }

    private T Front<T>(T renderer) where T : Renderer
    {
        (renderer.SortingLayer, renderer.SortingOrder) = front;
        return renderer;
    }
}
