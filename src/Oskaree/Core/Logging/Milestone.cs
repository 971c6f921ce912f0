namespace Oskaree.Core.Logging;

/// <summary>The log's trail of where the player has been. It places a fault, and lets a tool follow the game.</summary>
public static class Milestone
{
    /// <summary>The window shows its first picture: the launch screen.</summary>
    public static void FirstFrame() => Log.Info("First frame");

    public static void Title() => Log.Info("Title screen");

    public static void Scene(string name) => Log.Info($"Scene {name}");

    /// <param name="kind">The dialog's kind, by which a tool finds it again.</param>
    public static void Dialog(Enum kind) => Log.Info($"Dialog {kind}");

    public static void Level(int number) => Log.Info($"Level {number.ToText()} begins");
}
