using Oskaree.Desktop;

namespace Oskaree.Driver;

/// <summary>
/// One file broken as an author might break it, in a folder that lies over the shipped data: the first occurrence of a
/// sound text becomes a faulty one, or the file's bytes are damaged, or a file is added beside the shipped ones.
/// </summary>
public sealed class BrokenCopy : IDisposable
{
    /// <summary>In a sound text, stands for everything between what comes before it and what comes after it.</summary>
    public const string Between = "…";

    private readonly string folder = Directory.CreateTempSubdirectory("oskaree broken ").FullName;

    public BrokenCopy(string file, string sound, string faulty)
    {
        var text = File.ReadAllText(Shipped(file));
        var (first, last) = sound.Split(Between) is [var start, var end] ? (start, end) : (sound, "");
        var at = text.IndexOf(first, StringComparison.Ordinal);
        if (at < 0)
            throw new ArgumentException($"{file} no longer holds {first}", nameof(sound));

        var cut = last == "" ? at + first.Length : text.IndexOf(last, at + first.Length, StringComparison.Ordinal);
        if (cut < 0)
            throw new ArgumentException($"{file} no longer holds {last} after {first}", nameof(sound));

        Line = 1 + text.AsSpan(0, at).Count('\n');
        var after = last == "" ? cut : cut + last.Length;
        Write(file, System.Text.Encoding.UTF8.GetBytes(text[..at] + faulty + text[after..]));
    }

    /// <summary>A shipped file damaged in a way that leaves it there; <see cref="Damage.Missing"/> needs a <see cref="DamagedCopy"/>.</summary>
    public BrokenCopy(string file, Damage damage) => Write(file, DamagedCopy.Damaged(file, File.ReadAllBytes(Shipped(file)), damage));

    /// <summary>A file of these bytes, in place of a shipped one or beside them.</summary>
    public BrokenCopy(string file, byte[] bytes) => Write(file, bytes);

    /// <summary>The line of the file on which the fault begins.</summary>
    public int Line { get; }

    public GameStart Start => new() { ResourceFolders = [folder] };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static string Shipped(string file) => Path.Combine(GameSession.DataFolder, file);

    private void Write(string file, byte[] bytes)
    {
        var path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
