/*
 * Runs the castle scene from its entry on. Creation registers the instance, gives the base class
 * its screen and schedules the fade-in; the first frame starts the music, names the pictures to
 * the renderer and shows the screen, with the tutorial on top if the saved progress stands exactly
 * at the first level won. After that, each tick reads the keyboard, and pauses are passed on to
 * the application controller. The daily bonus waits for a caller of ShowDailyBonus, whose result
 * tells whether a dialog was scheduled.
 */
using Oskaree.Core.Holdings;
using System.Globalization;
using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Core.Notifications;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Economy.DailyBonus;
using Oskaree.Level.Tutorials;
using Oskaree.Story.Plots;
using Oskaree.UI.Dialogs;

namespace Oskaree.Castle;

/// <summary>The castle scene's controller: it starts the music and the entry sequence, and reads the developer keys.</summary>
public sealed class CastleSceneManager : BaseSceneManager
{
    private const float FadeInDelay = 0.4f;
    private const int DailyBonusLevel = 20;
    private const string DateFormat = DailyBonusDlg.DateFormat;
    private const int TestUnlimitedLifeSeconds = 60;

    public static CastleSceneManager Instance => PerGame<CastleSceneManager>.Value;

    public required AuthoringOverlays Overlays { get; init; }

    public bool cinemaMode => Overlays.cinemaMode;

    public bool IdleEditorMode => Overlays.IdleEditorMode;

    private static CastleSceneUIManager Screen => CastleSceneUIManager.Instance;

    public void ShowUI() => Screen.Node.Active = true;

    /// <summary>Schedules the daily bonus if today's has not been collected. A skipped day restarts the streak.</summary>
    public bool ShowDailyBonus()
    {
        var saves = UserDataManager.Instance;
        if (SceneDirector.Current.ActiveScene != nameof(SceneType.CastleScene) || saves.GetProgress() < DailyBonusLevel
            || !PlotManager.Instance.isPlotFinish || SceneTransManager.Instance.isReadySwitch)
        {
            return false;
        }

        // The date is asked for in the same format that parses it, so the two must change
        // together: ParseExact throws on text of any other shape.
        var last = DateTime.ParseExact(Offers.Instance.DailyBonusDate(DateFormat), DateFormat, Invariant.Culture);

        // Whole days, counted from today's midnight. With a last date of the 3rd, the 3rd gives 0
        // and no dialog, the 4th gives 1 and the run goes on, and the 5th gives 2 and the run
        // restarts before the dialog is scheduled. A clock set back gives a negative count, which
        // is refused like 0.
        var daysSince = (Clock.Now.Date - last).Days;
        if (daysSince <= 0)
            return false;

        if (daysSince > 1)
        {
            Offers.Instance.RestartDailyBonusRun();
        }

        DialogManagerTemp.Instance.OpenDailyBonusDlg(CastleSceneUIManager.OfferDelay);
        return true;
    }

    public void ToggleCinemaShow() => Overlays.ToggleCinemaShow();

    public void ToggleIdleActionEditor() => Overlays.ToggleIdleActionEditor();

    protected override void SetUpOnCreate()
    {
        PerGame<CastleSceneManager>.Value = this;
        sceneUI = Screen;
        Timer.Schedule(this, FadeInDelay, SceneTransition.Instance.PlayFadeInAnim);
    }

    protected override void SetUpOnFirstFrame()
    {
        AudioManager.Instance.PlayAudioMusic("music_castle");
        CastlePictures.ShowSoon();
        Screen.ShowUI();
        if (UserDataManager.Instance.GetService().tutorialProgress == TutorialStage.FirstLevelWon)
            TutorialManager.Instance.ShowTutorial();
    }

    protected override void Tick(float frameTime)
    {
        // A frame in which Q is pressed goes to the test lives alone; the overlays read no keys in
        // it.
        if (Keyboard.Pressed(Key.Q))
            GrantTestLives();
        else
            Overlays.ReadKeys();
    }

    protected override void WhenApplicationPaused(bool paused)
    {
        DebugUtils.Log(DebugType.Other, "###ChapterScene OnApplicationPause");
        ApplicationController.ProcessApplicationPause(paused);
    }

    private static void GrantTestLives()
    {
        Purse.Instance.GrantUnlimitedLives(TestUnlimitedLifeSeconds);
    }
}
