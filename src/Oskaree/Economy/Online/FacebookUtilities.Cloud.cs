using System.Text.Json;
using Oskaree.Core.Launch;
using Oskaree.Core.Logging;
using Oskaree.Core.Net;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Economy.Lives;
using Oskaree.UI.Dialogs;

namespace Oskaree.Economy.Online;

// The cloud save. It sleeps until something calls RetrieveData, for instance after a sign-in.
public sealed partial class FacebookUtilities
{
    /// <summary>Stands for the social id in the log: whoever knows the id can fetch the player's save.</summary>
    private const string Withheld = "(withheld)";

    private const float DownloadPatience = 3;

    private Routine? upload, download, timeOut;

    /// <summary>The record last downloaded.</summary>
    public UserData? userData { get; private set; }

    private static bool IsStarting => InitGame.Instance.isStarting;

    public static bool CompareDateEqual(UserData native, UserData cloud) =>
        (native.level, native.coin, native.scrollNum) == (cloud.level, cloud.coin, cloud.scrollNum);

    /// <summary>Keeps the local record, under a social id, and lets every later save be uploaded.</summary>
    public static void KeepLocalRecord(string socialId)
    {
        NetworkConfig.isSuccessfulGetDataFromService = true;
        UserDataManager.Instance.SetSocialId(socialId);
        UserDataManager.Instance.Save();
    }

    /// <summary>Puts the cloud's record in place of the local one, and starts over from the launch scene.</summary>
    public static void AdoptCloudRecord(UserData cloud)
    {
        NetworkConfig.isSuccessfulGetDataFromService = true;
        UserDataManager.Instance.UpdateUserData(cloud);
        DialogManagerTemp.Instance.CloseAllDialogs();
        UserDataManager.Instance.Save();

        // The services outlast the new launch, and would go on by the old record.
        UserDataManager.Instance.SetMusicEnabled(cloud.musicEnabled);
        UserDataManager.Instance.SetSoundEnabled(cloud.soundEnabled);
        LifeManager.Instance.UpdateLifeData();
        if (SceneDirector.Current.ActiveScene != nameof(SceneType.LogoScene))
            SceneTransManager.Instance.TransToSwitch(SceneType.LoadingScene);
    }

    public void SaveAllData(object data)
    {
        Restart(ref upload, Upload(Json.Write(data)));

        static IEnumerable<Wait> Upload(string json)
        {
            var request = WebRequest.PostForm(NetworkConfig.SaveAllDataAddress, ("id", ""), ("data", json));
            yield return request.Done;
            TraceUpload(request, "Upload success.", "save Data");
            TraceResponseHeader(request);
        }
    }

    /// <summary>Downloads the record of a social id.</summary>
    /// <param name="isCheckUserData">Whether it is weighed against the local record, which otherwise just stays.</param>
    public void RetrieveData(string id, bool isCheckUserData)
    {
        if (!IsStarting)
            DialogManagerTemp.Instance.ShowDialog(DialogType.LoadingDlg);
        Trace($"RetrieveData!!  url is : {NetworkConfig.GetDataAddress}{Withheld}");
        Restart(ref download, Download(id, isCheckUserData));
        Restart(ref timeOut, TimeOut());
    }

    private static void GiveUp(string reason)
    {
        DebugUtils.LogError(DebugType.NetWork, reason);
        NetworkConfig.isSuccessfulGetDataFromService = false;
        CloseLoading();
    }

    private static void CloseLoading()
    {
        if (!IsStarting)
            DialogManagerTemp.Instance.CloseDialog(DialogType.LoadingDlg);
    }

    private static void Resolve(UserData cloud)
    {
        var equal = CompareDateEqual(Player, cloud);
        if (!equal && !Player.isNewData())
        {
            DialogManagerTemp.Instance.ShowDialog(DialogType.CompareDataDlg, cloud);
            return;
        }

        CloseLoading();
        if (equal)
            KeepLocalRecord(cloud.facebookId);
        else
            AdoptCloudRecord(cloud);
    }

    private IEnumerable<Wait> TimeOut()
    {
        yield return Wait.Seconds(DownloadPatience);
        download?.Stop();
        GiveUp("   |      Compare data Time out    |    ");
    }

    private IEnumerable<Wait> Download(string id, bool isCheckUserData)
    {
        var address = NetworkConfig.GetDataAddress;
        var request = WebRequest.Get(address.Length > 0 ? address + Uri.EscapeDataString(id) : null);
        yield return request.Done;
        timeOut?.Stop();

        // A dialog refuses to close while it is still opening, and a near server answers sooner than that.
        if (DialogManagerTemp.Instance.GetDialog(DialogType.LoadingDlg) is { isAniming: true } loading)
            yield return Wait.While(() => loading.isAniming);

        if (request.Error is { } error)
        {
            GiveUp(error);
        }
        else if (!isCheckUserData || request.Text is "" or NoData)
        {
            CloseLoading();
            KeepLocalRecord(id);
        }
        else if (Read(request.Text) is { } cloud)
        {
            Resolve(userData = cloud);
        }
    }

    private static UserData? Read(string body)
    {
        try
        {
            return CloudRecord.Read(body);
        }
        catch (JsonException exception)
        {
            GiveUp($"The cloud's record is refused: {exception.Message}");
            return null;
        }
    }
}
