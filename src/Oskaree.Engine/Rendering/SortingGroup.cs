namespace Oskaree.Engine.Rendering;

/// <summary>Sorts its subtree on its own and draws it as one thing. Masks inside the group reach nothing outside it.</summary>
public sealed class SortingGroup : DrawScope
{
    public SortingLayer SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    protected internal override void Enter(Painter painter) => painter.BeginGroup(SortingLayer, SortingOrder);
}
