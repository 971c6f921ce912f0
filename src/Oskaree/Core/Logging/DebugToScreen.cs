using Oskaree.Core.Config;
using Oskaree.Core.Scenes;

namespace Oskaree.Core.Logging;

/// <summary>The developer's error window. It shows while it holds any lines, and can be dragged by its title.</summary>
public sealed class DebugToScreen : Component, IDragHandler
{
    private readonly List<string> lines = [];
    private bool isStale;

    public required Node Window { get; init; }

    public required ScrollView Scroll { get; init; }

    public required Label Text { get; init; }

    public IReadOnlyList<string> msgList => lines;

    /// <summary>While set, new lines are dropped.</summary>
    public bool isPause { get; set; }

    /// <summary>While set, the window stays hidden.</summary>
    public bool banShowOnScreen { get; set; }

    /// <summary>Puts the window that a look makes under a node, unless there is one already.</summary>
    public static void Init(Node owner, Func<Node, DebugToScreen> makeWindow) => PerGame.Lazy(() => makeWindow(owner));

    /// <summary>Drops every line, which hides the window.</summary>
    public void Clear() => lines.Clear();

    public static void PostException(string text)
    {
        if (TestConfig.Current.isShowBugWindow && PerGame<DebugToScreen>.Live is { isPause: false } window)
        {
            window.lines.Add($" i = {window.lines.Count} {text}");
            window.isStale = true;
        }
    }

    public void OnDrag(PointerEvent pointer) => Window.LocalPosition += pointer.Delta.WithZ();

    // Lines are laid out here rather than as they come, so that the log hook itself cannot fail.
    protected override void LateTick(float frameTime)
    {
        Window.Active = lines.Count > 0 && !banShowOnScreen;
        if (!isStale)
            return;

        isStale = false;
        Text.Text = string.Join('\n', lines);
        Scroll.ContentLength = Text.Layout.Size.Y;
    }
}
