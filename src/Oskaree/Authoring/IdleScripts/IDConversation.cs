/*
 * Edits the conversation of an idle step as a list of texts, each holding text keys and a speaker.
 * The buttons go through EditLines, which changes the step's own list and shows it again, so
 * IDActionManager saves what is seen here. Adding and dropping work on the last line, whichever
 * line is marked. TakesKey vets the typed key before it enters a line.
 */
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story.Idle;

namespace Oskaree.Authoring.IdleScripts;

/// <summary>Edits an idle step's lines: "key,key|Speaker", of whose keys one is drawn each time.</summary>
public sealed class IDConversation : StepPanel<IDConversation, IDAction>
{
    public readonly InputField textIDInput;
    public readonly Dropdown selectRole;
    public readonly LineList lines;

    public const string NeedsKey = "A line needs a text key";

    /// <summary>An idle line parts its keys with commas, so a key cannot hold one.</summary>
    public const string NotOneKey = "A text key cannot hold \",\", which parts the keys of a line";

    public IDConversation(Node sheet, IDStepManager steps) : base(steps)
    {
        textIDInput = sheet.Row(0).Caption("Text key", 80).Field("Text", 220);
        selectRole = sheet.Row(1).Caption("Speaker", 80).Choice("Speaker", 220);
        var row = sheet.Row(2).Caption("Line", 80);
        row.Button("Add", 107, BtnAddClicked);
        row.Button("Delete", 107, BtnDelClicked);
        row = sheet.Row(3).Caption("Its keys", 80);
        row.Button("Add key", 107, BtnAddBehindClicked);
        row.Button("Drop key", 107, BtnDelBehindClicked);
        lines = sheet.AddEntryList(420);
    }

    public override void Load(IDAction action)
    {
        ShowLines(action.convConfig.convList);
        // The speakers are offered with the script's own character in mind, or the default role if
        // no script is current.
        selectRole.ShowCharacters(IDActionManager.Instance.currAction?.roleType ?? default);
        textIDInput.SetTextWithoutNotify("idle_bubble");
    }

    public void BtnAddClicked() => EditLines(list =>
    {
        if (TakesKey())
            list.Add($"{textIDInput.Text}|{selectRole.Selected}");
    });

    /// <summary>Gives the last line one more key to draw from.</summary>
    public void BtnAddBehindClicked()
    {
        // Without a step or a line there is nothing to extend, so the key starts a new line
        // instead.
        if (Step?.convConfig.convList is not [_, ..])
            BtnAddClicked();
        else if (TakesKey())
            EditLastKeys(keys => [.. keys, textIDInput.Text]);
    }

    /// <summary>Takes the last line's last key away, unless it is the only one.</summary>
    public void BtnDelBehindClicked() => EditLastKeys(keys => keys.Length > 1 ? keys[..^1] : keys);

    public void BtnDelClicked() => EditLines(list => list.RemoveLast());

    private bool TakesKey()
    {
        // The first rule broken is the one shown, and the list then stays as it was.
        var key = textIDInput.Text;
        var refusal = key == "" ? NeedsKey
            : !StoryWriter.IsPlain(key) ? StoryWriter.NotPlain
            : key.Contains(',') ? NotOneKey
            : null;
        if (refusal is not null)
            IdleActionDirector.Instance.ShowText(refusal);
        return refusal is null;
    }

    private void EditLastKeys(Func<string[], string[]> change) => EditLines(list =>
    {
        // The line is parsed, its keys are changed and it is spelt again with the same speaker:
        // adding c to "a,b|Zarabel" gives "a,b,c|Zarabel", and dropping a key gives "a|Zarabel".
        // An empty list is left alone.
        if (list is [.., var last] && IdleReader.ParseLine(last) is var (keys, speaker))
            list[^1] = $"{string.Join(',', change(keys))}|{speaker}";
    });

    private void EditLines(Action<List<string>> change) => Edit(step =>
    {
        change(step.convConfig.convList);
        ShowLines(step.convConfig.convList);
    });

    /// <summary>
    /// Marks the last line, the one that the next key or deletion will affect.
    /// </summary>
    private void ShowLines(List<string> list) => lines.Show(list, list.Count - 1);
}
