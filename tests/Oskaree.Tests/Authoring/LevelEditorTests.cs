/*
 * Runs the level editor's scene on a scratch copy of the data and works it by mouse and keyboard,
 * or by calls to the Editor singleton. Saved levels are read back with LevelReader, and one is
 * also played. The helpers at the end find fields and board cells by node name, so renaming a node
 * in the scene breaks these tests.
 */
using Oskaree.Authoring;
using Oskaree.Authoring.Levels;
using Oskaree.Boards;
using Oskaree.Boards.Levels;

namespace Oskaree.Tests.Authoring;

public sealed class LevelEditorTests : IDisposable
{
    private readonly AuthoringFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void ALevelDrawnWithTheMouseIsSavedAndThenPlayed()
    {
        // The editor's game is closed before the second game starts on the same folder.
        using (var game = Open())
        {
            Fill(game, ("Level", "7"), ("Width", "6"), ("Height", "5"), ("Target 1", "6"),
                ("Weight 1", "1"), ("Weight 2", "1"), ("Weight 5", "1"));
            // Cells are named row first: bg4_0 is y 4, x 0. The two cells after "Area" are
            // opposite corners of the 6 by 5 board. "Place None" clears the middle cell, so that
            // Ice leaves exactly 100 there.
            ClickAll(game, "Set size", "Area", "bg4_0", "bg0_5", "Place None", "bg2_2", "Ice", "bg2_2", "Box", "bg0_0");

            // Pressing a column's path with its own number wipes it; then it is drawn again in one stroke.
            ClickAll(game, "Path", "bg0_5");
            game.Drag(PointOf(game, "bg4_5"), PointOf(game, "bg0_5"), frames: 4);
            game.Click("Save");
            Assert.Contains("Saved Levels/Level_7.json.", game.VisibleTexts);
        }

        var board = LevelReader.Read(File.ReadAllText(data.FileAt("Levels/Level_7.json"))).boardData[0];
        Assert.Equal((100, 31), (board.CodeAt(2, 2).Value, board.CodeAt(0, 0).Value));
        // The redrawn path is the last in the list and runs in the order of the stroke, from y 4
        // to y 0.
        Assert.Equal([4, 3, 2, 1, 0], board.pathList[^1].v.Select(cell => cell.y));

        using var play = GameDriver.InLevel(7, start: data.Start);
        play.WaitForPlay();
        play.PlayMove();
        // A new level has 20 moves, so fewer left means that the move was counted.
        Assert.True(play.Level.MovesLeft < 20);
        Assert.Equal(6, play.Level.levelData.boardData[0].width);
    }

    [Fact]
    public void LoadingAndSavingAnyLevelChangesNothingThatTheGameReads()
    {
        using var game = Open();
        foreach (var file in Assets.Store.FilesIn("Levels"))
        {
            var before = AsRead(file.FullPath);
            // Takes the number behind "Level_", so "Level_12" gives "12".
            Field(game, "Level").Text = file.Name["Level_".Length..];
            // A load held back would answer false, and the comparison would then not be about this
            // level.
            Assert.True(Editor.Instance.BtnLoadClicked());
            Editor.Instance.BtnSaveClicked();
            Assert.Equal(before, AsRead(file.FullPath));
        }

        static string AsRead(string file)
        {
            var level = LevelReader.Read(File.ReadAllText(file));
            // Evens out differences that do not count: a short target list is filled with zeros,
            // the list by collection is left out, and a missing path list equals an empty one.
            Array.Resize(ref level.targetList, TargetKind.Count);
            level.targetListByCollect = [];
            foreach (var board in level.boardData)
                (board.transporterPathList, board.catPathList) = (board.transporterPathList ?? [], board.catPathList ?? []);
            return Json.Write(level);
        }
    }

    [Fact]
    public void NothingOfOneLevelLeaksIntoAnother()
    {
        using var game = Open();
        Fill(game, ("Target 14", "3"), ("Pages", "3"));
        // The box lands on the first page although "Next" was pressed, since "Set pages" goes back
        // to the start.
        ClickAll(game, "Set pages", "Next", "Set pages", "Box", "bg0_0");
        Assert.Equal([31, 0, 0], Editor.Instance.levelData.boardData.Select(board => board.map[0]));

        // Loading over unsaved edits takes a second press.
        game.Click("Load");
        Assert.Equal("3", Field(game, "Target 14").Text);
        Assert.Contains(UnsavedEdits.Warning, game.VisibleTexts);
        game.Click("Load");
        Assert.Equal("0", Field(game, "Target 14").Text);

        File.Delete(data.FileAt("Levels/Level_2.json"));
        // The store must look at the folder again to learn that level 2 is gone. AddLevel then
        // passes over the gap and arrives at 3 without creating the file.
        Assets.Store.Rescan();
        Editor.Instance.StartRoutine(Editor.Instance.AddLevel());
        game.WaitUntil(() => Field(game, "Level").Text == "3");
        Assert.False(File.Exists(data.FileAt("Levels/Level_2.json")));
    }

    /// <summary>
    /// The last column is what the field holds when the editor opens.
    /// </summary>
    [Theory]
    [InlineData("Pages", "30", "Pages: \"30\" is not a whole number from 1 to 20, so it is not taken", "1")]
    [InlineData("Width", "0", "Width: \"0\" is not a whole number from 1 to 40, so it is not taken", "9")]
    [InlineData("Moves", "-4", "Moves: \"-4\" is not a whole number, 0 or more, so it is not taken", "20")]
    [InlineData("Shell chance", "101", "Shell chance: \"101\" is not a whole number from 0 to 100, so it is not taken", "10")]
    public void ANumberOutOfRangeIsRefusedAndTheFieldShowsWhatItHeld(string field, string typed, string said, string kept)
    {
        using var game = Open();
        Fill(game, (field, typed));
        game.PressKey(Key.Enter);

        Assert.Contains(said, game.VisibleTexts);
        Assert.Equal(kept, Field(game, field).Text);
    }

    /// <summary>
    /// Single makes the test fail when no field, or more than one, bears the name.
    /// </summary>
    private static InputField Field(GameDriver game, string name) =>
        game.World.Scenes.FindAll<InputField>().Single(field => field.Node.Name == name);

    private static Vector2 PointOf(GameDriver game, string name) => game.ScreenPointOf(game.World.Scenes.Find(name)!);

    /// <summary>
    /// Types in the given order without Enter; a test that needs the text submitted at once presses
    /// it itself.
    /// </summary>
    private static void Fill(GameDriver game, params (string Name, string Text)[] fields)
    {
        foreach (var (name, text) in fields)
            game.Type(Field(game, name), text);
    }

    /// <summary>
    /// Names that begin with "bg" are cells, clicked at their point on the screen; the rest are
    /// controls. The match is case-sensitive, so "Box" is a button.
    /// </summary>
    private static void ClickAll(GameDriver game, params string[] names)
    {
        foreach (var name in names)
        {
            if (name.StartsWith("bg", StringComparison.Ordinal))
                game.ClickAt(PointOf(game, name));
            else
                game.Click(name);
        }
    }

    private GameDriver Open() => GameDriver.InScene(AuthoringFiles.LevelEditorScene, start: data.Start);
}
