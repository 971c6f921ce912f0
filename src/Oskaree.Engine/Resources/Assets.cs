using System.Text.Json;
using System.Threading;

namespace Oskaree.Engine.Resources;

/// <summary>The running game's built-in resources, by paths that have no extension and ignore case.</summary>
public static class Assets
{
    public static ResourceStore Store => World.Current.Resources;

    /// <summary>The text of a JSON, XML or text resource, or null when there is none.</summary>
    public static string? FindText(string path) => FindTextFile(path)?.ReadText();

    /// <summary>The text of a JSON, XML or text resource; a missing one is an error that names the path.</summary>
    public static string LoadText(string path) => RequireTextFile(path).ReadText();

    /// <summary>A fresh copy of a JSON resource; a missing or malformed one is an error that names the path.</summary>
    public static T LoadJson<T>(string path) where T : class => ParseJson<T>(RequireTextFile(path));

    /// <summary>A fresh copy of a JSON resource, or null when there is none.</summary>
    public static T? FindJson<T>(string path) where T : class => FindTextFile(path) is { } file ? ParseJson<T>(file) : null;

    /// <summary>
    /// A fresh copy of a JSON resource, or null when there is none or it is malformed. A malformed one is logged as an
    /// error that names the file, the field and the line, and the game goes on without it.
    /// </summary>
    public static T? ReadJson<T>(string path) where T : class
    {
        try
        {
            return FindJson<T>(path);
        }
        catch (JsonException exception)
        {
            Log.ErrorOnce(exception.Message);
            return null;
        }
    }

    /// <summary>What its reader finds wrong with a JSON resource, as "file: field: problem (line n)"; null if it reads.</summary>
    /// <param name="isRequired">Whether a missing resource is a fault too.</param>
    public static string? FaultOf<T>(string path, bool isRequired = true) where T : class
    {
        try
        {
            return FindJson<T>(path) is null && isRequired ? $"{path}.json: there is no such file" : null;
        }
        catch (JsonException exception)
        {
            return exception.Message;
        }
    }

    /// <summary>
    /// A JSON resource that is parsed once and shared by every game of the process. Its type must be read-only throughout
    /// (init members, <see cref="IReadOnlyList{T}"/>, frozen collections), so that no game can change another's copy.
    /// </summary>
    public static T SharedJson<T>(string path) where T : class => RequireTextFile(path).Cached(ParseJson<T>);

    /// <summary>
    /// Starts parsing a <see cref="SharedJson{T}"/> resource on the thread pool, so that it is at hand when the game first
    /// asks for it. A fault is met again, and reported, by that asking.
    /// </summary>
    public static void ReadSharedJsonAhead<T>(string path) where T : class
    {
        if (FindTextFile(path) is not { } file)
            return;

        ThreadPool.QueueUserWorkItem(static file =>
        {
            try
            {
                file.Cached(ParseJson<T>);
            }
            catch (Exception)
            {
                // Nothing is kept of a failed reading, so the game's own asking reads it again and reports it.
            }
        }, file, preferLocal: false);
    }

    private static ResourceFile? FindTextFile(string path) => Store.Find(path, ".json", ".xml", ".txt");

    private static ResourceFile RequireTextFile(string path) =>
        FindTextFile(path) ?? throw new FileNotFoundException($"There is no resource \"{path}\".");

    private static T ParseJson<T>(ResourceFile file) where T : class
    {
        try
        {
            return Json.Parse<T>(file.ReadText());
        }
        catch (JsonException exception)
        {
            throw new JsonException($"{file.Path}{file.Extension}: {exception.Message}", exception);
        }
    }
}
