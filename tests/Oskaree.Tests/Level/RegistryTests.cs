/*
 * Checks the lookup tables, effect pools and tuning values that the rest of the game reads by
 * number. Stopping at the title is enough for the tables; only the effect test needs a board, to
 * have a container to spawn into. Expected sizes are literals, so adding a picture, pool or weight
 * means updating them here.
 */
using Oskaree.Boards;
using Oskaree.Core.Config;
using Oskaree.Core.Pools;
using Oskaree.Rules;

namespace Oskaree.Tests.Level;

public sealed class RegistryTests
{
    [Fact]
    public void LoadingAgainLeavesTheSameTablesAndPools()
    {
        using var game = GameDriver.AtTitle();
        // Loading must not append: entries or pool copies added a second time would raise the
        // counts below.
        GeneralConfig.Load();
        GeneralConfig.Load();

        Assert.Equal(
            (66, 31, 12, 7, 4, 5),
            (GeneralConfig.ElementPictures.Count, GeneralConfig.UIPictures.Count, GeneralConfig.CreaterPictures.Count,
                GeneralConfig.SkillPictures.Count, GeneralConfig.CreaterTexturePictures.Count, GeneralConfig.ItemCollect.Count));
        var pools = PoolManager.Ins.PoolScriptsDic;
        Assert.Equal((123, 387), (pools.Count, pools.Values.Sum(pool => pool.TemplateDeActiveList.Count)));
        // Pools are keyed by the enum's number. The check runs one way, so a pool without an
        // EffectType would pass.
        Assert.All(Enum.GetValues<EffectType>(), type => Assert.Contains((int)type, pools.Keys));
    }

    [Theory]
    [InlineData(ElementType.CreaterTipJewel, "shnegchengqi1")]
    [InlineData(ElementType.CreaterTipAreaBomb, "shnegchengqi4")]
    [InlineData(ElementType.CreaterTipVHBomb, "shnegchengqi3")]
    [InlineData(ElementType.HorizontalBomb, "hengshuxiaochu2")]
    [InlineData(ElementType.Bramble_3, "green_bramble_3")]
    [InlineData(ElementType.CatBian, "trans2")]
    [InlineData(ElementType.Collect_6_3, "collect_3_6")]
    public void RunsOfPicturesLineUpWithTheirCodes(ElementType code, string picture)
    {
        using var game = GameDriver.AtTitle();
        // Pictures are found by the code's number, so an entry inserted in the middle of a run
        // shifts those after it. Collect_6_3 pairs with collect_3_6: the two digits swap places.
        Assert.Equal(picture, GeneralConfig.ElementPictures[(int)code].Name);
    }

    [Fact]
    public void EveryPooledEffectShowsSomething()
    {
        using var game = GameDriver.Playing(MechanicLevels.Named("colours"));
        // Takes one copy from every pool at once and keeps its number, so that a failure tells
        // which effect showed nothing.
        var effects = PoolManager.Ins.PoolScriptsDic.Keys.ToDictionary(
            number => number, number => PoolManager.Ins.SpawnEffect(number, game.Board.container));
        game.Step(2);

        Assert.All(effects, effect => Assert.Contains(effect.Value.GetAllInChildren<Renderer>(), IsSeen));
        game.Wait(2);

        // One visible part is enough for an effect to pass. A particle system counts only while it
        // has live particles, which is why two frames are stepped first.
        static bool IsSeen(Renderer part) =>
            part is SpriteRenderer { Sprite: not null } or Image or ParticleSystem { ParticleCount: > 0 };
    }

    [Fact]
    public void TheTuningValuesAreOnesThatTheRulesCanPlayWith()
    {
        using var game = GameDriver.AtTitle();
        // Parsed here directly and strictly, so a broken file fails the test instead of being
        // hidden by the built-in values.
        var tuning = Json.Parse<DemoConfig>(Assets.LoadText("Config/GameConfig/DemoConfig"), Json.Strict);

        Assert.True(tuning is { AreaBombNum: 3 or 5, CombineAreaBombNum: 7 or 9, CreateBombSpeed: > 0.2f });
        Assert.True(tuning.ComboActiveLevel > 5);
        Assert.True(tuning is { DropSpeed: > 0, StepToBoomSpeed: > 0, BeeBoomFlySpeed: > 0, CoinFlySpeed: > 0, OneCoinNum: > 0 });
        Assert.Equal((40, -151, 17), (Weights.Count, Weights[(int)ElementType.Jewel], Weights[(int)ElementType.Honey_4]));
        Assert.Equal(
            [ElementType.AreaBomb, ElementType.HorizontalBomb, ElementType.FlyBomb],
            PlayGameData.Instance.ComboReward[3].Select(combo => combo.type));
    }

    /// <summary>A tuning file that cannot be read leaves the values built in, which must be those that ship.</summary>
    [Fact]
    public void TheBuiltInTuningIsTheShippedOne()
    {
        using var game = GameDriver.AtTitle();
        // Compares member by member, so DemoConfig needs no equality of its own.
        Assert.Equivalent(Json.Parse<DemoConfig>(Assets.LoadText(PlayGameData.TuningPath), Json.Strict), new DemoConfig());
    }

    private static Dictionary<int, int> Weights => PlayGameData.Instance.WeightDic;
}
