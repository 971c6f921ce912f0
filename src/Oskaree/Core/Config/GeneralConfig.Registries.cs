using Oskaree.Core.Pools;
using Oskaree.Level.Effects;
using Oskaree.Level.Registries;

namespace Oskaree.Core.Config;

// The lookup tables of pictures and templates, and the pools of the level's effects.
public static partial class GeneralConfig
{
    /// <summary>List rows (2 to 4), the generator icon (5) and the jewel exit (6).</summary>
    public static IReadOnlyDictionary<int, Template?> ItemCollect => Registry.ItemCollect;

    /// <summary>By piece code.</summary>
    public static IReadOnlyDictionary<int, Sprite> ElementPictures => Registry.ElementPictures;

    public static IReadOnlyDictionary<int, Sprite> CreaterPictures => Registry.CreaterPictures;

    /// <summary>By grade of praise, 51 to 54.</summary>
    public static IReadOnlyDictionary<int, Sprite> CreaterTexturePictures => Registry.PraisePictures;

    public static IReadOnlyDictionary<UIType, Sprite> UIPictures => Registry.UIPictures;

    /// <summary>What the skill book gives, by its colour.</summary>
    public static IReadOnlyDictionary<int, Sprite> SkillPictures => Registry.SkillPictures;

    private static AssetRegistry Registry => PerGame.Lazy<AssetRegistry>();

    /// <summary>Builds every table anew and refills the pools, so that a level creates no effects while it is played.</summary>
    public static void Load()
    {
        PerGame<AssetRegistry>.Value = new AssetRegistry();
        LevelPictures.KeepRead();
        PoolManager.Ins.Init();
        foreach (var pool in EffectCatalog.Pools)
            PoolManager.Ins.AddObjPool(pool.Number, pool.Template, pool.Count);
    }
}
