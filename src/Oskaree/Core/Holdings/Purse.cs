using Oskaree.Core.Saves;

namespace Oskaree.Core.Holdings;

/// <summary>
/// The one writer of the player's coins, scrolls, lives and boosters. A spend that the player cannot cover is refused and
/// takes nothing, so no count goes below zero; every change is told through <see cref="Changed"/>, which the counters on
/// screen follow. Nothing here saves: each caller saves as its own flow does.
/// </summary>
public sealed class Purse
{
    public static Purse Instance => PerGame.Lazy<Purse>();

    /// <summary>A count has changed.</summary>
    public event Action<Holding>? Changed;

    public int Of(Holding what) => Count(what);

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

    public void Earn(Holding what, int amount)
    {
        Count(CheckedAmount(what, amount)) += amount;
        Changed?.Invoke(what);
    }

    /// <summary>Brings the count up to a total; one that is already there keeps what it holds.</summary>
    public void RaiseTo(Holding what, int total) => Earn(what, Math.Max(0, total - Count(what)));

    private static Holding CheckedAmount(Holding what, int amount) =>
        amount >= 0 ? what : throw new ArgumentOutOfRangeException(nameof(amount), amount, $"A negative amount of {Holdings.NameOf(what)}.");

    private static ref int Count(Holding what)
    {
        var player = UserDataManager.Instance.GetService();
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
