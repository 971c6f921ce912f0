using Oskaree.Core;
using Oskaree.Core.Logging;
using Oskaree.Rules.Progress;

namespace Oskaree.Rules;

// Help for a player who keeps failing: on some attempts the refill leans towards the colours that the targets need.
public sealed partial class GameLogic
{
    /// <summary>The weight steps that a helped attempt gets at the least.</summary>
    public const int AdjustNum = 2;

    private const int LastAdjustedLevel = 100;
    private const int HelpedAttempts = 4;

    // The first helped attempt, by difficulty, for the levels up to 20, up to 40, and beyond.
    private static readonly int[] hardDic1 = [1, 2, 3];
    private static readonly int[] hardDic2 = [2, 4, 6];
    private static readonly int[] hardDic3 = [3, 6, 9];

    /// <summary>The spawn weight of each colour.</summary>
    public int[] probabilityList = [];

    public int[] GetProbabilityList() => probabilityList;

    /// <param name="attempt">The attempts at this level before this one.</param>
    public void AdjustHard(int attempt)
    {
        int[] firstHelped = levelData.level switch
        {
            <= 20 => hardDic1,
            <= 40 => hardDic2,
            _ => hardDic3,
        };
        if (levelData.hard < 0 || levelData.hard >= firstHelped.Length)
            return;
        if (attempt - firstHelped[levelData.hard] is < 0 or >= HelpedAttempts)
            return;

        var colors = Enumerable.Range(0, probabilityList.Length).ToLookup(index => !ProcessTool.isCollectFinish(index + 1));
        var needed = colors[true].ToList();
        var others = HeaviestFirst([.. colors[false].Where(index => probabilityList[index] > 0)]);
        foreach (int index in needed.Concat(others.Take(AdjustNum - needed.Count)))
            probabilityList[index]++;
        DebugUtils.Log(DebugType.Other, string.Concat(probabilityList.Select(weight => $"{weight}  |  ")));
    }

    /// <summary>A random order of the colours, but with one of the heaviest in front.</summary>
    private List<int> HeaviestFirst(List<int> colors)
    {
        var order = new List<int>();
        foreach (int color in MathTool.ListRandom(colors))
            order.Insert(order is [var front, ..] && probabilityList[color] > probabilityList[front] ? 0 : order.Count, color);
        return order;
    }
}
