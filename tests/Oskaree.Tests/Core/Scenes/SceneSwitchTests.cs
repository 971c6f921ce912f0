/*
 * Drives scene changes through SceneTransManager and checks at chosen moments what is on screen
 * and what still exists. ChangeSceneWithEffect hides the change behind a curtain or a fade and
 * runs the given action, which calls TransToSwitch, while the view is covered. TransTo goes to a
 * scene without that cover. The waits are in game time and tied to the length of the effects, so
 * changing those lengths means changing the waits.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Launch;
using Oskaree.Core.Loop;
using Oskaree.Core.Pools;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Level.Screen;
using Oskaree.UI;

namespace Oskaree.Tests.Core.Scenes;

public sealed class SceneSwitchTests
{
    private static SceneTransManager Switcher => SceneTransManager.Instance;

    [Fact]
    public void TheCurtainClosesWithATipAndOpensOnTheNextSceneWithDialogsMaskedThroughout()
    {
        using var game = GameDriver.InLevel(1);
        game.WaitForPlay();
        var (oldLevel, curtain) = (game.Level, Switcher.BuLian);
        // The effect hangs under the level that is about to go, yet must still exist afterwards:
        // it belongs to the pool, and losing it with the level would leave the pool holding a dead
        // object.
        var effect = PoolManager.Ins.SpawnEffect(PoolManager.Ins.PoolScriptsDic.Keys.First(), oldLevel.Node);

        Switcher.ChangeSceneWithEffect(() => Switcher.TransToSwitch(SceneType.GameScene));
        // Clearing the update loop just after the start must not stop the switch itself.
        UpdateManager.Instance.ClearLoopData();
        game.Wait(1.4f);
        Assert.True(Switcher.isReadySwitch && GlobalVariables.Current.IsMaskDialog && oldLevel.Exists());
        Assert.Equal(1, curtain.Cloth.Node.Find("Left/Carpet")!.LocalScale.X);
        Assert.True(curtain.Tip.Node.Active);
        Assert.Empty(game.FindTextFaults());

        // At 1.4 seconds the curtain was shut over the old level; at 1.9 the level and the tip are
        // gone, but dialogs stay masked because the next scene is not shown yet.
        game.Wait(0.5f);
        Assert.False(Switcher.isReadySwitch || oldLevel.Exists() || curtain.Tip.Node.Active);
        Assert.True(GlobalVariables.Current.IsMaskDialog && effect.Exists());

        game.WaitForScene(SceneType.GameScene);
        Assert.Single(InitGame.Instance.UIRoot.GetAllInChildren<GameSceneUIManager>());
        Assert.Equal(
            ["curtain_close", "curtain_open"],
            game.Device.Sounds.Select(voice => voice.Name).Where(name => name.Contains("curtain")));
    }

    [Fact]
    public void WhileTheFirstLevelIsPendingPlayLeadsStraightIntoItAndLeavingThereSaves()
    {
        using var game = GameDriver.AtTitle(player => player.tutorialProgress = TutorialStage.FirstLevelPending);
        game.Wait(1);
        game.Click("Play");
        game.Step(2);
        Assert.Equal(nameof(SceneType.GameScene), game.Scene);

        game.Player.coin = 5;
        // Pausing the application is what triggers the save here; the test never calls Save.
        game.World.SetApplicationPaused(true);
        Assert.Equal(5, game.Saved.coin);
    }

    [Fact]
    public void PlayFadesThroughBlackIntoTheCastleAndEachSwitchTakesTheOldScreenAlong()
    {
        using var game = GameDriver.AtTitle(
            player => (player.tutorialProgress, player.firstEnterGame) = (TutorialStage.Done, false));
        game.Wait(1);
        game.Click("Play");
        game.WaitForScene(SceneType.CastleScene);
        // The black must be complete when the castle arrives, or the player would see the change.
        Assert.Equal(1, SceneTransition.Instance.bg.Color.A);
        game.WaitUntil(() => SceneTransition.Instance.bg.Color.A == 0);

        Assert.IsType<GameSceneUIManager>(ScreenAfterSwitchingTo(SceneType.GameScene));
        Assert.IsType<CastleSceneUIManager>(ScreenAfterSwitchingTo(SceneType.CastleScene));

        // Assert.Single does the second half of the test: an old screen left under UIRoot would
        // make two.
        BaseUIManager ScreenAfterSwitchingTo(SceneType scene)
        {
            Switcher.ChangeSceneWithEffect(() => Switcher.TransToSwitch(scene));
            game.WaitForScene(scene);
            return Assert.Single(InitGame.Instance.UIRoot.Children.SelectMany(child => child.Components.OfType<BaseUIManager>()));
        }
    }

    [Fact]
    public void TheSwitchSceneWaitsAndThenEntersItsTarget()
    {
        // After 1.5 seconds the old level's screen must be gone while no new one is live, so the
        // two never overlap.
        using var game = GameDriver.InLevel(1);
        Switcher.TransTo(SceneType.SwitchScene);
        game.Wait(1.5f);
        Assert.Equal((nameof(SceneType.SwitchScene), null), (game.Scene, PerGame<GameSceneUIManager>.Live));
        game.WaitForScene(SceneType.GameScene);
    }
}
