using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Oskaree.Tests;

/// <summary>
/// The game's sources compiled as the build compiles them, with the same global usings and references, so that a test can
/// ask what each name in them really stands for.
/// </summary>
internal static class GameCompilation
{
    private const string Folder = "src/Oskaree";
    private const string GeneratedHalfMissing = "CS8795";
    private static readonly string[] ProjectFiles = ["Directory.Build.props", $"{Folder}/Oskaree.csproj"];

    /// <summary>The game's own assembly and those built on it, whose types would clash with the sources' own.</summary>
    private static readonly string[] Above = ["Oskaree", "Oskaree.Desktop", "Oskaree.Driver", "Oskaree.Tests", "Workbench"];

    private static readonly Lazy<CSharpCompilation> Game = new(Compile);

    private static CSharpParseOptions Parsing { get; } = new(LanguageVersion.Preview);

    /// <summary>Every file of the game, by its path from the root with forward slashes.</summary>
    public static CSharpCompilation Sources => Game.Value;

    /// <summary>
    /// The errors of a compilation or of one file, but for the missing halves of the partial methods that the build's source
    /// generators write (the regular expressions'), which are not run here.
    /// </summary>
    public static IEnumerable<Diagnostic> Errors(IEnumerable<Diagnostic> diagnostics) =>
        diagnostics.Where(found => found is { Severity: DiagnosticSeverity.Error, Id: not GeneratedHalfMissing });

    public static SyntaxTree Parse(string path, string text) => CSharpSyntaxTree.ParseText(text, Parsing, path);

    /// <summary>What each name in a file refers to, as (the name's node, its symbol), where it refers to anything.</summary>
    public static IEnumerable<(SimpleNameSyntax Name, ISymbol Symbol)> NamesIn(Compilation compilation, SyntaxTree tree)
    {
        SemanticModel model = compilation.GetSemanticModel(tree);
        foreach (SimpleNameSyntax name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
        {
            SymbolInfo info = model.GetSymbolInfo(name);
            if ((info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is { } symbol)
                yield return (name, symbol);
        }
    }

    /// <summary>The namespace that a type or member is declared in; null for a namespace, a local or a parameter.</summary>
    public static string? HomeOf(ISymbol symbol) => symbol switch
    {
        INamespaceSymbol or ILocalSymbol or IParameterSymbol or IRangeVariableSymbol or ILabelSymbol => null,
        ITypeParameterSymbol => null,
        ITypeSymbol type => NameOf(type.ContainingNamespace),
        _ => symbol.ContainingType is { } owner ? NameOf(owner.ContainingNamespace) : null,
    };

    private static string? NameOf(INamespaceSymbol? space) =>
        space is null || space.IsGlobalNamespace ? null : space.ToDisplayString();

    private static CSharpCompilation Compile()
    {
        string root = SourceFile.Root;
        var trees = Directory.EnumerateFiles(Path.Combine(root, Folder), "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Where(path => !path.Contains("/bin/", StringComparison.Ordinal) && !path.Contains("/obj/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => Parse(path, File.ReadAllText(Path.Combine(root, path))))
            .Append(Parse("GlobalUsings.cs", GlobalUsings(root)));

        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(file => !Above.Contains(Path.GetFileNameWithoutExtension(file)))
            .Select(file => MetadataReference.CreateFromFile(file));

        var options = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable);
        return CSharpCompilation.Create("Oskaree", trees, references, options);
    }

    /// <summary>The project's <c>Using</c> items, as the build turns them into a file of global usings.</summary>
    private static string GlobalUsings(string root) => string.Concat(
        from project in ProjectFiles
        from item in XDocument.Load(Path.Combine(root, project)).Descendants("Using")
        select $"global using {item.Attribute("Include")!.Value};\n");
}
