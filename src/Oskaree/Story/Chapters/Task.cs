using System.Xml;
using Oskaree.Castle;

namespace Oskaree.Story.Chapters;

/// <summary>The cut-scene of a task, or the list of its cut-scenes when the task is bought in several steps.</summary>
public sealed class Task
{
    /// <summary>The steps in play order; empty for a task that has sub-tasks.</summary>
    public List<CDAction> actions = [];
    public XmlElement? taskElem;
    public List<Task>? subTaskList;

    /// <summary>The sub-tasks, or the task itself when it has none.</summary>
    public IReadOnlyList<Task> CutScenes => subTaskList ?? [this];

    public IEnumerable<CDAction> AllActions => CutScenes.SelectMany(scene => scene.actions);

    /// <summary>The castle items built, in order, repeats included.</summary>
    public IEnumerable<ItemIndex> BuiltItems => AllActions
        .Where(action => action.buildConfig.isSet)
        .Select(action => new ItemIndex(action.buildConfig.roomID, action.buildConfig.itemID));

    public IEnumerable<int> UnlockedRooms => AllActions
        .Where(action => action.otherConfig is { isSet: true, unlockRoomID: not 0 })
        .Select(action => action.otherConfig.unlockRoomID);
}
