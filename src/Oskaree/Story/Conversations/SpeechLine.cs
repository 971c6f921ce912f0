using Oskaree.Story.Roles;

namespace Oskaree.Story.Conversations;

/// <summary>
/// A line of a cut-scene's conversation: a marker character and the text key, the key of the speaker's name, the speaker,
/// the portrait and the side, as in "#Ch1_Hello|Role_Deza|Deza|Deza_Happy|Right".
/// </summary>
/// <param name="NameKey">Empty when the line names nobody.</param>
public sealed record SpeechLine(string Key, string NameKey, RoleType Speaker, string Image, bool IsLeft)
{
    public const int FieldCount = 5;

    /// <summary>Null when the text has too few fields. Empty and unknown fields fall back to the heroine's.</summary>
    public static SpeechLine? Parse(string text) => text.Split('|') is [var key, var name, var speaker, var image, var side, ..]
        ? new SpeechLine(
            key.Length > 0 ? key[1..] : "default_key",
            name,
            SpeakerNamed(speaker) ?? RoleType.Zarabel,
            image.Length > 0 ? image : "Zarabel_Common",
            side == "Left")
        : null;

    /// <summary>What a line's speaker field says for a character.</summary>
    public static string NameOf(RoleType speaker) => speaker == RoleType.Cat ? "Luna" : speaker.ToString();

    /// <summary>Speech lines call the cat by her own name.</summary>
    public static RoleType? SpeakerNamed(string name) => name switch
    {
        "Zarabel" => RoleType.Zarabel,
        "Deza" => RoleType.Deza,
        "Diduza" => RoleType.Diduza,
        "Luna" => RoleType.Cat,
        "Dize" => RoleType.Dize,
        _ => null,
    };
}
