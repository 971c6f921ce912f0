using System.Security.Cryptography;
using SkiaSharp;

namespace Oskaree.Engine.Rendering;

/// <summary>
/// The SVG pictures turned into drawings when the program is built. Turning an SVG into a drawing takes some 10 ms and
/// megabytes of short-lived objects a picture, which the collector then has to carry while play goes on; a drawing made
/// ahead is read with its file alone. Each one begins with the digest of the SVG that it was made from, so a drawing that
/// no longer matches its picture, as when an author has changed it since, is passed over and the SVG read as it stands.
/// </summary>
public static class Drawings
{
    /// <summary>The folder beside the program that holds them, laid out as the resource folder is.</summary>
    public const string FolderName = "drawings";

    public const string Extension = ".drawing";

    private const int DigestLength = SHA256.HashSizeInBytes;

    /// <summary>Where they are looked for; beside the program unless told otherwise.</summary>
    public static string Folder { get; internal set; } = Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The drawing made ahead of an SVG resource, or null when there is none that matches the file as it is now.</summary>
    internal static SKData? Find(ResourceFile svg) => Read(svg.FullPath, Path.Combine(Folder, svg.Path + Extension));

    /// <summary>
    /// Makes the drawing of every SVG under a resource folder that has none matching it, and removes those whose SVG is
    /// gone. Answers the SVG files that could not be made into drawings, each with why: the game reads those as they stand,
    /// and reports them as it does any picture it cannot show.
    /// </summary>
    public static IReadOnlyList<string> Make(string resourceFolder, string folder)
    {
        var svgs = Directory.EnumerateFiles(resourceFolder, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(resourceFolder, file).Replace('\\', '/'))
            .ToList();
        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        System.Threading.Tasks.Parallel.ForEach(svgs, svg =>
        {
            var source = Path.Combine(resourceFolder, svg);
            var target = Path.Combine(folder, svg[..^".svg".Length] + Extension);
            try
            {
                MakeUnlessMatching(source, target);
            }
            catch (Exception error) when (error is InvalidDataException or IOException or System.Xml.XmlException)
            {
                failed.Add($"{svg}: {error.Message}");
            }
        });

        RemoveOrphans(folder, svgs.Select(svg => svg[..^".svg".Length] + Extension).ToHashSet(StringComparer.Ordinal));
        return [.. failed.Order(StringComparer.Ordinal)];
    }

    private static void MakeUnlessMatching(string source, string target)
    {
        byte[] svg = File.ReadAllBytes(source);
        byte[] digest = SHA256.HashData(svg);
        if (File.Exists(target) && StartsWith(target, digest))
            return;

        using SKData drawing = SpriteArt.OfSvg(System.Text.Encoding.UTF8.GetString(svg));

        // Written whole or not at all, so that a program reading the folder meanwhile never finds half a drawing.
        AtomicFile.WriteBytes(target, [.. digest, .. drawing.AsSpan()]);
    }

    private static bool StartsWith(string drawing, byte[] digest)
    {
        Span<byte> head = stackalloc byte[DigestLength];
        using var file = File.OpenRead(drawing);
        return file.ReadAtLeast(head, DigestLength, throwOnEndOfStream: false) == DigestLength && head.SequenceEqual(digest);
    }

    private static void RemoveOrphans(string folder, HashSet<string> wanted)
    {
        if (!Directory.Exists(folder))
            return;

        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!wanted.Contains(Path.GetRelativePath(folder, file).Replace('\\', '/')))
                File.Delete(file);
        }
    }

    private static SKData? Read(string svgPath, string drawingPath)
    {
        if (!File.Exists(drawingPath))
            return null;

        Span<byte> digest = stackalloc byte[DigestLength];
        using (var svg = File.OpenRead(svgPath))
            SHA256.HashData(svg, digest);

        using SKData? whole = SKData.Create(drawingPath);
        if (whole is null || whole.Size <= DigestLength || !whole.AsSpan()[..DigestLength].SequenceEqual(digest))
            return null;

        SKData drawing = whole.Subset(DigestLength, (ulong)whole.Size - DigestLength);
        using SKPicture? playable = SKPicture.Deserialize(drawing);
        if (playable is not null)
            return drawing;

        drawing.Dispose();
        Log.Warning($"{drawingPath}: the drawing made ahead cannot be played; its picture is read from the SVG instead");
        return null;
    }
}
