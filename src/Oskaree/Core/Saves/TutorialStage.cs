namespace Oskaree.Core.Saves;

/// <summary>The values of <see cref="UserData.tutorialProgress"/>, in the order a player passes them.</summary>
public static class TutorialStage
{
    public const int New = 1;
    public const int FirstLevelPending = 2;
    public const int FirstLevelWon = 3;
    public const int FirstCastleTutorialDone = 4;
    public const int SecondCastleTutorialDone = 5;
    public const int SecondTaskDone = 6;
    public const int ChangingDesign = 7;
    public const int Done = 8;
}
