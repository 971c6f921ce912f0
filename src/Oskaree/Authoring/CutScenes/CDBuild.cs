/*
 * Binds four number fields to the buildConfig of the step being edited. A typed value reaches the
 * step through a setter wrapped by Editing, while Load goes the other way and shows a step's
 * values in the fields.
 */
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story.Chapters;
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.CutScenes;

/// <summary>Edits which castle item a step builds.</summary>
public sealed class CDBuild : StepPanel<CDBuild, CDAction>
{
    public readonly InputField roomID, itemID, stageID, delayTime;

    /// <summary>These two change nothing in the step: the item itself knows whether it offers designs.</summary>
    public readonly Toggle selectToggle, buildToggle;

    public CDBuild(Node sheet, CDActionManager steps) : base(steps)
    {
        var row = sheet.Row(0);
        // The setters receive the step as an argument and capture none, so the same fields serve
        // whichever step is being edited.
        roomID = row.Caption("Room", 60).Integer("Room", 80, Editing<int>((step, room) => step.buildConfig.roomID = room));
        itemID = row.Caption("Item", 60).Integer("Item", 80, Editing<int>((step, item) => step.buildConfig.itemID = item));
        stageID = row.Caption("Stage", 60).Integer("Stage", 80, Editing<int>((step, stage) => step.buildConfig.stageID = stage));
        delayTime = row.Caption("Delay", 60).Number("Delay", 80, Editing<float>((step, tm) => step.buildConfig.delayTime = tm));
        row = sheet.Row(1, indent: 66);
        (selectToggle, buildToggle) = row.Either("Select", "Build", 60);
        // Neither toggle has a handler, and Load does not set them, so they are locked.
        selectToggle.Interactable = buildToggle.Interactable = false;
        row.Text("The item itself says whether the player picks its design.", 420, TextStyle.Faint);
        sheet.Row(3).Text("Rooms and items count from 0. Stages count from 1, and 0 is none.", 730, TextStyle.Faint);
    }

    public override void Load(CDAction action)
    {
        // WriteParts joins these same four values into the Build element's Data attribute, so a
        // new field needs a place there too.
        var build = action.buildConfig;
        roomID.Show(build.roomID);
        itemID.Show(build.itemID);
        stageID.Show(build.stageID);
        delayTime.Show(build.delayTime);
    }
}
