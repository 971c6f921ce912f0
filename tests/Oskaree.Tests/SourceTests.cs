namespace Oskaree.Tests;

public sealed class SourceTests
{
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
