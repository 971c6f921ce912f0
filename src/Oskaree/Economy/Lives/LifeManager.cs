using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Logging;
using Oskaree.Core.Scenes;

namespace Oskaree.Economy.Lives;

/// <summary>
/// Brings lives back by the clock, also over the time that the game was closed, and ends the period of unlimited lives.
/// The purse keeps the lives and their clocks; this asks it to move them on. The launch scene makes the one instance,
/// which lasts for the whole run.
/// </summary>
public sealed class LifeManager : Component
{
    public static LifeManager Instance => PerGame<LifeManager>.Value;

    private static Purse Lives => Purse.Instance;

    /// <summary>Adds lives, up to the maximum, and saves.</summary>
    /// <param name="isRecoverConsumeTime">Whether the wait for the next life starts afresh.</param>
    public void AddUserLife(int lifeNumber, bool isRecoverConsumeTime) => Lives.AddLives(lifeNumber, isRecoverConsumeTime);

    /// <summary>Refills a record whose lives are missing with no clock running to bring them back.</summary>
    public void UpdateLifeData() => Lives.FillLivesWithoutClock();

    public void UpdateLife()
    {
        Lives.KeepLifeClocksBehindNow();
        if (Lives.AreLivesUnlimited)
            Lives.EndUnlimitedLivesIfOver();
        else if (!Lives.AreLivesFull && Lives.LifeClockStart is { } start)
            Regenerate(start);
    }

    protected override void SetUpOnCreate() => PerGame<LifeManager>.Value = this;

    protected override void SetUpOnFirstFrame() => UpdateLifeData();

    protected override void Tick(float frameTime) => UpdateLife();

    private void Regenerate(long start)
    {
        var due = (LocalTime.Seconds - start) / GeneralConfig.LifeRecoverTime;

        // In a level the last missing life is the one being played for.
        var isAtStake = Lives.Of(Holding.Lives) == GeneralConfig.LifeTotal - 1
            && SceneDirector.Current.ActiveScene == nameof(SceneType.GameScene);
        if (due < 1 || isAtStake)
            return;

        DebugUtils.Log(DebugType.Other, $"recover num{due}");
        AddUserLife((int)Math.Min(due, GeneralConfig.LifeTotal), true);
    }
}
