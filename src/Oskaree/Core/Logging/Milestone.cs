using Oskaree.UI.Dialogs;

namespace Oskaree.Core.Logging;

/// <summary>The log's trail of where the player has been. It places a fault, and lets a tool follow the game.</summary>
public static class Milestone
{
    public static void Title() => Log.Info("Title screen");

    public static void Scene(string name) => Log.Info($"Scene {name}");

    public static void Dialog(DialogType type) => Log.Info($"Dialog {type}");

    public static void Level(int number) => Log.Info($"Level {number.ToText()} begins");
}
