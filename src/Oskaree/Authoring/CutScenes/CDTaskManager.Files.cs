using System.Xml;
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.Story.Content;

namespace Oskaree.Authoring.CutScenes;

public sealed partial class CDTaskManager
{
    /// <summary>The steps that the reader could not read whole, kept as the file has them until they are edited.</summary>
    public readonly UnreadSteps<CDAction> unread = new(CDActionManager.Spell);

    /// <summary>Null while the tree does not hold the file's tasks: saving it then would wipe them.</summary>
    private XmlElement? _plotRoot;

    /// <summary>The tree as the file holds it, to tell unsaved edits by.</summary>
    private string savedTree = "";

    /// <summary>The number of the loaded chapter, for the content check.</summary>
    private int chapterNumber;

    public XmlDocument? GetXML() => _plotRoot?.OwnerDocument;

    /// <summary>Whether the tree has edits that the file lacks. After a failed load there is no file to save them into.</summary>
    public bool HasUnsavedChanges => _plotRoot is not null && Tree != savedTree;

    /// <summary>The tree as it would be written: it changes with every edit.</summary>
    public string Tree => Written();

    /// <summary>Replaces the tree by a chapter file's, and selects a task by its position, at its first sub-task.</summary>
    /// <param name="chapter">The chapter's number, which names the file's root.</param>
    public void LoadChapter(string path, int chapter, int task, int subTask)
    {
        List<Task> tasks = [];
        chapterNumber = chapter;
        unread.Clear();
        _plotRoot = StoryWriter.TryLoad(path, ChapterReader.RootName(chapter), CinemaDirector.Instance.ShowText, root =>
            tasks = [.. root.Elements().Select(element => ChapterReader.ReadTask(element, ReadStep))]);

        taskList.Clear();
        if (task >= 0 && task < tasks.Count)
        {
            taskList.AddRange(tasks);
            savedTree = Written();
            Select(task);
            if (StoryWriter.Listed(StoryWriter.KeptUnread, unread.Faults) is { } kept)
                CinemaDirector.Instance.ShowText(kept);
            else if (tasks.FindIndex(HasStraySteps) is >= 0 and var stray)
                CinemaDirector.Instance.ShowText($"Task {stray + 1}: steps beside sub-tasks are not read, nor saved");
            return;
        }

        Select(0);
        savedTree = Written();
        if (_plotRoot is not null)
            CinemaDirector.Instance.ShowText("No such task");

        // The empty tree is true only to a chapter that has no tasks yet.
        if (tasks.Count > 0)
            _plotRoot = null;
    }

    // The game plays only a task's sub-tasks, so a save drops what stands beside them; the author had better know.
    private static bool HasStraySteps(Task task) =>
        task.subTaskList is not null && task.taskElem!.Elements().Any(child => child.Name != "SubTask");

    private CDAction ReadStep(XmlElement step) => unread.Read(step, (element, warn) => new ChapterReader(fault =>
    {
        Log.Warning($"[CDTaskManager] {fault}");
        warn(fault);
    }).ReadAction(element));

    /// <summary>Starts an empty chapter and writes its file at once.</summary>
    public void CreateChapter(int number, string path)
    {
        taskList.Clear();
        unread.Clear();
        chapterNumber = number;
        Select(0);
        var document = new XmlDocument();
        document.AppendChild(document.CreateXmlDeclaration("1.0", "UTF-8", null));
        document.AppendChild(_plotRoot = document.CreateElement(ChapterReader.RootName(number)));
        savedTree = Written();
        if (!StoryWriter.TrySave(document, path))
            CinemaDirector.Instance.ShowText(StoryWriter.NotWritten(path));
    }

    /// <summary>
    /// Writes the tree into the file, from which the running game then takes its cut-scenes, and names what the content
    /// check finds in it.
    /// </summary>
    public void SaveTask(string path)
    {
        if (_plotRoot is null)
        {
            CinemaDirector.Instance.ShowText(CinemaDirector.NotLoaded);
            return;
        }

        var steps = taskList.SelectMany(task => task.AllActions).ToList();
        if (!unread.MaySave(steps, PlaceOf, CinemaDirector.Instance.ShowText))
            return;

        Write(_plotRoot);
        if (!StoryWriter.TrySave(_plotRoot.OwnerDocument, path))
        {
            CinemaDirector.Instance.ShowText(StoryWriter.NotWritten(path));
            return;
        }

        unread.ForgetEdited(steps);
        savedTree = Written();
        StageManage.Instance.LoadChapterInfo();
        var check = new ChapterCheck(chapterNumber, _plotRoot.OwnerDocument.OuterXml);
        CinemaDirector.Instance.ShowText(StoryWriter.Checked(check.Faults));
    }

    /// <summary>Where a step stands in the tree, as its lines show it.</summary>
    private string PlaceOf(CDAction step)
    {
        foreach (var (index, task) in taskList.Index())
        {
            foreach (var (sub, cutScene) in task.CutScenes.Index())
            {
                if (cutScene.actions.IndexOf(step) is >= 0 and var position)
                {
                    var name = task.subTaskList is null ? $"Task {index + 1}" : $"SubTask {index + 1}-{sub + 1}";
                    return $"{name}, Action {position + 1}";
                }
            }
        }

        return "A step";
    }

    /// <summary>Puts the tree into a root element, in place of all that it held.</summary>
    private void Write(XmlElement root)
    {
        root.RemoveAll();
        foreach (var (index, task) in taskList.Index())
        {
            var element = root.Append($"Task{index + 1}");
            foreach (var cutScene in task.CutScenes)
                CDActionManager.SaveAction(cutScene, task.subTaskList is null ? element : element.Append("SubTask"), unread);
        }
    }

    private string Written()
    {
        var scratch = new XmlDocument();
        var root = (XmlElement)scratch.AppendChild(scratch.CreateElement(nameof(Chapter)))!;
        Write(root);
        return root.OuterXml;
    }
}
