/*
 * Checks the steps of one cut-scene in play order, carrying along what earlier steps have
 * established: whether the camera has been aimed, and where each character stands. CheckCutScene
 * is called for each scene of a task and hands the camera, build, event and talk parts to the
 * methods below it. Faults are reported through Require under the place named in Where, and
 * checking then goes on, so one pass can report several.
 */
using Oskaree.Castle;
using Oskaree.Castle.Layout;
using Oskaree.Story.Chapters;
using Oskaree.Story.Conversations;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Content;

public sealed partial class ChapterCheck
{
    private const int MostRows = 3;

    private void CheckCutScene(TaskConfigData row, Task scene, string name)
    {
        // An automatic task takes up where another left off. Any other finds the view and the cast wherever the player left them.
        var setsItsOwnStage = row.IsAuto == 0;
        // A key means that the character has been placed; a null value means that the place is not
        // known.
        var places = new Dictionary<RoleType, Vector2?>();
        // An automatic task counts as already looking somewhere, so it is not asked for a camera
        // of its own.
        var hasLooked = !setsItsOwnStage;
        Where = name;
        Require(scene.actions.Count > 0, "has no steps, so that it would take its price and show nothing");
        foreach (var step in scene.actions)
        {
            Where = $"{name}/{step.actionElem!.Name}";
            CheckSound(step.audioConfig);
            Require(
                !(step.audioConfig.isMusicSet && step.audioConfig.isEffectSet),
                "Audio: a step plays its music, and not its sound");
            CheckEvents(step);

            // What a part that cannot be read would have done is unknown, and is faulted where it is, not in later steps.
            hasLooked |= step.unreadParts.Contains(ChapterReader.CameraPart);
            // TryAdd leaves known places alone and marks the other characters as placed somewhere
            // unknown, so later steps raise no follow-on faults about them.
            if (step.unreadParts.Contains(ChapterReader.RolePart))
                Array.ForEach(Enum.GetValues<RoleType>(), role => places.TryAdd(role, null));

            // A camera that follows somebody has no position to check, and does not count as
            // having aimed the view.
            if (step.camConfig is { isSet: true, isFollow: false })
            {
                CheckCamera(step.camConfig);
                hasLooked = true;
            }

            if (step.buildConfig.isSet)
                CheckBuild(step);
            // Comes after the camera check, so talk may rely on a camera in its own step. A build
            // cannot, since CheckBuild forbids the two together.
            Require(hasLooked || !(step.buildConfig.isSet || step.convConfig.isSet), "Camera: none has come before this step");

            // Roles are handled before talk, so a character may speak in the step that places it.
            foreach (var (role, list) in step.roleConfig.roles)
            {
                var isPlaced = places.TryGetValue(role, out var place) || MoveEntry.GetMoveType(list.anim[0]) == MoveType.Flash;
                Require(isPlaced || !setsItsOwnStage, $"{role} Anim: a character's first entry is a jump");
                // Recorded even after a fault, so a character that was never placed is reported
                // once and not again in later steps.
                places[role] = CheckActions(role, list.anim, place);
            }

            foreach (var text in step.convConfig.convList)
            {
                if (CheckLine(text) is { } speaker)
                    Require(
                        places.ContainsKey(speaker) || !setsItsOwnStage, $"Content: {speaker} speaks without having been placed");
            }
        }
    }

    private void CheckCamera(CDCameraConfig camera)
    {
        // PanArea is compared in sheet coordinates, while the step gives a world position.
        var target = CastleGeometry.WorldToSheet(camera.pos);
        Require(camera.size is >= 2.6f and <= 4.8f, "Camera Size: outside 2.6 to 4.8 the camera springs back");
        Require(CastleLayout.Current.Estate.PanArea.Contains(target), "Camera Pos: outside the limits");
    }

    private void CheckBuild(CDAction step)
    {
        var build = step.buildConfig;
        var item = ItemAt(new ItemIndex(build.roomID, build.itemID));
        // The highest stage the item can be built to; 0 means that it has none. A StagedGroup
        // takes stage 1 or 2, and an item without stages must give 0.
        var stages = item?.Class switch { ItemClass.Stages => 3, ItemClass.StagedGroup => 2, _ => 0 };
        Require(item is not null, $"Build Data: room {build.roomID} has no item {build.itemID}");
        Require(
            stages == 0 ? build.stageID == 0 : build.stageID >= 1 && build.stageID <= stages,
            "Build Data: the item has no such stage");
        Require(
            !step.camConfig.isSet && !step.convConfig.isSet && !step.otherConfig.isSet,
            "Build: its step plays no camera, talk or event");
    }

    private void CheckEvents(CDAction step)
    {
        var part = step.otherConfig;
        // A room number other than 0 counts as an event, so a black screen together with
        // unlockRoomID 3 makes two and is a fault.
        bool[] events = [part.isBlackScreen, part.isCastleRename, part.isCatRename, part.isChapterEnd, part.unlockRoomID != 0];
        Require(events.Count(isSet => isSet) <= 1, "Other: a step plays one event");
        Require(!events.Contains(true) || !step.convConfig.isSet, "Other: a skip would pass over an event that goes with talk");
        Require(!events.Contains(true) || step.tm == CDAction.NoTime, "Time: the cut-scene would go on behind the event");
        Require(
            part.unlockRoomID >= 0 && part.unlockRoomID < CastleLayout.Current.Rooms.Count, "Other UnlockRoomID: no such room");
    }

    /// <returns>The speaker, if the line can be read.</returns>
    private RoleType? CheckLine(string text)
    {
        // Five fields are needed, the first starting with # and the last being Left or Right:
        // "#a|b|c|d|Left" has the right shape, and without its last field it does not.
        if (SpeechLine.Parse(text) is not { } line || text.Split('|') is not [['#', ..], _, var speaker, _, "Left" or "Right"])
        {
            Require(false, $"Content: '{text}' is not #key|name|speaker|portrait|side");
            return null;
        }

        CheckText("Content", line.Key);
        CheckText("Content", line.NameKey);
        CheckPicture("Content", SpeakerSide.PortraitFolder + line.Image);
        Require(SpeechLine.SpeakerNamed(speaker) is not null, $"Content: nobody speaks as '{speaker}'");
        // Counts line breaks, not rows: two breaks make three rows and pass, three breaks do not.
        Require(
            DialogUIManager.BreakLines(LanguageConfig.GetString(line.Key)).Count('\n') < MostRows,
            $"Content: '{line.Key}' is too long");
        return line.Speaker;
    }
}
