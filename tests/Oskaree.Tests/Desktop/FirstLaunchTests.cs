/*
 * Plays a new player's start in the real window, following its log lines and clicking at positions
 * found beforehand. FindTheButtons gets those from a GameDriver run of the same start.
 */
using Oskaree.Core.Scenes;

namespace Oskaree.Tests.Desktop;

public sealed class FirstLaunchTests
{
    [LinuxFact]
    public void ANewPlayerGetsFromTheLaunchIntoTheFirstLevelInTheRealWindow()
    {
        var (play, skip) = FindTheButtons();
        using var window = WindowDriver.StartGame();

        window.WaitFor("Title screen");
        window.WaitFor("Scene CastleScene", play);
        window.WaitFor("Scene GameScene", skip);
        window.WaitFor("Level 1 begins");
        // The level logs its start before it can be seen, so this waits until the middle pixel is
        // no longer black.
        window.WaitUntil(() => !window.Shows(0x000000, View.Width / 2, View.Height / 2));

        Assert.Equal(0, window.Close());
        Assert.DoesNotContain(window.Logged, line => line.Contains("[Error]") || line.Contains("[Exception]"));
    }

    private static (Vector2 Play, Vector2 Skip) FindTheButtons()
    {
        using var game = GameDriver.AtTitle();
        // Rehearse also presses the button, which is what carries this run on to the castle.
        var play = WindowDriver.Rehearse(game, game.WaitForControl("Play"));
        game.WaitUntil(() => game.Scene == nameof(SceneType.CastleScene) && game.IsPlayingCutScene);
        game.WaitForPause();
        return (play, WindowDriver.Rehearse(game, game.WaitForControl("Skip")));
    }
}
