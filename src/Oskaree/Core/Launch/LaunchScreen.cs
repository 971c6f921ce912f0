namespace Oskaree.Core.Launch;

// PENDING
public sealed class LaunchScreen : Component
{
    public float Progress { get; set; }

    public bool IsTitleShown { get; private set; }

    public static LaunchScreen Create() => Node.Create(nameof(LaunchScreen)).Add<LaunchScreen>();

    public void ShowLoading()
    {
    }

    public void ShowStatus(string key, string suffix = "")
    {
    }

    public void FinishLoading()
    {
    }

    public void ShowTitle() => IsTitleShown = true;
}
