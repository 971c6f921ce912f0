using System.Text.RegularExpressions;
using Oskaree.Authoring;
using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.Authoring;

/// <summary>
/// Every field of every tool, found in the tool's scene, hidden or not: an entry that a save would write makes closing the
/// window ask first, an entry that the field refuses leaves what a save writes as it was, and an entry that it takes in
/// another form shows as a save writes it.
/// </summary>
public sealed class EveryEditorTests : IDisposable
{
    /// <summary>Taken by any number field; the second for those that take only small numbers.</summary>
    private static readonly string[] Entries = ["25", "2"];

    private const string Refused = "abc";

    /// <summary>Taken by many fields, and kept in another form by those of numbers: "-5" is no time, "07" is 7.</summary>
    private static readonly string[] Reshaped = ["-5", "07"];

    private readonly AuthoringFolder folder = new();

    public static TheoryData<string> ToolScenes => new(AuthoringFiles.ToolScenes);

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(ToolScenes))]
    public void EveryFieldAsksBeforeItsEntryIsDroppedAndARefusedEntryChangesNothing(string scene)
    {
        using var game = GameDriver.InScene(scene, start: folder.Start);
        game.Step();
        var fields = game.World.Scenes.Roots
            .SelectMany(root => root.GetAllInChildren<InputField>(includeInactive: true))
            .Where(field => field.Node.GetInParents<BaseDialog>() is null)
            .ToList();

        foreach (var field in fields)
        {
            Reveal(game, field.Node);
            if (!field.IsInteractable)
                continue;

            var saved = Save(game, field);
            var entry = Entries.First(text => !Enter(game, field, text) || text == Entries[^1]);
            var (asked, written) = (Asks(game), Save(game, field));
            Assert.True(asked == Changes(saved, written),
                $"{field.Node.FullName}: \"{entry}\" {(asked ? "asked on closing, though a save changed nothing" : "changed what a save writes, and closing did not ask")}");

            if (Enter(game, field, Refused))
            {
                Assert.False(Asks(game), $"{field.Node.FullName}: a refused entry asked on closing");
                Assert.False(Changes(written, Save(game, field)), $"{field.Node.FullName}: a refused entry changed what a save writes");
            }

            foreach (var reshaped in Reshaped)
            {
                var before = Save(game, field);
                if (Enter(game, field, reshaped))
                    continue;

                var added = Added(before, Save(game, field));
                Assert.True(added.Count == 0 || added.Any(line => Holds(line, field.Text)),
                    $"{field.Node.FullName}: \"{reshaped}\" shows as \"{field.Text}\", though a save writes {string.Join(" ", added)}");
            }
        }
    }

    /// <summary>The lines that a save wrote in place of those of an earlier one.</summary>
    private static List<string> Added(Dictionary<string, string> earlier, Dictionary<string, string> later) =>
    [
        .. from file in later
           where earlier.ContainsKey(file.Key)
           from line in file.Value.Split('\n').Except(earlier[file.Key].Split('\n'))
           select line.Trim(),
    ];

    /// <summary>Whether a line holds a text as a value of its own, not as a part of a longer one: "7" is not in "17" or "0.7".</summary>
    private static bool Holds(string line, string text) =>
        Regex.IsMatch(line, $@"(?<![\w.]){Regex.Escape(text)}(?![\w.])");

    /// <summary>Types into a field and presses Enter. Answers whether the field refused what was typed.</summary>
    private static bool Enter(GameDriver game, InputField field, string text)
    {
        Reveal(game, field.Node);
        game.Type(field, text);
        game.PressKey(Key.Enter);
        return game.VisibleTexts.Any(shown => shown.Contains($"\"{text}\" is not", StringComparison.Ordinal));
    }

    /// <summary>Whether closing the window now is held, the way a player closes it; a second close must go ahead.</summary>
    private static bool Asks(GameDriver game)
    {
        if (game.World.MayClose())
            return false;

        Assert.Contains(UnsavedEdits.OnClose, game.VisibleTexts);
        Assert.True(game.World.MayClose(), "A second close was held too");
        return true;
    }

    /// <summary>
    /// Shows a field the way an author would reach it: a hidden editor comes forward, a hidden panel opens by its button and
    /// is put in use, with every box in it ticked, and anything else hidden is shown.
    /// </summary>
    private static void Reveal(GameDriver game, Node node)
    {
        while (!node.ActiveInHierarchy)
        {
            var hidden = Ancestors(node).Last(ancestor => !ancestor.Active);
            if (hidden.Get<IEditedFiles>() is { } editor)
                editor.ComeForward();
            else if (game.World.Scenes.FindAll<Button>().Find(button => button.Node.Name == hidden.Name) is { } opens)
            {
                if (opens.Node.Parent?.Find($"Use {hidden.Name}")?.Get<Toggle>() is { IsOn: false, IsInteractable: true } use)
                    game.Click(use);
                game.Click(opens);
                game.Step();
                foreach (var box in hidden.GetAllInChildren<Toggle>(includeInactive: false).Where(box => box is { IsOn: false, IsInteractable: true }))
                    game.Click(box);
            }
            else
                hidden.Active = true;
            game.Step();
        }
    }

    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
            yield return at;
    }

    /// <summary>
    /// Presses the Save buttons of the field's tool: those of its nearest enclosing node that has any. Answers the files
    /// that were written, with what they hold.
    /// </summary>
    private Dictionary<string, string> Save(GameDriver game, InputField field)
    {
        var saves = Ancestors(field.Node)
            .Select(node => node.GetAllInChildren<Button>().Where(button => button.Node.Name == "Save").ToList())
            .FirstOrDefault(found => found.Count > 0) ?? [];
        var before = Stamps();
        saves.ForEach(game.Click);
        game.Step();
        return Stamps()
            .Where(file => !before.TryGetValue(file.Key, out var stamp) || stamp != file.Value)
            .ToDictionary(file => file.Key, file => File.ReadAllText(file.Key));
    }

    private Dictionary<string, DateTime> Stamps() => Directory
        .EnumerateFiles(folder.Root, "*", SearchOption.AllDirectories)
        .ToDictionary(file => file, File.GetLastWriteTimeUtc);

    /// <summary>Whether a save rewrote a file of an earlier save with something else in it.</summary>
    private static bool Changes(Dictionary<string, string> earlier, Dictionary<string, string> later) =>
        later.Any(file => earlier.TryGetValue(file.Key, out var text) && text != file.Value);
}
