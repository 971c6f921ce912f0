namespace Oskaree.Core.Saves;

/// <summary>The boosters. Tables in booster order hold a kind at its value minus one.</summary>
[StoredAs("DropType")]
public enum DropType
{
    None,
    AreaBomb,
    ColorBomb,
    DoubleBee,
    Spoon,
    Hammer,
    Glove,
}
