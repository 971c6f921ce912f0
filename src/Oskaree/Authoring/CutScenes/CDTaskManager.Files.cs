using System.Xml;
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story;
using Oskaree.Story.Chapters;

namespace Oskaree.Authoring.CutScenes;

public sealed partial class CDTaskManager
{
    /// <summary>Null while the tree does not hold the file's tasks: saving it then would wipe them.</summary>
    private XmlElement? _plotRoot;

    /// <summary>The tree as the file holds it, to tell unsaved edits by.</summary>
    private string savedTree = "";

    public XmlDocument? GetXML() => _plotRoot?.OwnerDocument;

    /// <summary>Whether the tree has edits that the file lacks. After a failed load there is no file to save them into.</summary>
    public bool HasUnsavedChanges => _plotRoot is not null && Written() != savedTree;

    /// <summary>Replaces the tree by a chapter file's, and selects a task by its position, at its first sub-task.</summary>
    public void LoadChapter(string path, int chapter, int task, int subTask)
    {
        List<Task> tasks = [];
        _plotRoot = StoryWriter.TryLoad(path, ChapterReader.RootName(chapter + 1), root =>
            tasks = [.. root.Elements().Select(element => ChapterReader.ReadTask(element, StageManage.LoadAction))]);

        taskList.Clear();
        if (task >= 0 && task < tasks.Count)
        {
            taskList.AddRange(tasks);
            savedTree = Written();
            Select(task);
            if (tasks.FindIndex(HasStraySteps) is >= 0 and var stray)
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

    /// <summary>Starts an empty chapter and writes its file at once.</summary>
    public void CreateChapter(int number, string path)
    {
        taskList.Clear();
        Select(0);
        var document = new XmlDocument();
        document.AppendChild(document.CreateXmlDeclaration("1.0", "UTF-8", null));
        document.AppendChild(_plotRoot = document.CreateElement(ChapterReader.RootName(number)));
        savedTree = Written();
        StoryWriter.TrySave(document, path);
    }

    /// <summary>Writes the tree into the file, from which the running game then takes its cut-scenes.</summary>
    public void SaveTask(string path)
    {
        if (_plotRoot is null)
        {
            CinemaDirector.Instance.ShowText(CinemaDirector.NotLoaded);
            return;
        }

        Write(_plotRoot);
        if (!StoryWriter.TrySave(_plotRoot.OwnerDocument, path))
            return;

        savedTree = Written();
        CinemaDirector.Instance.ShowText(CinemaDirector.Saved);
        StageManage.Instance.LoadChapterInfo();
    }

    /// <summary>Puts the tree into a root element, in place of all that it held.</summary>
    private void Write(XmlElement root)
    {
        root.RemoveAll();
        foreach (var (index, task) in taskList.Index())
        {
            var element = root.Append($"Task{index + 1}");
            foreach (var cutScene in task.CutScenes)
                CDActionManager.SaveAction(cutScene, task.subTaskList is null ? element : element.Append("SubTask"));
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
