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

    /// <summary>The assemblies built on each shipped project, whose types would clash with the project's own sources.</summary>
    private static readonly string[] Above = ["Oskaree.Driver", "Oskaree.Tests", "Workbench"];

    /// <summary>Each shipped project's folder, with the assemblies of the solution that it may refer to.</summary>
    private static readonly (string Folder, string[] Below)[] Shipped =
    [
        ("src/Oskaree.Engine", []),
        (Folder, ["Oskaree.Engine"]),
        ("src/Oskaree.Desktop", ["Oskaree.Engine", "Oskaree"]),
    ];

    private static readonly Dictionary<string, Lazy<CSharpCompilation>> Compiled = Shipped.ToDictionary(
        project => project.Folder, project => new Lazy<CSharpCompilation>(() => Compile(project.Folder, project.Below)));

    private static CSharpParseOptions Parsing { get; } = new(LanguageVersion.Preview);

    /// <summary>Every file of the game, by its path from the root with forward slashes.</summary>
    public static CSharpCompilation Sources => Compiled[Folder].Value;

    /// <summary>The engine, the game and the desktop program, each compiled as the build compiles it.</summary>
    public static IEnumerable<CSharpCompilation> EveryShippedProject => Shipped.Select(project => Compiled[project.Folder].Value);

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

    private static CSharpCompilation Compile(string folder, string[] below)
    {
        string root = SourceFile.Root;
        var trees = Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Where(path => !path.Contains("/bin/", StringComparison.Ordinal) && !path.Contains("/obj/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => Parse(path, File.ReadAllText(Path.Combine(root, path))))
            .Append(Parse("GlobalUsings.cs", GlobalUsings(root, folder)));

        var solution = Shipped.Select(project => Path.GetFileName(project.Folder)).Concat(Above);
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(file => !solution.Except(below).Contains(Path.GetFileNameWithoutExtension(file)))
            .Select(file => MetadataReference.CreateFromFile(file));

        var options = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable);
        return CSharpCompilation.Create(Path.GetFileName(folder), trees, references, options);
    }

    /// <summary>The <c>Using</c> items of the shared properties and of the project, as the build turns them into a file.</summary>
    private static string GlobalUsings(string root, string folder) => string.Concat(
        from project in (string[])["Directory.Build.props", $"{folder}/{Path.GetFileName(folder)}.csproj"]
        from item in XDocument.Load(Path.Combine(root, project)).Descendants("Using")
        select $"global using {item.Attribute("Include")!.Value};\n");
}
