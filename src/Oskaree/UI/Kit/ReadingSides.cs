using Oskaree.UI.Localization;

namespace Oskaree.UI.Kit;

/// <summary>
/// Turns a row that is laid out for a reader who starts at the right round for one who starts at the left: each child swaps
/// sides about the node's middle, and the pictures that point along the row are mirrored. It follows every change of language.
/// </summary>
public sealed class ReadingSides : Component
{
    /// <summary>Each child's place across, as laid out for a reader from the right.</summary>
    private readonly Dictionary<Node, float> fromTheRight = [];

    /// <summary>Children that are mirrored as well: arrows between steps, and pictures drawn for one side, such as a card's.</summary>
    public IReadOnlyList<Node> Pointers { get; init; } = [];

    /// <summary>Puts the children on the reader's sides now. A child added later is taken as laid out from the right.</summary>
    public void Arrange()
    {
        float side = LanguageConfig.IsRightToLeft ? 1 : -1;
        foreach (Node child in Node.Children)
        {
            if (!fromTheRight.TryGetValue(child, out float x))
                fromTheRight[child] = x = child.LocalPosition.X;
            child.LocalPosition = child.LocalPosition with { X = side * x };
        }

        foreach (Node pointer in Pointers)
            pointer.LocalScale = pointer.LocalScale with { X = side * MathF.Abs(pointer.LocalScale.X) };
    }

    protected override void SetUpOnCreate() => LanguageConfig.OnLocalize += Arrange;

    protected override void WhenEnabled() => Arrange();

    protected override void WhenDestroyed() => LanguageConfig.OnLocalize -= Arrange;
}
