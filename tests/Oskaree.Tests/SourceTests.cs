namespace Oskaree.Tests;

public sealed class SourceTests
{
    /// <summary>The imports against the order of the layers that have yet to be turned round, one "file: namespace" a line.</summary>
    private const string LayerCrossingsFile = "tests/Oskaree.Tests/LayerCrossings.txt";

    /// <summary>The namespace at the root of each project's folder.</summary>
    private static readonly (string Folder, string Namespace)[] Projects =
    [
        ("src/Oskaree.Engine", "Oskaree.Engine"), ("src/Oskaree.Desktop", "Oskaree.Desktop"), ("src/Oskaree", "Oskaree"),
        ("tests/Oskaree.Driver", "Oskaree.Driver"), ("tests/Oskaree.Engine.Tests", "Oskaree.Engine.Tests"),
        ("tests/Oskaree.Tests", "Oskaree.Tests"), ("tools/Workbench", "Oskaree.Workbench"),
        ("tools/BareWindow", "Oskaree.BareWindow"),
    ];

    [Fact]
    public void NamespacesFollowFolders()
    {
        var strays = SourceFile.All()
            .Where(file => file.Namespace is not null && file.Namespace != ExpectedNamespace(file.Path))
            .Select(file => $"{file.Path} declares {file.Namespace}");
        Assert.Empty(strays);
    }

    [Fact]
    public void NoGameFolderUsesOneAboveItsLayerBeyondThoseStillToBeTurnedRound()
    {
        var game = GameCompilation.Sources;
        Assert.Empty(GameCompilation.Errors(game.GetDiagnostics()));
        var crossings = game.SyntaxTrees.SelectMany(file => GameLayers.Crossings(game, file)).ToHashSet();
        var stillThere = File.ReadLines(Path.Combine(SourceFile.Root, LayerCrossingsFile)).Where(line => line.Length > 0).ToList();

        Assert.Empty(crossings.Except(stillThere));
        Assert.Empty(stillThere.Except(crossings));
    }

    /// <summary>A file of the game's, in a namespace, that uses a name: through a using, the project's own, or qualified.</summary>
    [Theory]
    [InlineData("Oskaree.Boards", "using Oskaree.Level.Screen;", "LevelScreen", true)]
    [InlineData("Oskaree.Boards", "", "Level.Screen.LevelScreen", true)]
    [InlineData("Oskaree.Boards", "", "Oskaree.Level.Screen.LevelScreen", true)]
    [InlineData("Oskaree.Core.Loop", "", "Palette", true)]
    [InlineData("Oskaree.Core.Loop", "using Oskaree.Castle.Screen;", "string", false)]
    [InlineData("Oskaree.UI.Dialogs", "", "Castle.Screen.CastleSceneUIManager", true)]
    [InlineData("Oskaree.Core.Loop", "", "Launch.InitGame", true)]
    [InlineData("Oskaree.Level.Screen", "using Oskaree.Boards;", "Board", false)]
    [InlineData("Oskaree.Castle.Items", "", "Story.Roles.RoleManager", false)]
    [InlineData("Oskaree.Core.Launch", "", "Authoring.ToolKit", false)]
    [InlineData("Oskaree.UI.Dialogs", "", "Palette", false)]
    public void AUseIsAgainstTheOrderOnlyWhenItReachesAboveItsFilesLayer(string space, string import, string used, bool isCrossing)
    {
        var probe = GameCompilation.Parse(
            "src/Oskaree/Probe.cs", $"{import}\n\nnamespace {space};\n\ninternal static class Probe\n{{\n    public static readonly Type Used = typeof({used});\n}}\n");
        var game = GameCompilation.Sources.AddSyntaxTrees(probe);

        Assert.Empty(GameCompilation.Errors(game.GetSemanticModel(probe).GetDiagnostics()));
        Assert.Equal(isCrossing, GameLayers.Crossings(game, probe).Any());
    }

    /// <summary>A folder called Board is the namespace Boards, since a namespace cannot share the name of its class.</summary>
    private static string ExpectedNamespace(string path)
    {
        var (folder, root) = Projects.First(project => path.StartsWith(project.Folder + "/", StringComparison.Ordinal));
        var below = Path.GetDirectoryName(path[(folder.Length + 1)..])!.Replace('/', '.');
        var parts = (below.Length == 0 ? [root] : (string[])[root, .. below.Split('.')])
            .Select(part => part == "Board" ? "Boards" : part);
        return string.Join('.', parts);
    }
}
