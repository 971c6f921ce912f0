using Oskaree.Authoring.StoryEditing;
using Oskaree.Core.Logging;
using Oskaree.Story;
using Oskaree.Story.Chapters;

namespace Oskaree.Authoring.CutScenes;

/// <summary>A listed chapter file.</summary>
/// <param name="fileName">With its extension, without its folder.</param>
public sealed record Chapter(string fileName)
{
    public List<Task> taskList { get; } = [];

    public string Title => fileName.Split('.')[0];

    /// <summary>The number in a name such as "Chapter3.xml". Any other file comes after all chapters.</summary>
    public int Number => fileName.Split("Chapter") is ["", var rest] && rest.Split('.') is [var digits, "xml"]
        && Invariant.TryParse(digits, out int number) ? number : int.MaxValue;
}

/// <summary>The list of chapter files. Position p holds chapter p + 1.</summary>
public sealed class CDChapterManager : StoryComponent<CDChapterManager>
{
    public const string UnsavedWarning = "Not saved! Press again to drop the changes";

    public readonly List<Chapter> chapterList = [];
    public readonly InputField chapterNumInput, taskNumInput, subTaskNumInput;
    public readonly LineList lines;

    private readonly string _path = Path.Combine(AuthoringFiles.Folder, "Config", "Plot");

    public CDChapterManager(ColumnSheet sheet)
    {
        sheet.AddButtons(("Load / create", BtnLoadChapterClicked), ("Save", BtnSaveChapterClicked));
        var fields = sheet.AddRow();
        chapterNumInput = fields.Caption("Ch.", 28).Field("Chapter", 36, text: "1");
        taskNumInput = fields.Caption("Task", 36).Field("Task", 36, text: "1");
        subTaskNumInput = fields.Caption("Sub", 30).Field("SubTask", 28, text: "0");
        sheet.AddRow().Text("Load counts from 0, create from 1.", 222, TextStyle.Faint);
        sheet.AddButtons(("Previous", BtnPrevChapterClicked), ("Next", BtnNextChapterClicked));
        lines = sheet.AddList();
        lines.Clicked += MoveTo;
    }

    public int currentChapter { get; private set; }

    public int GetCurrentChapter() => currentChapter;

    /// <summary>Why the last press did nothing but warn; pressed again, it goes ahead.</summary>
    private string? warnedOf;

    public void BtnPrevChapterClicked() => MoveTo(currentChapter - 1);

    public void BtnNextChapterClicked() => MoveTo(currentChapter + 1);

    /// <summary>Loads the chapter at the typed position, or creates the next chapter if its number was typed.</summary>
    public void BtnLoadChapterClicked()
    {
        if (!Invariant.TryParse(chapterNumInput.Text, out int chapter) || !Invariant.TryParse(taskNumInput.Text, out int task)
            || !Invariant.TryParse(subTaskNumInput.Text, out int subTask))
        {
            DebugUtils.LogError(DebugType.Other, "The chapter, task and sub-task must be whole numbers.");
        }
        else if (chapter == chapterList.Count + 1)
        {
            if (MayDropEdits($"create {chapter}"))
                Create(chapter);
        }
        else if (chapter >= chapterList.Count)
        {
            CinemaDirector.Instance.ShowText("Must create Chapter In Order!");
        }
        else if (chapter >= 0 && MayDropEdits($"load {chapter}"))
        {
            Load(chapter, task, subTask);
        }
    }

    public void BtnSaveChapterClicked()
    {
        if (chapterList.Count > 0)
            CDTaskManager.Instance.SaveTask(PathOf(chapterList[currentChapter]));
    }

    protected override void SetUpOnFirstFrame()
    {
        var files = Directory.Exists(_path) ? Directory.GetFiles(_path, "*", SearchOption.AllDirectories) : [];
        chapterList.AddRange(files
            .Select(file => new Chapter(Path.GetFileName(file)))
            .Where(chapter => chapter.fileName.Contains("Chapter") && Path.GetExtension(chapter.fileName) != ".meta")
            .OrderBy(chapter => chapter.Number));
        if (chapterList.Count > 0)
            Load(0, 0, 0);
    }

    private string PathOf(Chapter chapter) => Path.Combine(_path, chapter.fileName);

    private void MoveTo(int position)
    {
        if (position >= 0 && position < chapterList.Count && position != currentChapter && MayDropEdits($"load {position}"))
            Load(position, 0, 0);
    }

    /// <summary>Warns of unsaved edits that an action would drop, unless it was the last action pressed.</summary>
    private bool MayDropEdits(string action)
    {
        if (!CDTaskManager.Instance.HasUnsavedChanges || warnedOf == action)
        {
            warnedOf = null;
            return true;
        }

        warnedOf = action;
        CinemaDirector.Instance.ShowText(UnsavedWarning);
        return false;
    }

    private void Load(int position, int task, int subTask)
    {
        MakeCurrent(position);
        CDTaskManager.Instance.LoadChapter(PathOf(chapterList[position]), position, task, subTask);
    }

    private void Create(int number)
    {
        var chapter = new Chapter($"{ChapterReader.RootName(number)}.xml");
        if (File.Exists(PathOf(chapter)))
        {
            CinemaDirector.Instance.ShowText($"{chapter.fileName} exists already");
            return;
        }

        chapterList.Add(chapter);
        MakeCurrent(number - 1);
        CDTaskManager.Instance.CreateChapter(number, PathOf(chapter));
    }

    private void MakeCurrent(int position)
    {
        currentChapter = position;
        lines.Show(chapterList.Select(chapter => chapter.Title), position);
    }
}
