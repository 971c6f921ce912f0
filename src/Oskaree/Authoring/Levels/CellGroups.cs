using Oskaree.Boards.Levels;

namespace Oskaree.Authoring.Levels;

/// <summary>Numbered runs of cells of one kind: gravity paths, portal groups, conveyor loops or cat paths.</summary>
public sealed class CellGroups
{
    private readonly OrderedDictionary<int, List<Pos>> groups = [];

    /// <summary>Takes over a board's runs, numbered from 1.</summary>
    public CellGroups(IEnumerable<Pos[]> runs)
    {
        foreach (var (index, run) in runs.Index())
            groups.Add(index + 1, [.. run]);
    }

    /// <summary>The runs, in the order in which their numbers were first used.</summary>
    public IEnumerable<Pos[]> Runs => groups.Values.Select(run => run.ToArray());

    /// <summary>The run that a cell belongs to, and the cell's place in it.</summary>
    public (int Number, int Place, IReadOnlyList<Pos> Run)? Find(Pos cell)
    {
        foreach (var (number, run) in groups)
        {
            if (run.IndexOf(cell) is >= 0 and var place)
                return (number, place, run);
        }

        return null;
    }

    /// <summary>
    /// Adds a cell to the end of a run. A run that already holds the cell is removed whole; if it is this one, that is all.
    /// </summary>
    public void Apply(int number, Pos cell)
    {
        var owner = Find(cell)?.Number;
        if (owner is not null)
            groups.Remove(owner.Value);
        if (owner != number && !groups.TryAdd(number, [cell]))
            groups[number].Add(cell);
    }
}
