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
    public void NoGameFolderImportsOneAboveItsLayerBeyondThoseStillToBeTurnedRound()
    {
        var crossings = SourceFile.All().SelectMany(GameLayers.Crossings).ToHashSet();
        var stillThere = File.ReadLines(Path.Combine(SourceFile.Root, LayerCrossingsFile)).Where(line => line.Length > 0).ToList();

        Assert.Empty(crossings.Except(stillThere));
        Assert.Empty(stillThere.Except(crossings));
    }

    [Theory]
    [InlineData("Oskaree.Boards", "Oskaree.Level.Screen", true)]
    [InlineData("Oskaree.UI.Dialogs", "Oskaree.Castle.Screen", true)]
    [InlineData("Oskaree.Core.Loop", "Oskaree.Core.Launch", true)]
    [InlineData("Oskaree.Level.Screen", "Oskaree.Boards", false)]
    [InlineData("Oskaree.Castle.Items", "Oskaree.Story.Roles", false)]
    [InlineData("Oskaree.Core.Launch", "Oskaree.Authoring", false)]
    [InlineData("Oskaree.Engine.UI", "Oskaree.Engine.Text", false)]
    public void AnImportIsAgainstTheOrderOnlyWhenItReachesAboveItsFilesLayer(string space, string import, bool isCrossing)
    {
        var probe = SourceFile.Read("src/Oskaree/Probe.cs", $"using {import};\n\nnamespace {space};\n");
        Assert.Equal(isCrossing, GameLayers.Crossings(probe).Any());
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
