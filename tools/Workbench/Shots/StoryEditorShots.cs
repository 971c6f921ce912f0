/*
 * Takes pictures of the story authoring screens: the cutscene and idle editors panel by panel, and
 * the director scene after a pose is recorded. Each script makes its own AuthoringFolder and
 * starts a game from it. That start comes from the folder and not from the base class, so the
 * script's language is copied into it.
 */
using Oskaree.Authoring;

namespace Oskaree.Workbench.Shots;

internal sealed class StoryEditorShots : ShotScript
{
    public void CutScenes()
    {
        using var folder = new AuthoringFolder();
        // Disposal runs in reverse order, so the game closes before the folder it was started
        // from.
        using var game = GameDriver.InChapter(2, folder.Start with { Language = Language });
        game.PressKey(Key.D);
        SavePanels(game, "cutscene", "Camera", "Role", "Conversation", "Build", "Other", "Audio");
        game.Click("Chapters/Save");
        game.Wait(0.5f);
        Save("editors/cutscene-saved");
    }

    public void IdleScripts()
    {
        using var folder = new AuthoringFolder();
        using var game = GameDriver.InChapter(2, folder.Start with { Language = Language });
        game.PressKey(Key.S);
        game.Wait(1);
        SavePanels(game, "idle", "Script", "Role", "Conversation", "Delay");
    }

    public void Director()
    {
        using var folder = new AuthoringFolder();
        using var game = GameDriver.InScene(
            AuthoringFiles.DirectorScene, player => player.tutorialProgress = 0, folder.Start with { Language = Language });
        game.Wait(1);
        game.PressKey(Key.R);
        game.Click("Walk");
        game.Click("Record pose");
        game.Wait(0.2f);
        Save("editors/director");
    }

    private void SavePanels(GameDriver game, string editor, params string[] parts)
    {
        // Each part is both a click target and a file name: "idle" with "Delay" saves
        // editors/idle-Delay.
        foreach (var part in parts)
        {
            game.Click($"Parts/{part}");
            game.Wait(0.2f);
            Save($"editors/{editor}-{part}");
        }
    }
}
