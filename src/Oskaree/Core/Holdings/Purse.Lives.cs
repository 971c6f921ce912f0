using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;

namespace Oskaree.Core.Holdings;

// The lives and their two clocks: the wait for the next life, and a period of unlimited lives.
public sealed partial class Purse
{
    private const long Stopped = -1;

    /// <summary>A period of unlimited lives runs, so a level takes no life.</summary>
    public bool AreLivesUnlimited => Player.unlimitedLife;

    public bool AreLivesFull => Player.life >= GeneralConfig.LifeTotal;

    /// <summary>When the next life started to come back, or null while no life is on its way.</summary>
    public long? LifeClockStart => Player.lifeConsumeTime == Stopped ? null : Player.lifeConsumeTime;

    /// <summary>What is left of the period of unlimited lives; 0 or less when none runs.</summary>
    public long UnlimitedLivesLeft => AreLivesUnlimited ? LocalTime.Remaining(Player.unlimitedLifeStartTM, Player.unlimitedLifeTM) : 0;

    /// <summary>
    /// Takes the life that a level is played for, unless lives are unlimited. Taking the first of full lives starts the
    /// wait for it. Whether the player may play.
    /// </summary>
    public bool TryTakeLife()
    {
        if (AreLivesUnlimited)
            return true;

        var wasFull = AreLivesFull;
        if (!TrySpend(Holding.Lives, 1))
            return false;
        if (wasFull)
            StartLifeClock();
        return true;
    }

    /// <summary>The life that was played for is lost. If it is the only one missing, its wait starts now. Saves.</summary>
    public void ForfeitLife()
    {
        if (Player.life >= GeneralConfig.LifeTotal - 1)
            StartLifeClock();
        UserDataManager.Instance.Save();
    }

    /// <summary>Adds lives, up to the full count, and saves. Full lives stop the clock.</summary>
    /// <param name="restartsClock">Whether the wait for the next life starts afresh.</param>
    public void AddLives(int count, bool restartsClock)
    {
        var player = Player;
        player.life = Math.Clamp(player.life + count, 0, GeneralConfig.LifeTotal);
        if (AreLivesFull)
        {
            player.lifeConsumeTime = Stopped;
            MessageDispatcher.Instance.SendMessage(BusMessage.LivesFull);
        }
        else if (restartsClock)
            player.lifeConsumeTime = LocalTime.Seconds;

        Tell(Holding.Lives);
        UserDataManager.Instance.Save();
    }

    /// <summary>Fills every life, as a refill bought or watched for does, and saves.</summary>
    public void RefillLives() => AddLives(GeneralConfig.LifeTotal, false);

    /// <summary>Starts a period of unlimited lives, or lengthens the one that runs. Nothing saves.</summary>
    public void GrantUnlimitedLives(long seconds)
    {
        var player = Player;
        if (!player.unlimitedLife)
            (player.unlimitedLife, player.unlimitedLifeStartTM, player.unlimitedLifeTM) = (true, LocalTime.Seconds, 0);
        player.unlimitedLifeTM = Math.Min(player.unlimitedLifeTM + seconds, UserData.MostOf(nameof(UserData.unlimitedLifeTM)));
        Tell(Holding.Lives);
    }

    /// <summary>Ends the period of unlimited lives once its time is up, and saves. Whether it ended.</summary>
    public bool EndUnlimitedLivesIfOver()
    {
        if (!AreLivesUnlimited || UnlimitedLivesLeft > 0)
            return false;

        var player = Player;
        (player.unlimitedLife, player.unlimitedLifeTM, player.unlimitedLifeStartTM) = (false, Stopped, Stopped);
        Tell(Holding.Lives);
        UserDataManager.Instance.Save();
        return true;
    }

    /// <summary>
    /// A clock set back would otherwise stretch the wait for a life, or the unlimited lives, by its step: their starts are
    /// brought back to now, and saved.
    /// </summary>
    public void KeepLifeClocksBehindNow()
    {
        var player = Player;
        var isMoved = player.unlimitedLife && LocalTime.IsPulledBackToNow(ref player.unlimitedLifeStartTM);
        isMoved |= player.lifeConsumeTime != Stopped && LocalTime.IsPulledBackToNow(ref player.lifeConsumeTime);
        if (isMoved)
            UserDataManager.Instance.Save();
    }

    /// <summary>Fills the lives of a record that misses some with no clock running to bring them back, and saves.</summary>
    public void FillLivesWithoutClock()
    {
        if (Player is { lifeConsumeTime: Stopped, life: < GeneralConfig.LifeTotal })
            RefillLives();
    }

    private void StartLifeClock()
    {
        Player.lifeConsumeTime = LocalTime.Seconds;
        Tell(Holding.Lives);
    }
}
