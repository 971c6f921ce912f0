/*
 * Lists the level's effect pools in one static table, whose rows join a number, a template path, a
 * build function and a copy count. Six private methods supply the rows, and Pools joins them;
 * Burst, Built and Layered keep the rows short. Particle layers are made while the table is
 * filled, but nodes only when a row's Build runs. Templates takes its templates from the same
 * table, one for each path, so rows that share a path must build the same thing.
 */
using Oskaree.Boards;
using Oskaree.Core.Pools;
using Oskaree.Level.Screen;
using static Oskaree.Level.Effects.EffectParts;
using static Oskaree.Level.Effects.Fittings;

namespace Oskaree.Level.Effects;

/// <summary>Every pool of the level: its number, how many copies are made in advance, and its template.</summary>
internal static class EffectCatalog
{
    private const string Board = "Effect/Eff/DX/";
    private const string Screen = "Effect/Eff/UI/";
    private const string Scene = "Prefabs/GameScene/";

    /// <summary>
    /// The spreads run the row methods to their end here, so a layer or colour number outside its
    /// tint array throws while the class initialises, and the whole catalogue fails with it.
    /// </summary>
    public static IReadOnlyList<Pool> Pools { get; } =
        [.. PieceHits(), .. ObstacleHits(), .. Figures(), .. Bursts(), .. Flights(), .. Frame()];

    /// <summary>
    /// Treasure_0 and NullTreasure_0 share DX_shoushihe, so their two pools yield one template.
    /// DistinctBy keeps the first row of a path and silently drops later ones, even if they build
    /// something else.
    /// </summary>
    [TemplateSet]
    private static IEnumerable<Template> Templates() => Pools.Select(pool => pool.Template).DistinctBy(template => template.Path);

    /// <summary>
    /// The position in the list sets both code and colour: DX_Green gives Standard_0 and colour 1,
    /// DX_Purple Standard_0 + 6 and colour 7. Reordering the names would pair paths with other
    /// codes and colours.
    /// </summary>
    private static IEnumerable<Pool> PieceHits() =>
        new[] { "DX_Green", "DX_Blue", "Dx_Cyan", "DX_Orange", "DX_Red", "DX_Yellow", "DX_Purple" }
            .Select((name, i) => Burst(ElementType.Standard_0 + i, name, Hits.Piece(i + 1), count: 5));

    /// <summary>
    /// Each step has to match the distance between the codes of neighbouring layers in ElementType.
    /// Button and Bramble also pick a tint by layer, so raising their layer count needs longer tint
    /// arrays.
    /// </summary>
    private static Pool[] ObstacleHits() =>
    [
        .. Layered(ElementType.Ice_0, step: 100, layers: 3, "DX_Ice", Hits.Ice),
        .. Layered(ElementType.Box_0, step: 1, layers: 5, "DX_Board", Hits.Wood),
        .. Layered(ElementType.Button_0, step: 1, layers: 4, "DX_Button", Hits.Button),
        .. Layered(ElementType.Bramble_0, step: 1000, layers: 4, "DX_Bramble", Hits.Bramble),
        Burst(ElementType.ButtonLine, "DX_Rope", Hits.Rope()),
        Burst(ElementType.Honey_0, "DX_Honey", Hits.Honey()),
        Burst(ElementType.Shell, "DX_Shell", Hits.Shell()),
        Burst(ElementType.Grass, "DX_Grass", Hits.Grass()),
        Burst(ElementType.Treasure_0, "DX_shoushihe", Hits.Chest()),
        Burst(ElementType.NullTreasure_0, "DX_shoushihe", Hits.Chest()),
        Burst(ElementType.Treasure_1, "DX_Board1", Hits.Wood(1)),
        Burst(ElementType.NullTreasure_1, "DX_Board1", Hits.Wood(1)),
        Burst(ElementType.Cloud_0, "DX_WhiteCloud", Hits.CloudBurst(Color.White)),
        Burst(ElementType.Cloud_1, "DX_BlackCloud", Hits.CloudBurst(Tints.Storm)),
        Burst(ElementType.whiteCloudCreate, "DX_WhiteCloudCreate", Hits.CloudForming(Color.White)),
        Burst(ElementType.BlackCloudCreate, "DX_BlackCloudCreate", Hits.CloudForming(Tints.Storm)),
        Burst(ElementType.BlackCloudLevelUp, "DX_BlackCloudLevelUp", Hits.StormGrowing()),
    ];

    /// <summary>
    /// Rows written with new have an ElementType key or a path outside Built's pattern. An unturned
    /// arrow points down and positive angles turn counterclockwise, hence 90 for right and -90 for
    /// left.
    /// </summary>
    private static Pool[] Figures() =>
    [
        Built(EffectType.StandByBee, Standbys.Bee, 4),
        Built(EffectType.StandByHBomb, () => Standbys.Rocket(horizontal: true), 4),
        Built(EffectType.StandByVBomb, () => Standbys.Rocket(horizontal: false), 4),
        Built(EffectType.StandByBomb, Standbys.AreaBomb, 4),
        Built(EffectType.StandByColor, Standbys.ColorBomb, 4),
        Built(EffectType.StandByShell, Standbys.Shell, 4),
        Built(EffectType.StandByRing, Standbys.Jewel, 4),
        Built(EffectType.StandByTreasure, Standbys.Treasure, 4),
        Built(EffectType.StandByCat, Standbys.Cat, 1),
        Built(EffectType.StandByFish, Standbys.Fish, 1),
        Built(EffectType.HammerHit, Tools.Hammer, 1),
        Built(EffectType.SpoonHit, Tools.Spoon, 1),
        Built(EffectType.GloveMove, Tools.Glove, 1),
        Built(EffectType.Tap, Selection),
        Built(EffectType.Portal, Portal, 4),
        Built(EffectType.Up, () => Arrow(180)),
        Built(EffectType.Down, () => Arrow(0)),
        Built(EffectType.Left, () => Arrow(-90)),
        Built(EffectType.Right, () => Arrow(90)),
        new(ElementType.TransporterJiao, Board + "Trans1", BeltCorner),
        new(ElementType.CatJiao, Board + "Trans1", BeltCorner),
        new(ElementType.TransporterBian, Board + "Trans2", Belt),
        new(ElementType.CatBian, Board + "Trans2", Belt),
        new(EffectType.RefreshTip, Scene + "reshuffle", Notices.Reshuffle, 4),
    ];

    /// <summary>
    /// Line counts degrees from the right, so 0 lies along a row and 90 along a column. Charge and
    /// Struck hold looping layers that do not run out by themselves, so whatever plays ColorBomb or
    /// ShanDianAttack has to end them.
    /// </summary>
    private static Pool[] Bursts() =>
    [
        Burst(EffectType.Move, Blasts.Swap()),
        Burst(EffectType.Mix, Blasts.Forming()),
        Burst(EffectType.HBomb, Blasts.Line(0)),
        Burst(EffectType.VBomb, Blasts.Line(90)),
        Burst(EffectType.AreaBomb, Blasts.Area()),
        Burst(EffectType.ColorBomb, Blasts.Charge()),
        Burst(EffectType.ColorBombDestroy, Blasts.Discharge()),
        Burst(EffectType.ShanDianAttack, Blasts.Struck()),
        Burst(EffectType.CombinAreaBomb, Blasts.DoubleArea()),
        Burst(EffectType.CombinColorBomb, Blasts.Rainbow()),
        Burst(EffectType.CombinBees, Blasts.Swarm()),
        Burst(EffectType.CombinAreaAndVH, Blasts.Cross()),
        Burst(EffectType.BeeStartAttack, Blasts.TakeOff(Tints.Gold)),
        Burst(EffectType.FlyAndVHBombStartAttack, Blasts.TakeOff(Tints.Rocket)),
        Burst(EffectType.FlyAndAreaBombStartAttack, Blasts.TakeOff(Tints.Fire)),
        Burst(EffectType.BeeHit, Blasts.Landing(Tints.Gold, 0.9f)),
        Burst(EffectType.FlyAndVHBombHit, Blasts.Landing(Tints.Rocket, 1.2f)),
        Burst(EffectType.FlyAndAreaBombHit, Blasts.Landing(Tints.Fire, 1.5f)),
        Burst(EffectType.EndAttack, Blasts.Gift(1.6f)),
        Burst(EffectType.CreateOneElementByDrop, Blasts.Gift(2.6f), 3),
    ];

    /// <summary>
    /// Build makes a fresh node for each copy, which matters here because a component such as Bolt
    /// holds its own tip and line.
    /// </summary>
    private static Pool[] Flights() =>
    [
        Built(EffectType.Fly, () => Flyers.Bee(cargo: null, Tints.Gold)),
        Built(EffectType.FlyAndVHBombFly, () => Flyers.Bee("hengshuxiaochu2", Tints.Rocket)),
        Built(EffectType.FlyAndAreaBombFly, () => Flyers.Bee("area_bomb", Tints.Fire)),
        Built(EffectType.ShanDian, Flyers.Lightning),
        Built(EffectType.CollectPower, () => Flyers.Comet(Color.White, 0.6f), 4),
        Built(EffectType.StandByPearl, Flyers.Pearl, 4),
        new(EffectType.End, Board + "DX_Comet", () => Flyers.Comet(Tints.Gold, 0.95f)),
        new(ElementType.Butterfly, Board + "DX_Butterfly", Flyers.Butterfly),
        new(EffectType.GoldFly, Screen + "eff_ui_jinbi", () => Flyers.Reward("UI/Icons/Coin", 0.46f, spins: true), 10),
        new(EffectType.GoldFinishUIFly, Screen + "eff_ui_jinbi2", () => Flyers.Reward("UI/Icons/Coin", 0.3f, spins: true), 30),
        new(EffectType.ScrollFinishUIFly, Screen + "eff_ui_scroll", () => Flyers.Reward("UI/Icons/Scroll", 0.5f, spins: false)),
    ];

    /// <summary>The 32 pieces of the outline, in the order of their numbers.</summary>
    private static IEnumerable<Pool> Frame()
    {
        (string Name, float Side)[] sides = [("U", Top), ("L", Left), ("R", Right), ("D", Bottom)];
        (string Name, float Side)[] corners = [("LU", Top), ("RU", Right), ("LD", Left), ("RD", Bottom)];
        // A piece's index becomes its number, so the order of adding is fixed: 0 to 7 are whole
        // sides, 8 to 15 corners, 16 to 23 outer half sides and 24 to 31 those of holes.
        List<(string Name, Func<Node> Build)> pieces = [];
        foreach (var (name, side) in sides)
            pieces.AddRange((name + "_Line", () => Edge(side, false, -1, 1)), (name + "_Line_N", () => Edge(side, true, -1, 1)));
        // A corner is named by its place but built from the side that begins there going
        // clockwise: the left side runs upwards, so it begins at LD.
        foreach (var (name, side) in corners)
            pieces.AddRange((name, () => Corner(side, false)), (name + "_N", () => Corner(side, true)));
        // Unlike the loops above, this one finishes all outer pieces before the _N ones. U_SLine1
        // is 16 and U_SLine1_N is 24, not 17.
        foreach (var (suffix, inHole) in new[] { ("", false), ("_N", true) })
        {
            foreach (var (name, side) in sides)
            {
                // Going clockwise, line 1 comes first, except on a cell's left side, where it is the upper half.
                var first = side is Left && !inHole ? 1 : -1;
                // The foreach variables and first are new in each pass, so every lambda keeps its
                // own side and half although it runs much later.
                pieces.Add(($"{name}_SLine1{suffix}", () => Edge(side, inHole, first)));
                pieces.Add(($"{name}_SLine2{suffix}", () => Edge(side, inHole, -first)));
            }
        }

        // Adding i to Border_Up_Line relies on 32 consecutive EffectType values in the same order
        // as the list.
        return pieces.Select((piece, i) => new Pool(EffectType.Border_Up_Line + i, Scene + piece.Name, piece.Build, 4));
    }

    /// <summary>
    /// Layers count from 1 but codes start at weakest: Ice with step 100 gives Ice_0, Ice_0 + 100
    /// and Ice_0 + 200, with 1, 2 and 3 ending the names.
    /// </summary>
    private static IEnumerable<Pool> Layered(
        ElementType weakest, int step, int layers, string name, Func<int, Particles[]> hit) =>
        Enumerable.Range(1, layers).Select(layer => Burst(weakest + (layer - 1) * step, name + layer.ToText(), hit(layer)));

    /// <summary>
    /// The lambda captures the finished array, so all copies of a pool get their particle systems
    /// from the same layer objects.
    /// </summary>
    private static Pool Burst(ElementType code, string name, Particles[] layers, int count = 2) =>
        new(code, Board + name, () => Emitter(layers), count);

    private static Pool Burst(EffectType type, Particles[] layers, int count = 2) => Built(type, () => Emitter(layers), count);

    /// <summary>
    /// The enum member's name is part of the path, as in DX_Fly, so renaming a member also renames
    /// its template.
    /// </summary>
    private static Pool Built(EffectType type, Func<Node> build, int count = 2) => new(type, $"{Board}DX_{type}", build, count);

    /// <param name="Key">An <see cref="ElementType"/> or an <see cref="EffectType"/>.</param>
    internal sealed record Pool(Enum Key, string Path, Func<Node> Build, int Count = 2)
    {
        /// <summary>
        /// Both enums end up as plain integers, so an ElementType and an EffectType of equal value
        /// could not be told apart by Number.
        /// </summary>
        public int Number => Convert.ToInt32(Key, Invariant.Culture);

        public Template Template => new(Path, Build);
    }
}
