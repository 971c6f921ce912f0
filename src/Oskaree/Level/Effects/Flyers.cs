using Oskaree.Boards;
using static Oskaree.Level.Effects.EffectParts;
using static Oskaree.Level.Effects.Sparks;

namespace Oskaree.Level.Effects;

/// <summary>The effects that their callers move about: bees, bolts, comets and rewards on their way to a counter.</summary>
internal static class Flyers
{
    /// <summary>A bee under a middle node that the flight bobs up and down.</summary>
    /// <param name="cargo">The picture of the bomb that hangs under it, if any.</param>
    public static Node Bee(string? cargo, Color wake)
    {
        var root = new Node();
        var body = root.AddChild("mid").Emit(DecorOrder.Flight - 1, Wake(wake, Color.White)).AddChild("body");
        if (cargo is not null)
            body.Picture("cargo", Elements + cargo, DecorOrder.Flight).At(0, -0.4f).Scaled(0.75f);
        Standbys.AddBee(body, DecorOrder.Flight, 0.08f);
        if (AudioClip.Find("Sound/bee_wings") is { } hum)
            root.Add(new AudioSource(hum));
        root.Add<PlayBeeAudio>();
        return root;
    }

    public static Node Butterfly()
    {
        var root = new Node().Emit(DecorOrder.Flight - 1, Wake(Tints.Magic, Tints.Rocket));
        root.Picture("wings", Elements + "butterfly", DecorOrder.Flight);
        return root.Playing(Loop(0.18f).ScaleX("wings", (0, 1.1f), (0.09f, 0.35f), (0.18f, 1.1f))).OverScreen();
    }

    public static Node Lightning()
    {
        var root = new Node();
        var line = root.Picture("line", Sparks.Bolt, DecorOrder.Effect - 1).Require<SpriteRenderer>();
        var tip = root.AddChild("AAA").Emit(DecorOrder.Effect, Halo(Tints.Ice, 0.6f));
        root.Add(new Bolt { Tip = tip, Line = line });
        return root.Playing(new AnimationClip("flare", 0.8f).Fade("line", (0, 1), (0.55f, 1), (0.8f, 0)));
    }

    /// <summary>A bright head with a tail. The head is the root's own renderer, so that it can go out before the tail.</summary>
    public static Node Comet(Color color, float size)
    {
        var root = new Node();
        root.Add(new SpriteRenderer { Sprite = Sprite.Load(Spark), Size = new Vector2(size), SortingOrder = DecorOrder.Flight });
        AddTail(root, color, size * 0.4f);
        return root.Emit(DecorOrder.Flight - 1, Wake(color)).OverScreen();
    }

    /// <summary>
    /// A coin or a scroll, spinning if it is a coin. Over the level screen, whose counters it flies to, and behind any notice
    /// or dialog that opens meanwhile; in a dialog, among the dialog's own parts.
    /// </summary>
    public static Node Reward(string picture, float size, bool spins)
    {
        var root = new Node();
        AddTail(root, Tints.Gold, size * 0.45f);
        root.Picture("face", picture, DecorOrder.Flight).Require<SpriteRenderer>().Size = new Vector2(size);
        if (spins)
            root.Playing(Loop(0.4f).ScaleX("face", (0, 1), (0.2f, 0.3f), (0.4f, 1)));
        return root.OverScreen();
    }

    public static Node Pearl()
    {
        var root = new Node().Emit(DecorOrder.Flight - 1, Halo(Color.White, 1.3f), Wake(Tints.Magic) with { Rate = 20 });
        root.Picture("pearl", Elements + "pearl", DecorOrder.Flight);
        return root.OverScreen();
    }

    private static void AddTail(Node node, Color color, float width) =>
        node.Add(new TrailRenderer
        {
            Seconds = 0.2f, Width = [width, 0], Colors = [color, color.WithAlpha(0)], Additive = true,
            SortingOrder = DecorOrder.Flight - 1,
        });
}
