using Oskaree.Boards;
using Oskaree.Core.Loop;

namespace Oskaree.Rules;

/// <summary>Timed work of the level being played. It stands still while the level is paused, and ends with the level.</summary>
public static class LevelTime
{
    /// <summary>Steps with the frame time, from the next level pass on, until the step answers true.</summary>
    public static void EachFrame(Func<float, bool> step) =>
        UpdateManager.Instance.AddUpdateToManager(new LevelStep(GameLogic.Instance, step));

    public static void NextFrame(Action task) => When(() => true, task);

    /// <summary>Runs the task in the first level pass that finds the condition true.</summary>
    public static void When(Func<bool> condition, Action task) => EachFrame(_ => RunIf(condition(), task));

    /// <summary>Runs the task in the first level pass that finds more than <paramref name="seconds"/> used up.</summary>
    public static void After(float seconds, Action task)
    {
        float elapsed = 0;
        EachFrame(frameTime =>
        {
            bool isDue = elapsed > seconds;
            elapsed += frameTime;
            return RunIf(isDue, task);
        });
    }

    /// <summary>Runs the task once <paramref name="isCalm"/> has held for <paramref name="seconds"/> without a break.</summary>
    public static void AfterCalm(float seconds, Func<bool> isCalm, Action task)
    {
        float calmSeconds = 0;
        EachFrame(frameTime =>
        {
            bool calm = isCalm();
            calmSeconds = calm ? calmSeconds + frameTime : 0;
            return RunIf(calm && calmSeconds >= seconds, task);
        });
    }

    /// <summary>Runs the task once nothing has moved on the board for <paramref name="seconds"/>.</summary>
    public static void AfterStill(Board board, float seconds, Action task) => AfterCalm(seconds, () => board.IsStill, task);

    /// <summary>A routine's wait for more than <paramref name="seconds"/> of level time.</summary>
    public static Wait Pass(float seconds)
    {
        float elapsed = 0;
        EachFrame(frameTime => (elapsed += frameTime) > seconds);
        return Wait.Until(() => elapsed > seconds);
    }

    private static bool RunIf(bool isDue, Action task)
    {
        if (isDue)
            task();
        return isDue;
    }

    /// <summary>A step that ends with the level it was made in. Its own class, where a closure would cost two objects more.</summary>
    private sealed class LevelStep(GameLogic level, Func<float, bool> step) : IUpdate
    {
        private bool isFinish;

        public void ToUpdate(float frameTime) => isFinish = isFinish || !level.Exists() || step(frameTime);

        public bool IsFinish() => isFinish;

        public void Finish()
        {
        }
    }
}
