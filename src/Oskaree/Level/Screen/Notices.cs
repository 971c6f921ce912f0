using Oskaree.Level.Effects;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Screen;

/// <summary>The signs that appear over the board for a moment. Each starts hidden, and plays when it is shown.</summary>
internal static class Notices
{
    /// <summary>Adds the praise banner, and answers its ribbon.</summary>
    public static Image AddPraise(Node parent)
    {
        var banner = parent.AddChild("Praise", 0, 170);
        banner.AddWorldUnits().Emit(0, Sparks.Rays(Tints.Gold.WithAlpha(0.6f), 6, 1.2f), Sparks.Confetti(36, 3.4f));
        var ribbon = banner.AddImage("Textures/GameElements/awesom");
        ribbon.Node.Name = "ribbon";
        ribbon.Node.AddLabel("Level_Praise_51", 0, -9, 340, 52, TextStyle.Gold);
        banner.Playing(new AnimationClip("praise", 1.5f)
            .Scale("ribbon", (0, 0), (0.2f, 1.15f), (0.34f, 1), (1.15f, 1.04f), (1.26f, 1.14f), (1.45f, 0))
            .Turn("ribbon", (0, 14), (0.22f, -4), (0.4f, 0)));
        banner.Active = false;
        return ribbon;
    }

    /// <summary>Adds the double-bee sign, which announces itself over the board and then keeps to a corner.</summary>
    public static Node AddDoubleBee(Node parent, Vector2 corner)
    {
        var sign = parent.AddChild("DoubleBee");
        sign.AddWorldUnits().Emit(0, Sparks.Rays(Tints.Gold, 6, 2.1f), Sparks.Confetti(24, 2.6f));
        var medal = sign.AddChild("medal");
        medal.AddImage(LevelScreen.Pictures + "medallion", width: 240);
        medal.AddIcon("Textures/Boosters/DoubleBee", 0, 2, 170);
        sign.AddChild("caption").AddRibbon("Level_DoubleBee", 0, -165, 560);
        sign.Playing(new AnimationClip("arrive", 2.8f)
            .Scale("medal", (0, 0), (0.3f, 1.12f), (0.45f, 1), (2.1f, 1), (2.7f, 0.36f))
            .MoveX("medal", (2.1f, 0), (2.7f, corner.X)).MoveY("medal", (2.1f, 0), (2.7f, corner.Y))
            .Scale("caption", (0.15f, 0), (0.45f, 1), (1.95f, 1), (2.15f, 0)));
        sign.Active = false;
        return sign;
    }

    public static Node AddTapToSkip(Node parent)
    {
        var sign = parent.AddImage(LevelScreen.Pictures + "skip", 0, -322).Node.Add<CanvasGroup>().Node;
        sign.AddLabel("Level_TapToSkip", 0, 0, 380, 26, TextStyle.Light).Node.Pulse();
        sign.Active = false;
        return sign;
    }

    /// <summary>The pooled sign that the board is being reshuffled. It stands in the world, not on the screen.</summary>
    public static Node Reshuffle()
    {
        var root = new Node();
        root.AddChild("sign").Scaled(Canvas.UnitsPerPixel).AddRibbon("Level_Reshuffle", 0, 0, 680);
        return root.OverScreen();
    }
}
