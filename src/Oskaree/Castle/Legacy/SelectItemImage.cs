/*
 * Builds a ring of eight stars as a template, and shows a copy of it under the castle's UI node at
 * a screen point. The item being pressed keeps the returned component, passes it the progress of
 * the hold through Enter, and destroys its node when the press ends or the pointer moves.
 */
using Oskaree.Castle.Screen;
using Oskaree.UI.Kit;

namespace Oskaree.Castle.Legacy;

/// <summary>The ring of a table-driven item's long press, which fills star by star.</summary>
public sealed class SelectItemImage(IReadOnlyList<Image> showImageArray) : Component
{
    private const string TemplatePath = "Prefabs/UI/SelectItemImage";
    private const int Segments = 8;
    private const float Radius = 36;

    public static SelectItemImage ShowAt(Vector2 screenPoint)
    {
        var ring = Template.Load(TemplatePath).Instantiate(CastleSceneUIManager.Instance.Node);
        ring.LocalPosition = Canvas.FromScreen(screenPoint).WithZ();
        return ring.Require<SelectItemImage>();
    }

    /// <param name="percent">From 0 to 1.</param>
    public void Enter(float percent)
    {
        // Star 0 shows even at 0; at 0.5, (int)(0.5 * 8) = 4 lights stars 0 to 4.
        for (var segment = 0; segment < Segments; segment++)
            showImageArray[segment].Node.Active = (int)(percent * Segments) >= segment;
    }

    [Template(TemplatePath)]
    private static Node Build()
    {
        var root = new Node(nameof(SelectItemImage));
        root.AddImage(CastleScreenBuilder.Art + "Ring");
        // Sine gives x and cosine y, so star 0 sits at (0, 36) and star 2 at (36, 0).
        var angles = Enumerable.Range(0, Segments).Select(segment => MathF.SinCos(segment * MathF.Tau / Segments));
        var stars = angles.Select(at => root.AddIcon(Icons.Star, at.Sin * Radius, at.Cos * Radius, 22)).ToList();
        return root.Add(new SelectItemImage(stars)).Node;
    }
}
