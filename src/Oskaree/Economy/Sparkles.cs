using Oskaree.UI.Kit;

namespace Oskaree.Economy;

/// <summary>The effects that dress up a reward. Each is a new child that plays whenever it is switched on.</summary>
public static class Sparkles
{
    private const string Star = "Textures/Effects/star";
    private const string Petal = "Textures/Effects/petal";

    /// <summary>Glints that come and go over an area.</summary>
    public static Node AddTwinkle(this Node parent, float x, float y, float width, float height) =>
        Add(parent.AddChild("Twinkle", x, y), new Particles(KitArt.Sparkle)
        {
            Rate = 5, Loop = true, Life = 0.9f, Area = new Vector2(width, height), Size = (18, 36), Grow = [0, 1, 0],
        });

    /// <summary>One burst of stars and petals that reaches about as far as the radius.</summary>
    public static Node AddConfetti(this Node parent, float x, float y, float radius) =>
        Add(parent.AddChild("Confetti", x, y), new Particles(Star, Petal)
        {
            Burst = (int)(radius / 7), Life = (0.9f, 1.5f), Speed = (radius, 3 * radius), Drag = 2.6f, Gravity = radius,
            Size = (16, 30), Spin = (-300, 300), Colors = [Palette.Saffron, Palette.Turquoise, Palette.Pomegranate],
        });

    /// <summary>Coins that spring up and rain down.</summary>
    public static Node AddCoinFountain(this Node parent, float x, float y) =>
        Add(parent.AddChild("CoinFountain", x, y), new Particles(Icons.Coin)
        {
            Rate = 22, Loop = true, Life = 1.2f, Direction = (65, 115), Speed = (380, 560), Gravity = 900,
            Size = (32, 50), Tumble = (1, 2),
        });

    /// <summary>A wake of glints behind a moving node.</summary>
    public static Node AddWake(this Node parent) =>
        Add(parent.AddChild("Wake"), new Particles(KitArt.Sparkle)
        {
            Rate = 60, Loop = true, Life = 0.35f, Radius = (0, 18), Size = (20, 38), Grow = [1, 0], WorldSpace = true,
        });

    private static Node Add(Node node, Particles particles)
    {
        node.AddParticles(particles);
        return node;
    }
}
