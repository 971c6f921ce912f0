using Oskaree.Core.Config;
using Oskaree.Desktop;

namespace Oskaree.Driver;

/// <summary>How a file of the game's data comes to be broken.</summary>
public enum Damage
{
    /// <summary>Half of its bytes are left.</summary>
    CutShort,

    /// <summary>It holds nothing.</summary>
    Emptied,

    /// <summary>It holds a file of another kind: a sound in place of text, a table in place of a sound or a picture.</summary>
    OtherKind,

    /// <summary>It is not there.</summary>
    Missing,
}

/// <summary>
/// A copy of the game's data with one file broken, for a game started in the authoring environment on it: the copy takes
/// the place of the shipped data, so that a file can be missing too.
/// </summary>
public sealed class DamagedCopy : IDisposable
{
    private readonly AuthoringFolder copy = new();

    public DamagedCopy(string file, Damage damage)
    {
        var path = copy.FileAt(file);
        if (damage == Damage.Missing)
            File.Delete(path);
        else
            File.WriteAllBytes(path, Damaged(file, File.ReadAllBytes(path), damage));
    }

    /// <summary>The bytes of a file as a damage that leaves it there makes them.</summary>
    public static byte[] Damaged(string file, byte[] bytes, Damage damage) => damage switch
    {
        Damage.CutShort => bytes[..(bytes.Length / 2)],
        Damage.Emptied => [],
        Damage.OtherKind => File.ReadAllBytes(BrokenCopy.Shipped(Path.GetExtension(file) == ".ogg" ? OtherText : OtherSound)),
        _ => throw new ArgumentOutOfRangeException(nameof(damage), damage, "a missing file has no bytes"),
    };

    /// <summary>What stands in for a sound or a picture under <see cref="Damage.OtherKind"/>.</summary>
    public static string OtherText => "Config/Fonts.json";

    /// <summary>What stands in for a table or a picture under <see cref="Damage.OtherKind"/>.</summary>
    public static string OtherSound => "Sound/button.ogg";

    public GameStart Start => copy.Start;

    public void Dispose() => copy.Dispose();
}
