using Oskaree.Castle.Tutorials;
using Oskaree.Core.Config;
using Oskaree.Core.Scenes;
using Oskaree.Level.Dialogs;
using Oskaree.Level.Tutorials;
using Oskaree.Rules;
using Oskaree.Story.Chapters;
using Oskaree.UI.Dialogs;

namespace Oskaree.Driver;

// The dialogs between the castle and a level.
public sealed partial class GameDriver
{
    /// <summary>Steps until a dialog is in front, at rest and unmasked.</summary>
    public void WaitForDialog(DialogType type) => WaitUntil(
        () => DialogManagerTemp.Instance.GetDialog(type) is { isOpenning: true, isAniming: false }
            && !GlobalVariables.Current.IsMaskDialog,
        what: $"{type} to open");

    /// <summary>Presses the open start dialog's button, and steps until play has opened.</summary>
    public void StartLevel()
    {
        var left = PerGame<GameLogic>.Live;
        Click(EnterGameDlg.Instance.startGameBtn);
        WaitUntil(() => PerGame<GameLogic>.Live is { } level && level != left, what: "the level to load");
        WaitForPlay();
    }

    /// <summary>Collects a won level's rewards, and steps until the castle is back.</summary>
    public void CollectWin()
    {
        WaitUntil(() => GameWinDlg.Instance is { isOpenning: true, isCanCollect: true }, LongPatience, "the win dialog");
        Click("GameWinDlg/Window/Collect");
        WaitForScene(SceneType.CastleScene);
    }

    /// <summary>Opens the chapter's gift box once it has arrived, and collects what is in it.</summary>
    public void CollectChapterReward()
    {
        var dialog = StageRewardDlg.Instance;
        WaitUntil(() => dialog is { isOpenning: true, animFinished: true }, what: "the gift box");
        ClickAt(View.ScreenSize / 2);
        WaitUntil(() => dialog.rewardShowFinish);
        ClickAt(View.ScreenSize / 2);
        WaitUntil(() => !dialog.Node.Active, what: "the reward dialog to close");
    }

    /// <summary>Does what the tutorial overlay on screen asks for.</summary>
    public void FollowTutorial()
    {
        WaitUntil(() => GlobalVariables.Current.ShowingTutorial, what: "a tutorial");
        Step(2);
        var overlay = TutorialManager.Instance.currentTutorial!;
        if (overlay.Get<Tutorial3>() is not { } lesson)
        {
            Click("TutorialButton");
            return;
        }

        WaitUntil(() => lesson.hand.Active);
        var item = lesson.ItemOnScreen;
        Press(item);
        WaitUntil(() => IsChoosingDesign);
        Release(item);
    }
}
