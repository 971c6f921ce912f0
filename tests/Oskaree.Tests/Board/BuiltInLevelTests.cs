/*
 * Checks the levels that ship with the game, as data and by playing them. The levels are read once
 * into a sorted dictionary that the tests share and leave unchanged. Mechanics pairs a name with
 * the level that must introduce it and a predicate; the small helpers at the end build those
 * predicates by lifting a test on a cell, generator or gravity step to a test on a whole level. A
 * level that is added, removed or given a new mechanic may need LastLevel or Mechanics changed
 * with it.
 */
using Oskaree.Boards;
using Oskaree.Boards.Levels;
using Oskaree.Castle.Layout;
using Oskaree.Core.Scenes;
using Oskaree.UI.Dialogs;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Tests.Boards;

public sealed class BuiltInLevelTests
{
    private const int LastLevel = 230;
    /// <summary>
    /// Counts levels that use a mechanic, its first one included, not places within a level.
    /// </summary>
    private const int FewestUses = 5;

    private static readonly SortedDictionary<int, LevelData> Levels = BuiltInLevels.Read();

    /// <summary>Each mechanic with the level that brings it in, which for most is that of its notice in the guide.</summary>
    private static readonly Dictionary<string, (int First, Func<LevelData, bool> IsIn)> Mechanics = new()
    {
        ["skill book"] = (6, level => level.skillProbabilityList.Any(pieces => pieces > 0)),
        ["bramble"] = (8, Cell(code => code.Top.IsBramble())),
        ["grass"] = (11, Cell(code => code.Bottom == Grass)),
        ["boxes"] = (13, Cell(code => code.Middle.IsBox())),
        ["books of other colours"] = (16, level => level.skillProbabilityList.Skip(1).Any(pieces => pieces > 0)),
        ["honey"] = (21, Cell(code => code.Top.IsHoney())),
        ["butterflies"] = (21, Cell(code => code.Middle == Butterfly)),
        ["several maps"] = (26, level => level.boardData.Length > 1),
        ["thick bramble"] = (31, Cell(code => code.Top.IsBramble() && code.Top != Bramble_0)),
        ["ice"] = (36, Cell(code => code.Bottom.IsIce())),
        ["vases"] = (36, Cell(code => code.Last.IsVase())),
        ["several areas"] = (46, Map(map => map.areaList.Length > 1)),
        ["jewels"] = (51, level => level.targetList[TargetKind.Jewel] > 0),
        ["buttons"] = (61, Cell(code => code.Middle.IsButton())),
        ["sideways gravity"] = (66, Fall((across, up) => Math.Abs(across) == 1 && up == 0)),
        ["shells"] = (71, Cell(code => code.Middle == Shell)),
        ["shell generators"] = (71, Generator(kind => kind == GeneratorKind.Shell)),
        ["bomb generators"] = (81, Generator(kind => kind is >= GeneratorKind.Bee and <= GeneratorKind.ColorBomb)),
        ["upward gravity"] = (86, Fall((across, up) => across == 0 && up == 1)),
        ["white clouds"] = (91, Cell(code => code.Middle == Cloud_0)),
        ["cats"] = (106, Map(map => map.catPathList is [_, ..])),
        ["portals"] = (121, Fall((across, up) => Math.Abs(across) + Math.Abs(up) > 1)),
        ["black clouds"] = (151, Cell(code => code.Middle.IsBlackCloud())),
        ["conveyors"] = (181, Map(map => map.transporterPathList is [_, ..])),
        ["treasures"] = (221, Cell(code => code.Middle.IsTreasure())),
    };

    /// <summary>
    /// The rows carry names alone, and the test looks up the level number and predicate by name.
    /// </summary>
    public static TheoryData<string> MechanicNames => [.. Mechanics.Keys];

    [Fact]
    public void TheLevelsAreConsecutiveAndSound()
    {
        // Faults carry their level number and are joined into the failure message, so one run
        // shows them together.
        var faults = Levels.SelectMany(level => LevelCheck.Faults(level.Value).Select(fault => $"Level {level.Key}: {fault}"));

        // The keys come out sorted, so a gap, a surplus level or a start other than 1 breaks the
        // equality.
        Assert.Equal(Enumerable.Range(1, LastLevel), Levels.Keys);
        Assert.True(!faults.Any(), string.Join('\n', faults));
    }

    [Fact]
    public void NoTwoLevelsShareAMap()
    {
        // The width is part of the grouping key because equal codes in another width make another
        // board: twelve codes may be 3 by 4 or 4 by 3. Two equal maps within one level count as
        // twins too, and the message then names that level twice.
        var twins = Levels
            .SelectMany(level => level.Value.boardData.Select(map => (Number: level.Key, Map: map)))
            .GroupBy(each => $"{each.Map.width}: {string.Join(' ', each.Map.map)}", each => each.Number)
            .Where(levels => levels.Count() > 1);

        Assert.Empty(twins.Select(levels => string.Join(" and ", levels)));
    }

    [Theory]
    [MemberData(nameof(MechanicNames))]
    public void AMechanicComesInAtItsLevelAndReturns(string name)
    {
        var (first, isIn) = Mechanics[name];

        // Sorted keys make the first match the lowest level. For a gravity path, the predicate
        // sees differences between neighbouring cells: from x 2, y 0 to x 2, y 3 is 0 across and 3
        // up, which sums to more than 1 and counts as a portal.
        var uses = Levels.Keys.Where(number => isIn(Levels[number])).ToList();

        // With no match FirstOrDefault gives 0, which is not a level number, so a mechanic that
        // has vanished fails here.
        Assert.Equal(first, uses.FirstOrDefault());
        Assert.InRange(uses.Count, FewestUses, LastLevel);
    }

    [Fact]
    public void EveryBookFillsWithItsLastPiece()
    {
        // For these counts, that many fractions add up to just under 1 in single precision.
        int[] fallShort = [12, 19, 23, 27, 28, 31, 33, 37, 40];

        // This looks at the data, not at play: no level may ask for one of these counts in any of
        // its lists of book pieces.
        Assert.DoesNotContain(Levels.Keys, number => Levels[number].skillProbabilityList.Intersect(fallShort).Any());
    }

    /// <summary>
    /// The fixed seed gives each run the same trial settings.
    /// </summary>
    [Fact]
    public void EveryLevelPlaysToItsEnd() => Assert.All(Levels.Values, level => LevelTrial.Play(level, seed: 1));

    [Fact]
    public void AfterTheLastLevelTheCastleSaysThatMoreAreComing()
    {
        using var game = GameDriver.InLevel(LastLevel);
        game.WinLevel();
        SceneTransManager.Instance.TransTo(SceneType.CastleScene);
        game.WaitForScene(SceneType.CastleScene);
        // Dialogs that open on the return to the castle are closed first, so that the click below
        // meets the Play button.
        DialogManagerTemp.Instance.CloseAllDialogs();
        game.Wait(1);

        game.Click("Play");

        Assert.True(game.Shows("UI_CastleComingSoon"));
    }

    /// <summary>
    /// One matching map is enough, even in a level with several.
    /// </summary>
    private static Func<LevelData, bool> Map(Func<BoardData, bool> test) => level => level.boardData.Any(test);

    /// <summary>
    /// Negative codes are passed over before a CellCode is made of them, so the predicates see just
    /// codes from 0 up.
    /// </summary>
    private static Func<LevelData, bool> Cell(Func<CellCode, bool> test) =>
        Map(map => map.map.Any(code => code >= 0 && test(new CellCode(code))));

    private static Func<LevelData, bool> Generator(Func<GeneratorKind, bool> test) =>
        Map(map => map.createrList.Any(generator => test((GeneratorKind)generator.index)));

    /// <summary>Tests the steps of the gravity paths, as columns to the right and rows up.</summary>
    private static Func<LevelData, bool> Fall(Func<int, int, bool> test) => Map(map => map.pathList
        .SelectMany(path => path.v.Zip(path.v.Skip(1)))
        .Any(step => test(step.Second.x - step.First.x, step.Second.y - step.First.y)));
}
