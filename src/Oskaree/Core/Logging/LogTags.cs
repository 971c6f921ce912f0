/*
 * Supplies the prefixes that callers pass as the tag to LogManager.Debug, which puts the tag and a
 * space before the message. The joined text is what gets cut to the length limit and, if there are
 * arguments, run through string.Format, so a tag must hold no braces. With LEVEL, "start {0}" and
 * 7, the text becomes "[ Level ] start 7". Tags select nothing: the line prints as category Other,
 * and so in debug mode only.
 */
namespace Oskaree.Core.Logging;

/// <summary>The tags of <see cref="LogManager.Debug"/>.</summary>
public static class LogTags
{
    public const string SCREEN_ORIENTATION = "[ Screen Orientation ]";
    public const string AB_TESTING = "[ AB Testing ]";
    public const string APP_FOCUS = "[ Application Focus ]";
    public const string ANALYTICS = "[ Analytics ]";
    public const string ANIMATION = "[ Animation ]";
    public const string BOARD = "[ Board ]";
    public const string BOOSTER = "[ Booster ]";
    public const string CURRENCY = "[ Currency ]";
    public const string COINS = "[ Coins ]";
    public const string CRM = "[ Crm ]";
    public const string DIALOG = "[ Dialog ]";
    public const string EVENTS = "[ Event ]";
    public const string FACEBOOK = "[ Facebook ]";
    public const string FRIENDS = "[ Facebook Friends ]";
    public const string FB_REQUEST = "[ Facebook Req ]";
    public const string GENERAL = "[ General ]";
    public const string INIT = "[ Init ]";
    /// <summary>
    /// Unlike lines of DebugType.IO, which Prints turns down, lines with this tag do print in debug
    /// mode, because they go out as Other.
    /// </summary>
    public const string IO = "[ I/O ]";
    public const string LEVEL = "[ Level ]";
    public const string LIFE = "[ Life ]";
    public const string MAP = "[ Map ]";
    public const string NETWORK = "[ Network Request ]";
    public const string PAYMENT = "[ Payment ]";
    public const string PLUGINS = "[ External Plugins ]";
    public const string PROGRESS = "[ Progress ]";
    public const string PURCHASE = "[ Purchase ]";
    public const string USER_INFO = "[ User Info ]";
    public const string SCENE = "[ Scene ]";
    public const string SOCIAL = "[ Social ]";
    public const string TUTORIAL = "[ Tutorial ]";
    public const string WHEEL = "[ Wheel ]";
    public const string GIFT_EVENT = "[ Gift Event ]";
    /// <summary>
    /// Raises no severity: the line is still an Other line, and is dropped while debug mode is off.
    /// </summary>
    public const string CRITICAL = "[ Critical ]";
    public const string TREASURE = "[ Treasure ]";
    public const string TOURNAMENT = "[ Tournament ]";
    public const string ADVERTISEMENT = "[ Advertisement ]";
    public const string OFFER_FLOW = "[ Offer Flow ]";
}
