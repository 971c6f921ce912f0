using Oskaree.Boards.Levels;

namespace Oskaree.Authoring.Levels;

public sealed partial class Editor
{
    private const int LastBulkLevel = 160;
    private const float BulkPause = 0.01f;

    /// <summary>The level as a save would write it, but for its number, which says only where it goes.</summary>
    public string Edits => Json.Write(Composed(level: 0, input => ReadOr(input, 0)));

    public bool HasUnsavedChanges => Edits != savedEdits;

    public void Tell(string message) => status.Text = message;

    /// <summary>The editor is a scene of its own, and always in view.</summary>
    public void ComeForward()
    {
    }

    /// <returns>
    /// Whether the level was loaded. If not, the status line says why and the level under edit stays: over unsaved edits,
    /// only a second press loads.
    /// </returns>
    public bool BtnLoadClicked()
    {
        (int Number, LevelData? Level) found = default;
        if (!Attempt(() => found = ReadLevel()) || found.Level is null
            || !guard.MayDrop(Invariant.Format($"load {found.Number}")))
            return false;

        levelData = found.Level;
        moveInput.Text = levelData.move.ToText();
        hardDrop.SetValueWithoutNotify(levelData.hard);
        Fill(probabilityInputList, levelData.probabilityList);
        Fill(skillProbabilityInputList, levelData.skillProbabilityList);
        Fill(targetInputList, levelData.targetList);
        ShowPage(0);
        savedEdits = Edits;
        return true;
    }

    /// <exception cref="FormatException">There is no such level; the message says why.</exception>
    private (int Number, LevelData? Level) ReadLevel()
    {
        var number = Read(levelInput);
        var path = LevelFiles.ResourcePath(number);
        Trace($"{path}");
        var text = Assets.FindText(path) ?? throw new FormatException($"There is no {path} yet.");
        Trace($"{text}");
        var loaded = LevelReader.Read(text);
        return loaded.boardData.Length > 0 ? (number, loaded) : throw new FormatException($"{path} has no board.");
    }

    /// <summary>Writes the level's file, finished or not, and shows the first thing that the level check finds in it.</summary>
    public void BtnSaveClicked() => Attempt(() =>
    {
        levelData = Composed(Read(levelInput), Read);
        var json = Json.Write(levelData);
        var file = LevelFiles.ResourcePath(levelData.level) + ".json";
        Trace($"level output {json}");
        Trace($"fName.dataPath {AuthoringFiles.Folder}/{file}");
        if (!AuthoringFiles.TryWrite(file, json + "\n"))
        {
            status.Text = $"{file} could not be written; see the log.";
            return;
        }

        savedEdits = Edits;
        status.Text = LevelCheck.Faults(json) is [var fault, ..] ? $"Saved, but: {fault}" : $"Saved {file}.";
    });

    /// <summary>The level that the fields and the boards make.</summary>
    /// <param name="read">Reads a number field.</param>
    private LevelData Composed(int level, Func<InputField, int> read)
    {
        var targets = ReadAll(targetInputList, read);
        return new LevelData
        {
            level = level,
            move = read(moveInput),
            hard = hardDrop.Value,
            probabilityList = ReadAll(probabilityInputList, read),
            skillProbabilityList = ReadAll(skillProbabilityInputList, read),
            targetList = targets,
            targetListByCollect = [.. targets],
            boardData = levelData.boardData,
        };
    }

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

    private static int[] ReadAll(List<InputField> fields, Func<InputField, int> read) => [.. fields.Select(read)];

    private static int ReadOr(InputField field, int otherwise) =>
        Invariant.TryParse(field.Text, out int number) ? number : otherwise;

    private static void Fill(List<InputField> fields, int[] values)
    {
        foreach (var (index, field) in fields.Index())
            field.Text = values.ElementAtOrDefault(index).ToText();
    }
}
