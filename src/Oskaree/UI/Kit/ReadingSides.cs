using Oskaree.UI.Localization;

namespace Oskaree.UI.Kit;

/// <summary>
/// Turns a row that is laid out for a reader who starts at one side round for one who starts at the other: each child swaps
/// sides about the node's middle, and the pictures that point along the row are mirrored. It follows every change of language.
/// </summary>
public sealed class ReadingSides : Component
{
    /// <summary>Each child's place across, as laid out.</summary>
    private readonly Dictionary<Node, float> laidOut = [];

    /// <summary>Whether the row is laid out for a reader from the left; by default it is laid out for one from the right.</summary>
    public bool ForLeftReaders { get; init; }

    /// <summary>Children that are mirrored as well: arrows between steps, and pictures drawn for one side, such as a card's.</summary>
    public IReadOnlyList<Node> Pointers { get; init; } = [];

    /// <summary>How many children the row had when it was last arranged.</summary>
    private int arranged;

    /// <summary>
    /// Puts the children on the reader's sides now. A child added later is taken as laid out as the others, and is put on
    /// its side at the end of the frame.
    /// </summary>
    public void Arrange()
    {
        arranged = Node.Children.Count;
        float side = LanguageConfig.IsRightToLeft != ForLeftReaders ? 1 : -1;
        foreach (Node child in Node.Children)
        {
            if (!laidOut.TryGetValue(child, out float x))
                laidOut[child] = x = child.LocalPosition.X;
            child.LocalPosition = child.LocalPosition with { X = side * x };
        }

        foreach (Node pointer in Pointers)
            pointer.LocalScale = pointer.LocalScale with { X = side * MathF.Abs(pointer.LocalScale.X) };
    }

    protected override void SetUpOnCreate() => LanguageConfig.OnLocalize += Arrange;

    protected override void WhenEnabled() => Arrange();

    protected override void LateTick(float frameTime)
    {
        if (Node.Children.Count != arranged)
            Arrange();
    }

    protected override void WhenDestroyed() => LanguageConfig.OnLocalize -= Arrange;
}
