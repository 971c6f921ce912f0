using Oskaree.Story;
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>The editor's message line, which the controls below it find to say why they refuse what was typed.</summary>
public interface IMessageLine
{
    void ShowText(string str);
}

/// <summary>
/// The root of a story editor: a canvas over the castle, with a banner for messages, and the guard that asks before its
/// unsaved edits are dropped.
/// </summary>
public abstract class EditorOverlay<TSelf> : StoryComponent<TSelf>, IMessageLine, IEditedFiles where TSelf : EditorOverlay<TSelf>
{
    public const string Saved = StoryWriter.Saved;
    public const string NotLoaded = "Not saved: the file was not loaded";

    private const float FadeSeconds = 0.4f;
    private const float HoldSeconds = 1.2f;
    private const float BannerOpacity = 0.5f;

    /// <summary>A message longer than this stays up for longer, as long as it takes to read the rest.</summary>
    private const int ShortMessage = 48;
    private const float LettersPerSecond = 20;

    /// <summary>A one-line banner's height; a longer message wraps, and the banner grows to hold it.</summary>
    private const float BannerHeight = 56;
    private const float TallestBanner = 200;
    private const float TextMargin = 12;

    public readonly Image infoBanner;
    public readonly Label infoText;
    public readonly UnsavedEdits guard;

    /// <param name="root">Its sheets are in place already, so that the banner lies over them.</param>
    protected EditorOverlay(Node root)
    {
        root.Add(new Canvas { SortingOrder = EditorLayout.SortingOrder });
        infoBanner = root.AddChild(new Node("Banner") { Active = false }.At(0, 170))
            .Add(new Image { Size = new Vector2(EditorLayout.MiddleWidth, BannerHeight), Color = Color.Black });
        infoText = infoBanner.Node.AddChild("Text")
            .Add(TextKit.Dress(new Label(), EditorLayout.MiddleWidth, BannerHeight, 24, TextStyle.Light));
        // A long message wraps at the size of a short one, rather than shrinking out of reach.
        (infoText.Wrap, infoText.MinFontSize) = (true, infoText.FontSize);
        guard = root.Add(new UnsavedEdits { Editor = this });
    }

    public abstract string Edits { get; }

    public abstract bool HasUnsavedChanges { get; }

    public void Tell(string message) => ShowText(message);

    public abstract void ComeForward();

    /// <summary>Shows a message for a moment, in place of the one before.</summary>
    public void ShowText(string str)
    {
        infoBanner.Node.Active = true;
        infoText.Size = new Vector2(EditorLayout.MiddleWidth - 2 * TextMargin, TallestBanner);
        infoText.Text = str;
        var height = Math.Clamp(infoText.Layout.Size.Y + 2 * TextMargin, BannerHeight, TallestBanner);
        infoBanner.Size = new Vector2(EditorLayout.MiddleWidth, height);
        infoText.Size = infoBanner.Size - new Vector2(2 * TextMargin);
        FadeIn(infoText, 1);
        FadeIn(infoBanner, BannerOpacity);
        CancelCalls();
        var hold = HoldSeconds + Math.Max(str.Length - ShortMessage, 0) / LettersPerSecond;
        CallLater(FadeSeconds + hold, () => infoBanner.Node.Active = false);
    }

    private static void FadeIn(Graphic graphic, float opacity)
    {
        graphic.KillTweens();
        graphic.SetAlpha(0);
        graphic.TweenFade(opacity, FadeSeconds);
    }
}
