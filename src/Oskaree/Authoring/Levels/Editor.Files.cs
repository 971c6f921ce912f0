using Oskaree.Boards.Levels;

namespace Oskaree.Authoring.Levels;

public sealed partial class Editor
{
    private const int LastBulkLevel = 160;
    private const float BulkPause = 0.01f;

    /// <returns>Whether the level was loaded. If not, the status line says why and the level under edit stays.</returns>
    public bool BtnLoadClicked() => Attempt(() =>
    {
        var path = LevelFiles.ResourcePath(Read(levelInput, 1));
        Trace($"{path}");
        var text = Assets.FindText(path) ?? throw new FormatException($"There is no {path} yet.");
        Trace($"{text}");
        var loaded = LevelReader.Read(text);
        if (loaded.boardData.Length == 0)
            throw new FormatException($"{path} has no board.");

        levelData = loaded;
        moveInput.Text = loaded.move.ToText();
        hardDrop.SetValueWithoutNotify(loaded.hard);
        Fill(probabilityInputList, loaded.probabilityList);
        Fill(skillProbabilityInputList, loaded.skillProbabilityList);
        Fill(targetInputList, loaded.targetList);
        ShowPage(0);
    });

    /// <summary>Writes the level's file, finished or not, and shows the first thing that the level check finds in it.</summary>
    public void BtnSaveClicked() => Attempt(() =>
    {
        var targets = ReadAll(targetInputList);
        levelData = new LevelData
        {
            level = Read(levelInput, 1),
            move = Read(moveInput),
            hard = hardDrop.Value,
            probabilityList = ReadAll(probabilityInputList),
            skillProbabilityList = ReadAll(skillProbabilityInputList),
            targetList = targets,
            targetListByCollect = [.. targets],
            boardData = levelData.boardData,
        };

        var json = Json.Write(levelData);
        var file = LevelFiles.ResourcePath(levelData.level) + ".json";
        Trace($"level output {json}");
        Trace($"fName.dataPath {AuthoringFiles.Folder}/{file}");
        status.Text = !AuthoringFiles.TryWrite(file, json + "\n") ? $"{file} could not be written; see the log."
            : LevelCheck.Faults(json) is [var fault, ..] ? $"Saved, but: {fault}"
            : $"Saved {file}.";
    });

    /// <summary>Loads and saves each level in turn, which rewrites its file in the current form.</summary>
    public IEnumerable<Wait> AddLevel()
    {
        for (var level = 1; level <= LastBulkLevel; level++)
        {
            yield return Wait.Seconds(BulkPause);
            levelInput.Text = level.ToText();
            if (!BtnLoadClicked())
                continue;

            yield return Wait.Seconds(BulkPause);
            BtnSaveClicked();
        }
    }

    private static int[] ReadAll(List<InputField> fields) => [.. fields.Select(field => Read(field))];

    private static void Fill(List<InputField> fields, int[] values)
    {
        foreach (var (index, field) in fields.Index())
            field.Text = values.ElementAtOrDefault(index).ToText();
    }
}
