using System.Xml;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>
/// The steps of a loaded file in which the reader left something out. Until the author edits one, it is written back
/// exactly as the file had it, so that what the editor cannot show is not lost.
/// </summary>
/// <param name="spell">A step as the editor would write it, to tell an edited step by.</param>
public sealed class UnreadSteps<TStep>(Func<TStep, string> spell) where TStep : class
{
    private readonly Dictionary<TStep, Unread> steps = new(ReferenceEqualityComparer.Instance);

    /// <summary>The edited steps that the author was told a save would cut short.</summary>
    private string? warnedOf;

    /// <summary>What the reader said about each step, in the order read.</summary>
    public IEnumerable<string> Faults => steps.Values.SelectMany(step => step.Faults);

    public void Clear()
    {
        steps.Clear();
        warnedOf = null;
    }

    /// <summary>Reads a step, and keeps it if the reader leaves anything out.</summary>
    /// <param name="read">Reads the element, telling of each thing that it leaves out.</param>
    public TStep Read(XmlElement element, Func<XmlElement, Action<string>, TStep> read)
    {
        List<string> faults = [];
        var step = read(element, faults.Add);
        if (faults.Count > 0)
            steps[step] = new Unread(element, faults, spell(step));
        return step;
    }

    public IReadOnlyList<string> FaultsOf(TStep step) => steps.TryGetValue(step, out var unread) ? unread.Faults : [];

    /// <summary>The preview's lines on what the reader left out of a step, and what a save does with it.</summary>
    public IEnumerable<string> Notes(TStep step)
    {
        var fate = KeptElement(step) is null ? "Edited, so a save drops what cannot be read" : "Saved as in the file";
        return FaultsOf(step).Select(fault => $"{fate}: {fault}");
    }

    /// <summary>The file's element of a step that is written back as it was; null for one that the editor writes.</summary>
    public XmlElement? KeptElement(TStep step) =>
        steps.TryGetValue(step, out var unread) && spell(step) == unread.AsRead ? unread.Element : null;

    /// <summary>
    /// Whether a save may go ahead. At the first press after an edit to a step that it would cut short, it may not, and the
    /// first such step is named; pressed again over the same edits, it may.
    /// </summary>
    /// <param name="inUse">The steps that the save writes.</param>
    /// <param name="placeOf">Where a step stands, as the editor's lists show it.</param>
    public bool MaySave(IEnumerable<TStep> inUse, Func<TStep, string> placeOf, Action<string> tell)
    {
        var edited = Edited(inUse);
        var mark = string.Join('\n', edited.Select(spell));
        if (edited.Count == 0 || warnedOf == mark)
        {
            warnedOf = null;
            return true;
        }

        warnedOf = mark;
        tell($"Not saved: {placeOf(edited[0])} {StoryWriter.EditedUnread}");
        return false;
    }

    /// <summary>After a save, lets the edited steps be written as the editor has them from now on.</summary>
    public void ForgetEdited(IEnumerable<TStep> inUse)
    {
        foreach (var step in Edited(inUse))
            steps.Remove(step);
    }

    private List<TStep> Edited(IEnumerable<TStep> inUse) =>
        [.. inUse.Where(step => steps.ContainsKey(step) && KeptElement(step) is null)];

    private sealed record Unread(XmlElement Element, List<string> Faults, string AsRead);
}
