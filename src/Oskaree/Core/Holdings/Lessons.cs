using Oskaree.Core.Saves;

namespace Oskaree.Core.Holdings;

/// <summary>
/// The one writer of what the player has been taught: the tutorial stage and the booster lessons given. Each change is
/// told through <see cref="Changed"/>, and saved.
/// </summary>
public sealed class Lessons
{
    public static Lessons Instance => PerGame.Lazy<Lessons>();

    public event Action? Changed;

    private static UserData Player => UserDataManager.Instance.GetService();

    /// <summary>One of the <see cref="TutorialStage"/> numbers.</summary>
    public int Stage => Player.tutorialProgress;

    /// <summary>Moves the tutorial to a stage, and saves.</summary>
    public void Reach(int stage)
    {
        if (stage is < 0 or > TutorialStage.Done)
            throw new ArgumentOutOfRangeException(nameof(stage), stage, "Not a tutorial stage.");
        Player.tutorialProgress = stage;
        Changed?.Invoke();
        UserDataManager.Instance.Save();
    }

    /// <summary>Notes a booster's lesson as given, and saves; a lesson given again changes no note.</summary>
    public void MarkBoosterLessonGiven(int? booster)
    {
        var shown = Player.boosterTutorialShow;
        if (booster is { } index && index >= 0 && index < shown.Count && !shown[index])
        {
            shown[index] = true;
            Changed?.Invoke();
        }

        UserDataManager.Instance.Save();
    }
}
