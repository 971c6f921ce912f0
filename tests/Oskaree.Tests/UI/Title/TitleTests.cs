/*
 * Checks where the title screen leads: through the Play button, through the back key and its
 * question about quitting, and from the reload screen to the castle. Each test starts a game at
 * the title, sometimes with the save changed first, sends clicks or keys and lets game time run.
 * It then reads the scene's name, the dialogs or shared state such as SceneTransition and
 * GlobalVariables.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Title;

namespace Oskaree.Tests.UI.Title;

public sealed class TitleTests
{
    [Theory]
    [InlineData(TutorialStage.FirstLevelPending, SceneType.GameScene, SceneType.GameScene)]
    [InlineData(TutorialStage.Done, SceneType.LoadingScene, SceneType.CastleScene)]
    public void PlayEntersAPendingFirstLevelAtOnceAndTheCastleAfterAFade(int progress, SceneType soon, SceneType later)
    {
        using var game = GameDriver.AtTitle(player => player.tutorialProgress = progress);
        game.Click("Play");

        // A pending first level is already entered at 0.4 s. With the tutorial done, the castle
        // must not have come at 0.4 s but must be there at 0.6 s, so the fade has to end between
        // the two.
        game.Wait(0.4f);
        Assert.Equal(soon.ToString(), game.Scene);
        game.Wait(0.2f);
        Assert.Equal(later.ToString(), game.Scene);
    }

    [Fact]
    public void ADoubleClickOnPlayDoesNotStartTheFadeAgain()
    {
        using var game = GameDriver.AtTitle();
        game.Click("Play");
        game.Wait(0.2f);
        float darkness = SceneTransition.Instance.bg.Color.A;

        // The second click lands where the first one did. A fade begun anew would drop the alpha
        // below the value just read, so it has to be higher.
        game.Press(Pointer.Position);
        game.Release(Pointer.Position);

        Assert.True(SceneTransition.Instance.bg.Color.A > darkness);
    }

    [Fact]
    public void TheBackKeyAsksToQuitAndQuittingOnlyPutsTheGameAway()
    {
        using var game = GameDriver.AtTitle();
        int putAway = 0;
        game.World.BackgroundRequested += () => putAway++;

        game.PressKey(Key.Escape);
        game.Click("Stay");
        // Gives the dialog time to go, since the back key does nothing while one is open and the
        // next press has to reach the title.
        game.Wait(0.5f);
        Assert.Equal(0, putAway);

        game.PressKey(Key.Escape);
        game.Click("Quit");
        Assert.Equal(1, putAway);
        Assert.False(DialogManagerTemp.Instance.IsDialogShowing());
    }

    [Fact]
    public void TheBackKeyDoesNothingUnderADialog()
    {
        using var game = GameDriver.AtTitle();
        DialogManagerTemp.Instance.ShowDialog(DialogType.LostNetworkDlg);
        game.Wait(0.5f);

        game.PressKey(Key.Escape);

        Assert.True(DialogManagerTemp.Instance.IsOpen(DialogType.LostNetworkDlg));
    }

    [Fact]
    public void TheReloadScreenShowsATipEndsTheStreakAndLoadsTheCastle()
    {
        using var game = GameDriver.AtTitle(player => player.tutorialProgress = TutorialStage.Done);
        // A streak other than zero, so that the zero at the end shows that it was reset.
        GlobalVariables.Current.ComboNum = 3;
        var screen = Template.Load(ReloadCastleScene.TemplatePath).Instantiate().Require<ReloadCastleScene>();

        game.WaitUntil(() => game.Scene == nameof(SceneType.CastleScene));

        Assert.Matches("^MainLoadingText[1-5]$", screen.loadingText.KeyString);
        Assert.Equal(0, GlobalVariables.Current.ComboNum);
    }
}
