/*
 * Photographs the loading screen, the curtain between scenes and the developer's overlays. Loading
 * builds its driver directly and steps it through the launch, while the other scripts begin at the
 * title.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Launch;
using Oskaree.Core.Logging;
using Oskaree.Core.Scenes;

namespace Oskaree.Workbench.Shots;

internal sealed class LaunchShots : ShotScript
{
    public void Loading()
    {
        using var game = new GameDriver(Start);
        game.Step(24);
        Save("launch/loading");
        // The reveal is timed from the moment when the loading part turns inactive, however long
        // the loading took.
        game.WaitUntil(() => !InitGame.Instance.Screen.Loading.Active);
        game.Wait(0.9f);
        Save("launch/reveal");
        game.WaitForLaunch();
        game.Wait(1);
        Save("launch/loaded");
    }

    public void Curtain()
    {
        using var game = GameDriver.AtTitle(start: Start);
        SceneTransManager.Instance.ChangeSceneWithEffect(null);
        // The curtain is caught 0.25 seconds after the change begins, and again at 1.25.
        game.Wait(0.25f);
        Save("launch/curtain-closing");
        game.Wait(1);
        Save("launch/curtain");
    }

    public void DeveloperOverlays()
    {
        var switches = new TestConfig { isShowBugWindow = true, isEnableFrameAndMemoryInfo = true };
        using var game = GameDriver.AtTitle(start: Start with { Settings = new GameSettings { Developer = switches } });
        Save("launch/frame-rate");
        // The error has to be announced before it is logged; the text given here is part of the
        // message.
        game.ExpectError("An example");
        DebugUtils.LogError(DebugType.Other, "An example of an error");
        game.Step(2);
        Save("launch/error-window");
    }
}
