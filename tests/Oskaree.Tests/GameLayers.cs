namespace Oskaree.Tests;

/// <summary>
/// The order of the game's folders, as docs/architecture.md gives it: a folder may use its own layer and those below it,
/// and learns of those above through events and interfaces that they fill.
/// </summary>
internal static class GameLayers
{
    /// <summary>
    /// From the bottom up. The texts serve every layer, as the services do; the launch stands above all, since it starts every
    /// part of the game.
    /// </summary>
    private static readonly string[][] Order =
    [
        ["Oskaree.Core", "Oskaree.UI.Localization"],
        ["Oskaree.UI"],
        ["Oskaree.Boards"],
        ["Oskaree.Rules"],
        ["Oskaree.Level"],
        ["Oskaree.Economy", "Oskaree.Castle", "Oskaree.Story"],
        ["Oskaree.Authoring"],
        ["Oskaree.Core.Launch"],
    ];

    /// <summary>Each import of a game file that reaches above the file's own layer, as "file: namespace".</summary>
    public static IEnumerable<string> Crossings(SourceFile file) =>
        LayerOf(file.Namespace) is { } own
            ? file.Imports.Where(import => LayerOf(import) > own).Select(import => $"{file.Path}: {import}")
            : [];

    /// <summary>The layer of a namespace or of a type in it, by its longest listed prefix; null outside the game.</summary>
    private static int? LayerOf(string? name) => Order
        .SelectMany((names, layer) => names.Select(prefix => (prefix, layer)))
        .Where(entry => name == entry.prefix || name?.StartsWith(entry.prefix + ".", StringComparison.Ordinal) == true)
        .OrderByDescending(entry => entry.prefix.Length)
        .Select(entry => (int?)entry.layer)
        .FirstOrDefault();
}
