using System.IO.Compression;
using System.Text;
using Oskaree.Core.Logging;

namespace Oskaree.Core.HotFix;

/// <summary>A downloadable set of assets: a zip file, read whole. An asset's name is its file name up to the first dot.</summary>
public sealed class ResourceBundle
{
    // A small archive can unpack to more than the memory holds.
    private const long MostBytes = 256L << 20;

    private ResourceBundle(Dictionary<string, byte[]> files) => Files = files;

    /// <summary>The contents by path inside the bundle.</summary>
    public IReadOnlyDictionary<string, byte[]> Files { get; }

    /// <summary>Null when the file is missing or is no usable bundle.</summary>
    public static ResourceBundle? FromFile(string path) => File.Exists(path) ? FromBytes(File.ReadAllBytes(path)) : null;

    /// <summary>
    /// Null when the bytes are no zip file, or hold a path that leaves the bundle. Only a launch that has a bundle unpacks
    /// one, so the code warm-up leaves it, and the archive reader, to that launch.
    /// </summary>
    [Cold]
    public static ResourceBundle? FromBytes(byte[] bytes)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes));
            var files = new Dictionary<string, byte[]>();
            var room = MostBytes;
            foreach (var entry in archive.Entries.Where(entry => entry.Name != ""))
            {
                if (!HotFixFolders.IsSafeName(entry.FullName))
                    throw new InvalidDataException("it holds a path that leaves it");
                if (entry.Length < 0 || (room -= entry.Length) < 0)
                    throw new InvalidDataException("it is too large");

                using var content = entry.Open();
                content.ReadExactly(files[entry.FullName] = new byte[entry.Length]);
            }

            return new ResourceBundle(files);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            DebugUtils.LogError(DebugType.IO, "A resource bundle was refused: " + error.Message);
            return null;
        }
    }

    /// <summary>The last segment of a "/"-separated path.</summary>
    public static string FileName(string path) => path[(path.LastIndexOf('/') + 1)..];

    public static string AssetName(string path) => FileName(path).Split('.')[0];

    /// <summary>The first asset of that name, in the given folder if one is named.</summary>
    public byte[]? Find(string assetName, string? folder = null) => Files
        .Where(file => AssetName(file.Key).Equals(assetName, StringComparison.OrdinalIgnoreCase))
        .FirstOrDefault(file => folder == null || file.Key.Split('/').SkipLast(1).LastOrDefault() == folder).Value;

    public Sprite? Picture(string assetName, string? atlas = null) =>
        Find(assetName, atlas) is { } bytes ? Sprite.FromBytes(bytes, assetName) : null;

    public string? Text(string assetName) => Find(assetName) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
}
