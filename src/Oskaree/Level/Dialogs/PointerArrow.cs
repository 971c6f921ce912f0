using Oskaree.Castle.Screen;
using Oskaree.Core.Saves;
using Oskaree.Level.Effects;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Dialogs;

/// <summary>The golden arrow that shows a new player where to press.</summary>
public static class PointerArrow
{
    private const int LastLevel = 5;

    /// <summary>Whether the player is past the first lessons, but still new enough to be pointed on.</summary>
    public static bool IsForPlayer =>
        UserDataManager.Instance.GetService() is { level: <= LastLevel, tutorialProgress: >= TutorialStage.SecondTaskDone };

    /// <param name="angle">0 points down, 90 to the right.</param>
    public static Node AddTo(Node parent, float x, float y, float angle = 0)
    {
        var arrow = parent.AddChild("Arrow", x, y).Turned(angle);
        arrow.AddImage(CastleScreenBuilder.Art + "Arrow", 0, 0, 68).Node.Bob(20, 1);
        return arrow;
    }
}
