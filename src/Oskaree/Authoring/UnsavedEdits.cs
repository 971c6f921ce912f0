namespace Oskaree.Authoring;

/// <summary>An editor of the game's files, as its <see cref="UnsavedEdits"/> sees it.</summary>
public interface IEditedFiles
{
    /// <summary>The edits as the editor would write them: every edit changes it.</summary>
    string Edits { get; }

    /// <summary>Whether it holds edits that its files lack.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Shows a message where the author reads the editor's messages.</summary>
    void Tell(string message);

    /// <summary>Brings the editor into view, should it be hidden, so that what it says can be read.</summary>
    void ComeForward();
}

/// <summary>
/// Asks before anything drops an editor's unsaved edits, the closing of the window among them: the first press warns, and
/// the same press again goes ahead, unless something was edited since the warning.
/// </summary>
public sealed class UnsavedEdits : Component, ICloseGuard
{
    public const string Warning = "Not saved! Press again to drop the changes";
    public const string OnClose = "Not saved! Close the window again to drop the changes";

    /// <summary>What the last press warned of, and the edits as they were then: pressed again on them, it goes ahead.</summary>
    private (string Action, string Edits)? warnedOf;

    public required IEditedFiles Editor { get; init; }

    /// <summary>Whether an action such as "load 3" may drop what is not saved; if not, the author has been warned.</summary>
    public bool MayDrop(string action) => MayDrop(action, Warning);

    /// <summary>Asks as a press does. A hidden editor comes forward first, since the question is in its view.</summary>
    public bool MayClose()
    {
        if (Editor.HasUnsavedChanges)
            Editor.ComeForward();
        return MayDrop("close", OnClose);
    }

    private bool MayDrop(string action, string warning)
    {
        var edits = Editor.Edits;
        if (!Editor.HasUnsavedChanges || warnedOf == (action, edits))
        {
            warnedOf = null;
            return true;
        }

        warnedOf = (action, edits);
        Editor.Tell(warning);
        return false;
    }
}
