namespace Oskaree.Castle.Props;

/// <summary>Gives scenery its <see cref="DepthOrder"/>, once.</summary>
public sealed class ChangeSortingIndex : Component
{
    public int sortIndexOffset { get; init; }

    /// <summary>Sorting groups get an order too: that of this node's place.</summary>
    public bool isSortingGroup { get; init; }

    /// <summary>Only this node is sorted, not those under it.</summary>
    public bool isChangeSingle { get; init; }

    /// <summary>Sorts this node relative to another sorted sprite, rather than by its own place.</summary>
    public SpriteRenderer? targetRenderer { get; init; }

    /// <summary>A group that takes the order in this node's stead.</summary>
    public SortingGroup? changeTarget { get; init; }

    protected override void SetUpOnFirstFrame()
    {
        if (targetRenderer is not null)
        {
            var order = OrderRelativeTo(targetRenderer.Node);
            if (Node.Get<SpriteRenderer>() is { } sprite)
                sprite.SortingOrder = order;
            else
                Node.Get<SortingGroup>()?.SortingOrder = order;
        }
        else if (changeTarget is not null)
        {
            changeTarget.SortingOrder = OrderRelativeTo(Node);
        }
        else
        {
            foreach (var node in isChangeSingle ? [Node] : Node.SelfAndDescendants())
            {
                node.Get<SpriteRenderer>()?.SortingOrder = DepthOrder.Of(node.Position, sortIndexOffset);
                if (isSortingGroup)
                    node.Get<SortingGroup>()?.SortingOrder = DepthOrder.Of(Node.Position, sortIndexOffset);
            }
        }
    }

    private int OrderRelativeTo(Node sorted) =>
        DepthOrder.Of(sorted.Position, sorted.Require<ChangeSortingIndex>().sortIndexOffset + sortIndexOffset);
}
