/*
 * Plays each chapter through, leaving every task's cut-scene part-way and then starting the task
 * again, to show that leaving costs no scrolls or items and that the chapter can still be
 * finished.
 */
using Oskaree.Core.Config;
using Oskaree.Story.Tasks;

namespace Oskaree.Tests.Story.Content;

public sealed class InterruptedStoryTests
{
    public static TheoryData<int> Chapters => [.. Enumerable.Range(1, GeneralConfig.MaxStage)];

    [Theory]
    [MemberData(nameof(Chapters))]
    public void LeavingInTheMiddleOfAnyCutSceneLosesNothingAndLeavesAWayOn(int chapter)
    {
        using var game = GameDriver.InChapter(chapter);
        game.FinishCutScene(skip: true);
        // The list is read afresh each time round, so finishing a task must take it off or the
        // loop would not end.
        while (TaskManager.Instance.showTaskList is [var task, ..])
        {
            var (scrolls, items) = (game.Player.scrollNum, game.Player.unlockItemInfo.Count);
            game.StartTask(task.ID);
            game.WaitForPause();
            game.AnswerCutScene();
            game.WaitForPause();
            Assert.True(game.IsPlayingCutScene, $"Task {task.ID} is over before it can be left");

            // Even task IDs leave by a crash and odd ones without.
            game.ReturnToCastle(crash: task.ID % 2 == 0);
            Assert.Equal(scrolls, game.Player.scrollNum);
            Assert.InRange(game.Player.unlockItemInfo.Count, items, int.MaxValue);

            game.StartTask(task.ID);
            game.FinishCutScene(skip: true);
            // The price is taken once in the save, despite two starts.
            Assert.Equal(scrolls - task.CostScrollNum, game.Saved.scrollNum);
            game.LeaveTutorial();
        }

        Assert.True(TaskManager.Instance.JudgeStageFinish());
    }
}
