/*
 * Takes pictures of the authoring tools: the level editor after a run of brush strokes, and one
 * panel each from the data and text-test scenes. Both scripts start their games from an
 * AuthoringFolder, with the script's language copied into its start.
 */
using Oskaree.Authoring;
using Oskaree.Authoring.Levels;
using Oskaree.Authoring.TextTests;
using Oskaree.Boards.Levels;

namespace Oskaree.Workbench.Shots;

internal sealed class ToolShots : ShotScript
{
    public void LevelEditor()
    {
        using var data = new AuthoringFolder();
        using var game = GameDriver.InScene(AuthoringFiles.LevelEditorScene, start: data.Start with { Language = Language });
        game.Click("Load");
        (string Tool, int Row, int Col)[] strokes =
        [
            ("Vase", 3, 1), ("Ice", 3, 1), ("Honey", 2, 4), ("Conveyor", 1, 2), ("Conveyor", 1, 3), ("Portal", 4, 4),
            ("CatPath", 0, 4), ("CatPath", 1, 4), ("Generate Shell", 4, 3),
        ];
        foreach (var (tool, row, col) in strokes)
        {
            game.Click(tool);
            // Strokes are written row first but Pos takes the column first, so Honey at row 2,
            // column 4 becomes Pos(4, 2).
            Editor.Instance.PressCell(new Pos(col, row));
        }

        game.Click("Save");
        Save("tools/level-editor");
    }

    public void Panels()
    {
        using var data = new AuthoringFolder();
        (string Scene, string Button)[] panels =
            [(AuthoringFiles.DataToolsScene, "Shop"), (AuthoringFiles.TextTestsScene, nameof(TestPersianSystem))];
        foreach (var (scene, button) in panels)
        {
            // Each scene gets its own game, closed before the next one starts, while the folder
            // serves both.
            using var game = GameDriver.InScene(scene, start: data.Start with { Language = Language, ExpectedErrors = ["is missing"] });
            game.Click(button);
            game.Step(2);
            Save($"tools/{scene}");
        }
    }
}
