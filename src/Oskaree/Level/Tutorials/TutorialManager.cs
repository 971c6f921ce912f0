namespace Oskaree.Level.Tutorials;

// PENDING
public sealed class TutorialManager
{
    public static TutorialManager Instance => PerGame.Lazy<TutorialManager>();

    public void ShowTutorial() { }

    public void FinishTutorial() { }
}
