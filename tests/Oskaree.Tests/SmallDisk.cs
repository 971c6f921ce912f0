using System.Diagnostics;

namespace Oskaree.Tests;

/// <summary>
/// A disk of a few kilobytes, held in memory, that a test can fill for real: a failing write part way through a file is
/// seen only on a disk that runs out. Only root on Linux can mount one; elsewhere there is none.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>A disk of so many bytes, rounded up to whole pages by the system; null where none can be mounted.</summary>
    public static SmallDisk? TryMount(int bytes)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return null;

        var folder = Directory.CreateTempSubdirectory("oskaree-small-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={bytes}", "tmpfs", folder))
            return new SmallDisk(folder);

        Directory.Delete(folder);
        return null;
    }

    public void Dispose()
    {
        Run("umount", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    private static bool Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
