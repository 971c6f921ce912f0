using Oskaree.Core.Logging;

namespace Oskaree.Core.Net;

/// <summary>What the uploads to the analytics server have in common.</summary>
public static class AnalyticsUpload
{
    public static WebRequest Post(string address, string data) => WebRequest.PostForm(address, ("data", data));

    /// <summary>Whether the server has said that it stored the data.</summary>
    public static bool WasStored(WebRequest request) => request.Succeeded && request.Text == "success";

    /// <summary>Logs the reply or the error of a finished request, and the reply's "response" header.</summary>
    public static void LogOutcome(WebRequest request)
    {
        if (request.Succeeded)
            DebugUtils.Log(DebugType.Other, request.Text);
        else
            LogFailure(request, "Analytics");
        if (request.Header("response") is { } response)
            DebugUtils.Log(DebugType.Other, response);
    }

    public static void LogFailure(WebRequest request, string tag) =>
        LogFailureAs(request, $"   |      {request.Error}    {tag}|    ");

    /// <summary>Logs a failed request as an error, unless it only lacked a host: most players' settings name none.</summary>
    public static void LogFailureAs(WebRequest request, string line)
    {
        if (request.Error == WebRequest.NoAddress)
            Log.Info($"{DebugType.NetWork} : {line}");
        else
            DebugUtils.LogError(DebugType.NetWork, line);
    }
}
