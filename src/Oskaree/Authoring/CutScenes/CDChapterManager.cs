using Oskaree.Authoring.StoryEditing;
using Oskaree.Castle;
using Oskaree.Core.Logging;
using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.CutScenes;

/// <summary>A listed chapter file.</summary>
/// <param name="fileName">With its extension, without its folder.</param>
public sealed record Chapter(string fileName)
{
    public List<Task> taskList { get; } = [];

    public string Title => fileName.Split('.')[0];

    /// <summary>The number in a name such as "Chapter3.xml", which the game reads as chapter 3; null for any other name.</summary>
    /// <remarks>"Chapter03.xml" is not read by the game, and so has none.</remarks>
    public int? Number => fileName.Split("Chapter") is ["", var rest] && rest.Split('.') is [var digits, "xml"]
        && Invariant.TryParse(digits, out int number) && number > 0 && digits == number.ToText() ? number : null;
}

/// <summary>
/// The list of chapter files, one for each chapter number, in the order of their numbers. A file is loaded as the chapter
/// that its name gives, whatever its position.
/// </summary>
public sealed class CDChapterManager : StoryComponent<CDChapterManager>
{
    public const string NotNumbers = "The chapter, task and sub-task must be whole numbers.";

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

    public void BtnPrevChapterClicked() => MoveTo(currentChapter - 1);

    public void BtnNextChapterClicked() => MoveTo(currentChapter + 1);

    /// <summary>Loads the chapter at the typed position, or creates the next chapter if its number was typed.</summary>
    public void BtnLoadChapterClicked()
    {
        if (!Invariant.TryParse(chapterNumInput.Text, out int chapter) || !Invariant.TryParse(taskNumInput.Text, out int task)
            || !Invariant.TryParse(subTaskNumInput.Text, out int subTask))
        {
            DebugUtils.Log(DebugType.Other, NotNumbers);
            CinemaDirector.Instance.ShowText(NotNumbers);
        }
        else if (chapter == chapterList.Count + 1)
        {
            if (MayDropEdits($"create {chapter}"))
                Create(chapter);
        }
        else if (chapter >= chapterList.Count || chapter < 0)
        {
            CinemaDirector.Instance.ShowText("Must create Chapter In Order!");
        }
        else if (MayDropEdits($"load {chapter}"))
        {
            Load(chapter, task, subTask);
        }
    }

    public void BtnSaveChapterClicked()
    {
        if (chapterList.Count > 0)
            CDTaskManager.Instance.SaveTask(PathOf(chapterList[currentChapter]));
        else
            CinemaDirector.Instance.ShowText("No chapter is listed to save into");
    }

    /// <summary>
    /// Lists the chapter files that the game reads: those of the folder itself, one for each number. The banner names any
    /// other file that looks like one, such as a copy in a sub-folder, which would otherwise pass for a chapter.
    /// </summary>
    protected override void SetUpOnFirstFrame()
    {
        var files = Directory.Exists(_path) ? Directory.GetFiles(_path, "*", SearchOption.AllDirectories) : [];
        var named = files
            .Where(file => Path.GetFileName(file).Contains("Chapter") && Path.GetExtension(file) != ".meta")
            .Order(StringComparer.Ordinal)
            .ToList();
        var listed = named
            .Where(file => Path.GetDirectoryName(file) == _path && new Chapter(Path.GetFileName(file)).Number is not null)
            .ToList();
        chapterList.AddRange(listed.Select(file => new Chapter(Path.GetFileName(file))).OrderBy(chapter => chapter.Number));
        if (chapterList.Count > 0)
            Load(0, 0, 0);

        var others = named.Except(listed).Select(file => Path.GetRelativePath(_path, file)).ToList();
        if (others.Count > 0)
        {
            var message = $"Not chapters of the game, so not listed: {string.Join(", ", others)}";
            DebugUtils.Log(DebugType.Other, message);
            CinemaDirector.Instance.ShowText(message);
        }
    }

    private string PathOf(Chapter chapter) => Path.Combine(_path, chapter.fileName);

    private void MoveTo(int position)
    {
        if (position >= 0 && position < chapterList.Count && position != currentChapter && MayDropEdits($"load {position}"))
            Load(position, 0, 0);
    }

    private static bool MayDropEdits(string action) => CinemaDirector.Instance.guard.MayDrop(action);

    private void Load(int position, int task, int subTask)
    {
        MakeCurrent(position);
        var chapter = chapterList[position];
        CDTaskManager.Instance.LoadChapter(PathOf(chapter), chapter.Number!.Value, task, subTask);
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
        MakeCurrent(chapterList.Count - 1);
        CDTaskManager.Instance.CreateChapter(number, PathOf(chapter));
    }

    private void MakeCurrent(int position)
    {
        currentChapter = position;
        lines.Show(chapterList.Select(chapter => chapter.Title), position);
    }
}
