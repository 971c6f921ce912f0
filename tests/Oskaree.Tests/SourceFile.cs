using System.Text.RegularExpressions;
using Oskaree.Desktop;

namespace Oskaree.Tests;

/// <summary>A C# file of the checkout, as far as its head: the namespace it declares.</summary>
internal sealed partial record SourceFile(string Path, string? Namespace)
{
    private static readonly string[] Trees = ["src", "tests", "tools"];

    public static string Root { get; } = System.IO.Path.GetDirectoryName(GameSession.DataFolder)!;

    /// <summary>Every C# file under src, tests and tools, by its path from the root with forward slashes.</summary>
    public static IEnumerable<SourceFile> All() =>
        from tree in Trees
        from file in Directory.EnumerateFiles(System.IO.Path.Combine(Root, tree), "*.cs", SearchOption.AllDirectories)
        let path = System.IO.Path.GetRelativePath(Root, file).Replace('\\', '/')
        where !path.Contains("/bin/", StringComparison.Ordinal) && !path.Contains("/obj/", StringComparison.Ordinal)
        select Read(path, File.ReadAllText(file));

    public static SourceFile Read(string path, string text) =>
        new(path, NamespaceLine().Match(text) is { Success: true } line ? line.Groups[1].Value : null);

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
