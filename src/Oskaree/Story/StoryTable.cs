namespace Oskaree.Story;

/// <summary>Reads the story's JSON tables: objects with a "data" array of rows.</summary>
public static class StoryTable
{
    /// <summary>The rows in file order; none when there is no such table.</summary>
    public static List<TRow> Read<TRow>(string path) => Assets.FindJson<Rows<TRow>>(path)?.data ?? [];

    private sealed class Rows<TRow>
    {
        public List<TRow> data = [];
    }
}
