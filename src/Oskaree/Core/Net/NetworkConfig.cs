/*
 * Builds the server addresses from the hosts in the current settings. Each server property is
 * worked out anew when read, and all of them go through Address, which settles the port. The
 * social network queries are constants without a host. The class also keeps one flag per game,
 * which callers read and set by reference.
 */
using Oskaree.Core.Config;

namespace Oskaree.Core.Net;

/// <summary>The server endpoints. An address is empty while the settings name no host for its server.</summary>
public static class NetworkConfig
{
    // Queries of the social network's own interface
    public const string GetFriendFbApiAddress = "me/friends?fields=picture, name";
    public const string GetMyFbDataAddress = "me?fields=picture,name";
    public const string GetInvitableFriendsAddress = "me/invitable_friends";

    private const int WebPort = 801;
    private const int ServicePort = 8000;

    public static string SaveAllDataAddress => Address(Hosts.Save, WebPort, "/vantrow/save_data.php");
    /// <summary>
    /// Ends in an open query, to which the caller appends the id. Test for an empty address before
    /// appending, since afterwards it is no longer empty.
    /// </summary>
    public static string GetDataAddress => Address(Hosts.Save, WebPort, "/vantrow/get_data.php?id=");
    public static string GetVersionURL => Address(Hosts.Save, WebPort, "/vantrow/get_version.php?");
    public static string SubmitScoreAddress => Address(Hosts.Rank, ServicePort, "/vantrow/submit_level.php?id=");
    public static string GetRankList => Address(Hosts.Rank, ServicePort, "/vantrow/get_level_rank.php?ids=");
    public static string GetAdWeightURL => Address(Hosts.Web, WebPort, "/vantrow/ad_weight_android.json");
    public static string UpdateAddress => Address(Hosts.Update, ServicePort, $"/update/{AppInfo.Version}/Android");
    public static string ErrorLogAddress => Address(Hosts.Log, ServicePort, "/log/upload_error_log_v2.php");
    public static string AnalyticsDataAddress => AnalyticsAddress("level_analysis_android_v2");
    public static string AnalyticsMoneySpendAddress => AnalyticsAddress("level_analysis_android_money_spend_v1");
    public static string AnalyticsCastltNameDataAddress => AnalyticsAddress("upload_castle_name");
    public static string AnalyticsCatNameDataAddress => AnalyticsAddress("upload_cat_name");

    /// <summary>The cloud's record has been fetched and settled, so saves may be handed to the cloud.</summary>
    public static ref bool isSuccessfulGetDataFromService => ref PerGame.Lazy<CloudState>().IsSettled;

    private static ServerHosts Hosts => GameSettings.Current.Hosts;

    private static string AnalyticsAddress(string script) =>
        Address(Hosts.Analytics, ServicePort, $"/analytics/vantrow_{script}.php");

    /// <summary>
    /// A host with a colon brings its own port and usualPort is ignored: "h:9000" stays as it is,
    /// while "h" with 801 becomes "h:801". A null or empty host gives "" and not a broken address.
    /// </summary>
    private static string Address(string? host, int usualPort, string path) =>
        string.IsNullOrEmpty(host) ? "" : host.Contains(':') ? $"http://{host}{path}" : $"http://{host}:{usualPort}{path}";

    private sealed class CloudState
    {
        /// <summary>
        /// Must stay a field: isSuccessfulGetDataFromService returns a reference to it, which a
        /// property could not give.
        /// </summary>
        public bool IsSettled;
    }
}
