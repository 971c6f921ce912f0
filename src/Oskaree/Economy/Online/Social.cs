using Oskaree.Core.Logging;
using Oskaree.Core.Services;
using Oskaree.UI.Kit;

namespace Oskaree.Economy.Online;

/// <summary>The pictures of the friends' screens.</summary>
public static class SocialArt
{
    public const string Friends = "UI/Social/Friends";
    public const string Avatar = "UI/Social/Avatar";
    public const string Pigeon = "UI/Social/Pigeon";
}

/// <summary>What the inbox and the friend lists share.</summary>
internal static class Social
{
    public static void ReportHeart(string what)
    {
        Analytics.Event("AskOrSendHeart", "AskOrSendHeart", what);
        DebugUtils.Log(DebugType.NetWork, "AskOrSendHeart | " + what);
    }

    /// <summary>A picture with a few words beside it, in place of a list.</summary>
    public static Node AddNotice(Node parent, string picture, string key)
    {
        var notice = parent.AddReadingRow(key);
        notice.AddIcon(picture, -200, 30, 210).Node.Bob();
        notice.AddParagraph(key, 120, 60, 400, 150, 28);
        return notice;
    }

    public static Button AddNoticeButton(Node parent, string name, string key) =>
        parent.AddButton(name, key, 120, -70, ButtonColor.Blue, 260, 72);

    public static Node AddSpinner(Node parent) => parent.AddIcon(Icons.Spinner, 0, 0, 96).Node.Spin(1.2f);
}
