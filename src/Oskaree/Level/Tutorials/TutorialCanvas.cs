using Oskaree.Level.Effects;
using Oskaree.UI;

namespace Oskaree.Level.Tutorials;

internal static class TutorialCanvas
{
    /// <summary>Over the dialogs, and under the curtain.</summary>
    private const int SortingOrder = UIConfig.DialogSortingOrder + 100;

    /// <summary>The root of an overlay, which fades in.</summary>
    public static Node Create()
    {
        var root = new Node("Tutorial").Add(new Canvas { SortingOrder = SortingOrder }).Node.Add<CanvasGroup>().Node;
        return root.Playing(new AnimationClip("appear", 0.25f).Fade("", (0, 0), (0.25f, 1)));
    }
}
