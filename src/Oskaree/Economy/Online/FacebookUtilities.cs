using Oskaree.Core.Config;
using Oskaree.Core.Net;
using Oskaree.Core.Saves;

namespace Oskaree.Economy.Online;

// PENDING
public sealed class FacebookUtilities : Component
{
    public static FacebookUtilities Instance => PerGame<FacebookUtilities>.Value;

    public Dictionary<string, string>? myData { get; set; }

    public bool CheckFacebookLogin() => false;

    public void SaveAllData(UserData record) { }

    public void SubmitCurrentLevel() { }

    public void SendBugInfo(string report) => WebRequest.PostForm(
        NetworkConfig.ErrorLogAddress, ("data", report), ("platform", "Android"), ("version", AppInfo.VersionNumber.ToText()));

    public void GetPictureFromUrl(Component image, string url) { }

    public void ClearAllFacebookData() { }

    protected override void SetUpOnCreate() => PerGame<FacebookUtilities>.Value = this;
}
