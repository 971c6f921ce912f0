namespace Oskaree.Engine.Platform;

/// <summary>The folder in which the game keeps the player's files.</summary>
public static class PersistentData
{
    public static string Folder => World.Current.Options.PersistentFolder;

    public static string PathOf(string name) => Path.Combine(Folder, name);
}
