namespace Oskaree.Engine.Tests.Platform;

public sealed class FolderHealthTests : IDisposable
{
    private readonly string[] folders = [.. Enumerable.Range(0, 2).Select(_ => Directory.CreateTempSubdirectory("oskaree-").FullName)];

    public void Dispose() => Array.ForEach(folders, folder => Directory.Delete(folder));

    [Fact]
    public void AWritableFolderHasNoFault() => Assert.All(folders, folder => Assert.Null(FolderHealth.Fault(folder)));

    /// <summary>
    /// Each game watches its own save folder every few seconds on its thread, and games run side by side in one process:
    /// asking after two folders in turn must allocate nothing once each has been asked after.
    /// </summary>
    [Fact]
    public void WatchingFoldersInTurnAllocatesNothing()
    {
        Array.ForEach(folders, folder => FolderHealth.Fault(folder));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int turn = 0; turn < 10; turn++)
            FolderHealth.Fault(folders[turn % folders.Length]);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
