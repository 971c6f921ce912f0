using Oskaree.Core.Pools;

namespace Oskaree.Core.Loop;

/// <summary>
/// The main loop. Each frame it runs the render pass, the level's callbacks, the logic messages and the normal callbacks,
/// in that order. While a level is paused only the last of these runs, and the level's tweens and effects stand still.
/// </summary>
public sealed partial class UpdateManager : Component
{
    private readonly CallbackList UpdateList = new();
    private readonly CallbackList NormalUpdateList = new();
    private readonly TweenRegistry logicTween = new();
    private readonly TweenRegistry logicSequence = new();
    private bool isP;

    public static UpdateManager Instance => PerGame<UpdateManager>.Value;

    public bool isPause { get; private set; }

    public bool isCanUpdateInGameScene { get; set; } = true;

    public bool isCanRenderUpdateInGameScene { get; set; } = true;

    /// <summary>Adds an item that stops while a level is paused. It first runs in the next level pass.</summary>
    public void AddUpdateToManager(IUpdate item) => UpdateList.Add(item);

    /// <inheritdoc cref="AddUpdateToManager(IUpdate)"/>
    public void AddUpdateToManager(Func<float, bool> step) => AddUpdateToManager(new ActionUpdate(step));

    /// <summary>Adds an item that always runs. It first runs in the next normal pass.</summary>
    public void AddNormalUpdateToManager(IUpdate item) => NormalUpdateList.Add(item);

    /// <inheritdoc cref="AddNormalUpdateToManager(IUpdate)"/>
    public void AddNormalUpdateToManager(Func<float, bool> step) => AddNormalUpdateToManager(new ActionUpdate(step));

    /// <summary>Has a tween pause and resume with the level, and returns it.</summary>
    public Tween AddTweenToList(Tween tween)
    {
        logicTween.Add(tween, isPause);
        return tween;
    }

    /// <inheritdoc cref="AddTweenToList"/>
    public Sequence AddSequenceToList(Sequence sequence)
    {
        logicSequence.Add(sequence, isPause);
        return sequence;
    }

    /// <summary>A new, empty sequence that pauses and resumes with the level.</summary>
    public Sequence GetSequence() => AddSequenceToList(new Sequence());

    public void PauseGame()
    {
        isPause = true;
        LogicSequencePause();
        LogicTweenPause();
        LogicUpdatePause();
        RenderUpdatePause();
        PoolManager.Ins.PauseEffect();
    }

    public void PlayGame()
    {
        isPause = false;
        LogicSequencePlay();
        LogicTweenPlay();
        LogicUpdatePlay();
        RenderUpdatePlay();
        PoolManager.Ins.PlayEffect();
    }

    /// <summary>
    /// Ends what a level left running: its callbacks, routines and render messages, and every tween of the game. The
    /// logic messages and the normal callbacks stay.
    /// </summary>
    public void ClearLoopData()
    {
        ClearSequence();
        ClearTween();
        ClearLogicUpdata();
        ClearRenderUpdate();
        TweenRunner.Current.KillAll();

        // The level's routines wait on the callbacks that have just gone, and would wait for ever.
        StopAllRoutines();
    }

    public void LogicUpdatePause() => isCanUpdateInGameScene = false;

    public void LogicUpdatePlay() => isCanUpdateInGameScene = true;

    public void RenderUpdatePause() => isCanRenderUpdateInGameScene = false;

    public void RenderUpdatePlay() => isCanRenderUpdateInGameScene = true;

    public void LogicTweenPause() => logicTween.Pause();

    public void LogicTweenPlay() => logicTween.Play();

    public void LogicSequencePause() => logicSequence.Pause();

    public void LogicSequencePlay() => logicSequence.Play();

    public void ClearTween() => logicTween.Clear();

    public void ClearSequence() => logicSequence.Clear();

    public void ClearLogicUpdata() => UpdateList.Clear();

    public void ClearRenderUpdate() => PerGame<IRenderPass>.Live?.ClearData();

    public void ClearLogicList() => PerGame<ILogicPass>.Live?.Clear();

    /// <summary>Drops the messages and routines of a level that is gone.</summary>
    public void DropLevelWork()
    {
        ClearLogicList();
        StopAllRoutines();
    }

    /// <summary>The logic pass: the rules' messages of the frame before.</summary>
    public void logicMessageUpdate() => PerGame<ILogicPass>.Live?.Run();

    /// <summary>The level pass: steps the items that stop with the level.</summary>
    public void GameLoopUpdate() => UpdateList.Run(Time.Delta);

    /// <summary>The normal pass: steps the items that always run.</summary>
    public void NormalLoopUpdate() => NormalUpdateList.Run(Time.Delta);

    public void CheckTweenList() => logicTween.DropStill();

    public void CheckSequenceList() => logicSequence.DropStill();

    protected override void SetUpOnCreate() => PerGame<UpdateManager>.Value = this;

    protected override void Tick(float frameTime)
    {
        if (Keyboard.Pressed(Key.O))
            TogglePause();

        if (isCanRenderUpdateInGameScene && PerGame<IRenderPass>.Live is { } renderer)
            Guard.Run(renderer, static live => live.RenderUpdate());

        if (isCanUpdateInGameScene)
        {
            GameLoopUpdate();
            logicMessageUpdate();

            // A callback may just have paused the level. Its tweens must stay listed, or nothing would resume them.
            if (!isPause)
            {
                CheckSequenceList();
                CheckTweenList();
            }
        }

        NormalLoopUpdate();
    }

    // A developer key. Its first press resumes.
    private void TogglePause()
    {
        if (isP)
            PauseGame();
        else
            PlayGame();
        isP = !isP;
    }
}
