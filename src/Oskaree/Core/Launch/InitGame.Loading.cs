using Oskaree.Authoring;
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Logging;
using Oskaree.Core.Net;
using Oskaree.Core.Notifications;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Level;
using Oskaree.Level.Tutorials;
using Oskaree.Rules;
using Oskaree.UI.Dialogs;

namespace Oskaree.Core.Launch;

public sealed partial class InitGame
{
    private const string UpdatingKey = "Main_Updating";
    private const float FirstProgress = 0.1f;
    private const float LoadingDelaySeconds = 0.1f;
    private const float TitleDelaySeconds = 2.3f;

    /// <summary>The divisor of a bar step. There are a few more steps than this, so the bar is full a little early.</summary>
    private const int _resTotal = 36;

    private int _resCount;
    private Routine? loading;
    private Node? tutorials;

    /// <summary>The castle scene's held load, which the title screen releases; null while the first level is pending.</summary>
    public SceneLoad? asyncMainScene { get; private set; }

    /// <summary>The level scene's held load, made instead while the first level is pending.</summary>
    public SceneLoad? asyncGameScene { get; private set; }

    /// <summary>Starts the ordinary loading, unless it is already running.</summary>
    public void StartLoadingData()
    {
        isHotFix = false;
        if (loading is { IsRunning: true } || !isStarting)
            return;

        _ = Singleton<PlayGameData>.Instance;
        Screen.ShowLoading();
        loading = StartRoutine(AsyncLoad());
    }

    // One piece of work per frame, so that the bar moves smoothly.
    private IEnumerable<Wait> AsyncLoad()
    {
        yield return Wait.Seconds(LoadingDelaySeconds);
        _resCount = 0;
        Screen.ShowStatus("LoadingDlg_Loading");
        if (PerGame<SceneTransition>.Live == null)
            Template.Load(SceneTransition.TemplatePath).Instantiate(GameManager);
        yield return BarStep();

        tutorials ??= Template.Load(TutorialManager.TemplatePath).Instantiate(UIRoot);
        tutorials.Name = "TutorialManager(Clone)";
        yield return BarStep();

        DayPassReport.Send();
        Preload();
        foreach (var type in Enum.GetValues<DialogType>().Except([DialogType.UpdateDlg, DialogType.ForceUpdateDlg]))
        {
            Guard.Run(type, DialogManagerTemp.Instance.CreateDialog);
            yield return BarStep();
        }

        FinishLoading();
        if (!EnterStartScene())
        {
            yield return Wait.Seconds(TitleDelaySeconds);
            Screen.ShowTitle();
            Milestone.Title();
        }

        DialogManagerTemp.Instance.ShowSaveNotices();
        StartRoutine(UserDataManager.Instance.WatchFolder());
        isStarting = false;
    }

    private Wait BarStep()
    {
        Screen.Progress += 1f / _resTotal;
        _resCount++;
        return Wait.NextFrame;
    }

    private void Preload()
    {
        var isLevelNext = UserDataManager.Instance.GetService().tutorialProgress == TutorialStage.FirstLevelPending;
        var scene = isLevelNext ? nameof(SceneType.GameScene) : nameof(SceneType.CastleScene);
        var load = SceneDirector.Current.Load(scene, held: true);
        (asyncGameScene, asyncMainScene) = isLevelNext ? (load, null) : (default(SceneLoad), load);
    }

    private void FinishLoading()
    {
        DebugUtils.Log(DebugType.Other, Invariant.Format($"loadingBar.value {Screen.Progress}_resCount {_resCount}"));
        var purse = Purse.Instance;
        if (TestConfig.Current is { active: true, noCoin: true })
            purse.TrySpend(Holding.Coins, purse.Of(Holding.Coins));
        if (TestConfig.Current is { active: true, noLife: true })
            purse.TrySpend(Holding.Lives, purse.Of(Holding.Lives));

        NotificationManager.RegisterForNotification();
        NotificationManager.UnregisterAllNotifications();
        StartRoutine(PendingUploads.SendServerNoSaveData());
        Screen.FinishLoading();
    }

    /// <summary>Goes past the title screen into the scene that the settings name, if they name one.</summary>
    private static bool EnterStartScene()
    {
        if (GameSettings.Current.StartScene is not { Length: > 0 } scene)
            return false;

        var isEnterable = SceneDirector.Current.HasScene(scene)
            && (AuthoringFiles.IsAvailable || !AuthoringFiles.IsToolScene(scene))
            && !scene.Equals(nameof(SceneType.LoadingScene), StringComparison.OrdinalIgnoreCase);
        if (isEnterable)
            SceneDirector.Current.Load(scene);
        else
            DebugUtils.LogError(DebugType.Other, $"The setting \"startScene\" names no scene to start in: {scene}");
        return isEnterable;
    }
}
