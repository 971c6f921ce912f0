using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.Level.Boosters;

namespace Oskaree.Level.Tutorials;

/// <summary>Shows a new player one overlay at a time, as its only child, and records how far they have come.</summary>
public sealed class TutorialManager : Component
{
    public const string Folder = "Prefabs/UI/Tutorials/";
    public const string TemplatePath = Folder + nameof(TutorialManager);

    private const int FirstCastleLevel = 2;
    private const int FirstBoosterOverlay = 4;
    private const int StartButtonOverlay = 7;

    public static TutorialManager Instance => PerGame<TutorialManager>.Value;

    /// <summary>The overlay on screen, which is named by its number.</summary>
    public Node? currentTutorial { get; private set; }

    private static UserData Player => UserDataManager.Instance.GetService();

    /// <summary>Which of the pre-level boosters the player's level unlocks, if any.</summary>
    private static int? NewBooster =>
        GeneralConfig.ItemUnlockLevel.IndexOf(Player.level) is >= 0 and var index && (DropType.AreaBomb + index).IsPreLevel()
            ? index
            : null;

    /// <summary>Shows the castle's overlay that is due, if there is one.</summary>
    public void ShowTutorial()
    {
        Dismiss();
        DebugUtils.Log(DebugType.Other, $"Current tutorial progress is: {Player.tutorialProgress}");
        DebugUtils.Log(DebugType.Other, $"Current level is:{Player.level}");
        int? due = (Player.tutorialProgress, Player.level) switch
        {
            (TutorialStage.FirstLevelWon, FirstCastleLevel) => 1,
            (TutorialStage.FirstCastleTutorialDone, FirstCastleLevel) => 2,
            (TutorialStage.ChangingDesign, _) => 3,
            _ => null,
        };
        if (due is { } number)
            Show(number);
    }

    /// <summary>Teaches the booster that the player's level unlocks, at every opening of the start dialog there.</summary>
    public void ShowBoosterTutorial()
    {
        if (NewBooster is { } index)
            Show(FirstBoosterOverlay + index);
    }

    public void ShowEnterGameBtnMask() => Show(StartButtonOverlay);

    public void FinishTutorial()
    {
        Lessons.Instance.Reach(currentTutorial?.Name switch
        {
            "1" => TutorialStage.FirstCastleTutorialDone,
            "2" => TutorialStage.SecondCastleTutorialDone,
            "3" => TutorialStage.Done,
            _ => Lessons.Instance.Stage,
        });
        Dismiss();
    }

    /// <summary>Notes the booster's lesson as finished; a lesson given again changes no note.</summary>
    public void FinishBoosterTutorial()
    {
        Lessons.Instance.MarkBoosterLessonGiven(NewBooster);
        Dismiss();
    }

    protected override void SetUpOnCreate() => PerGame<TutorialManager>.Value = this;

    [Template(TemplatePath)]
    private static Node Build() => new Node(nameof(TutorialManager)).Add<TutorialManager>().Node;

    private void Show(int number)
    {
        Dismiss();
        GlobalVariables.Current.ShowingTutorial = true;
        currentTutorial = Template.Load($"{Folder}Tutorial{number}").Instantiate(Node);
        currentTutorial.Name = number.ToText();
    }

    private void Dismiss()
    {
        GlobalVariables.Current.ShowingTutorial = false;
        currentTutorial?.Destroy();
        currentTutorial = null;
    }
}
