using Oskaree.Desktop;

namespace Oskaree.Driver;

/// <summary>
/// One shipped file broken as an author might break it, in a folder that lies over the shipped data: the first occurrence
/// of a sound text becomes a faulty one.
/// </summary>
public sealed class BrokenCopy : IDisposable
{
    /// <summary>In a sound text, stands for everything between what comes before it and what comes after it.</summary>
    public const string Between = "…";

    private readonly string folder = Directory.CreateTempSubdirectory("oskaree broken ").FullName;

    public BrokenCopy(string file, string sound, string faulty)
    {
        var text = File.ReadAllText(Path.Combine(GameSession.DataFolder, file));
        var (first, last) = sound.Split(Between) is [var start, var end] ? (start, end) : (sound, "");
        var at = text.IndexOf(first, StringComparison.Ordinal);
        if (at < 0)
            throw new ArgumentException($"{file} no longer holds {first}", nameof(sound));

        Line = 1 + text.AsSpan(0, at).Count('\n');
        var after = last == "" ? at + first.Length : text.IndexOf(last, at, StringComparison.Ordinal) + last.Length;
        var path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text[..at] + faulty + text[after..]);
    }

    /// <summary>The line of the file on which the fault begins.</summary>
    public int Line { get; }

    public GameStart Start => new() { ResourceFolders = [folder] };

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
