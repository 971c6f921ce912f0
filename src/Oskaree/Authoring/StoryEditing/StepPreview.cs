/*
 * Displays the current step as lines in one wrapped, scrolling label, and words the parts that a
 * step can have. The static methods only build text from the data they are given and touch no
 * control; Show is what puts lines on the sheet.
 */
using Oskaree.Story;
using Oskaree.Story.Roles;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>The sheet that spells out the current step, and the wording that both editors share.</summary>
public sealed class StepPreview
{
    private const float SheetHeight = 116;
    private const float LongestText = 2000;

    private readonly ScrollView view;
    private readonly Label label;

    public StepPreview(Node overlay)
    {
        var size = new Vector2(EditorLayout.MiddleWidth, SheetHeight) - new Vector2(2 * EditorLayout.Margin);
        var window = overlay.AddTopSheet("Preview", SheetHeight).AddChild("Window", 0, 2).Add(new HitArea { Size = size }).Node;
        view = window.Add(new ScrollView { Content = window.AddChild("Content"), Size = size });
        label = view.Content.AddChild("Text", 0, -LongestText / 2).Add(new Label
        {
            Size = new Vector2(size.X, LongestText),
            Alignment = TextAnchor.UpperLeft,
            FontSize = 15,
            Wrap = true,
            Color = Color.Black,
        });
    }

    public IReadOnlyList<string> Lines { get; private set; } = [];

    public void Show(IEnumerable<string> lines)
    {
        // Copied first, so that the sequence runs once and Lines holds just what the label shows.
        Lines = [.. lines];
        label.Text = string.Join('\n', Lines);
        // Measured after the text is set, so the scrolling range follows the wrapped text and not
        // the label's fixed height of 2000.
        view.ContentLength = label.Layout.Size.Y;
    }

    /// <summary>
    /// Characters with an empty list are left out, since an editor panel gives one to a character
    /// that is merely selected. Entries are joined without a separator: "Sit" and "Wave" give
    /// "SitWave" after the colon.
    /// </summary>
    public static IEnumerable<string> Roles<T>(IDictionary<RoleType, T> roles) where T : ActionList =>
        roles.Where(role => role.Value.anim.Count > 0).Select(role => $"{role.Key}:{string.Concat(role.Value.anim)}");

    public static IEnumerable<string> Conversation(List<string> lines) => lines.Select(line => $"Conversation: {line}");

    /// <summary>
    /// Room 1, item 2 and stage 3 give "Build: Room(1) Item(2)Stage(3)".
    /// </summary>
    public static string Build(int room, int item, int stage) =>
        Invariant.Format($"Build: Room({room}) Item({item})Stage({stage})");

    /// <param name="ending">What follows each event.</param>
    public static string Events(EventPart part, string ending) =>
        string.Concat(StoryWriter.EventsOf(part).Select(name => $"{name} = True{ending}"));

    /// <summary>
    /// Gives two lines for each sound in use, music first, and an empty string when neither is set.
    /// No line break parts the two sounds, so the effect's text follows straight after the music's
    /// longest time.
    /// </summary>
    public static string Audio(SoundPart part) => string.Concat(SoundSide.InUse(part).Select(side =>
        $"Is{side.Kind}Set = True;Is{side.Kind}Loop = {side.Loop};Is{side.Kind}Stop = {side.Stop};\n"
        + $"{side.Kind}Name = {side.Name};{side.Kind}LimitTime = {side.MinTime.ToText()}~{side.MaxTime.ToText()}"));
}
