using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Net;
using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;

namespace Oskaree.Economy.Online;

/// <summary>
/// The online services: error reports, the friends' data, and a cloud save. Only the error reports are live; the rest waits
/// for a social sign-in, which this game does not perform. Each kind of request replaces a running one of its kind.
/// </summary>
public sealed partial class FacebookUtilities : Component
{
    private const string Platform = "Android";

    private Routine? bugUpload, levelSubmission, logOut;

    public static FacebookUtilities Instance => PerGame<FacebookUtilities>.Value;

    private static UserData Player => UserDataManager.Instance.GetService();

    public static string GetDataValueForKey(IReadOnlyDictionary<string, string> table, string key) =>
        table.GetValueOrDefault(key, "");

    /// <summary>Posts an empty form, and logs what comes of it.</summary>
    public static IEnumerable<Wait> SendData(string url)
    {
        var request = WebRequest.PostForm(url);
        yield return request.Done;
        if (request.Error is { } error)
            Trace(error);
        TraceResponseHeader(request);
    }

    // The steps of a sign-in that are left to the social network's client.
    public void InitFacebookSDK()
    {
    }

    public void GetAllData(bool isCheckUserData)
    {
    }

    public void GetFacebookFriends()
    {
    }

    public bool CheckFacebookInit() => PerGame<ISocialNetwork>.Live is not null;

    public bool CheckFacebookLogin() => PerGame<ISocialNetwork>.Live is { IsSignedIn: true };

    public string GetCurrentLoginUserId() => "";

    public bool TryGetGetFacebookFriends() => GameConfig.Current.GetFaceBookUserData;

    public void LoginWithFacebook()
    {
        LeaveForSocialScreen();
        Trace("Logon FaceBook!");
    }

    /// <summary>What a "connect" button does.</summary>
    public void ConnectIfSignedOut()
    {
        if (!CheckFacebookLogin())
            LoginWithFacebook();

        // A sign-in that came to nothing says so, or the button would seem dead.
        WarnIfSignedOut();
    }

    /// <summary>What an "invite" button does.</summary>
    public void WarnIfSignedOut()
    {
        if (!CheckFacebookLogin())
            DialogManagerTemp.Instance.ShowDialog(DialogType.FacebookConnectFailDlg);
    }

    public void InviteFriend(IReadOnlyList<string> ids) => LeaveForSocialScreen();

    public void ShareLink() => LeaveForSocialScreen();

    /// <summary>For the social client: game time stands still while its screens hide the game.</summary>
    public void OnGameVisibility(bool isGameShown) => Time.Scale = isGameShown ? 1 : 0;

    public void GetMyData() => Trace("GetMyData!  Path is : " + NetworkConfig.GetMyFbDataAddress);

    public void SubmitCurrentLevel()
    {
        Restart(ref levelSubmission, Submit());

        static IEnumerable<Wait> Submit()
        {
            Trace("UserDataManager.Instance.GetService ().facebookId is null ");
            yield break;
        }
    }

    public void LogOutFacebook()
    {
        UserDataManager.Instance.Save();
        NetworkConfig.isSuccessfulGetDataFromService = false;
        logOut?.Stop();
        logOut = CallLater(0, ClearAllFacebookData);
    }

    /// <summary>Uploads an error report, once.</summary>
    public void SendBugInfo(string info) => Restart(ref bugUpload, SendBug(info));

    /// <summary>Fetches a friend's picture, from an http or https address only. The image keeps its stand-in.</summary>
    public void GetPictureFromUrl(Image image, string url)
    {
        StartRoutine(Download());

        IEnumerable<Wait> Download()
        {
            var request = WebRequest.Get(url);
            yield return request.Done;
            if (request.Error is { } error)
                Trace($"The picture for {image.Node.Name} did not arrive: {error}");
        }
    }

    protected override void SetUpOnCreate() => PerGame<FacebookUtilities>.Value = this;

    private static IEnumerable<Wait> SendBug(string info)
    {
        var request = WebRequest.PostForm(
            NetworkConfig.ErrorLogAddress, ("data", info), ("platform", Platform), ("version", AppInfo.VersionNumber.ToText()));
        yield return request.Done;
        TraceUpload(request, "commit bugs success.", "commit bug");
    }

    private static void TraceUpload(WebRequest request, string success, string what)
    {
        Trace("Send Finish!");
        if (request.Succeeded)
            Trace(success);
        else
            AnalyticsUpload.LogFailureAs(request, $"{request.Error}   {what}");
    }

    private static void TraceResponseHeader(WebRequest request)
    {
        if (request.Header("response") is { } response)
            Trace(response);
    }

    private static void Trace(string text) => DebugUtils.Log(DebugType.NetWork, text);

    // The pause that follows is not the player leaving, so it schedules no reminders.
    private static void LeaveForSocialScreen() => GlobalVariables.Current.ResumeFromDesktop = false;

    private void Restart(ref Routine? routine, IEnumerable<Wait> steps)
    {
        routine?.Stop();
        routine = StartRoutine(steps);
    }
}
