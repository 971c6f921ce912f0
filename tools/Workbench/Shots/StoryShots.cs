using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using Oskaree.UI.Dialogs;
using Oskaree.Workbench.Shots;

namespace Workbench.Shots;

internal sealed class StoryShots : ShotScript
{
    public void Tasks()
    {
        using var game = GameDriver.InChapter(1);
        game.OpenTasks();
        Save("story/tasks");
        game.Click("TaskPanel/Reward");
        Save("story/tasks-reward");
        game.ClickAt(View.ScreenSize / 2);
        game.Click("DoTask");
        game.Wait(0.4f);
        Save("story/tasks-paying");
        game.WaitUntil(() => game.IsPlayingCutScene);
        game.FinishCutScene();
        game.Wait(0.95f);
        Save("story/tasks-done");
        game.Wait(1);
        Save("story/tasks-next");
    }

    public void Gallery()
    {
        using var game = GameDriver.InChapter(2);
        game.OpenTasks();
        game.Click("RolesTab");
        game.Click("Role5");
        game.Wait(0.2f);
        Save("story/gallery");
        game.Click("Role2");
        Save("story/gallery-page");
    }

    public void AllDone()
    {
        using var game = GameDriver.InChapter(GeneralConfig.MaxStage + 1);
        game.OpenTasks();
        Save("story/all-done");
    }

    public void Conversation()
    {
        using var game = GameDriver.InCastle(player => player.tutorialProgress = TutorialStage.New);
        game.WaitUntil(() => game.IsPlayingCutScene);
        game.WaitForPause();
        Save("story/talk-left");
        game.AnswerCutScene();
        game.WaitForPause();
        Save("story/talk-right");
    }

    public void Events()
    {
        using var game = GameDriver.InChapter(1);
        game.WaitUntil(() => RoleManager.Instance.roleDictionary.Values.Any(role => role.bubble.Exists()));
        game.Step();
        Save("story/bubble");
        PlotBlankScreenManager.Instance.DealBlankScreen();
        game.Wait(2.5f);
        Save("story/black-screen");
        game.Wait(5);
        DialogManagerTemp.Instance.ShowDialog(DialogType.RenameDlg, RenameDlg.Cat);
        game.Wait(0.5f);
        Save("story/naming");
    }
}
