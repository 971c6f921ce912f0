using Oskaree.Core.Config;
using Oskaree.Core.Saves;

namespace Oskaree.Core.Holdings;

/// <summary>
/// The one writer of the player's coins, scrolls, lives and boosters. A spend that the player cannot cover is refused and
/// takes nothing, so no count goes below zero; an earning stops at the most that the count can hold, and the player is
/// told of what did not fit. Every change is told through <see cref="Changed"/>, which the counters on screen follow.
/// Nothing here saves but the lives' clock, which saves as it moves: each other caller saves as its own flow does.
/// </summary>
public sealed partial class Purse
{
    public static Purse Instance => PerGame.Lazy<Purse>();

    /// <summary>A count, or for <see cref="Holding.Lives"/> also the lives' clock, has changed.</summary>
    public event Action<Holding>? Changed;

    public int Of(Holding what) => Count(what);

    /// <summary>The most that a count can hold, as a save may hold it.</summary>
    public static int MostOf(Holding what) => (int)UserData.MostOf(MemberOf(what));

    public bool CanAfford(Holding what, int amount) => Count(CheckedAmount(what, amount)) >= amount;

    /// <summary>Takes the amount, or nothing when the player holds less. Whether it was taken.</summary>
    public bool TrySpend(Holding what, int amount)
    {
        if (!CanAfford(what, amount))
        {
            Log.Info($"[{nameof(Purse)}] {amount} {Holdings.NameOf(what)} refused: {Count(what)} held");
            return false;
        }

        Count(what) -= amount;
        Changed?.Invoke(what);
        return true;
    }

    /// <summary>
    /// Adds the amount, up to the most that the count can hold. What does not fit is logged, and the player is told on
    /// screen. Answers what was added.
    /// </summary>
    public int Earn(Holding what, int amount)
    {
        ref var count = ref Count(CheckedAmount(what, amount));
        var added = (int)Math.Min(amount, (long)MostOf(what) - count);
        count += added;
        if (added < amount)
        {
            Log.Warning($"[{nameof(Purse)}] {amount - added} of {amount} {Holdings.NameOf(what)} not added: {count} is the most held");
            UserDataManager.Instance.Notices.Enqueue(SaveNotice.HoldingFull);
        }

        if (added != 0)
            Changed?.Invoke(what);
        return added;
    }

    /// <summary>Brings the count up to a total; one that is already there keeps what it holds.</summary>
    public void RaiseTo(Holding what, int total) => Earn(what, Math.Max(0, total - Count(what)));

    private void Tell(Holding what) => Changed?.Invoke(what);

    private static Holding CheckedAmount(Holding what, int amount) =>
        amount >= 0 ? what : throw new ArgumentOutOfRangeException(nameof(amount), amount, $"A negative amount of {Holdings.NameOf(what)}.");

    private static string MemberOf(Holding what) => what switch
    {
        Holding.Coins => nameof(UserData.coin),
        Holding.Scrolls => nameof(UserData.scrollNum),
        Holding.Lives => nameof(UserData.life),
        _ => (DropType)what switch
        {
            DropType.AreaBomb => nameof(UserData.bombNumber),
            DropType.ColorBomb => nameof(UserData.rainBowBallNumber),
            DropType.DoubleBee => nameof(UserData.doubleBeesNumber),
            DropType.Spoon => nameof(UserData.malletNumber),
            DropType.Hammer => nameof(UserData.magicMalletNumber),
            DropType.Glove => nameof(UserData.gloveNumber),
            _ => throw new ArgumentOutOfRangeException(nameof(what), what, null),
        },
    };

    private static UserData Player => UserDataManager.Instance.GetService();

    private static ref int Count(Holding what)
    {
        var player = Player;
        switch (what)
        {
            case Holding.Coins: return ref player.coin;
            case Holding.Scrolls: return ref player.scrollNum;
            case Holding.Lives: return ref player.life;
        }

        switch ((DropType)what)
        {
            case DropType.AreaBomb: return ref player.bombNumber;
            case DropType.ColorBomb: return ref player.rainBowBallNumber;
            case DropType.DoubleBee: return ref player.doubleBeesNumber;
            case DropType.Spoon: return ref player.malletNumber;
            case DropType.Hammer: return ref player.magicMalletNumber;
            case DropType.Glove: return ref player.gloveNumber;
            default: throw new ArgumentOutOfRangeException(nameof(what), what, null);
        }
    }
}
