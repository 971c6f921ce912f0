using System.Diagnostics;

namespace Oskaree.Workbench.Saves;

/// <summary>A small memory disk mounted over a folder, its files kept, and filled to its last byte.</summary>
internal sealed class MemoryDisk : IDisposable
{
    /// <summary>The system's error number for a full disk.</summary>
    public const int NoSpace = 28;

    private const string Size = "512k";
    private const string FillerName = "filler";

    private readonly string folder;

    private MemoryDisk(string folder) => this.folder = folder;

    /// <summary>The disk, or null where mounting needs rights that this process lacks.</summary>
    public static MemoryDisk? TryMount(string folder)
    {
        var files = Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        if (!Run("mount", "-t", "tmpfs", "-o", $"size={Size}", "tmpfs", folder))
            return null;

        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        var disk = new MemoryDisk(folder);
        disk.Fill();
        return disk;
    }

    /// <summary>Gives back the room that the filler took.</summary>
    public void Free() => File.Delete(Path.Combine(folder, FillerName));

    public void Dispose() => Run("umount", folder);

    /// <summary>Writes ever smaller pieces until not one more byte goes in.</summary>
    private void Fill()
    {
        using var filler = new FileStream(Path.Combine(folder, FillerName), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1);
        for (var size = 4096; size > 0;)
        {
            try
            {
                filler.Write(new byte[size]);
            }
            catch (IOException error) when (error.HResult == NoSpace)
            {
                size /= 2;
            }
        }
    }

    private static bool Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
