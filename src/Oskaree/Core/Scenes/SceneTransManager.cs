using Oskaree.Core.Config;
using Oskaree.Core.Loop;
using Oskaree.Core.Pools;

namespace Oskaree.Core.Scenes;

/// <summary>
/// Switches scenes. The usual way is <c>ChangeSceneWithEffect(() => TransToSwitch(scene))</c>: the first call closes the
/// curtain, and the second opens it again on the new scene.
/// </summary>
public sealed class SceneTransManager : Component
{
    private const float TipAfterSeconds = 0.5f;
    private const float ClosedAfterSeconds = 1.5f;
    private const float PauseBeforeOpening = 0.3f;
    private const float UnmaskAfterSeconds = 1;

    public static SceneTransManager Instance => PerGame<SceneTransManager>.Value;

    public required Curtain BuLian { get; init; }

    public BaseSceneManager? currentSceneManager { get; set; }

    /// <summary>A scene is about to replace the present one. The screens that outlive their scenes leave here.</summary>
    public event Action<SceneType>? Replacing;

    /// <summary>A switch has been asked for, and the scene is about to be left.</summary>
    public bool isReadySwitch { get; private set; }

    /// <summary>Closes the curtain, with a tip, and then runs the action. Without one the curtain stays closed.</summary>
    public void ChangeSceneWithEffect(Action? action)
    {
        isReadySwitch = true;
        PerGame<IDialogMask>.Value.MaskAllDlg();
        BuLian.Close();
        After(TipAfterSeconds, ShowTip);
        After(ClosedAfterSeconds, () =>
        {
            isReadySwitch = false;
            action?.Invoke();
        });
    }

    /// <summary>Replaces the scene, and opens the curtain on the new one.</summary>
    public void TransToSwitch(SceneType type)
    {
        GlobalVariables.Current.targetScene = type;
        StartRoutine(_SwitchToScene(type));
    }

    /// <summary>Replaces the scene without a curtain. If one has been closed all the same, it is opened.</summary>
    public void TransTo(SceneType sceneType)
    {
        isReadySwitch = true;
        StartRoutine(_SwitchToScene1(sceneType));
    }

    public void ShowTip() => BuLian.ShowTip();

    public void HideTip() => BuLian.HideTip();

    protected override void SetUpOnCreate() => PerGame<SceneTransManager>.Value = this;

    private static void After(float seconds, Action task) =>
        UpdateManager.Instance.AddNormalUpdateToManager(ActionUpdate.After(seconds, task));

    private IEnumerable<Wait> _SwitchToScene(SceneType type)
    {
        yield return ReplaceScene(type);
        yield return Wait.For(OpenCurtain());
    }

    private IEnumerable<Wait> _SwitchToScene1(SceneType type)
    {
        yield return ReplaceScene(type);
        isReadySwitch = false;
        if (BuLian.IsClosed)
            yield return Wait.For(OpenCurtain());
    }

    private IEnumerable<Wait> OpenCurtain()
    {
        HideTip();
        yield return Wait.Seconds(PauseBeforeOpening);

        // The new scene may have begun the next switch already.
        if (isReadySwitch)
            yield break;

        BuLian.Open();
        After(UnmaskAfterSeconds, () =>
        {
            if (!BuLian.IsClosed)
                PerGame<IDialogMask>.Value.CancelMaskAllDlg();
        });
    }

    // The screens and the pooled effects live under lasting nodes, so the scene's end would not take them along.
    private Wait ReplaceScene(SceneType target)
    {
        Replacing?.Invoke(target);
        PoolManager.Ins.DeSpawnAllEffect();
        var load = SceneDirector.Current.Load(target.ToString());
        return Wait.Until(() => load.IsDone);
    }
}
