using Oskaree.Level.Effects;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Dialogs;

/// <summary>Says on a retry that the life played for is gone: each time it shows, a heart rises from it and fades away.</summary>
public static class LostLifeTag
{
    private const string Leaving = "Leaving";
    private const float Seconds = 1.6f;
    private const float Rise = 110;

    private static readonly AnimationClip HeartLeaving = new AnimationClip("leave", Seconds)
        .Scale("", (0, 0), (0.2f, 1.1f), (0.3f, 1))
        .MoveY(Leaving, (0.4f, 0), (Seconds, Rise))
        .Fade(Leaving, (0, 1), (0.6f, 1), (Seconds, 0));

    /// <returns>The tag, hidden.</returns>
    public static Node AddTo(Node window, float x, float y)
    {
        var tag = window.AddChild("LostLife", x, y);
        tag.AddRays(0, 0, 220).Color = Palette.Pomegranate;
        tag.AddIcon(Icons.Heart, 0, 0, 104).Node.AddValue("-1", 0, 4, 60, 36, TextStyle.Light);
        tag.AddIcon(Icons.Heart, 0, 0, 104).Node.Name = Leaving;
        tag.AddImage(KitArt.Pill, 0, -78, 230).Node.AddLabel("EnterGameDlg_LifeLost", 0, 2, 200, 23, TextStyle.Light);
        tag.Playing(HeartLeaving).Active = false;
        return tag;
    }
}
