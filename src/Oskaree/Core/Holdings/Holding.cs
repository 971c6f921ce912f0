using Oskaree.Core.Saves;

namespace Oskaree.Core.Holdings;

/// <summary>What the player keeps a count of, and spends. A booster's holding has the value of its <see cref="DropType"/>.</summary>
public enum Holding
{
    Coins = -3,
    Scrolls = -2,
    Lives = -1,
}

public static class Holdings
{
    /// <summary>The holding of a booster.</summary>
    public static Holding Of(DropType booster) =>
        booster is >= DropType.AreaBomb and <= DropType.Glove
            ? (Holding)booster
            : throw new ArgumentOutOfRangeException(nameof(booster), booster, "Not a booster.");

    /// <summary>The holding's name, a booster's included.</summary>
    public static string NameOf(Holding what) => what >= 0 ? ((DropType)what).ToString() : what.ToString();
}
