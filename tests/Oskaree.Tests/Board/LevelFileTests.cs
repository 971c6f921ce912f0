/*
 * Checks how level files are read, judged and replaced by a downloaded override. Nearly every case
 * starts from the same small sound level, made by Sketch, and spoils one thing in it; the
 * dictionaries map the text expected in the complaint to a function that builds the spoiled level.
 * Three outcomes are kept apart: LevelCheck lists faults, a bad override is logged as a failure
 * and the built-in level is played, and a doubtful override is logged as a warning and played all
 * the same. The last test covers a level with no file.
 */
using System.Text.Json.Nodes;
using Oskaree.Boards;
using Oskaree.Boards.Levels;
using Oskaree.Castle.Layout;
using Oskaree.Core.Config;
using Oskaree.Core.HotFix;
using Oskaree.Core.Scenes;
using static Oskaree.Driver.LevelSketch;

namespace Oskaree.Tests.Boards;

public sealed class LevelFileTests
{
    /// <summary>
    /// Ends in a line break so that a bottom row can be added. With it the level is 5 cells by 4,
    /// the 20 cells that some messages mention.
    /// </summary>
    private const string Rows = ". . . . .\n. . . . .\n. . . . .\n";

    /// <summary>
    /// The log names the override as level_20.txt, so the file name in the tests below changes with
    /// this number.
    /// </summary>
    private const int OverriddenLevel = 20;

    /// <summary>
    /// Each value is a function, so a test builds its own sketch and the changes made to one cannot
    /// reach another. For example, pathList[1..] drops the first path and leaves its cells without
    /// one, while adding pathList[0] again makes two paths pass x 0, y 0.
    /// </summary>
    private static readonly Dictionary<string, Func<LevelSketch>> Unsound = new()
    {
        ["\"move\" gives no move"] = () => Sketch().Moves(0),
        ["\"probabilityList\" needs seven"] = () => Sketch().Colors(2),
        ["needs at least one target"] = () => Sketch().Target(0, 0),
        ["unknown code 25"] = () => Changed(map => map.map[0] = 25),
        ["\"boardData[0].pathList\" misses the cell at x 0"] = () => Changed(map => map.pathList = map.pathList[1..]),
        ["passes x 0, y 0 2 times"] = () => Changed(map => map.pathList = [.. map.pathList, map.pathList[0]]),
        ["fall for ever"] = () => Sketch("X . . . .\n. . . . .\n# . . . .").Portal((1, 0), (5, 1)),
        ["outside the grid"] = () => Sketch().Belt((0, 0), (0, 5)),
        ["not on the head"] = () => Sketch().Generator(GeneratorKind.Bee, 10, (0, 0)),
        ["keep play in it"] = () => Sketch().NextMap(Rows + ". . . . ."),
        ["\"targetList[9]\" must be a target"] = () => Sketch("Yh . . . ."),
        ["\"targetList[13]\" must be a target"] = () => Sketch().CatPath(Line((0, 0), (0, 3))),
        ["asks for 2, and the level offers 1"] = () => Sketch("J . . . .").Target(TargetKind.Jewel, 2),
        ["\"targetList[6]\" asks for 5"] = () => Sketch().Target(6, 5),
        ["no honey"] = () => Sketch("Y . . . .").Target(TargetKind.Butterfly),
        ["reaches outside"] = () => Sketch(".iv . . . .").Target(TargetKind.Vase),
        ["leaves out the target"] = () => Sketch("W . . . .").Target(TargetKind.Cloud).Areas(((3, 1), (0, 4))),
        ["runs over ice"] = () => Sketch(". .i . . .").Belt(Line((0, 0), (0, 3))),
        ["first move"] = () => new LevelSketch(". . X\nX . .b\n. X ."),
        ["\"hard\" is not 0, 1 or 2"] = () => Sketch().Hard(3),
        ["\"boardData[0].transList\" names x 9, y 9, outside the grid"] = () => Sketch().PortalGroup((9, 9)),
        ["is 10000 x 4 cells, larger than the 40 x 40"] = Wide,
    };

    public static TheoryData<string> Faults => [.. Unsound.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void TheCheckNamesWhatIsWrong(string fault)
    {
        // The control: if the unchanged sketch had a fault of its own, the check below could pass
        // for the wrong reason.
        Assert.Empty(LevelCheck.Faults(Sketch().ToJson()));
        Assert.Contains(fault, string.Join('\n', LevelCheck.Faults(Unsound[fault]().ToJson())));
    }

    [Fact]
    public void NumbersMayBeStringsListsMayBeMissingAndAMapMayBeTooLong()
    {
        // A map of 1 by 2 needs two codes, so the third, 7, is dropped. The absent targetList and
        // pathList become empty lists, but an absent catPathList stays null.
        var level = LevelReader.Read("""{"move":"18","hard":1,"boardData":[{"width":1,"height":"2","map":["-1",100,7]}]}""");

        Assert.Equal(18, level.move);
        Assert.Equal([-1, 100], level.boardData[0].map);
        Assert.True(level is { targetList: [], boardData: [{ pathList: [], catPathList: null }] });
    }

    /// <summary>
    /// The expected text leads to the exact place: a first step with x but no y gives "v[0].y", and
    /// a map of one code for 2 by 1 cells is named as "boardData[0].map".
    /// </summary>
    [Theory]
    [InlineData("""{"hard":0}""", "\"move\" is missing")]
    [InlineData("""{"move":1.5,"hard":0}""", "\"move\" is not a whole number")]
    [InlineData("""{"move":1,"hard":0,"boardData":[{"width":2,"height":1,"map":[0]}]}""", "\"boardData[0].map\"")]
    [InlineData("""{"move":1,"hard":0,"boardData":[{"width":1,"height":1,"map":[0],"pathList":[{"v":[{"x":0}]}]}]}""", "v[0].y")]
    [InlineData("{", "line 1: is not well-formed: it ends before a { or [ is closed")]
    public void AMalformedFileNamesTheKeyAtFault(string json, string fault) =>
        Assert.Contains(fault, Assert.Throws<FormatException>(() => LevelReader.Read(json)).Message);

    /// <summary>Files that a modder or a bad download could leave in place of level 20, each by the field at fault.</summary>
    private static readonly Dictionary<string, Func<string>> BadOverrides = new()
    {
        ["transporterPathList"] = () => Sketch().Moves(30).Belt((0, 0), (9, 9)).ToJson(),
        ["\"move\" gives no move"] = () => Sketch().Moves(0).ToJson(),
        ["\"move\" gives no move, or more than"] = () => Sketch().Moves(int.MaxValue).ToJson(),
        ["\"targetList\" needs at least one target"] = () => Sketch().Target(0, 0).ToJson(),
        ["none of them negative"] = () => Sketch().Target(0, 5).Target(1, -3).ToJson(),
        ["\"probabilityList\""] = () => Sketch().Colors(0).ToJson(),
        ["\"boardData[0].pathList\" misses"] = () => Without("pathList"),
        ["\"targetList\" needs 13"] = () => Without("targetList"),
        ["\"boardData[0].areaList\" holds no area"] = () => Without("areaList"),
        ["larger than 256 KB"] = () => Sketch().ToJson() + new string(' ', HotFixScript.MostLevelBytes),
        ["is 10000 x 4 cells"] = () => Wide().ToJson(),
        ["It is empty"] = () => " \n",
    };

    /// <summary>
    /// The oversized case adds blanks after valid JSON, as many as the limit itself, so the size is
    /// its one fault. The blank case holds no JSON at all.
    /// </summary>
    public static TheoryData<string> BadOverrideFaults => [.. BadOverrides.Keys];

    [Theory]
    [MemberData(nameof(BadOverrideFaults))]
    public void ABadOverrideIsNamedAndTheBuiltInLevelIsPlayed(string fault)
    {
        using var game = InLevelWithOverride(BadOverrides[fault]());

        // The built-in level is read afresh from the assets and compared by moves and difficulty,
        // which shows that nothing of the override was kept.
        var builtIn = LevelReader.Read(Assets.LoadText(LevelFiles.ResourcePath(OverriddenLevel)));
        Assert.Equal((builtIn.move, builtIn.hard), (game.Level.levelData.move, game.Level.levelData.hard));
        // Exactly one failure may be logged, and it must name both the file and the field.
        var failure = Assert.Single(game.Logged, entry => entry.IsFailure).Message;
        Assert.Contains("level_20.txt", failure);
        Assert.Contains(fault, failure);
    }

    /// <summary>Values that no editor writes, in a file that is otherwise a level, each by the field at fault.</summary>
    private static readonly Dictionary<string, Func<LevelSketch>> DoubtfulOverrides = new()
    {
        ["\"hard\" is not 0, 1 or 2"] = () => Sketch().Hard(99),
        ["\"boardData[0].transList\" names x -1, y 0, outside the grid"] = () => Sketch().PortalGroup((0, 0), (0, -1)),
        ["\"boardData[0].pathList\" runs onto a hole at x 0, y 2"] = () => Changed(map => map.map[2 * map.width] = (int)ElementType.None),
        ["\"targetList[0]\" asks for 9999 in 33 moves, more than clearing all 20 cells at every move gives"] = () => Sketch().Target(0, 9999),
        ["\"targetList[8]\" asks for 5000, more than the 20 cells that play counts itself"] = () => Sketch("g . . . .").Target(TargetKind.Grass, 5000),
    };

    /// <summary>
    /// Sketches take (row, column) but messages give x and y, so the portal cell (0, -1) is
    /// reported as x -1, y 0.
    /// </summary>
    public static TheoryData<string> DoubtfulOverrideFaults => [.. DoubtfulOverrides.Keys];

    [Theory]
    [MemberData(nameof(DoubtfulOverrideFaults))]
    public void ADoubtfulValueInAnOverrideIsNamedAndTheOverrideIsPlayed(string doubt)
    {
        // Moves(33) is applied last to each sketch and serves as a mark: seeing 33 in play proves
        // that the override was used. It is also the 33 in the expected target message, where 20
        // cells over 33 moves give 660, far below 9999.
        using var game = InLevelWithOverride(DoubtfulOverrides[doubt]().Moves(33).ToJson());
        game.WaitForPlay();

        Assert.Equal(33, game.Level.levelData.move);
        var warning = Assert.Single(game.Logged, entry => entry.Message.Contains("level_20.txt", StringComparison.Ordinal));
        // The kind matters as much as the text, since a failure is what goes with falling back to
        // the built-in level.
        Assert.Equal(LogKind.Warning, warning.Kind);
        Assert.Contains(doubt, warning.Message);
    }

    [Fact]
    public void WithoutAUsableFileTheLifeIsGivenBackAndTheCastleReturns()
    {
        using var game = GameDriver.Playing(Sketch());
        (game.Player.level, game.Player.life, game.Player.lifeConsumeTime) = (9999, 2, LocalTime.Seconds);
        // Level 9999 has no file, so the switch to the game scene must fail, and the driver is
        // told to expect the error.
        game.ExpectError("Level file not found: Level_9999");

        SceneTransManager.Instance.TransToSwitch(SceneType.GameScene);
        game.WaitForScene(SceneType.CastleScene);

        // The player began with 2 lives, and the saved count shows the one given back.
        Assert.Equal(3, game.Saved.life);
    }

    /// <summary>
    /// The argument becomes row 0, so its first piece stands at x 0, y 0, and the three rows above
    /// stay plain. It needs five cells to match their width.
    /// </summary>
    private static LevelSketch Sketch(string bottomRows = ". . . . .") => new(Rows + bottomRows);

    /// <summary>A game in the level that a downloaded file tries to replace, where the log may name that file.</summary>
    private static GameDriver InLevelWithOverride(string json) => GameDriver.InLevel(OverriddenLevel, start: new GameStart
    {
        Files = folder => GameDriver.PutLevel(folder, OverriddenLevel, json),
        ExpectedErrors = ["level_20.txt"],
    });

    /// <summary>A sound level whose file lacks one list.</summary>
    private static string Without(string key)
    {
        // Looks for the key at the top level, as with targetList, and otherwise in the first map,
        // as with pathList. The key has to be in one of the two, or the file comes back unchanged.
        var level = JsonNode.Parse(Sketch().ToJson())!.AsObject();
        (level.ContainsKey(key) ? level : level["boardData"]![0]!.AsObject()).Remove(key);
        return level.ToJsonString();
    }

    /// <summary>A sound level in one corner of a very wide map of holes, small enough a file to be read.</summary>
    private static LevelSketch Wide() => Changed(map =>
    {
        const int Width = 10_000;
        var (old, oldWidth) = (map.map, map.width);
        // Rebuilds the codes row by row for the new width. Index 10,002 is x 2, y 1, which takes
        // old[2 + 1 * 5], or old[7]; from x 5 on, cells are holes. The old width has to be kept
        // for this, since the two widths index rows differently.
        map.map = [.. Enumerable.Range(0, Width * map.height).Select(i => (x: i % Width, y: i / Width))
            .Select(cell => cell.x < oldWidth ? old[cell.x + cell.y * oldWidth] : (int)ElementType.None)];
        // Height and paths stay as they were, which gives the 10000 x 4 of the expected message.
        map.width = Width;
    });

    /// <summary>
    /// The change works directly on the first sketch's own map, which is new at each call.
    /// </summary>
    private static LevelSketch Changed(Action<BoardData> change)
    {
        var sketch = Sketch();
        change(sketch.Map);
        return sketch;
    }
}
