using System.Runtime.InteropServices;

namespace Oskaree.Engine.Tests.Platform;

/// <summary>
/// A folder that its user may enter and write but not list: every write goes through, and none is told as failed. The
/// test takes another user's identity for the file system, on its own thread only, which only root on Linux may do.
/// </summary>
public sealed class UnreadableFolderTests
{
    private const uint Root = 0, Nobody = 65534;
    private const UnixFileMode EnterAndWrite = UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    [Fact]
    public void AWriteIntoAFolderThatCannotBeListedGoesThroughWithoutAFailure()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return;

        var folder = Directory.CreateTempSubdirectory("oskaree-unlisted-").FullName;
        var file = Path.Combine(folder, "kept.json");
        try
        {
            Assert.Equal(0, Chown(folder, Nobody, Nobody));
            File.SetUnixFileMode(folder, EnterAndWrite);
            Exception? failure;
            SetFileSystemUser(Nobody);
            try
            {
                Assert.Throws<UnauthorizedAccessException>(() => Directory.GetFiles(folder));
                failure = Record.Exception(() => AtomicFile.WriteText(file, "new"));
            }
            finally
            {
                SetFileSystemUser(Root);
            }

            Assert.Null(failure);
            Assert.Equal("new", File.ReadAllText(file));
            Assert.Equal([file], Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Changes whose files this thread may touch; the call answers the identity before, whatever it did.</summary>
    private static void SetFileSystemUser(uint user)
    {
        _ = SetFileSystemId(user);
        Assert.Equal(user, SetFileSystemId(uint.MaxValue));
    }

    [DllImport("libc", EntryPoint = "setfsuid")]
    private static extern uint SetFileSystemId(uint user);

    [DllImport("libc", EntryPoint = "chown", SetLastError = true)]
    private static extern int Chown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint user, uint group);
}
