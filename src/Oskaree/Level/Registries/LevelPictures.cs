using Oskaree.Core.Config;
using Oskaree.Level.Dialogs;
using Oskaree.Level.Effects;
using Oskaree.Level.Screen;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Registries;

/// <summary>
/// The pictures that a level may first show at any moment of its play: a piece or an obstacle's state that a move makes, a
/// blast's effect, a banner, the praise, the bonus and the win. Read in play, each would leave its garbage to the frames of
/// play, whose collections then stop the game; read again behind each level's curtain, some 45 MB of it and half a second of
/// the reader's, for drawings that take 0.6 MB. So they are kept read for as long as the game runs, from the moment the
/// tables that name them are made, and painted as each level is built, so that no frame of play waits for one.
/// </summary>
internal static class LevelPictures
{
    private static readonly string[] Effects =
    [
        Sparks.Glow, Sparks.Spark, Sparks.Star, Sparks.Shard, Sparks.Petal, Sparks.Drop, Sparks.Puff, Sparks.Splinter,
        Sparks.Ring, Sparks.Beam, Sparks.Bolt, "Textures/Effects/rosette", "Textures/Effects/rays",
        .. new[] { "rocket", "selection", "orb_back", "orb_wheel", "orb_front", "bee_wings", "bee_body" }
            .Select(piece => EffectParts.Pieces + piece),
    ];

    private static readonly string[] Screen =
    [
        .. new[] { "banner_target", "banner_win", "medallion", "skip", "tick" }.Concat(GameSceneUIManager.PowerBars)
            .Select(picture => LevelScreen.Pictures + picture),
        LevelFrame.Art + "Coins", LevelFrame.Art + "Lanterns", LevelFrame.Portraits + "Zarabel_Happy",
        LevelFrame.Portraits + "Deza_Happy", KitArt.Rays, KitArt.Ribbon, Icons.Star, Icons.Lock, Icons.Coin, Icons.Video,
        .. Enum.GetValues<ButtonColor>().SelectMany(color => new[] { KitArt.Button(color), KitArt.Round(color) }),
    ];

    /// <summary>Has every one of them kept read by the game's preloader, if it has one.</summary>
    public static void KeepRead()
    {
        if (PerGame<SpritePreloader>.Live is not { } preloader)
            return;

        foreach (Sprite picture in InPlay())
            preloader.Keep(picture);
    }

    /// <summary>Names every one of them to the renderer as the level scene is made, to be painted before it is first shown.</summary>
    public static void ShowSoon() => SceneDirector.Current.ShowSoon(InPlay());

    private static IEnumerable<Sprite> InPlay() =>
    [
        Sprite.White, Sprite.Glow, Sprite.Band,
        .. GeneralConfig.ElementPictures.Values, .. GeneralConfig.CreaterTexturePictures.Values,
        .. GeneralConfig.UIPictures.Values, .. GeneralConfig.SkillPictures.Values,
        .. Effects.Concat(Screen).Select(path => Sprite.Named(path) ?? throw new FileNotFoundException(path)),
    ];
}
