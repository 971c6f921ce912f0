using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Oskaree.Tests;

/// <summary>
/// Every file that the game writes goes to the disk through <see cref="AtomicFile"/>, so that a failure or a kill at any
/// step leaves the old file or the new, no temporary file, and nothing written through a link. The compiler finds every
/// call that writes a file, in the engine, the game and the desktop program, so that a new file is covered without being
/// listed.
/// </summary>
public sealed class WrittenFilesTests
{
    /// <summary>What the standard library and Skia write files with, by type and member; ".ctor" for a constructor.</summary>
    private static readonly Dictionary<string, string[]> Writing = new()
    {
        ["System.IO.File"] =
        [
            "WriteAllText", "WriteAllBytes", "WriteAllLines", "AppendAllText", "AppendAllBytes", "AppendAllLines",
            "WriteAllTextAsync", "WriteAllBytesAsync", "WriteAllLinesAsync", "AppendAllTextAsync", "AppendAllBytesAsync",
            "AppendAllLinesAsync", "Create", "CreateText", "AppendText", "OpenWrite", "Open", "OpenHandle", "Move", "Copy",
            "Replace",
        ],
        ["System.IO.FileInfo"] = ["Create", "CreateText", "AppendText", "OpenWrite", "Open", "MoveTo", "CopyTo", "Replace"],
        ["System.IO.FileStream"] = [".ctor"],
        ["System.IO.StreamWriter"] = [".ctor"],
        ["System.IO.RandomAccess"] = ["Write", "WriteAsync"],
        ["System.Xml.XmlDocument"] = ["Save"],
        ["System.Xml.Linq.XDocument"] = ["Save", "SaveAsync"],
        ["System.Xml.Linq.XElement"] = ["Save", "SaveAsync"],
        ["System.Xml.XmlWriter"] = ["Create"],
        ["SkiaSharp.SKFileWStream"] = [".ctor"],
    };

    /// <summary>The types whose members write a file only when given its path; given a stream, they write to that.</summary>
    private static readonly string[] ByPathOnly = ["System.Xml.XmlDocument", "System.Xml.Linq.XDocument", "System.Xml.Linq.XElement", "System.Xml.XmlWriter"];

    /// <summary>
    /// The writers that cannot take a whole new file each time, each with its own way: the save store makes each of its
    /// steps fail in tests and renames its files itself; the log adds lines, cutting a failed one back; the lock file is
    /// Windows' alone.
    /// </summary>
    private static readonly string[] OwnWay =
    [
        "Oskaree.Engine.Platform.AtomicFile", "Oskaree.Core.Saves.Store.SaveDisk", "Oskaree.Desktop.GameLog",
        "Oskaree.Desktop.FolderLock",
    ];

    [Fact]
    public void EveryFileIsWrittenWholeOrNotAtAll()
    {
        var writes = WritesInShippedCode().ToList();

        Assert.Empty(writes.Where(write => !OwnWay.Contains(write.Writer)).Select(write => write.Where));
        Assert.Equal(OwnWay.Order(), writes.Select(write => write.Writer).Distinct().Order());
    }

    /// <summary>The search finds a write however it is spelt: a using, a qualified name, a constructor, a lambda.</summary>
    [Theory]
    [InlineData("System.IO.File.WriteAllText(\"a\", \"b\");", true)]
    [InlineData("Action write = () => File.AppendAllBytes(\"a\", []);", true)]
    [InlineData("using var stream = new FileStream(\"a\", FileMode.Create);", true)]
    [InlineData("new FileInfo(\"a\").MoveTo(\"b\");", true)]
    [InlineData("new System.Xml.XmlDocument().Save(\"a\");", true)]
    [InlineData("new System.Xml.XmlDocument().Save(new MemoryStream());", false)]
    [InlineData("AtomicFile.WriteText(\"a\", \"b\");", false)]
    [InlineData("_ = File.ReadAllText(\"a\");", false)]
    public void AWriteIsFoundHoweverItIsSpelt(string statement, bool isWrite)
    {
        var probe = GameCompilation.Parse(
            "src/Oskaree/Probe.cs", $"namespace Oskaree.Core;\n\ninternal static class Probe\n{{\n    public static void Run()\n    {{\n        {statement}\n    }}\n}}\n");
        var game = GameCompilation.Sources.AddSyntaxTrees(probe);

        Assert.Empty(GameCompilation.Errors(game.GetSemanticModel(probe).GetDiagnostics()));
        Assert.Equal(isWrite, WritesIn(game, probe).Any());
    }

    private static IEnumerable<(string Writer, string Where)> WritesInShippedCode() =>
        GameCompilation.EveryShippedProject.SelectMany(project => project.SyntaxTrees.SelectMany(file => WritesIn(project, file)));

    private static IEnumerable<(string Writer, string Where)> WritesIn(Compilation compilation, SyntaxTree file)
    {
        var model = compilation.GetSemanticModel(file);
        foreach (var call in file.GetRoot().DescendantNodes().Where(node => node is InvocationExpressionSyntax or BaseObjectCreationExpressionSyntax))
        {
            if (model.GetSymbolInfo(call).Symbol is not IMethodSymbol { ContainingType: var type } method
                || !Writing.TryGetValue(type.ToDisplayString(), out var members) || !members.Contains(method.Name)
                || (ByPathOnly.Contains(type.ToDisplayString()) && method.Parameters is not [{ Type.SpecialType: SpecialType.System_String }, ..]))
            {
                continue;
            }

            var writer = model.GetEnclosingSymbol(call.SpanStart) is { } inside ? OutermostType(inside) : "";
            var line = call.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
            yield return (writer, $"{file.FilePath}:{line} {type.Name}.{method.Name} in {writer}");
        }
    }

    private static string OutermostType(ISymbol symbol)
    {
        var type = symbol as INamedTypeSymbol ?? symbol.ContainingType;
        while (type?.ContainingType is { } outer)
            type = outer;
        return type?.ToDisplayString() ?? "";
    }
}
