using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;

namespace Oskaree.Level.Boosters;

/// <summary>What the tables and the saved record say about each booster.</summary>
public static class BoosterKinds
{
    /// <summary>Boosters are sold in packs of this many.</summary>
    public const int PackSize = 3;

    private static readonly string[] KeyNames = ["Bomb", "Crown", "DoubleBees", "Spoon", "MagicMallet", "Glove"];

    /// <summary>The booster's place in the tables that list all six.</summary>
    public static int TableIndex(this DropType kind) => kind - DropType.AreaBomb;

    /// <summary>Whether it is chosen before a level, rather than used in one.</summary>
    public static bool IsPreLevel(this DropType kind) => kind is >= DropType.AreaBomb and <= DropType.DoubleBee;

    public static int PackPrice(this DropType kind) => GeneralConfig.ItemBuyPrice[kind.TableIndex()];

    public static int UnlockLevel(this DropType kind) => GeneralConfig.ItemUnlockLevel[kind.TableIndex()];

    public static bool IsLocked(this DropType kind) => UserDataManager.Instance.GetProgress() < kind.UnlockLevel();

    /// <summary>A booster can be tried for nothing on the level that unlocks it.</summary>
    public static bool IsOnTrial(this DropType kind) => UserDataManager.Instance.GetProgress() == kind.UnlockLevel();

    /// <summary>The booster's name in the text keys.</summary>
    public static string KeyName(this DropType kind) => KeyNames[kind.TableIndex()];

    public static string PicturePath(this DropType kind) => $"Textures/Boosters/{kind}";

    /// <summary>How many of the booster the player holds. <see cref="Purse"/> changes it.</summary>
    public static int Stock(this DropType kind) => Purse.Instance.Of(Holdings.Of(kind));
}
