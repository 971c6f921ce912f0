using Oskaree.Authoring.StoryEditing;
using Oskaree.Story.Chapters;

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
        unlockRoomIDInput = row.Checked(
            row.Field("Room", 80, _ => Edit(TakeRoom)), text => text == "" || Invariant.TryParse(text, out int _), "a room number");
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
        unlockRoomIDInput.SetTextWithoutNotify(events.unlockRoomID != 0 ? events.unlockRoomID.ToText() : "");
    }

    private void TakeRoom(CDAction step)
    {
        if (!unlockRoomToggle.IsOn || unlockRoomIDInput.Text == "")
            step.otherConfig.unlockRoomID = 0;
        else if (Invariant.TryParse(unlockRoomIDInput.Text, out int room))
            step.otherConfig.unlockRoomID = room;
    }
}
