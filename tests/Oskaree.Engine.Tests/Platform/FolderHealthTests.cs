namespace Oskaree.Engine.Tests.Platform;

public sealed class FolderHealthTests : IDisposable
{
    private readonly string[] folders = [.. Enumerable.Range(0, 2).Select(_ => Directory.CreateTempSubdirectory("oskaree-").FullName)];

    public void Dispose() => Array.ForEach(folders, folder => Directory.Delete(folder));

    /// <summary>How a disk answers when asked for its free space.</summary>
    public enum Answer
    {
        /// <summary>This machine's disk, as it answers: it may be one that refuses.</summary>
        Told,

        /// <summary>A sandbox that refuses the call, as some do.</summary>
        Refused,

        /// <summary>A disk whose system fails the call.</summary>
        Failed,
    }

    /// <summary>
    /// Each game watches its own save folder every few seconds on its thread, and games run side by side in one process:
    /// asking after two folders in turn must allocate nothing once each has been asked after, and a disk that does not
    /// tell its free space is not asked again, nor blamed.
    /// </summary>
    [Theory]
    [InlineData(Answer.Told)]
    [InlineData(Answer.Refused)]
    [InlineData(Answer.Failed)]
    public void WatchingFoldersInTurnFindsNoFaultAndAllocatesNothing(Answer answer)
    {
        int asked = 0;
        Func<DriveInfo, long> freeSpace = drive =>
        {
            asked++;
            return answer switch
            {
                Answer.Refused => throw new UnauthorizedAccessException("Operation not permitted"),
                Answer.Failed => throw new IOException("Function not implemented"),
                _ => drive.AvailableFreeSpace,
            };
        };
        Assert.All(folders, folder => Assert.Null(FolderHealth.Fault(folder, freeSpace)));

        const int Turns = 10;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int turn = 0; turn < Turns; turn++)
            Assert.Null(FolderHealth.Fault(folders[turn % folders.Length], freeSpace));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        if (answer != Answer.Told)
            Assert.Equal(folders.Length, asked);
    }

    [Fact]
    public void AFullDiskIsTheWritesOwnError()
    {
        var fault = Assert.IsType<IOException>(FolderHealth.Fault(folders[0], _ => 0));
        Assert.Contains("No space left on device", fault.Message, StringComparison.Ordinal);
    }
}
