using Oskaree.Core.Scenes;
using Oskaree.UI.Kit;

namespace Oskaree.UI.Overlays;

/// <summary>What the curtain looks like: two halves of a carpet under a valance, and the card on which a tip shows.</summary>
public static class CurtainLook
{
    /// <summary>Hangs the curtain, open, under a lasting node.</summary>
    public static Curtain Create(Node parent)
    {
        var root = new Node(nameof(Curtain));
        root.Add(new Canvas { SortingOrder = OverlayOrder.Curtain });

        var cloth = root.AddChild("Cloth");
        foreach (var (name, mirror) in new[] { ("Left", 1), ("Right", -1) })
        {
            var side = cloth.AddChild(name);
            side.LocalScale = new Vector3(mirror, 1, 1);
            side.AddImage("UI/Curtain/Carpet", -View.Width / 2f).Pivot = new Vector2(0, 0.5f);
        }

        cloth.AddImage("UI/Curtain/Valance", 0, View.Height / 2f).Pivot = new Vector2(0.5f, 1);

        var tip = root.AddChild("Tip").Add<CanvasGroup>().Node;
        TipCard.Add(tip, -260);
        cloth.Active = tip.Active = false;

        var curtain = root.Add(new Curtain
        {
            Cloth = cloth.Add(new Animator(Curtain.ClothMotion)),
            Tip = tip.Add(new Animator(Curtain.TipMotion)),
        });
        parent.AddChild(root);
        return curtain;
    }
}
