using Oskaree.Core.Services;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.UI.SystemDialogs;

/// <summary>
/// Shows for a few seconds, over the dialogs, where a link leads: on a device with no program for it, nothing else would
/// happen, and the player can still write the address down.
/// </summary>
public sealed class LinkNotice : Component
{
    private const string Key = "Link_Address";
    private const float Seconds = 6;
    // In the strip under the tallest dialog that offers a link, so that it covers none of its frame.
    private static readonly Vector2 Place = new(0, -337);
    private static readonly Vector2 Size = new(820, 46);

    private static readonly AnimationClip Showing = new AnimationClip("notice", Seconds)
        .MoveY("", (0, -20), (0.3f, 0))
        .Fade("", (0, 0), (0.2f, 1), (Seconds - 0.5f, 1), (Seconds, 0));

    private float secondsLeft;

    public required LocalizationRichText Text { get; init; }

    /// <summary>Opens a link, and shows where it leads.</summary>
    public static void Open(string url) => Show(Links.Open(url));

    /// <param name="address">Nothing is shown for none.</param>
    public static void Show(Uri? address)
    {
        if (address is null)
            return;

        var notice = PerGame<LinkNotice>.Live ?? Create();
        notice.Text.SetDirectText(SafeFormatHelper.SafeFormatSingle(Key, Readable(address)));
        notice.Node.Active = false;
        notice.Node.Active = true;
        notice.secondsLeft = Seconds;
    }

    /// <summary>A mail address without its subject; a web address whole, since its query may matter.</summary>
    public static string Readable(Uri address) =>
        address.Scheme == Uri.UriSchemeMailto ? $"{address.UserInfo}@{address.Host}" : address.AbsoluteUri;

    protected override void SetUpOnCreate() => PerGame<LinkNotice>.Value = this;

    protected override void Tick(float frameTime)
    {
        secondsLeft -= frameTime;
        if (secondsLeft <= 0)
            Node.Active = false;
    }

    private static LinkNotice Create()
    {
        var root = DialogManagerTemp.Instance.Node.AddChild("LinkNotice", Place.X, Place.Y);
        root.Add<CanvasGroup>().BlocksPointer = false;
        var plate = root.AddImage(KitArt.Pill, 0, 0, Size.X, Size.Y);
        var text = plate.Node.AddParagraph("", 0, 2, Size.X - 60, Size.Y - 10, 20, TextStyle.Light);
        root.Add(new Animator(Showing));
        return root.Add(new LinkNotice { Text = text });
    }
}
