using Oskaree.Core.Config;
using Oskaree.Core.Saves;

namespace Oskaree.Core.Holdings;

/// <summary>
/// What every lives counter shows, by one rule. Full lives read as full; below that, a running period of unlimited lives
/// stands in for the number and its time left is shown; otherwise the wait for the next life.
/// </summary>
/// <param name="Seconds">The wait to show, 0 or less for full; null while no clock runs, when the shown wait stays.</param>
public readonly record struct LifeCounter(int Lives, bool IsUnlimited, long? Seconds)
{
    public static LifeCounter Now
    {
        get
        {
            var player = UserDataManager.Instance.GetService();
            if (player.life >= GeneralConfig.LifeTotal)
                return new(player.life, false, 0);
            if (player.unlimitedLife)
                return new(player.life, true, LocalTime.Remaining(player.unlimitedLifeStartTM, player.unlimitedLifeTM));
            return new(player.life, false,
                player.lifeConsumeTime == -1 ? null : LocalTime.Remaining(player.lifeConsumeTime, GeneralConfig.LifeRecoverTime));
        }
    }
}
