/*
 * Edits the speech lines of a step, each a string of five values joined by bars. The inputs above
 * the list only compose the next line; existing lines are never loaded back into them. Add and
 * Delete both go through Edit, which supplies the step, then change its convList and redraw the
 * list from it.
 */
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story.Chapters;
using Oskaree.Story.Conversations;
using Oskaree.Story.Roles;

namespace Oskaree.Authoring.CutScenes;

/// <summary>Edits a step's speech lines, in the form that <see cref="SpeechLine"/> reads.</summary>
public sealed class CDConversation : StepPanel<CDConversation, CDAction>
{
    public readonly InputField textIDInput, nameIDInput;
    public readonly Dropdown selectRole, selectExpression;
    public readonly Toggle leftToggle, rightToggle;
    public readonly LineList lines;

    public const string NeedsKeys = "A line needs a text key and a name key";

    public CDConversation(Node sheet, CDActionManager steps) : base(steps)
    {
        textIDInput = sheet.Row(0).Caption("# + text key", 96).Field("Text", 204);
        nameIDInput = sheet.Row(1).Caption("Name key", 96).Field("Name", 204, text: "Name");
        var row = sheet.Row(2);
        selectRole = row.Choice("Speaker", 120, _ => ShowSpeaker());
        selectExpression = row.Choice("Portrait", 180);
        row = sheet.Row(3);
        (leftToggle, rightToggle) = row.Either("Left", "Right", 42);
        row.Button("Add", 68, BtnAddClicked);
        row.Button("Delete", 76, BtnDelClicked);
        lines = sheet.AddEntryList(420);
    }

    public override void Load(CDAction action)
    {
        ShowLines(action);
        selectRole.ShowCharacters(RoleType.Zarabel);
        // Has to follow the choice of speaker, since it takes the portraits and the side from it.
        ShowSpeaker();
    }

    /// <summary>Appends a line. The text id goes in as typed, and the reader drops its first character.</summary>
    public void BtnAddClicked() => Edit(step =>
    {
        if (textIDInput.Text == "" || nameIDInput.Text == "")
        {
            CinemaDirector.Instance.ShowText(NeedsKeys);
            return;
        }

        // Both keys go into the line exactly as typed, so they are checked before anything is
        // added.
        if (!StoryWriter.IsPlain(textIDInput.Text) || !StoryWriter.IsPlain(nameIDInput.Text))
        {
            CinemaDirector.Instance.ShowText(StoryWriter.NotPlain);
            return;
        }

        var speaker = SpeechLine.NameOf(selectRole.SelectedCharacter());
        var side = leftToggle.IsOn ? "Left" : "right";
        // Text "#12", name key "Name", speaker S and portrait P on the left give
        // "#12|Name|S|P|Left".
        step.convConfig.convList.Add($"{textIDInput.Text}|{nameIDInput.Text}|{speaker}|{selectExpression.Selected}|{side}");
        ShowLines(step);
    });

    public void BtnDelClicked() => Edit(step =>
    {
        // The last line goes, whichever one is picked in the list, so a line in the middle can be
        // reached only by deleting those after it.
        step.convConfig.convList.RemoveLast();
        ShowLines(step);
    });

    /// <summary>
    /// Marks the last line, the one that Delete would remove; an empty list gives -1.
    /// </summary>
    private void ShowLines(CDAction step) => lines.Show(step.convConfig.convList, step.convConfig.convList.Count - 1);

    private void ShowSpeaker()
    {
        var speaker = selectRole.SelectedCharacter();
        // Portraits belong to a speaker, so the choice is refilled at each change. Zarabel starts
        // on the left and others on the right, but the side can still be changed before adding.
        selectExpression.Show(CDConfigManager.Instance.PortraitsOf(speaker));
        (speaker == RoleType.Zarabel ? leftToggle : rightToggle).Show(true);
    }
}
