namespace Oskaree.Engine.UI;

/// <summary>
/// Draws its subtree over the world, parents first, at one layer and order. Below it one unit is one pixel of the
/// 1280 x 720 layout, with the origin at the centre and y up. A canvas inside another only gives its subtree its own order.
/// </summary>
public sealed class Canvas : DrawScope
{
    /// <summary>The scale of an outermost canvas, which makes it as high as the level camera's view.</summary>
    public const float UnitsPerPixel = 2 * View.UISize / View.Height;

    public SortingLayer SortingLayer { get; set; } = SortingLayer.UI;

    public int SortingOrder { get; set; }

    internal bool IsOutermost => Node.Parent?.GetInParents<Canvas>() is null;

    /// <summary>The canvas point, counted from the centre, of a screen point.</summary>
    public static Vector2 FromScreen(Vector2 screenPoint) => screenPoint - View.ScreenSize / 2;

    /// <summary>Lays the canvas exactly over the screen, wherever it now stands in the hierarchy.</summary>
    public void CoverScreen()
    {
        Node.LocalPosition = Vector3.Zero;
        Node.LocalScale = new Vector3(IsOutermost ? UnitsPerPixel : 1);
    }

    /// <summary>
    /// True when something of this canvas takes the pointer at a screen point, covered by another canvas or not.
    /// </summary>
    public bool Blocks(Vector2 screenPoint) => HitTest.Find(Node, screenPoint) is not null;

    protected internal override void Enter(Painter painter)
    {
        painter.UseView(View.UI);
        painter.DrawInHierarchyOrder(SortingLayer, SortingOrder);
    }

    protected override void SetUpOnCreate()
    {
        if (IsOutermost)
            CoverScreen();
    }

    protected override void WhenEnabled() => EventSystem.Current.Canvases.Add(this);

    protected override void WhenDisabled() => EventSystem.Current.Canvases.Remove(this);
}
