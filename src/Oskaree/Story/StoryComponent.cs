using Oskaree.Core.Saves;

namespace Oskaree.Story;

/// <summary>A story component of which a game has one at a time.</summary>
public abstract class StoryComponent<TSelf> : Component where TSelf : StoryComponent<TSelf>
{
    public static TSelf Instance => PerGame<TSelf>.Value;

    protected static UserData User => UserDataManager.Instance.GetService();

    protected override void SetUpOnCreate() => PerGame<TSelf>.Value = (TSelf)this;
}
