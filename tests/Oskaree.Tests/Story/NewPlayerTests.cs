/*
 * Plays the start of the game through a GameDriver, once from a developer's chosen chapter and
 * once as a new player. The long run keeps the order the game imposes: opening cut scene, first
 * level, two tutorial steps, then the listed tasks until the chapter's reward is collected. Its
 * progress is checked in game.Saved, so a step counts once it has reached the save.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;

namespace Oskaree.Tests.Story;

public class NewPlayerTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(8, false)]
    public void ADeveloperStartSeesTheOpeningOnlyInTheFirstChapter(int chapter, bool isOpening)
    {
        var developer = new TestConfig { active = true, startStage = chapter };
        using var game = GameDriver.AtTitle(start: new GameStart { Settings = new GameSettings { Developer = developer } });
        game.Click("Play");
        game.WaitUntil(() => game.Scene == nameof(SceneType.CastleScene));
        // Gives an opening time to begin, so that false for chapter 8 means none came rather than
        // none yet.
        game.Wait(1);

        Assert.Equal((chapter, isOpening), (game.Player.stage, game.IsPlayingCutScene));
        if (!isOpening)
            Assert.True(game.CanClick(CastleSceneUIManager.Instance.taskBtn.Node), "the tasks button is out of reach");
    }

    [Fact]
    public void ANewPlayerIsLedFromTheOpeningToTheFirstChaptersReward()
    {
        using var game = GameDriver.AtTitle();
        game.Click("Play");
        game.WaitUntil(() => game.Scene == nameof(SceneType.CastleScene));
        game.WaitUntil(() => game.IsPlayingCutScene);
        game.FinishCutScene();
        game.WaitForScene(SceneType.GameScene);
        game.WaitForPlay();
        game.WinLevel();
        game.CollectWin();

        // The task button, and then the first card.
        game.FollowTutorial();
        game.FollowTutorial();
        game.WaitUntil(() => PlotManager.Instance.currStep > 0);
        game.FinishCutScene();
        Assert.Equal((0, "1;"), (game.Saved.scrollNum, game.Saved.finishTaskString));

        // The saved balance was just seen to be 0, so the player is given the summed cost of the
        // table's tasks and need win no more levels.
        game.Player.scrollNum = TaskManager.ReadTable(1).Sum(task => task.CostScrollNum);
        // The list is read afresh on each pass, as finishing a task changes it, and the loop ends
        // once it is empty.
        while (TaskManager.Instance.showTaskList is [var task, ..])
        {
            game.StartTask(task.ID);
            game.FinishCutScene();
            if (task.ID != GeneralConfig.ChangeItemTutorialStartPlot)
                continue;

            game.FollowTutorial();
            game.ChooseDesign(1);
        }

        var coins = game.Player.coin;
        game.Click(CastleSceneUIManager.Instance.taskBtn);
        game.CollectChapterReward();

        Assert.Equal((2, TutorialStage.Done), (game.Saved.stage, game.Saved.tutorialProgress));
        Assert.True(game.Saved.coin > coins);
        Assert.Contains(RoleConfigData.CatID, game.Saved.UnlockRoleIDList);
    }
}
