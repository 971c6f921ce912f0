/*
 * Plays through story moments and saves a picture at each: the task window, the role gallery,
 * talks, events and older panels. Each script starts its own game at a chosen chapter or tutorial
 * stage and drives it by clicks or through the managers' singletons. Within a script the steps
 * build on each other, so moving one changes the state that later pictures show.
 */
using Oskaree.Castle;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Story.Legacy;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.Workbench.Shots;

namespace Oskaree.Workbench.Shots;

internal sealed class StoryShots : ShotScript
{
    public void Tasks()
    {
        using var game = GameDriver.InChapter(1, start: Start);
        game.OpenTasks();
        Save("story/tasks");
        game.Click("TaskPanel/Progress/Reward");
        Save("story/tasks-reward");
        game.ClickAt(View.ScreenSize / 2);
        game.Click("DoTask");
        game.Wait(0.4f);
        Save("story/tasks-paying");
        // The script waits for the cutscene itself and not for a fixed time, since it must be
        // playing before it can be finished.
        game.WaitUntil(() => game.IsPlayingCutScene);
        game.FinishCutScene();
        // The two waits add up: the finished task is caught 0.95 s after the cutscene is ended,
        // and the next one 1.95 s after it.
        game.Wait(0.95f);
        Save("story/tasks-done");
        game.Wait(1);
        Save("story/tasks-next");
    }

    public void Gallery()
    {
        using var game = GameDriver.InChapter(2, start: Start);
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
        // One past MaxStage puts the player beyond the last stage.
        using var game = GameDriver.InChapter(GeneralConfig.MaxStage + 1, start: Start);
        game.OpenTasks();
        Save("story/all-done");
    }

    public void Conversation()
    {
        using var game = GameDriver.InCastle(player => player.tutorialProgress = TutorialStage.New, start: Start);
        // Nothing is clicked here, because a new player's castle starts this cutscene by itself.
        game.WaitUntil(() => game.IsPlayingCutScene);
        game.WaitForPause();
        Save("story/talk-left");
        game.AnswerCutScene();
        game.WaitForPause();
        Save("story/talk-right");
    }

    public void Events()
    {
        using var game = GameDriver.InChapter(1, start: Start);
        // Waits until at least one role has a bubble, whichever role that is, and then steps once
        // more before the picture.
        game.WaitUntil(() => RoleManager.Instance.roleDictionary.Values.Any(role => role.bubble.Exists()));
        game.Step();
        Save("story/bubble");
        PlotBlankScreenManager.Instance.DealBlankScreen();
        game.Wait(2.5f);
        Save("story/black-screen");
        // With the 2.5 s before the picture, this leaves 7.5 s between the call for the blank
        // screen and the naming dialog.
        game.Wait(5);
        DialogManagerTemp.Instance.ShowDialog(DialogType.RenameDlg, RenameDlg.Cat);
        game.Wait(0.5f);
        Save("story/naming");
    }

    /// <summary>What nothing in play shows any more: a scroll's flash, the older two-page panel, and an item's fade.</summary>
    public void Older()
    {
        using var game = GameDriver.InChapter(2, start: Start);
        game.OpenTasks();
        var dialog = TaskAndRoleDlg.Instance;
        var scroll = dialog.flyScrollStartPos.AddIcon(Icons.Scroll, 0, 0, 56).Node;
        dialog.StartRoutine(dialog.CreatScrollEffect(dialog.flyScrollMidPos.Position, scroll));
        // The extra 0.05 s puts the picture just past the end of the flight.
        game.Wait(TaskAndRoleDlg.ScrollFlightSeconds + 0.05f);
        Save("story/older-scroll-flash");
        // The current window is closed and given a second to go, so that it does not share a
        // picture with the older panel.
        game.Click("TaskAndRoleDlg/Window/Close");
        game.Wait(1);

        var screen = CastleSceneUIManager.Instance;
        screen.HideTaskAndEnterGameBtn();
        Template.Load(TaskAndRolePanelManager.TemplatePath).Instantiate(screen.Node);
        game.Wait(1);
        Save("story/older-panel");
        game.Click("TaskAndRolePanelManager/RolesTab");
        Save("story/older-panel-roles");
        game.Click("TaskAndRolePanelManager/Close");
        game.Wait(1);
        Save("story/older-panel-closed");

        var items = PlotItemAniManager.Instance;
        // FadeItem and PlayAnimStep are not told which item to act on, so currItem has to be set
        // before either is called.
        items.currItem = CastleManager.Instance.GetItem(0, 2)!.Node;
        items.FadeItem(0, 1);
        game.Wait(0.5f);
        Save("story/older-item-half-faded");
        items.FadeItem(1, 0);
        items.PlayAnimStep("S(1.5,1.5,1)0.5");
        game.Wait(0.6f);
        Save("story/older-item-script");
    }
}
