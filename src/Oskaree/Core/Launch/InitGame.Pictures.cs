using System.Collections.Immutable;
using Oskaree.Core.HotFix;
using Oskaree.Core.Saves.Store;

namespace Oskaree.Core.Launch;

public sealed partial class InitGame
{
    /// <summary>The resource folders of the decoration pictures, in the order they are searched.</summary>
    private static readonly ImmutableArray<string> Atlases = ["Atlas/BedRoom", "Atlas/Wall", "Atlas/Antechamber"];

    /// <summary>Downloaded pictures. Nothing supplies them yet.</summary>
    public ResourceBundle? imageBundle { get; set; }

    /// <summary>The decoration picture of that name, or null. A whole resource path is found too.</summary>
    public Sprite? GetAtlasImage(string spriteName) =>
        Atlases.Select(atlas => Sprite.Find($"{atlas}/{spriteName}")).FirstOrDefault(found => found != null)
        ?? Sprite.Find(spriteName);

    public Sprite? GetLocalSprite(string name) => imageBundle?.Picture(name);

    public Picture? GetLocalTexture(string name) => GetLocalSprite(name);

    /// <summary>A saved record in its stored form, not enciphered.</summary>
    public static byte[] Serialize(object data) => NrbfWriter.Write(data);

    /// <summary>Writes a file, unless it exists.</summary>
    public static void CreateModelFile(string path, string name, byte[] bytes)
    {
        var file = HotFixFolders.Inside(path, name);
        if (!File.Exists(file))
            AtomicFile.WriteBytes(file, bytes);
    }
}
