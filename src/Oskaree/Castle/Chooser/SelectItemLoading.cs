/*
 * Shows hold progress as a radial ring near the finger. ShowAbove instantiates the template that
 * Build describes, under the castle screen's node, and returns the component, through which the
 * caller then feeds the fraction held.
 */
using Oskaree.Castle.Screen;
using Oskaree.UI.Kit;

namespace Oskaree.Castle.Chooser;

/// <summary>The ring that fills while an item is held.</summary>
public sealed class SelectItemLoading(Image progressImage) : Component
{
    private const string TemplatePath = "Prefabs/UI/SelectItemLoading";

    /// <summary>Keeps the ring clear of the finger.</summary>
    private const float Lift = 100;

    public float Fill => progressImage.FillAmount;

    public static SelectItemLoading ShowAbove(Vector2 screenPoint)
    {
        // The lift is added after the conversion, so it is in canvas units: a touch at canvas
        // height 50 puts the ring at 150.
        var point = Canvas.FromScreen(screenPoint);
        var ring = Template.Load(TemplatePath).Instantiate(CastleSceneUIManager.Instance.Node);
        return ring.At(point.X, point.Y + Lift).Require<SelectItemLoading>();
    }

    /// <param name="percent">From 0 to 1.</param>
    public void Enter(float percent) => progressImage.FillAmount = percent;

    [Template(TemplatePath)]
    private static Node Build()
    {
        var root = new Node(nameof(SelectItemLoading));
        root.AddImage(CastleScreenBuilder.Art + "Ring");
        // Starts at 0, so a new ring looks empty until the first Enter.
        var fill = root.AddImage(CastleScreenBuilder.Art + "RingFill");
        (fill.Type, fill.FillAmount) = (ImageType.FilledRadial, 0);
        return root.Add(new SelectItemLoading(fill)).Node;
    }
}
