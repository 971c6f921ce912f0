using Oskaree.Level.Effects;
using Oskaree.Level.Screen;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Dialogs;

/// <summary>The decorations of the screens that celebrate.</summary>
internal static class Festive
{
    private const float FireworkInterval = 2.2f;

    /// <summary>A string of lanterns in each upper corner of the screen.</summary>
    public static void AddLanterns(Node root)
    {
        foreach (var side in (int[])[-1, 1])
        {
            var corner = root.AddChild("Lanterns", side * 502, 280).Scaled(0.86f);
            corner.LocalScale *= new Vector3(-side, 1, 1);
            corner.AddImage(LevelFrame.Art + "Lanterns").Node.Bob(4, 2.8f + side * 0.3f);
        }
    }

    /// <summary>A burst of stars and petals, and then a steady fall of them.</summary>
    public static void AddConfetti(Node root)
    {
        var fall = Sparks.Confetti(0, 0) with
        {
            Rate = 9, Loop = true, Life = (4, 5), Area = new Vector2(13.5f, 0), Offset = new Vector2(0, 4), Drag = 1.5f,
            Gravity = 2.4f, Sway = 0.15f,
        };
        root.AddWorldUnits().Emit(0, fall, Sparks.Confetti(70, 6) with { Life = (1.2f, 2), Offset = new Vector2(0, 1) });
    }

    /// <summary>A firework that goes off again and again.</summary>
    public static void AddFirework(Node parent, float x, float y, Color color, float delay)
    {
        Particles[] layers =
        [
            Sparks.Flash(color, 2.6f, 0.5f),
            Sparks.Streaks(18, 1.3f, color) with { Life = 0.7f },
            Sparks.Glints(26, 1.5f, color, Tints.Gold) with { Life = (0.8f, 1.3f), Gravity = 1.5f },
        ];
        var repeating = Array.ConvertAll(layers, layer => layer with { Loop = true, Duration = FireworkInterval });
        parent.AddWorldUnits(x, y).Emit(0, Sparks.After(delay, repeating));
    }
}
