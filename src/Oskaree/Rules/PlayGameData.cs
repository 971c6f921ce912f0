using System.Text.Json;
using Oskaree.Boards;
using Oskaree.Core.Bus;
using Oskaree.Core.Config;

namespace Oskaree.Rules;

/// <summary>The tuning values of level play, the weights that rank cells, and the rewards of a win streak.</summary>
public sealed class PlayGameData : Singleton<PlayGameData>
{
    public const string TuningPath = "Config/GameConfig/DemoConfig";

    /// <summary>Each step of a streak adds the next of these to the bombs that a level starts with.</summary>
    private static readonly ElementType[] StreakBombs =
        [ElementType.AreaBomb, ElementType.HorizontalBomb, ElementType.FlyBomb, ElementType.ColorBomb];

    public PlayGameData()
    {
        Weigh(ElementType.Standard_0, step: 1, 1, 1, 1, 1, 1, 1, 1);
        Weigh(ElementType.FlyBomb, step: 1, 0, 0, 0, 0, 0);
        Weigh(ElementType.Shell, step: 1, 18, -151, 1);
        Weigh(ElementType.Box_0, step: 1, 7, 8, 9, 10, 11);
        Weigh(ElementType.Cloud_0, step: 1, 24, 25, 26);
        Weigh(ElementType.Treasure_0, step: 1, 22, 21);
        Weigh(ElementType.NullTreasure_0, step: 1, 19, 20);
        Weigh(ElementType.Button_0, step: 1, 12, 13, 14, 15);
        Weigh(ElementType.Bramble_0, step: 1000, 13, 14, 15, 16);
        Weigh(ElementType.Honey_0, step: 1000, 13, 14, 15, 16, 17);
        for (var streak = 0; streak <= StreakBombs.Length; streak++)
            ComboReward[streak] = [.. StreakBombs[..streak].Select(bomb => new Combo(bomb, 1))];
        Init();
    }

    /// <summary>The running game's <see cref="gameConfig"/>.</summary>
    public static DemoConfig Tuning => Instance.gameConfig;

    public DemoConfig gameConfig { get; private set; }

    /// <summary>How much a hint or a bee cares about a piece or layer, by its code.</summary>
    public Dictionary<int, int> WeightDic { get; } = [];

    /// <summary>The bombs placed at the start of a level, by the length of the win streak.</summary>
    public Dictionary<int, List<Combo>> ComboReward { get; } = [];

    /// <summary>Loads the tuning values. A file that cannot be read is named, and play goes on with the values built in.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(gameConfig))]
    public void Init()
    {
        try
        {
            gameConfig = Assets.LoadJson<DemoConfig>(TuningPath);
        }
        catch (JsonException exception)
        {
            Log.Error($"{exception.Message}; the built-in tuning is played");
            gameConfig = new DemoConfig();
        }
    }

    /// <summary>Gives weights to a run of codes that lie <paramref name="step"/> apart.</summary>
    private void Weigh(ElementType first, int step, params int[] weights)
    {
        for (var i = 0; i < weights.Length; i++)
            WeightDic[(int)first + i * step] = weights[i];
    }
}
