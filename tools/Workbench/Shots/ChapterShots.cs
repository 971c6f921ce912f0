/*
 * Plays the story chapter by chapter and photographs each pause. Play first finishes the scene
 * that starts by itself, then takes the task at the head of the list until none is left, and hands
 * each to Watch. Watch numbers the pauses of a scene from 00 and adds a last picture named end.
 */
using Oskaree.Core.Saves;
using Oskaree.Story.Tasks;
using Oskaree.Workbench.Shots;

namespace Oskaree.Workbench.Shots;

/// <summary>Plays a chapter, and saves a frame wherever a cut-scene waits for the player and when it has ended.</summary>
internal sealed class ChapterShots : ShotScript
{
    private const float Scale = 0.5f;
    private const float SettleSeconds = 0.4f;

    public void Opening()
    {
        using var game = GameDriver.InCastle(player => player.tutorialProgress = TutorialStage.New, start: Start);
        game.WaitUntil(() => game.IsPlayingCutScene);
        Watch(game, "chapter1/00");
    }

    public void Chapter1() => Play(1);

    public void Chapter2() => Play(2);

    public void Chapter3() => Play(3);

    public void Chapter4() => Play(4);

    public void Chapter5() => Play(5);

    public void Chapter6() => Play(6);

    public void Chapter7() => Play(7);

    public void Chapter8() => Play(8);

    private void Play(int chapter)
    {
        using var game = GameDriver.InChapter(chapter, start: Start);
        game.FinishCutScene(onPause: () => Save($"chapter{chapter}/00-automatic-{Time.Frame:D5}", Scale));
        // The list is read anew on each pass, so the loop ends only if playing a task moves it on
        // or takes it off the list.
        while (TaskManager.Instance.showTaskList is [var task, ..])
        {
            // Read before the task starts, for the file name: step 0 becomes a and step 2 becomes
            // c, so task 7 at step 1 is 07b. A negative step counts as 0.
            var step = Math.Max(TaskManager.NextStepOf(task), 0);
            game.StartTask(task.ID);
            Watch(game, $"chapter{chapter}/{task.ID:D2}{(char)('a' + step)}");
            game.LeaveTutorial();
        }
    }

    private void Watch(GameDriver game, string name)
    {
        var frame = 0;
        game.FinishCutScene(onPause: () => SaveSettled($"{frame++:D2}"));
        SaveSettled("end");

        void SaveSettled(string suffix)
        {
            game.Wait(SettleSeconds);
            Save($"{name}-{suffix}", Scale);
        }
    }
}
