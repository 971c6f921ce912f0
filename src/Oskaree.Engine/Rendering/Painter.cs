namespace Oskaree.Engine.Rendering;

/// <summary>
/// Walks the scene for a <see cref="DrawList"/>, and is what renderers and scopes speak to on the way. Rectangles and
/// points are in the local space of the node being drawn unless a member says otherwise.
/// </summary>
public sealed partial class Painter
{
    /// <summary>Things this near the screen stay in the list, so that their pictures are ready when they scroll in.</summary>
    private const float CullMargin = 120;

    private readonly DrawList list;
    private Scope scope;
    private Node node = null!;

    internal Painter(DrawList list) => this.list = list;

    /// <summary>The view that the current subtree is seen through.</summary>
    public View View => scope.View;

    /// <summary>From the node's local plane to screen pixels. A renderer may change it for the rest of its own drawing.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>For a scope: shows the subtree through <paramref name="view"/> instead of the main camera.</summary>
    public void UseView(in View view)
    {
        scope.View = view;
        Transform = view.Project(node.WorldMatrix);
    }

    /// <summary>For a scope: draws the subtree at one layer and order, parents first, whatever its renderers ask for.</summary>
    public void DrawInHierarchyOrder(SortingLayer layer, int order) => scope.FixedRank = SortKey.Rank(layer, order);

    /// <summary>For a scope: multiplies the colour of the subtree.</summary>
    public void Tint(Color color) => scope.Tint *= ToVector(color);

    /// <summary>For a scope: multiplies the opacity of the subtree.</summary>
    public void Fade(float alpha) => scope.Tint.W *= alpha;

    /// <summary>
    /// For a scope: cuts the subtree to the upright screen rectangle around <paramref name="area"/>. Clips nest.
    /// </summary>
    public void Clip(Rect area) => scope.Clip = scope.Clip.Intersect(ScreenBox.Around(area, Transform));

    /// <summary>For a scope: cuts the subtree to a polygon. Of several shaped clips the innermost holds.</summary>
    public void Clip(Polygon shape)
    {
        int first = BeginMask();
        Fill(shape, Color.White);
        ClipToMask(first);
    }

    /// <summary>For a scope: cuts the subtree to the opaque part of a picture.</summary>
    public void Clip(Picture shape, Rect area)
    {
        int first = BeginMask();
        Draw(shape, area, Color.White);
        ClipToMask(first);
    }

    internal void BeginGroup(SortingLayer layer, int order)
    {
        scope.Group = list.BeginGroup(scope.Group, scope.FixedRank ?? SortKey.Rank(layer, order));
        scope.FixedRank = null;
    }

    /// <summary>
    /// Makes the picture a mask for the renderers of this group ranked above <paramref name="back"/>, up to the front.
    /// </summary>
    internal void AddSpriteMask(Picture shape, Rect area, int back, int front)
    {
        int first = BeginMask();
        Draw(shape, area, Color.White);
        list.AddSpriteMask(first, scope.Group, back, front);
    }

    internal void PaintScene(IReadOnlyList<Node> roots, in View view)
    {
        scope = new Scope { View = view, Tint = Vector4.One, Clip = ScreenBox.Screen.Grow(CullMargin) };
        for (int i = 0; i < roots.Count; i++)
            Visit(roots[i]);
        node = null!;
    }

    private void ClipToMask(int firstCommand)
    {
        scope.Shape = list.AddMaskSet(firstCommand);
        if (scope.Shape.Count == 0)
            scope.Clip = ScreenBox.Empty;
    }

    private void Visit(Node visited)
    {
        if (!visited.Active)
            return;

        foreach (Component component in visited.DrawnComponentCount > 0 ? visited.ComponentSpan : [])
        {
            if (component is DrawScope { Enabled: true })
            {
                VisitScoped(visited);
                return;
            }
        }

        PaintSubtree(visited);
    }

    private void VisitScoped(Node visited)
    {
        Scope outer = scope;
        MoveTo(visited);

        // Masks come last, so that they belong to a sorting group on their own node.
        EnterScopes(visited, masks: false);
        EnterScopes(visited, masks: true);

        if (scope.Tint.W > 0 && !scope.Clip.IsEmpty)
            PaintSubtree(visited);
        for (int group = scope.Group; group != outer.Group;)
            group = list.EndGroup(group);
        scope = outer;
    }

    private void EnterScopes(Node visited, bool masks)
    {
        foreach (Component component in visited.ComponentSpan)
        {
            if (component is DrawScope { Enabled: true } entered && entered is SpriteMask == masks)
                entered.Enter(this);
        }
    }

    private void PaintSubtree(Node visited)
    {
        foreach (Component component in visited.DrawnComponentCount > 0 ? visited.ComponentSpan : [])
        {
            if (component is Renderer { Enabled: true, Color.A: > 0 } renderer)
            {
                MoveTo(visited);
                BeginRenderer(renderer);
                renderer.Draw(this);
            }
        }

        foreach (Node child in visited.ChildSpan)
            Visit(child);
    }

    private void MoveTo(Node visited)
    {
        node = visited;
        Transform = scope.View.Project(visited.WorldMatrix);
    }

    private static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>What a subtree inherits.</summary>
    private struct Scope
    {
        public View View;
        public Vector4 Tint;
        public ScreenBox Clip;
        public MaskSet Shape;
        public int? FixedRank;
        public int Group;
    }
}
