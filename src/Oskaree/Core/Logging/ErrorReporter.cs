using System.Runtime.InteropServices;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.Economy.Online;

namespace Oskaree.Core.Logging;

/// <summary>Adds the player's state to an error's text, and hands the report to the online services.</summary>
internal sealed class ErrorReporter
{
    private const float QuietSeconds = 30;

    /// <summary>Reports that mention this come from an advertisement library, and are not ours to mend.</summary>
    private const string ForeignWord = "mopub";

    private bool isCanSend = true;
    private float secondsSinceUpload;

    public static ErrorReporter Current => PerGame.Lazy<ErrorReporter>();

    /// <summary>As <see cref="Send"/>, but a report within half a minute of the last is dropped.</summary>
    public void SendSparingly(string text)
    {
        if (!isCanSend)
            return;

        // Cleared first, so that a failure of the upload itself does not report itself.
        isCanSend = false;
        isCanSend = !Send(text);
    }

    /// <returns>Whether the report was handed over.</returns>
    public bool Send(string text)
    {
        if (!TestConfig.Current.isCommitBugToServer || !DeviceServices.Current.IsOnline)
            return false;
        if (PerGame<FacebookUtilities>.Live is not { } online)
            return false;

        var report = $"{text}\n{PlayerBlock(online)}\n";
        if (report.Contains(ForeignWord, StringComparison.OrdinalIgnoreCase))
            return false;

        online.SendBugInfo(report);
        return true;
    }

    /// <summary>A per-frame step that is never done.</summary>
    public bool TickRearm(float frameTime)
    {
        if (!isCanSend && secondsSinceUpload > QuietSeconds)
            (isCanSend, secondsSinceUpload) = (true, 0);
        if (!isCanSend)
            secondsSinceUpload += frameTime;
        return false;
    }

    private static string PlayerBlock(FacebookUtilities online)
    {
        // Loading the record from here could raise the very error that is being reported.
        if (!UserDataManager.Instance.IsLoaded)
            return "Error";

        var player = UserDataManager.Instance.GetService();
        return Invariant.Format($"""
            level : {player.level}
            Plot : {player.LastFinishTaskStage} - {player.LastFinishTaskID}
            FaceBookID : {player.facebookId}
            Device : {RuntimeInformation.RuntimeIdentifier}
            Language : {player.language}
            SceneName : {SceneDirector.Current.ActiveScene}
            MoneySpend : {player.moneySpend}
            Gold : {player.coin}
            Scroll : {player.scrollNum}
            IsLogon : {online.CheckFacebookLogin()}
            FirstDownloadVersion : {player.FirstDownloadVersion}
            lastVersion : {player.lastVersion}
            nowVersion : {player.nowVersion}
            """);
    }
}
