/*
 * Checks that flushing a file or a folder to disk reports a refusal by the system as an error
 * naming the path, and otherwise leaves the written bytes readable. The refusals come from Linux's
 * process files, so that test needs Linux.
 */
namespace Oskaree.Engine.Tests.Platform;

public sealed class DiskSyncTests
{
    // Linux's own files of a process cannot be flushed to any disk, and the system call says so, as a failing disk would.
    private const string UnflushableFile = "/proc/self/stat";
    private const string UnflushableFolder = "/proc/self";

    [Fact]
    public void AFlushThatTheSystemRefusesIsAnError()
    {
        using var file = new FileStream(UnflushableFile, FileMode.Open, FileAccess.Read);

        Assert.Contains(UnflushableFile, Assert.Throws<IOException>(() => DiskSync.Flush(file)).Message);
        Assert.Contains(UnflushableFolder, Assert.Throws<IOException>(() => DiskSync.FlushFolder(UnflushableFolder)).Message);
    }

    [Fact]
    public void AFlushThatTheSystemAcceptsKeepsTheBytes()
    {
        var folder = Directory.CreateTempSubdirectory("oskaree-").FullName;
        try
        {
            var path = Path.Combine(folder, "kept");
            // The inner block closes the file before it is read back, since File.Create shares it
            // with no other handle.
            using (var file = File.Create(path))
            {
                file.Write([1, 2, 3]);
                DiskSync.Flush(file);
            }

            DiskSync.FlushFolder(folder);
            Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
