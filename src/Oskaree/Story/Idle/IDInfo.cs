using System.Xml;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Idle;

/// <summary>An idle script: what a character may do with itself during a stretch of the story.</summary>
public sealed class IDInfo
{
    /// <summary>"chapter-task": the script is unlocked from when this is the last finished task.</summary>
    public string startTask = "";

    /// <summary>"chapter-task": the last finished task for which the script is still unlocked.</summary>
    public string endTask = "";
    public RoleType roleType;
    public List<IDAction> actions = [];
    public XmlElement? actionElem;

    /// <summary>Whether both ends of the range are of the form "chapter-task"; a script without is never unlocked.</summary>
    public bool HasRange => StoryText.Pair(startTask, '-') is not null && StoryText.Pair(endTask, '-') is not null;

    public bool IsUnlockedAfter(int chapter, int task)
    {
        if (StoryText.Pair(startTask, '-') is not var (firstChapter, firstTask)
            || StoryText.Pair(endTask, '-') is not var (lastChapter, lastTask))
            return false;

        var afterStart = chapter == firstChapter && task >= firstTask;
        var beforeEnd = chapter == lastChapter && task <= lastTask;
        return firstChapter == lastChapter
            ? afterStart && beforeEnd
            : afterStart || beforeEnd || (chapter > firstChapter && chapter < lastChapter);
    }
}
