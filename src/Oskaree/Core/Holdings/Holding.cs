using Oskaree.Core.Saves;

namespace Oskaree.Core.Holdings;

/// <summary>What the player keeps a count of, and spends.</summary>
public enum Holding
{
    Coins,
    Scrolls,
    Lives,
    AreaBomb,
    ColorBomb,
    DoubleBee,
    Spoon,
    Hammer,
    Glove,
}

public static class Holdings
{
    /// <summary>The holding of a booster.</summary>
    public static Holding Of(DropType booster) =>
        booster is >= DropType.AreaBomb and <= DropType.Glove
            ? Holding.AreaBomb + (booster - DropType.AreaBomb)
            : throw new ArgumentOutOfRangeException(nameof(booster), booster, "Not a booster.");
}
