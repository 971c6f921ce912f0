/*
 * Builds Task and CDAction objects from a chapter's XML, and works out where a chapter's file and
 * a task within it are found. ReadTask splits an element into cut-scenes and passes each child of
 * a scene to ReadAction, which fills the step's parts one after another. A malformed camera or
 * role part is dropped with a warning and empty speech lines are skipped, while a FormatException
 * from the step's time or another part goes up to the caller and ends the whole read.
 */
using System.Collections.Frozen;
using System.Xml;
using Oskaree.Core;

namespace Oskaree.Story.Chapters;

/// <summary>Turns the elements of a chapter file into cut-scenes; docs/story-data.md describes the format.</summary>
/// <param name="warn">Hears of whatever is left out of a step because it is malformed.</param>
public sealed class ChapterReader(Action<string> warn)
{
    /// <summary>
    /// Serves as the element name, the key in Parts and the entry in unreadParts, so the three stay
    /// in step.
    /// </summary>
    public const string CameraPart = "Camera";
    public const string RolePart = "Role";

    /// <summary>The parts that a step may have, each once, and their attributes.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<string>> Parts { get; } = new Dictionary<string, IReadOnlyList<string>>
    {
        [CameraPart] = ["Pos", "Size", "Time", "IsFollow", "FollowTarget"],
        [RolePart] = [],
        ["Conversation"] = ["Content"],
        ["Build"] = ["Data"],
        ["Other"] = [.. EventPart.Attributes, "UnlockRoomID"],
        ["Audio"] = SoundPart.Attributes,
    }.ToFrozenDictionary();

    /// <summary>
    /// Chapter 3 gives "Config/Plot/Chapter3", without a file extension.
    /// </summary>
    public static string PathOf(int chapter) => $"Config/Plot/{RootName(chapter)}";

    public static string RootName(int chapter) => $"Chapter{chapter}";

    /// <summary>A task's place in its file: numbers start at 0 in the first chapter, which has the opening, else at 1.</summary>
    public static int PositionOf(int chapter, int taskId) => chapter == 1 ? taskId : taskId - 1;

    /// <exception cref="FormatException">A step's time, or its build, event or sound part, is malformed.</exception>
    public Task ReadTask(XmlElement element)
    {
        var task = ReadTask(element, ReadAction);
        // A null subTaskList means that the element is itself the scene, so its children were read
        // as steps and none is left over.
        var besideSubTasks = task.subTaskList is null ? [] : element.Elements().Where(child => child.Name != "SubTask");
        foreach (var step in besideSubTasks)
            warn($"{StoryXml.PathOf(step)} stands beside the task's SubTask elements, and is passed over.");
        return task;
    }

    /// <summary>
    /// Returns one of two shapes: a task with a subTaskList and no steps of its own, or a single
    /// scene with its actions. The caller supplies the step reader, so this walk needs no warn.
    /// </summary>
    public static Task ReadTask(XmlElement element, Func<XmlElement, CDAction> readAction)
    {
        // ToList reads the scenes here and now, so a malformed step throws from this call and not
        // when the list is first used.
        var subTasks = element.Descendants("SubTask").Select(ReadCutScene).ToList();
        return subTasks.Count > 0 ? new Task { taskElem = element, subTaskList = subTasks } : ReadCutScene(element);

        Task ReadCutScene(XmlElement scene) => new() { taskElem = scene, actions = [.. scene.Elements().Select(readAction)] };
    }

    public CDAction ReadAction(XmlElement step)
    {
        var action = new CDAction { actionElem = step, tm = step.Number("Time") };
        // The assignment runs only after ReadCamera has returned, so a failure leaves the default
        // config, whose isSet is false.
        if (step.Part(CameraPart) is { } camera)
            ReadOrDrop(action, CameraPart, () => action.camConfig = ReadCamera(camera));
        if (step.Part(RolePart) is { } roles)
            ReadOrDrop(action, RolePart, () => action.roleConfig = ReadRoles(roles));
        if (step.Part("Conversation") is { } conversation)
            action.convConfig = ReadConversation(conversation);
        // Not wrapped in ReadOrDrop: a malformed build fails the step instead of being left out.
        if (step.Part("Build") is { } build)
            action.buildConfig = ReadBuild(build);

        action.otherConfig.Read(step);
        // Without the attribute, unlockRoomID keeps its 0, which opens no room.
        if (action.otherConfig.otherElem is { } other && other.Has("UnlockRoomID"))
            action.otherConfig.unlockRoomID = other.Read("UnlockRoomID", StoryText.Integer);
        action.audioConfig.Read(step);
        // Whatever is newly read above must be listed in Parts too, as the step is checked against
        // that table.
        foreach (var unread in step.Unread(Parts))
            warn(unread);
        return action;
    }

    public static CDCameraConfig ReadCamera(XmlElement camera) => new()
    {
        isSet = true,
        camElem = camera,
        pos = camera.Read("Pos", MathTool.GetVec3ByString),
        size = camera.Number("Size"),
        tm = camera.Number("Time"),
        isFollow = camera.Flag("IsFollow"),
        followRole = camera.Read("FollowTarget", StoryText.Character),
    };

    public static CDBuildConfig ReadBuild(XmlElement build)
    {
        // The tuple is matched by position and the three IDs are all int, so the compiler would
        // not notice two of them swapped.
        var config = new CDBuildConfig { isSet = true, buildElem = build };
        (config.roomID, config.itemID, config.stageID, config.delayTime) = build.BuildData();
        return config;
    }

    private CDRoleConfig ReadRoles(XmlElement roles)
    {
        var config = new CDRoleConfig { isSet = true, roleElem = roles };
        foreach (var character in roles.Elements())
        {
            // GetAttribute gives an empty string for a missing attribute, so missing and empty
            // share the first warning. Either way the character is left out and the others are
            // still read.
            var text = character.GetAttribute("Anim");
            var entries = StoryText.Pieces(text);
            if (text.Length == 0)
                warn($"Empty or invalid animation string for role '{character.Name}': '{text}' in {StoryXml.PathOf(character)}");
            else if (entries.Length == 0)
                warn($"No valid animations found for role '{character.Name}' in {StoryXml.PathOf(character)}");
            else
                config.roles.AddRole(character, new CDRoleAnim { anim = [.. entries] });
        }

        return config;
    }

    private CDConversationConfig ReadConversation(XmlElement conversation)
    {
        var content = conversation.GetAttribute("Content");
        var lines = StoryText.Pieces(content);
        var where = StoryXml.PathOf(conversation);
        // One warning for each empty piece: "a;;b" has two semicolons, hence three pieces, of
        // which two are kept, so one is reported.
        for (var empty = content.Count(';') + 1 - lines.Length; empty > 0; empty--)
            warn($"Skipped empty conversation part in {where}");
        if (lines.Length == 0)
            warn($"No valid conversations found in content: '{content}' in {where}");
        // With no lines left isSet is false, so the step counts neither as talking nor as
        // skippable.
        return new CDConversationConfig { isSet = lines.Length > 0, convElem = conversation, convList = [.. lines] };
    }

    private void ReadOrDrop(CDAction action, string part, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException error)
        {
            // Recorded on the step as well as warned about, so that code holding the action can
            // tell a dropped part from an absent one. Exceptions other than FormatException pass
            // through.
            action.unreadParts.Add(part);
            warn($"{error.Message.TrimEnd('.')}; the step plays without its {part} part");
        }
    }
}
