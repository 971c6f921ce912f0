using System.Collections.Concurrent;

namespace Oskaree.Engine.Resources;

/// <summary>Maps resource paths, which have no extension and ignore case, to the files of the resource folders.</summary>
public sealed class ResourceStore
{
    // Games that share a folder share its listing, and with it everything read from its files.
    private static readonly ConcurrentDictionary<string, Dictionary<string, ResourceFile>> Listings = new();

    private readonly IReadOnlyList<string> folders;
    private Dictionary<string, ResourceFile>[] listings;

    internal ResourceStore(IReadOnlyList<string> folders)
    {
        this.folders = folders;
        listings = [.. folders.Select(folder => Listings.GetOrAdd(folder, List))];
    }

    /// <summary>The file of a path, with the first of the extensions (".svg") that is present.</summary>
    public ResourceFile? Find(string path, params ReadOnlySpan<string> extensions)
    {
        foreach (var listing in listings)
        {
            foreach (var extension in extensions)
            {
                if (listing.TryGetValue(path + extension, out var file))
                    return file;
            }
        }

        return null;
    }

    /// <summary>Every file in a resource folder and under it, ordered by path. The empty folder name lists everything.</summary>
    public List<ResourceFile> FilesIn(string folder)
    {
        var prefix = folder.Length == 0 ? "" : folder + "/";
        return
        [
            .. listings.SelectMany(listing => listing)
                .Where(entry => entry.Key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                .DistinctBy(entry => entry.Key, StringComparer.OrdinalIgnoreCase)
                .Select(entry => entry.Value)
                .OrderBy(file => file.Path, StringComparer.Ordinal),
        ];
    }

    /// <summary>Notices files that were added or rewritten since the game started.</summary>
    public void Rescan() => listings = [.. folders.Select(folder => Listings[folder] = Relist(folder))];

    private static Dictionary<string, ResourceFile> Relist(string folder)
    {
        var fresh = List(folder);
        foreach (var (key, known) in Listings[folder])
        {
            if (fresh.TryGetValue(key, out var file) && file.Stamp == known.Stamp)
                fresh[key] = known;
        }

        return fresh;
    }

    private static Dictionary<string, ResourceFile> List(string folder)
    {
        var listing = new Dictionary<string, ResourceFile>(StringComparer.OrdinalIgnoreCase);
        if (!Directory.Exists(folder))
            return listing;

        var root = new DirectoryInfo(folder);
        foreach (var file in root.EnumerateFiles("*", SearchOption.AllDirectories))
        {
            var key = Path.GetRelativePath(root.FullName, file.FullName).Replace('\\', '/');
            listing[key] = new ResourceFile(root.FullName, key[..^file.Extension.Length], file);
        }

        return listing;
    }
}
