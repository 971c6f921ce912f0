/*
 * Posts the castle's or the cat's name to its own analytics address when a caller asks for it.
 * Each send method compares the saved name with the localized default and starts a routine only
 * when the two differ. The routine posts the text, waits for the request to end and logs the
 * outcome.
 */
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.UI.Localization;

namespace Oskaree.Core.Net;

/// <summary>Uploads the names that the player gives. A default name is not sent, and a failed upload is not repeated.</summary>
public sealed class MyServerManager : Component
{
    public static MyServerManager Instance => PerGame<MyServerManager>.Value;

    private static UserData Player => UserDataManager.Instance.GetService();

    public void SendCastleNameData()
    {
        if (Player.castleName != LanguageConfig.GetString("RenameDlg_CastlesDefaultName"))
            StartRoutine(Upload(NetworkConfig.AnalyticsCastltNameDataAddress, "VantrowAnalyticsAndroid|" + Player.castleName));
    }

    public void SendCatNameData()
    {
        if (Player.catName == LanguageConfig.GetString("RenameDlg_CatDefaultName"))
            return;

        var data = "Oskaree AnalyticsAndroid|" + Player.catName;
        DebugUtils.Log(DebugType.Other, data);
        StartRoutine(Upload(NetworkConfig.AnalyticsCatNameDataAddress, data));
    }

    protected override void SetUpOnCreate() => PerGame<MyServerManager>.Value = this;

    private static IEnumerable<Wait> Upload(string address, string data)
    {
        var request = AnalyticsUpload.Post(address, data);
        yield return request.Done;
        AnalyticsUpload.LogOutcome(request);
        // Tests only that the request succeeded; the reply's text, which AnalyticsUpload.WasStored
        // also compares, plays no part here.
        if (request.Succeeded)
            DebugUtils.Log(DebugType.Other, "SendNameDataIEnumerator success");
    }
}
