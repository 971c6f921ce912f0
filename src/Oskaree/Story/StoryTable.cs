namespace Oskaree.Story;

/// <summary>Reads the story's JSON tables: objects with a "data" array of rows.</summary>
public static class StoryTable
{
    /// <summary>The rows in file order; none when there is no such table.</summary>
    public static List<TRow> Read<TRow>(string path) => Assets.FindJson<Rows<TRow>>(path)?.data ?? [];

    /// <summary>The rows of a table that the story cannot do without; a missing one is an error, and has none.</summary>
    public static List<TRow> Required<TRow>(string path)
    {
        if (Assets.FindJson<Rows<TRow>>(path) is { } table)
            return table.data;

        Log.Error($"[StoryTable] There is no table {path}.");
        return [];
    }

    private sealed class Rows<TRow>
    {
        public List<TRow> data = [];
    }
}
