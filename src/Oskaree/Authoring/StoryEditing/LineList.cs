/*
 * Shows texts as a column of clickable labels in a scroll view, and reuses the labels from one
 * call to the next. Show overwrites those it has, adds what is missing and destroys the surplus at
 * the end, so a label's index is also its text's index.
 */
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>A scrolling list of text lines, of which the current one is red.</summary>
public sealed class LineList
{
    /// <summary>
    /// Equals no index, so no line turns red and the view is not scrolled.
    /// </summary>
    public const int NoLine = -1;

    private const float LineHeight = 21;
    private const float TextSize = 15;
    private const float Padding = 6;
    private static readonly Color CurrentColor = new(1, 0, 0, 1);

    private readonly ScrollView view;
    private readonly List<Label> labels = [];

    public LineList(Node parent, float x, float y, float width, float height)
    {
        parent.AddImage(KitArt.Field, x, y, width, height).BorderScale = 0.5f;
        view = parent.AddScrollList(x, y, width - 2 * Padding, height - Padding, width, LineHeight);
    }

    public event Action<int>? Clicked;

    public IReadOnlyList<Label> Labels => labels;

    /// <summary>Replaces the lines, and scrolls to the current one if it is out of sight.</summary>
    public void Show(IEnumerable<string> texts, int current = NoLine)
    {
        var count = 0;
        foreach (var text in texts)
        {
            var label = count < labels.Count ? labels[count] : AddLine();
            (label.Text, label.Node.Name, label.Color) = (text, text.Trim(), count == current ? CurrentColor : Color.Black);
            count++;
        }

        // The nodes go first, since RemoveRange drops the references to them.
        labels[count..].ForEach(label => label.Node.DestroyNow());
        labels.RemoveRange(count, labels.Count - count);
        if (current != NoLine)
            view.Offset = Math.Clamp(view.Offset, (current + 1) * LineHeight - view.Size.Y, current * LineHeight);
    }

    private Label AddLine()
    {
        // Taken before the label is added, so it is the new label's index. It stays right for the
        // click handler because lines are removed only from the end.
        var position = labels.Count;
        var line = view.Content.AddChild("Line");
        labels.Add(line.Add(TextKit.Dress(new Label { Alignment = TextAnchor.MiddleLeft }, view.Size.X, LineHeight, TextSize)));
        line.Add(new Button { PressedScale = 1 }).Clicked += () => Clicked?.Invoke(position);
        return labels[position];
    }
}
