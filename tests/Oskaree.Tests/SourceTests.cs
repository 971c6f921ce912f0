/*
 * Checks the program's own source text and its compiled form against house rules: namespaces match
 * folders, imports respect the layers, and the player's record is written only where that is
 * allowed. The three rule tests gather offenders from the real sources and expect none, so a
 * failure lists what broke the rule. The two theories test the detectors themselves: each adds a
 * small made-up file to the game's compilation and asks GameLayers or RecordWrites for a verdict.
 * A detector that stopped finding anything would leave the rule on writes passing, but would fail
 * its theory.
 */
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
        // A file with no namespace is skipped, so it never reaches ExpectedNamespace.
        var strays = SourceFile.All()
            .Where(file => file.Namespace is not null && file.Namespace != ExpectedNamespace(file.Path))
            .Select(file => $"{file.Path} declares {file.Namespace}");
        Assert.Empty(strays);
    }

    [Fact]
    public void NoGameFolderUsesOneAboveItsLayerBeyondThoseStillToBeTurnedRound()
    {
        var game = GameCompilation.Sources;
        // Crossings are worked out from the compilation, so it has to be free of errors before
        // their absence means anything.
        Assert.Empty(GameCompilation.Errors(game.GetDiagnostics()));
        // The set drops repeats, so a file that crosses to one namespace several times with the
        // same text needs a single line in the list.
        var crossings = game.SyntaxTrees.SelectMany(file => GameLayers.Crossings(game, file)).ToHashSet();
        var stillThere = File.ReadLines(Path.Combine(SourceFile.Root, LayerCrossingsFile)).Where(line => line.Length > 0).ToList();

        // The comparison runs both ways: a new crossing fails here, and a listed one that no
        // longer exists fails on the next line, so its entry must be deleted when the import is
        // turned round. Lines must match the detector's text exactly.
        Assert.Empty(crossings.Except(stillThere));
        Assert.Empty(stillThere.Except(crossings));
    }

    [Fact]
    public void OnlyTheSavesAndTheOwnersOfItsValuesWriteThePlayersRecord()
    {
        var game = GameCompilation.Sources;
        // Owners are matched as ordinal path prefixes, and their files are left out before any
        // search for writes.
        var writes = game.SyntaxTrees
            .Where(file => !RecordWrites.Owners.Any(folder => file.FilePath.StartsWith(folder, StringComparison.Ordinal)))
            .SelectMany(file => RecordWrites.In(game, file));
        Assert.Empty(writes);
    }

    /// <summary>A game file that touches the record in one way, which is a write or is not.</summary>
    [Theory]
    [InlineData("player.coin = 1;", true)]
    [InlineData("player.coin += 1;", true)]
    [InlineData("player.coin++;", true)]
    [InlineData("(player.level, player.stage) = (1, 2);", true)]
    [InlineData("player.castleName ??= \"\";", true)]
    [InlineData("System.Threading.Interlocked.Increment(ref player.coin);", true)]
    [InlineData("player.UnlockRoleIDList.Add(2);", true)]
    [InlineData("player.DayPassLevelSend[0] = true;", true)]
    [InlineData("player.boosterPurchaseData[1]++;", true)]
    [InlineData("player.cameraSavePositioin.x = 1;", true)]
    [InlineData("UserDataManager.Instance.versionData.Version = 3;", true)]
    [InlineData("var met = player.UnlockRoleIDList; met.Add(2);", true)]
    [InlineData("System.Array.Clear(player.boosterPurchaseData);", true)]
    [InlineData("var coins = player.coin + player.UnlockRoleIDList.Count + player.boosterPurchaseData[1];", false)]
    [InlineData("var met = player.UnlockRoleIDList.Contains(2);", false)]
    [InlineData("var fresh = new PositionInfo { x = 1 };", false)]
    [InlineData("var met = player.UnlockRoleIDList.Where(id => id > 1).ToList();", false)]
    [InlineData("foreach (var id in player.UnlockRoleIDList) { }", false)]
    public void AWriteToTheRecordIsToldFromAReadByTheCompiler(string statement, bool isWrite)
    {
        // The doubled dollar sign makes single braces literal, so only the statement is filled in.
        // RecordWrites.In is called directly below, so the owners' exemption plays no part.
        var probe = GameCompilation.Parse("src/Oskaree/Castle/Probe.cs", $$"""
            using Oskaree.Core.Saves;

            namespace Oskaree.Castle;

            internal static class Probe
            {
                public static void Touch(UserData player)
                {
                    {{statement}}
                }
            }
            """);
        // Compilations are immutable: this makes a new one with the probe in it and leaves the
        // shared sources as they were for other tests.
        var game = GameCompilation.Sources.AddSyntaxTrees(probe);

        // A misspelt member in a row must fail here, or it could pass for a read.
        Assert.Empty(GameCompilation.Errors(game.GetSemanticModel(probe).GetDiagnostics()));
        Assert.Equal(isWrite, RecordWrites.In(game, probe).Any());
    }

    /// <summary>A file of the game's, in a namespace, that uses a name: through a using, the project's own, or qualified.</summary>
    [Theory]
    [InlineData("Oskaree.Boards", "using Oskaree.Level.Screen;", "LevelScreen", true)]
    [InlineData("Oskaree.Boards", "", "Level.Screen.LevelScreen", true)]
    [InlineData("Oskaree.Boards", "", "Oskaree.Level.Screen.LevelScreen", true)]
    [InlineData("Oskaree.Core.Loop", "", "UI.Kit.Palette", true)]
    [InlineData("Oskaree.Core.Loop", "using Oskaree.Castle.Screen;", "string", false)]
    [InlineData("Oskaree.UI.Dialogs", "", "Castle.Screen.CastleSceneUIManager", true)]
    [InlineData("Oskaree.Core.Loop", "", "Launch.InitGame", true)]
    [InlineData("Oskaree.Level.Screen", "using Oskaree.Boards;", "Board", false)]
    [InlineData("Oskaree.Castle.Items", "", "Story.Roles.RoleManager", false)]
    [InlineData("Oskaree.Core.Launch", "", "Authoring.ToolKit", false)]
    [InlineData("Oskaree.UI.Dialogs", "", "Kit.Palette", false)]
    public void AUseIsAgainstTheOrderOnlyWhenItReachesAboveItsFilesLayer(string space, string import, string used, bool isCrossing)
    {
        // The path is the same for every row, so only the namespace, the import and the name used
        // can change the verdict. The row with string shows that an import alone, with nothing
        // used from it, is no crossing.
        var probe = GameCompilation.Parse(
            "src/Oskaree/Probe.cs", $"{import}\n\nnamespace {space};\n\ninternal static class Probe\n{{\n    public static readonly Type Used = typeof({used});\n}}\n");
        var game = GameCompilation.Sources.AddSyntaxTrees(probe);

        Assert.Empty(GameCompilation.Errors(game.GetSemanticModel(probe).GetDiagnostics()));
        Assert.Equal(isCrossing, GameLayers.Crossings(game, probe).Any());
    }

    /// <summary>A folder called Board is the namespace Boards, since a namespace cannot share the name of its class.</summary>
    private static string ExpectedNamespace(string path)
    {
        // The slash keeps "src/Oskaree" from matching "src/Oskaree.Engine/". A path outside every
        // project makes First throw.
        var (folder, root) = Projects.First(project => path.StartsWith(project.Folder + "/", StringComparison.Ordinal));
        var below = Path.GetDirectoryName(path[(folder.Length + 1)..])!.Replace('/', '.');
        // "tests/Oskaree.Tests/Story/Content/A.cs" gives "Story.Content" below the root, hence
        // Oskaree.Tests.Story.Content. A file directly in the project's folder needs its own case,
        // since splitting an empty string yields one empty part and would leave a trailing dot.
        var parts = (below.Length == 0 ? [root] : (string[])[root, .. below.Split('.')])
            .Select(part => part == "Board" ? "Boards" : part);
        return string.Join('.', parts);
    }
}
