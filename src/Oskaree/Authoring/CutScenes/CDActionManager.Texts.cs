/*
 * Turns a cut-scene step into XML for the chapter file and into short lines for the preview.
 * WriteParts serves both SaveAction and Spell, so a step spelled on its own has the same form as
 * in the file. A part whose isSet is false appears in neither form, whatever values it holds. A
 * new field has to be added to WriteParts to be saved and to Describe to be shown.
 */
using System.Xml;
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story.Chapters;

namespace Oskaree.Authoring.CutScenes;

// A step as text: in the chapter file, and in the preview.
public sealed partial class CDActionManager
{
    /// <summary>Writes a cut-scene's steps into its element, as <see cref="ChapterReader"/> reads them.</summary>
    /// <param name="unread">Steps that go back as the file had them, since the editor could not read all of them.</param>
    public static void SaveAction(Task cutScene, XmlElement element, UnreadSteps<CDAction>? unread = null) =>
        element.AppendSteps("Action", cutScene.actions, action => action.tm, WriteParts, unread);

    /// <summary>A step as the editor writes it.</summary>
    public static string Spell(CDAction action) => StoryWriter.Spell(step => WriteParts(action, step), action.tm);

    /// <summary>
    /// The task manager compares this output to find unsaved edits, so a field left out here is
    /// neither saved nor noticed as a change.
    /// </summary>
    private static void WriteParts(CDAction action, XmlElement step)
    {
        if (action.camConfig is { isSet: true } camera)
        {
            // All five attributes are written whether or not the camera follows, so a recorded
            // view is kept beside the follow target.
            step.Append(
                "Camera", ("Pos", StoryWriter.Text(camera.pos)), ("Size", camera.size), ("Time", camera.tm),
                ("IsFollow", camera.isFollow), ("FollowTarget", camera.followRole));
        }

        if (action.roleConfig.isSet)
            step.AppendRoles(action.roleConfig.roles);
        if (action.convConfig.isSet)
            step.AppendConversation(action.convConfig.convList);
        // One attribute holds the four numbers in this order: room 2, item 5, stage 1 and delay 3
        // give "2;5;1;3".
        if (action.buildConfig is { isSet: true } build)
            step.Append("Build", ("Data", Invariant.Format($"{build.roomID};{build.itemID};{build.stageID};{build.delayTime}")));
        if (action.otherConfig is { isSet: true } events)
        {
            var other = step.AppendEvents(events);
            if (events.unlockRoomID != 0)
                other.SetAttribute("UnlockRoomID", events.unlockRoomID.ToText());
        }

        if (action.audioConfig.isSet)
            step.AppendAudio(action.audioConfig);
    }

    private static List<string> Describe(CDAction action)
    {
        List<string> lines = [];
        if (action.camConfig is { isSet: true } camera)
        {
            // A following camera shows only its target here, though its view and time are still
            // saved.
            lines.Add(camera.isFollow
                ? $"Camera: Follow({camera.followRole})"
                : Invariant.Format($"Camera: Pos{StoryWriter.Text(camera.pos)} Size({camera.size}) Time({camera.tm})"));
        }

        if (action.roleConfig.isSet)
            lines.AddRange(StepPreview.Roles(action.roleConfig.roles));
        if (action.convConfig.isSet)
            lines.AddRange(StepPreview.Conversation(action.convConfig.convList));
        if (action.buildConfig is { isSet: true } build)
            lines.Add($"{StepPreview.Build(build.roomID, build.itemID, build.stageID)}DelayTime({build.delayTime.ToText()})");
        // Room 0 means no unlock and adds nothing; room 3 adds "UnlockRoomID = 3;".
        if (action.otherConfig is { isSet: true, unlockRoomID: var room } events)
            lines.Add(StepPreview.Events(events, ";") + (room != 0 ? $"UnlockRoomID = {room.ToText()};" : ""));
        if (action.audioConfig.isSet)
            lines.Add(StepPreview.Audio(action.audioConfig));
        return lines;
    }
}
