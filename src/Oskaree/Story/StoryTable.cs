namespace Oskaree.Story;

/// <summary>Reads the story's JSON tables: objects with a "data" array of rows.</summary>
public static class StoryTable
{
    /// <summary>The rows in file order; none when there is no such table.</summary>
    /// <remarks>A malformed table is logged, once a game, and has none.</remarks>
    public static List<TRow> Read<TRow>(string path) => Assets.ReadJson<Rows<TRow>>(path)?.data ?? [];

    /// <summary>
    /// The rows of a table that the story cannot do without; a missing or malformed one is an error, logged once a game, and
    /// has none.
    /// </summary>
    public static List<TRow> Required<TRow>(string path)
    {
        if (Assets.FindText(path) is null)
            Log.ErrorOnce($"[StoryTable] There is no table {path}.json.");
        return Read<TRow>(path);
    }

    /// <inheritdoc cref="Assets.FaultOf{T}"/>
    public static string? FaultOf<TRow>(string path, bool isRequired = true) => Assets.FaultOf<Rows<TRow>>(path, isRequired);

    private sealed class Rows<TRow>
    {
        public List<TRow> data = [];
    }
}
