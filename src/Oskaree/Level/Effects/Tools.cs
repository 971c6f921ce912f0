using Oskaree.Boards;
using static Oskaree.Level.Effects.EffectParts;
using static Oskaree.Level.Effects.Sparks;

namespace Oskaree.Level.Effects;

/// <summary>The boosters that the player wields on the board.</summary>
internal static class Tools
{
    private const string Pictures = "Textures/Boosters/";

    /// <summary>Just before the rules clear what was struck.</summary>
    private const float Impact = 0.86f;

    public static Node Hammer() =>
        Swing("Hammer", 2.3f, [Smoke(9, 1, 0.55f, Tints.Dust), Rosette(Tints.Ice, 3.4f), .. Blasts.Landing(Tints.Gold, 1.4f)]);

    public static Node Spoon() => Swing("Spoon", 2, Blasts.Landing(Tints.Ice, 0.8f));

    public static Node Glove()
    {
        var root = new Node();
        root.Picture("glove", Pictures + "Glove", DecorOrder.Flight).At(0.05f, -0.14f).Scaled(1.15f);
        return root;
    }

    /// <summary>A tool that appears, winds up around the end of its handle and comes down on the node's place.</summary>
    private static Node Swing(string picture, float scale, Particles[] impact)
    {
        var root = Emitter([Wave(Color.White, 1.2f, 0.4f) with { Grow = [1.4f, 0.7f] }, .. After(Impact, impact)]);
        root.AddChild("arm", 0.55f * scale, 0.16f * scale)
            .Picture("tool", Pictures + picture, DecorOrder.Flight).At(-0.22f * scale, 0.3f * scale).Scaled(scale);
        return root.Playing(new AnimationClip("swing", 1.4f)
            .Scale("arm", (0, 0), (0.2f, 1.1f), (0.3f, 1))
            .Turn("arm", (0, 10), (0.25f, 0), (0.7f, -60), (0.76f, -62), (Impact, 58), (1, 40), (1.15f, 48))
            .Fade("arm/tool", (0, 1), (1.1f, 1), (1.4f, 0)));
    }
}
