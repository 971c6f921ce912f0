/*
 * Carries a script's character and unlock range between its IDInfo and a small form. Load only
 * fills the fields; nothing goes back until Record is pressed, and Record asks IDInfoManager for
 * the current script at that moment instead of keeping the loaded one. Each end of the range is a
 * single text, chapter and task joined by a dash, which is split for showing and joined again for
 * storing.
 */
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story;
using Oskaree.Story.Idle;
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.IdleScripts;

/// <summary>Edits whose the current script is, and during which tasks it is unlocked.</summary>
public sealed class IDStartInfo : StoryComponent<IDStartInfo>
{
    public readonly InputField startChapter, startTask, endChapter, endTask;
    public readonly Dropdown selectRole;

    public IDStartInfo(Node sheet)
    {
        var row = sheet.Row(0);
        startChapter = row.Caption("From chapter", 110).Field("Start chapter", 70);
        startTask = row.Caption("task", 40).Field("Start task", 70);
        row = sheet.Row(1);
        endChapter = row.Caption("To chapter", 110).Field("End chapter", 70);
        endTask = row.Caption("task", 40).Field("End task", 70);
        row = sheet.Row(2);
        selectRole = row.Caption("Character", 110).Choice("Character", 192);
        row.Button("Record", 110, BtnRecClicked);
        sheet.Row(3).Text("The script plays while the last finished task lies in this range.", 730, TextStyle.Faint);
    }

    public void Load(IDInfo? action)
    {
        if (action is null)
            return;

        Show(action.startTask, startChapter, startTask);
        Show(action.endTask, endChapter, endTask);
        selectRole.ShowCharacters(action.roleType);
    }

    public void BtnRecClicked()
    {
        if (IDInfoManager.Instance.GetCurrIDInfo() is not { } script)
            return;

        // Chapter 2 and task 5 become "2-5".
        var (start, end) = ($"{startChapter.Text}-{startTask.Text}", $"{endChapter.Text}-{endTask.Text}");
        // Both ends are checked before anything is assigned, so one bad number leaves the whole
        // script as it was.
        if (StoryText.Pair(start, '-') is null || StoryText.Pair(end, '-') is null)
        {
            IdleActionDirector.Instance.ShowText("Chapters and tasks are whole numbers");
            return;
        }

        (script.startTask, script.endTask, script.roleType) = (start, end, selectRole.SelectedCharacter());
        IDInfoManager.Instance.scripts.Renumber();
    }

    private static void Show(string text, InputField chapter, InputField task)
    {
        // Split returns at least one item, even for an empty text, so index 0 exists. A text
        // without a dash has no second item.
        var numbers = text.Split('-');
        chapter.SetTextWithoutNotify(numbers[0]);
        task.SetTextWithoutNotify(numbers.ElementAtOrDefault(1));
    }
}
