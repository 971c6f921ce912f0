using Oskaree.Castle.Screen;
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;

namespace Oskaree.Economy.Lives;

/// <summary>
/// Brings lives back by the clock, also over the time that the game was closed, and ends the period of unlimited lives.
/// The launch scene makes the one instance, which lasts for the whole run.
/// </summary>
public sealed class LifeManager : Component
{
    private const long Stopped = -1;

    public static LifeManager Instance => PerGame<LifeManager>.Value;

    private static UserData Player => UserDataManager.Instance.GetService();

    /// <summary>Adds lives, up to the maximum, and saves.</summary>
    /// <param name="isRecoverConsumeTime">Whether the wait for the next life starts afresh.</param>
    public void AddUserLife(int lifeNumber, bool isRecoverConsumeTime)
    {
        var player = Player;
        player.life = Math.Clamp(player.life + lifeNumber, 0, GeneralConfig.LifeTotal);
        if (player.life == GeneralConfig.LifeTotal)
        {
            player.lifeConsumeTime = Stopped;
            MessageDispatcher.Instance.SendMessage(BusMessage.LivesFull);
        }
        else if (isRecoverConsumeTime)
            player.lifeConsumeTime = LocalTime.Seconds;

        SaveAndShow();
    }

    /// <summary>Refills a record whose lives are missing with no clock running to bring them back.</summary>
    public void UpdateLifeData()
    {
        if (Player is { lifeConsumeTime: Stopped, life: < GeneralConfig.LifeTotal })
        {
            Player.life = GeneralConfig.LifeTotal;
            UserDataManager.Instance.Save();
        }
    }

    public void UpdateLife()
    {
        var player = Player;
        KeepStartsBehindTheClock(player);
        if (player.unlimitedLife)
        {
            if (LocalTime.Remaining(player.unlimitedLifeStartTM, player.unlimitedLifeTM) > 0)
                return;
            (player.unlimitedLife, player.unlimitedLifeTM, player.unlimitedLifeStartTM) = (false, Stopped, Stopped);
            SaveAndShow();
        }
        else if (player.life < GeneralConfig.LifeTotal && player.lifeConsumeTime != Stopped)
            Regenerate(player);
    }

    protected override void SetUpOnCreate() => PerGame<LifeManager>.Value = this;

    protected override void SetUpOnFirstFrame() => UpdateLifeData();

    protected override void Tick(float frameTime) => UpdateLife();

    /// <summary>A clock set back would otherwise stretch the wait for a life, or the unlimited lives, by its step.</summary>
    private static void KeepStartsBehindTheClock(UserData player)
    {
        bool isMoved = player.unlimitedLife && LocalTime.IsPulledBackToNow(ref player.unlimitedLifeStartTM);
        isMoved |= player.lifeConsumeTime != Stopped && LocalTime.IsPulledBackToNow(ref player.lifeConsumeTime);
        if (isMoved)
            UserDataManager.Instance.Save();
    }

    private static void SaveAndShow()
    {
        UserDataManager.Instance.Save();
        PerGame<CastleSceneUIManager>.Live?.UpdateLifeNumberText();
        if (PerGame<GetLifeDlg>.Live is { Node.ActiveInHierarchy: true } dialog)
            dialog.ShowDetail();
    }

    private void Regenerate(UserData player)
    {
        var due = (LocalTime.Seconds - player.lifeConsumeTime) / GeneralConfig.LifeRecoverTime;

        // In a level the last missing life is the one being played for.
        var isAtStake = player.life == GeneralConfig.LifeTotal - 1
            && SceneDirector.Current.ActiveScene == nameof(SceneType.GameScene);
        if (due < 1 || isAtStake)
            return;

        DebugUtils.Log(DebugType.Other, $"recover num{due}");
        AddUserLife((int)Math.Min(due, GeneralConfig.LifeTotal), true);
    }
}
