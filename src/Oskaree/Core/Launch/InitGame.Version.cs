using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Net;
using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;

namespace Oskaree.Core.Launch;

public sealed partial class InitGame
{
    /// <summary>The version server answered with data.</summary>
    public bool isCanConnectVersionService { get; private set; }

    public bool isForceUpdate { get; private set; }

    /// <summary>The version check, or the player's answer to its dialog, lets the download go on.</summary>
    public bool CanContinue { get; private set; }

    /// <summary>Holds the loading back, and runs the version check and the download first. No launch does so yet.</summary>
    public void CheckForUpdates()
    {
        loading?.Stop();
        StartRoutine(ConfirmVersion());
        StartRoutine(HotFixLoad());
    }

    /// <summary>Asks the server whether this version must or may be updated. Only a valid reply can stop the launch.</summary>
    public IEnumerable<Wait> ConfirmVersion()
    {
        DebugUtils.Log(DebugType.NetWork, $"native Version is {AppInfo.VersionNumber}");
        DebugUtils.Log(DebugType.NetWork, "get New Version url is " + NetworkConfig.GetVersionURL);
        var request = WebRequest.Get(NetworkConfig.GetVersionURL);
        yield return request.Done;

        if (!request.Succeeded)
            AnalyticsUpload.LogFailure(request, "ConfirmVersion");
        var dialog = request is { Succeeded: true, Text: not ("" or "NoData") } ? JudgeVersion(request.Text) : DialogType.None;
        if (dialog == DialogType.None)
        {
            CanContinue = true;
            yield break;
        }

        isForceUpdate = dialog == DialogType.ForceUpdateDlg;
        DialogManagerTemp.Instance.CreateDialog(dialog);
        DialogManagerTemp.Instance.ShowDialog(dialog, null, DialogType.None);
    }

    /// <summary>Chooses the dialog for a reply "latest#0 if forced#unused#highest version that must update".</summary>
    private DialogType JudgeVersion(string reply)
    {
        var seen = UserDataManager.Instance.versionData;
        var native = AppInfo.VersionNumber;
        isCanConnectVersionService = true;
        DebugUtils.Log(DebugType.NetWork, $"New Version rawData is {reply} skip version: {seen.Version}");

        var fields = reply.Split('#');
        var hasLatest = Invariant.TryParse(fields[0], out int latest);
        if (hasLatest && latest > native && fields is [_, "0", ..])
            return DialogType.ForceUpdateDlg;
        if (!hasLatest || fields.Length < 4 || !Invariant.TryParse(fields[3], out int highestOutdated))
        {
            DebugUtils.Log(DebugType.Other, "Retrieve version data failed.");
            return DialogType.None;
        }

        if (highestOutdated >= native)
            return DialogType.ForceUpdateDlg;

        var isNews = latest != Math.Max(seen.Version, native);
        if (seen.Version != latest)
        {
            UserDataManager.Instance.SetSeenServerVersion(latest);
            UserDataManager.Instance.SaveVersion();
        }

        return isNews && latest > native ? DialogType.UpdateDlg : DialogType.None;
    }

    /// <summary>The player has put off an optional update.</summary>
    private void StartLoadData(uint message, object? argument)
    {
        if (isHotFixConnected)
        {
            CanContinue = true;
            return;
        }

        hotFixDownLoadRoutine?.Stop();
        StartLoadingData();
    }
}
