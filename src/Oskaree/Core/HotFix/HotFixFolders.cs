namespace Oskaree.Core.HotFix;

/// <summary>Where downloaded content lives in the persistent data folder.</summary>
public static class HotFixFolders
{
    public const string ScriptSuffix = ".script.txt";

    /// <summary>Mirrors the update server's bundles.</summary>
    public static string Bundles => PersistentData.PathOf("AB");

    /// <summary>Bundles put there by hand.</summary>
    public static string LocalBundles => PersistentData.PathOf("AssetBundles");

    /// <summary>Level files that replace the built-in ones.</summary>
    public static string Levels => PersistentData.PathOf("Level");

    public static string Scripts => PersistentData.PathOf("Scripts");

    /// <summary>Whether a name from outside is a plain relative path, which cannot leave the folder it is joined to.</summary>
    public static bool IsSafeName(string name) =>
        name.Split('/').All(segment => segment.Trim('.', ' ') != "" && !segment.Any(c => c is '\\' or ':' || char.IsControl(c)));

    /// <exception cref="InvalidDataException">The name would leave the folder.</exception>
    public static string Inside(string folder, string name) =>
        IsSafeName(name) ? Path.Combine(folder, name) : throw new InvalidDataException($"\"{name}\" leaves its folder.");
}
