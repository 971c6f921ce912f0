using System.Collections;
using System.Xml;
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story.Chapters;
using Oskaree.Story.Idle;
using Oskaree.Story.Roles;

namespace Oskaree.Tests.Authoring;

/// <summary>A game in the castle's second chapter, on a scratch copy of the data.</summary>
public abstract class StoryEditorTest : IDisposable
{
    private GameDriver? game;

    protected AuthoringFolder Folder { get; } = new();

    protected GameDriver Game => game!;

    public void Dispose()
    {
        try
        {
            game?.Dispose();
        }
        finally
        {
            Folder.Dispose();
            GC.SuppressFinalize(this);
        }
    }

    protected void Start(GameDriver started) => game = started;

    protected void Open(Key editorKey, params string[] expectedErrors)
    {
        Start(GameDriver.InChapter(2, Folder.Start with { ExpectedErrors = expectedErrors }));
        Game.PressKey(editorKey);
        Game.Step();
    }

    protected void Click(params string[] controls) => Array.ForEach(controls, Game.Click);

    protected string Read(string file) => File.ReadAllText(Folder.FileAt(file));

    protected void Write(string file, string text) => File.WriteAllText(Folder.FileAt(file), text);

    /// <summary>Makes the next write of a file fail.</summary>
    protected void Obstruct(string file)
    {
        Directory.CreateDirectory(Folder.FileAt($"{file}.tmp"));
        Game.ExpectError("cannot be written");
    }

    /// <summary>The lines of a list, the red one in brackets.</summary>
    protected static string Shown(LineList list) => string.Join(
        '/', list.Labels.Select(line => line.Color == new Color(1, 0, 0, 1) ? $"[{line.Text.Trim()}]" : line.Text.Trim()));

    /// <summary>Every field of a record and of all that it holds, but for the elements that they were read from.</summary>
    protected static string Dump(object? value) => value switch
    {
        null or XmlElement => "",
        string or bool or Enum or IFormattable => Invariant.Format($"{value}"),
        KeyValuePair<RoleType, CDRoleAnim> role => $"{role.Key}:{Dump(role.Value)}",
        KeyValuePair<RoleType, IDRoleAnim> role => $"{role.Key}:{Dump(role.Value)}",
        IEnumerable items => $"[{string.Join('\n', items.Cast<object>().Select(Dump))}]",
        _ => string.Join(' ', value.GetType().GetFields().Select(field => $"{field.Name}={Dump(field.GetValue(value))}")),
    };
}
