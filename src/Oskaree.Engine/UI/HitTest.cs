/*
 * Walks node trees depth first, carrying down the layer and order of the nearest enabled canvas,
 * and keeps the best graphic so far in front and frontRank. Both Find overloads start a fresh test
 * and feed it roots through Visit. Ties go to the later visit, so a child beats its parent.
 */
namespace Oskaree.Engine.UI;

/// <summary>Finds the graphic that takes the pointer at a screen point: the one that is drawn last.</summary>
internal struct HitTest(Vector2 point)
{
    private Graphic? front;
    private (SortingLayer Layer, int Order) frontRank;

    public static Graphic? Find(Node root, Vector2 point)
    {
        var test = new HitTest(point);
        if (root.ActiveInHierarchy)
            test.Visit(root, default);
        return test.front;
    }

    public static Graphic? Find(List<Canvas> canvases, Vector2 point)
    {
        var test = new HitTest(point);
        foreach (Canvas canvas in canvases)
        {
            // Nested canvases are reached through their outermost one, so the groups and masks
            // between still apply.
            if (canvas.IsOutermost)
                test.Visit(canvas.Node, default);
        }

        return test.front;
    }

    private void Visit(Node node, (SortingLayer, int) rank)
    {
        if (!node.Active)
            return;

        var components = node.Components;
        // Runs before any graphic is tested, so a canvas, group or mask counts wherever it stands
        // among the components.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true } canvas:
                    rank = (canvas.SortingLayer, canvas.SortingOrder);
                    break;
                case CanvasGroup { Enabled: true, BlocksPointer: false }:
                case RectMask { Enabled: true } mask when !mask.Area.Contains(node.ScreenToLocal(point)):
                    return;
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, BlocksPointer: true } graphic
                && (front is null || IsInFront(rank))
                && graphic.Contains(node.ScreenToLocal(point)))
            {
                (front, frontRank) = (graphic, rank);
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], rank);
    }

    /// <summary>
    /// Layer decides first; within one layer order 5 beats 3, and equal orders favour the newcomer.
    /// </summary>
    private readonly bool IsInFront((SortingLayer Layer, int Order) rank) =>
        rank.Layer != frontRank.Layer ? rank.Layer > frontRank.Layer : rank.Order >= frontRank.Order;
}
