using Oskaree.Core.Config;
using Oskaree.Core.Saves;

namespace Oskaree.Level.Boosters;

/// <summary>What the tables and the saved record say about each booster.</summary>
public static class BoosterKinds
{
    /// <summary>Boosters are sold in packs of this many.</summary>
    public const int PackSize = 3;

    private static readonly string[] KeyNames = ["Bomb", "Crown", "DoubleBees", "Spoon", "MagicMallet", "Glove"];

    private static UserData Player => UserDataManager.Instance.GetService();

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

    /// <summary>The record's count of the booster.</summary>
    public static ref int Stock(this DropType kind)
    {
        switch (kind)
        {
            case DropType.AreaBomb: return ref Player.bombNumber;
            case DropType.ColorBomb: return ref Player.rainBowBallNumber;
            case DropType.DoubleBee: return ref Player.doubleBeesNumber;
            case DropType.Spoon: return ref Player.malletNumber;
            case DropType.Hammer: return ref Player.magicMalletNumber;
            case DropType.Glove: return ref Player.gloveNumber;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a booster.");
        }
    }
}
