using Oskaree.Core.Scenes;
using Oskaree.UI.Kit;

namespace Oskaree.UI.Overlays;

/// <summary>What the fade between the title screen and the castle looks like: an iris that closes over the screen.</summary>
internal static class SceneTransitionLook
{
    [Template(SceneTransition.TemplatePath)]
    private static Node Build()
    {
        var root = new Node(nameof(SceneTransition));
        root.Add(new Canvas { SortingOrder = OverlayOrder.Fade });
        var cover = root.AddChild("MaskBackground").Add(new Image { Size = View.ScreenSize, Color = Color.Clear });
        var mask = root.AddChild("Mask").Scaled(SceneTransition.min);
        mask.AddImage("UI/Curtain/Iris");
        return root.Add(new SceneTransition { bg = cover, maskTransform = mask }).Node;
    }
}
