using Oskaree.Core.Config;
using Oskaree.Core.HotFix;
using Oskaree.Core.Logging;
using Oskaree.Core.Net;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.UI.Localization;

namespace Oskaree.Core.Launch;

// The hot-fix download: mirrors the update server's bundles, and then opens the gate to the ordinary loading.
public sealed partial class InitGame
{
    /// <summary>Each bundle is two file steps, itself and its manifest text; so is the manifest bundle.</summary>
    private const int StepsPerBundle = 2;
    private const float BarEaseSeconds = 5;

    private bool isHotFix;
    private bool isHotFixConnected;
    private bool getHotfixNumberFinished;
    private bool finishDownload = true;
    private bool hasFetchFailed;
    private float hotFixtimer;
    private Routine? hotFixDownLoadRoutine;

    /// <summary>The file steps to complete. Its first value keeps the gate shut until the real one is known.</summary>
    public int hotFixResTotal { get; private set; } = 7;

    public int hotFixResCount { get; private set; }

    /// <summary>A complete download has opened the gate.</summary>
    public bool isStartLoad { get; private set; }

    private static string serverPath => NetworkConfig.UpdateAddress;

    /// <summary>Runs the download. However it ends short, the ordinary loading follows.</summary>
    public IEnumerable<Wait> HotFixLoad()
    {
        hotFixDownLoadRoutine = StartRoutine(Download());
        yield return Wait.For(hotFixDownLoadRoutine);
        if (hotFixResCount < hotFixResTotal)
            StartLoadingData();
    }

    /// <summary>Fetches one file, and counts it. A failed fetch leaves the old file, and ends the download.</summary>
    public IEnumerable<Wait> DownloadResourceCortine(string AssetsHost, string AssetName, string saveLocalPath)
    {
        var path = HotFixFolders.Inside(saveLocalPath, AssetName);
        finishDownload = false;
        var request = RequestFile(AssetsHost, AssetName);
        yield return request.Done;

        finishDownload = true;
        if (HotFixFiles.Store(request, path))
            hotFixResCount++;
        else
            hasFetchFailed = true;
    }

    private static WebRequest RequestFile(string host, string name) =>
        WebRequest.Get(host == "" ? null : $"{host}/AB/{string.Join('/', name.Split('/').Select(Uri.EscapeDataString))}");

    private IEnumerable<Wait> Download()
    {
        var request = RequestFile(serverPath, "version.ab");
        yield return request.Done;
        if (!HotFixFiles.Arrived(request))
            yield break;

        isHotFixConnected = true;
        yield return Wait.Until(() => CanContinue);
        isHotFix = true;
        if (ResourceBundle.FromBytes(request.Bytes)?.Text("version") is not { } version || version.Trim() == AppInfo.Version)
            yield break;

        request = RequestFile(serverPath, BundleManifest.FileName);
        yield return request.Done;
        if (!HotFixFiles.Arrived(request) || BundleManifest.From(ResourceBundle.FromBytes(request.Bytes)) is not { } server)
            yield break;

        var local = UserDataManager.Instance.GetService().isDownloadAB ? HotFixFiles.LocalManifest() : null;
        if (local == null)
            yield return Wait.For(Update([], [.. server.Entries.Select(entry => entry.Name)]));
        else if (local.NamesNotIn(server).Any() || server.NamesNotIn(local).Any())
            yield return Wait.For(Update([.. local.NamesNotIn(server)], [.. server.NamesNotIn(local)]));
        else
            yield return Wait.For(JudgeLackOfFile(local));
    }

    private IEnumerable<Wait> Update(List<string> deleteABName, List<string> downloadABName)
    {
        SetTotal(deleteABName.Count + downloadABName.Count + 1);
        deleteABName.ForEach(name => DebugUtils.Log(DebugType.Other, "~~~~~~~~10 " + name));
        downloadABName.ForEach(name => DebugUtils.Log(DebugType.Other, "~~~~~~~~11 " + name));
        hotFixResCount += StepsPerBundle * deleteABName.Count;

        // The manifest comes last, so that an update cut short is found wanting by the next launch.
        yield return Wait.For(FetchBundles(downloadABName));
        yield return Wait.For(Fetch(BundleManifest.FileName + BundleManifest.TextSuffix, BundleManifest.FileName));
        if (hasFetchFailed)
            yield break;

        UserDataManager.Instance.MarkDownloadMade();
        UserDataManager.Instance.Save();
        HotFixFiles.Delete(deleteABName.Except(downloadABName));
        HotFixFiles.WriteScriptFiles();
        HotFixFiles.UnloadLevelInfo();
        DebugUtils.Log(DebugType.Other, "HotFixMark");
        if (Analytics.HasPlausibleWealth)
            Analytics.Event("HotFixFinish", "IsHotFix", "True");
    }

    /// <summary>Fetches again whatever the manifest lists and the bundle folder lacks.</summary>
    private IEnumerable<Wait> JudgeLackOfFile(BundleManifest manifest)
    {
        var missing = manifest.Entries.Select(entry => entry.Name).Where(name => !HotFixFiles.Has(name)).ToList();
        SetTotal(missing.Count);
        yield return Wait.For(FetchBundles(missing));
        if (!UserDataManager.Instance.GetService().isUnloadAB)
            HotFixFiles.UnloadLevelInfo();
    }

    private IEnumerable<Wait> FetchBundles(List<string> names) =>
        Fetch([.. names.SelectMany(name => new[] { name, BundleManifest.TextNameOf(name) })]);

    private IEnumerable<Wait> Fetch(params string[] files)
    {
        foreach (var file in files.TakeWhile(_ => !hasFetchFailed))
        {
            StartRoutine(DownloadResourceCortine(serverPath, file, HotFixFolders.Bundles));
            yield return Wait.Until(() => finishDownload);
        }
    }

    private void SetTotal(int bundles) => (hotFixResTotal, getHotfixNumberFinished) = (StepsPerBundle * bundles, true);

    private void StartAsyncLoad()
    {
        if (isStartLoad || hotFixResCount < hotFixResTotal)
            return;

        isStartLoad = true;
        Screen.Progress = FirstProgress;
        StartLoadingData();
    }

    // The bar eases towards a little beyond the done fraction, faster the longer it has lagged.
    private void UpdateSlider(float frameTime)
    {
        if (!isHotFix || !getHotfixNumberFinished || isStartLoad)
            return;

        Screen.ShowStatusText($"{LanguageConfig.GetString(UpdatingKey)}({hotFixResCount}/{hotFixResTotal})");
        var done = (float)hotFixResCount / hotFixResTotal;
        hotFixtimer = Screen.Progress >= done ? 0 : hotFixtimer + frameTime;
        Screen.Progress = Mathx.Lerp(Screen.Progress, done + FirstProgress, hotFixtimer / BarEaseSeconds);
    }
}
