using Oskaree.Level.Dialogs;
using Oskaree.Level.Effects;
using Oskaree.Level.Screen;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Level.Guides;

/// <summary>The heroine with a speech bubble, who explains the guide's steps and the tutorials.</summary>
public sealed class SpeechTip : Component
{
    private const float RoleX = 318;
    private const float BubbleWidth = 440;

    public required Node Role { get; init; }

    public required LocalizationRichText TipText { get; init; }

    /// <summary>Adds a tip that is hidden until it has something to say.</summary>
    public static SpeechTip AddTo(Node parent)
    {
        var root = parent.AddChild("TipArea");
        var role = root.AddChild("Role");
        role.AddImage(LevelFrame.Art + "Cameo", 0, 0, 200);
        role.AddImage("Textures/Role/Zarabel_Happy", 0, 22, 196);
        role.AddImage(LevelFrame.Art + "Sash", 0, -84, 216);
        root.AddImage(LevelScreen.Pictures + "bubble", 0, 0, BubbleWidth, 150);
        var text = root.AddParagraph("", 0, 2, BubbleWidth - 44, 124, 27);
        root.Playing(new AnimationClip("pop", 0.3f).Scale("", (0, 0.6f), (0.2f, 1.05f), (0.3f, 1))).Active = false;
        return root.Add(new SpeechTip { Role = role, TipText = text });
    }

    /// <param name="place">The middle of the bubble.</param>
    /// <param name="isLeft">The side of the bubble on which she stands.</param>
    public void Say(string key, Vector2 place, bool isLeft)
    {
        Node.Active = false;
        Node.At(place.X, place.Y).Active = true;
        Role.At(isLeft ? -RoleX : RoleX, 4).LocalScale = new Vector3(isLeft ? 1 : -1, 1, 1);
        TipText.SetKeyAndUpdate(key);
    }
}
