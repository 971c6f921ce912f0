using System.Globalization;
using Oskaree.Castle.Cameras;
using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Core.Notifications;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Level.Tutorials;
using Oskaree.Story.Plots;
using Oskaree.UI.Dialogs;

namespace Oskaree.Castle;

/// <summary>An authoring overlay of the castle scene, which the developer keys switch on and off.</summary>
public sealed class AuthoringOverlays
{
    /// <summary>The cut-scene editor.</summary>
    public Node? Cinema { get; set; }

    /// <summary>The idle-action editor.</summary>
    public Node? IdleActions { get; set; }
}

/// <summary>The castle scene's controller: it starts the music and the entry sequence, and reads the developer keys.</summary>
public sealed class CastleSceneManager : BaseSceneManager
{
    private const float FadeInDelay = 0.4f;
    private const int DailyBonusLevel = 20;
    private const string DateFormat = "yyyy:MM:dd";
    private const int TestUnlimitedLifeSeconds = 60;

    public static CastleSceneManager Instance => PerGame<CastleSceneManager>.Value;

    public AuthoringOverlays Overlays { get; } = new();

    public bool cinemaMode { get; private set; }

    public bool IdleEditorMode { get; private set; }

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

        var user = saves.GetService();
        if (!DateTime.TryParseExact(user.PreGetDailyBonusTime2, DateFormat, Invariant.Culture, DateTimeStyles.None, out var last))
        {
            last = user.PreGetDailyBonusTime.Date;
            user.PreGetDailyBonusTime2 = last.ToText(DateFormat);
        }

        var daysSince = (Clock.Now.Date - last).Days;
        if (daysSince <= 0)
            return false;

        if (daysSince > 1)
        {
            user.DailyBonuseArray.Clear();
            user.DailyBonuseLevel = 0;
        }

        DialogManagerTemp.Instance.OpenDailyBonusDlg(CastleSceneUIManager.OfferDelay);
        return true;
    }

    public void ToggleCinemaShow()
    {
        cinemaMode = !cinemaMode;
        Overlays.Cinema?.Active = cinemaMode;
        Screen.Node.Active = !cinemaMode;
        HoldCamera(cinemaMode);
    }

    public void ToggleIdleActionEditor()
    {
        IdleEditorMode = !IdleEditorMode;
        Overlays.IdleActions?.Active = IdleEditorMode;
        if (IdleEditorMode)
            Screen.HideAllBtn();
        else
            Screen.ShowAllBtn();
        HoldCamera(IdleEditorMode);
    }

    protected override void SetUpOnCreate()
    {
        PerGame<CastleSceneManager>.Value = this;
        sceneUI = Screen;
        Timer.Schedule(this, FadeInDelay, SceneTransition.Instance.PlayFadeInAnim);
    }

    protected override void SetUpOnFirstFrame()
    {
        Overlays.Cinema?.Active = false;
        AudioManager.Instance.PlayAudioMusic("music_castle");
        Screen.ShowUI();
        if (UserDataManager.Instance.GetService().tutorialProgress == TutorialStage.FirstLevelWon)
            TutorialManager.Instance.ShowTutorial();
    }

    protected override void Tick(float frameTime)
    {
        if (Keyboard.Pressed(Key.Q))
            GrantTestLives();
        else if (Keyboard.Pressed(Key.D))
            ToggleCinemaShow();
        else if (Keyboard.Pressed(Key.H))
            Overlays.Cinema?.Active ^= true;
        else if (Keyboard.Pressed(Key.S))
            ToggleIdleActionEditor();
    }

    protected override void WhenApplicationPaused(bool paused)
    {
        DebugUtils.Log(DebugType.Other, "###ChapterScene OnApplicationPause");
        ApplicationController.ProcessApplicationPause(paused);
    }

    private static void HoldCamera(bool hold)
    {
        if (hold)
            Camera3DManager.Instance.UnderCinemaControl();
        else
            Camera3DManager.Instance.ReleaseCinemaControl();
    }

    private static void GrantTestLives()
    {
        var user = UserDataManager.Instance.GetService();
        (user.unlimitedLife, user.unlimitedLifeStartTM, user.unlimitedLifeTM) =
            (true, LocalTime.Seconds, TestUnlimitedLifeSeconds);
    }
}
