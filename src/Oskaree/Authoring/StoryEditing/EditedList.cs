namespace Oskaree.Authoring.StoryEditing;

/// <summary>Edits a list in place and shows it as lines. Unless the list is empty, one item is current.</summary>
public sealed class EditedList<T> where T : class
{
    private readonly Func<T, int, string> caption;
    private readonly Action currentChanged;

    /// <param name="caption">The line of an item, given its number from 1.</param>
    public EditedList(LineList lines, Func<T, int, string> caption, Action currentChanged)
    {
        (Lines, this.caption, this.currentChanged) = (lines, caption, currentChanged);
        lines.Clicked += Select;
    }

    public LineList Lines { get; }

    /// <summary>Null while there is no list to edit.</summary>
    public List<T>? Items { get; private set; }

    public int Index { get; private set; } = LineList.NoLine;

    public T? Current => Items?.ElementAtOrDefault(Index);

    public void Show(List<T>? items, int index = 0)
    {
        Items = items;
        Index = items is { Count: > 0 } ? Math.Clamp(index, 0, items.Count - 1) : LineList.NoLine;
        Renumber();
        currentChanged();
    }

    /// <summary>Does nothing for a position outside the list.</summary>
    public void Select(int index)
    {
        if (index >= 0 && index < Items?.Count)
            Show(Items, index);
    }

    /// <summary>Inserts an item at the nearest position that there is, and makes it current.</summary>
    public void Insert(int index, T item)
    {
        Items?.Insert(Math.Clamp(index, 0, Items.Count), item);
        Show(Items, index);
    }

    /// <summary>Removes the current item. The one before it becomes current, or else the new first.</summary>
    public void Delete()
    {
        if (Current is null)
            return;

        Items!.RemoveAt(Index);
        Show(Items, Index - 1);
    }

    public void Renumber() => Lines.Show(Items?.Select((item, index) => caption(item, index + 1)) ?? [], Index);
}
