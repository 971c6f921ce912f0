using Oskaree.Authoring.StoryEditing;
using Oskaree.Castle.Layout;
using Oskaree.Story.Chapters;
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.CutScenes;

/// <summary>Edits a step's story events.</summary>
public sealed class CDOther : StepPanel<CDOther, CDAction>
{
    public readonly Toggle stageFinalToggle, blackScreenToggle, catRenameToggle, castleRenameToggle, unlockRoomToggle;
    public readonly InputField unlockRoomIDInput;

    public CDOther(Node sheet, CDActionManager steps) : base(steps)
    {
        var row = sheet.Row(0);
        stageFinalToggle = row.Switch("Chapter end", 130, Editing<bool>((step, on) => step.otherConfig.isChapterEnd = on));
        blackScreenToggle = row.Switch("Black screen", 130, Editing<bool>((step, on) => step.otherConfig.isBlackScreen = on));
        catRenameToggle = row.Switch("Name the cat", 130, Editing<bool>((step, on) => step.otherConfig.isCatRename = on));
        castleRenameToggle =
            row.Switch("Name the castle", 140, Editing<bool>((step, on) => step.otherConfig.isCastleRename = on));
        row = sheet.Row(1);
        unlockRoomToggle = row.Switch("Unlock room", 130, _ => Edit(TakeRoom));
        unlockRoomIDInput = row.Checked(row.Field("Room", 80, _ => Edit(TakeRoom)), text => text == "" || IsRoom(text, out _), RoomKind);
        sheet.Row(3).Text("A step plays one event. With none and a time, it is a pause.", 730, TextStyle.Faint);
    }

    public override void Load(CDAction action)
    {
        var events = action.otherConfig;
        stageFinalToggle.Show(events.isChapterEnd);
        blackScreenToggle.Show(events.isBlackScreen);
        catRenameToggle.Show(events.isCatRename);
        castleRenameToggle.Show(events.isCastleRename);
        unlockRoomToggle.Show(events.unlockRoomID != 0);
        ShowRoom(action);
    }

    /// <summary>What the room field takes: the position of a room of the castle, the first being the estate's own.</summary>
    private static string RoomKind => $"a room from 1 to {(CastleLayout.Current.Rooms.Count - 1).ToText()}";

    /// <summary>After a refusal, the field shows again the room that the step keeps; the boxes stay as they were left.</summary>
    protected override void Show(CDAction step) => ShowRoom(step);

    private static bool IsRoom(string text, out int room) =>
        Invariant.TryParse(text, out room) && room >= 1 && room < CastleLayout.Current.Rooms.Count;

    private void ShowRoom(CDAction step)
    {
        var room = step.otherConfig.unlockRoomID;
        unlockRoomIDInput.SetTextWithoutNotify(room != 0 ? room.ToText() : "");
    }

    /// <summary>A room typed in ticks the box, since that is what a room is for; a box left unticked unlocks none.</summary>
    private void TakeRoom(CDAction step)
    {
        var isRoom = IsRoom(unlockRoomIDInput.Text, out var room);
        if (isRoom && unlockRoomIDInput.IsFocused)
            unlockRoomToggle.Show(true);
        if (!unlockRoomToggle.IsOn || unlockRoomIDInput.Text == "")
            step.otherConfig.unlockRoomID = 0;
        else if (isRoom)
            step.otherConfig.unlockRoomID = room;
    }
}
