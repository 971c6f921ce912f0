using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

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

    /// <summary>
    /// Each use in a game file of a type or member from above the file's own layer, as "file: namespace", however it is named:
    /// through the file's usings, the project's global ones, or a qualified name.
    /// </summary>
    public static IEnumerable<string> Crossings(Compilation compilation, SyntaxTree file) =>
        LayerOf(DeclaredNamespace(file)) is { } own
            ? GameCompilation.NamesIn(compilation, file)
                .Select(use => GameCompilation.HomeOf(use.Symbol))
                .Where(home => LayerOf(home) > own)
                .Distinct()
                .Select(home => $"{file.FilePath}: {home}")
            : [];

    private static string? DeclaredNamespace(SyntaxTree file) =>
        file.GetRoot().DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault()?.Name.ToString();

    /// <summary>The layer of a namespace or of a type in it, by its longest listed prefix; null outside the game.</summary>
    private static int? LayerOf(string? name) => Order
        .SelectMany((names, layer) => names.Select(prefix => (prefix, layer)))
        .Where(entry => name == entry.prefix || name?.StartsWith(entry.prefix + ".", StringComparison.Ordinal) == true)
        .OrderByDescending(entry => entry.prefix.Length)
        .Select(entry => (int?)entry.layer)
        .FirstOrDefault();
}
