/*
 * Checks that a write replaces a file through a temporary one beside it, and that leftovers of
 * broken writes can be cleared. Each test works in a folder of its own, with a second folder as
 * the place that links point to, so that a write or a removal that follows a link shows up as a
 * change there. One table-driven test puts an obstacle in the way, writes, and compares both
 * folders with what they should hold; the other two cover a failing rename and the clearing.
 */
namespace Oskaree.Engine.Tests.Platform;

/// <summary>A file written whole or not at all, whatever lies in the folder under its name or its temporary name.</summary>
public sealed class AtomicFileTests : IDisposable
{
    private const string Old = "old", New = "new", Outside = "outside";

    private readonly string folder = Directory.CreateTempSubdirectory("oskaree-write-").FullName;
    private readonly string elsewhere = Directory.CreateTempSubdirectory("oskaree-elsewhere-").FullName;

    public void Dispose()
    {
        // A recursive delete removes a link itself and does not enter what it points to, so the
        // two folders can go in either order.
        Directory.Delete(folder, recursive: true);
        Directory.Delete(elsewhere, recursive: true);
    }

    private string File_ => Path.Combine(folder, "kept.json");

    private string Temporary => File_ + AtomicFile.TemporarySuffix;

    private string Target => Path.Combine(elsewhere, "target");

    /// <summary>What was put in the folder by hand, and what the name holds after the write: the new text, or the old.</summary>
    public static TheoryData<string, string> InTheWay => new()
    {
        { "nothing", New },
        { "a link in the file's place to a file elsewhere", New },
        { "a link in the file's place to nowhere", New },
        { "a link in the temporary file's place to a file elsewhere", New },
        { "a link in the temporary file's place to nowhere", New },
        { "a temporary file left by a kill", New },
        { "a folder in the temporary file's place", Old },
    };

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void TheFileHoldsTheOldTextOrTheNewAndNothingIsWrittenThroughALink(string inTheWay, string expected)
    {
        File.WriteAllText(File_, Old);
        switch (inTheWay)
        {
            case "a link in the file's place to a file elsewhere":
                // The name must be free before a link can be made under it.
                File.Delete(File_);
                File.WriteAllText(Target, Outside);
                File.CreateSymbolicLink(File_, Target);
                break;
            case "a link in the file's place to nowhere":
                File.Delete(File_);
                // Target is not created here, so the link dangles; a write that followed it would
                // bring Target into being.
                File.CreateSymbolicLink(File_, Target);
                break;
            case "a link in the temporary file's place to a file elsewhere":
                File.WriteAllText(Target, Outside);
                File.CreateSymbolicLink(Temporary, Target);
                break;
            case "a link in the temporary file's place to nowhere":
                File.CreateSymbolicLink(Temporary, Target);
                break;
            case "a temporary file left by a kill":
                File.WriteAllText(Temporary, "half");
                break;
            case "a folder in the temporary file's place":
                Directory.CreateDirectory(Temporary);
                break;
        }

        // Null stands for no file, so the comparison after the write catches a target that was
        // created as well as one that was changed.
        var outsideBefore = File.Exists(Target) ? File.ReadAllText(Target) : null;
        var failure = Record.Exception(() => AtomicFile.WriteText(File_, New));

        // Only the row with the folder expects the old text, and only there must the write throw.
        // Without an exception the pattern is false, which matches the rows that expect the new
        // text.
        Assert.Equal(expected == Old, failure is IOException or UnauthorizedAccessException);
        // A link under the file's name must have been replaced by a plain file, not written
        // through.
        Assert.Null(new FileInfo(File_).LinkTarget);
        Assert.Equal(expected, File.Exists(File_) ? File.ReadAllText(File_) : Old);
        Assert.Equal(outsideBefore, File.Exists(Target) ? File.ReadAllText(Target) : null);
        // A folder counts as neither a file nor a link, so the row that puts one here passes with
        // it still in place.
        Assert.False(File.Exists(Temporary) || new FileInfo(Temporary).LinkTarget is not null, "No temporary file stays.");
    }

    /// <summary>A write that fails at its last step, the rename, takes its temporary file away and leaves the old one.</summary>
    [Fact]
    public void AFailedWriteLeavesNoTemporaryFile()
    {
        // A folder under the final name leaves the temporary name free, so the write gets as far
        // as the rename.
        Directory.CreateDirectory(File_);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteText(File_, New));
        Assert.True(Directory.Exists(File_));
        Assert.Equal([File_], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void ALaunchRemovesWhatKilledWritesLeftAndNothingElse()
    {
        var below = Directory.CreateDirectory(Path.Combine(folder, "HotFix", "Levels")).FullName;
        // Both a temporary file and its checksum count as leftovers, at any depth; "notes.tmpl"
        // only starts its ending alike and must stay.
        string[] leftovers = ["GameData.dat.tmp", "GameData.dat.tmp.sha256", "HotFix/Levels/level_3.txt.tmp"];
        string[] kept = ["GameData.dat", "GameData.dat.sha256", "notes.tmpl", "HotFix/Levels/level_3.txt"];
        foreach (var name in leftovers.Concat(kept))
            File.WriteAllText(Path.Combine(folder, name), name);
        File.WriteAllText(Target, Outside);
        File.CreateSymbolicLink(Path.Combine(below, "linked.tmp"), Target);

        Assert.Empty(AtomicFile.RemoveLeftovers(folder));

        // Links are left out, so the list says nothing of "linked.tmp"; what matters is that its
        // target keeps its text. Separators are made alike to match the names above on every
        // system.
        var left = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Where(path => new FileInfo(Path.Combine(folder, path)).LinkTarget is null);
        Assert.Equal(kept.Order(), left.Order());
        Assert.Equal(Outside, File.ReadAllText(Target));
    }
}
