using System.Diagnostics;
using Oskaree.Desktop;

namespace Oskaree.Tests.Desktop;

/// <summary>One game at a time on a data folder, whatever lies in it, and a crashed one never keeps the next out.</summary>
public sealed class FolderLockTests : IDisposable
{
    private const int NoRights = 0;

    private readonly string folder = Directory.CreateTempSubdirectory("oskaree-lock-").FullName;
    private readonly string outside = Directory.CreateTempSubdirectory("oskaree-outside-").FullName;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    /// <summary>What may lie in a data folder under the name that a lock file would have, put there by hand.</summary>
    public static TheoryData<string> InTheWay => ["nothing", "a folder", "a file without rights", "a link to nowhere", "a link to a folder"];

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void WhateverLiesInTheFolderASecondGameIsKeptOutUntilTheFirstHasGone(string inTheWay)
    {
        var name = Path.Combine(folder, FolderLock.FileName);
        var nowhere = Path.Combine(outside, "made-through-a-link");
        switch (inTheWay)
        {
            case "a folder":
                Directory.CreateDirectory(name);
                break;
            case "a file without rights":
                File.WriteAllText(name, "");
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(name, (UnixFileMode)NoRights);
                break;
            case "a link to nowhere":
                File.CreateSymbolicLink(name, nowhere);
                break;
            case "a link to a folder":
                File.CreateSymbolicLink(name, outside);
                break;
        }

        using (var first = FolderLock.Take(folder).Lock)
        {
            Assert.NotNull(first);
            var second = FolderLock.Take(folder);
            Assert.Equal((null, true, null), (second.Lock, second.IsHeldElsewhere, second.Problem));
        }

        var next = FolderLock.Take(folder);
        using (next.Lock)
            Assert.Equal((false, null), (next.Lock is null, next.Problem));
        Assert.False(File.Exists(nowhere), "Nothing is made through a link.");
        Assert.Empty(Directory.GetFileSystemEntries(outside));
    }

    /// <summary>A folder that the system will not lock is nobody's: the game is told why, to tell the player.</summary>
    [Fact]
    public void AFolderThatCannotBeLockedIsNamedNotTakenForHeld()
    {
        var gone = Path.Combine(folder, "gone");

        var taking = FolderLock.Take(gone);

        Assert.Equal((null, false), (taking.Lock, taking.IsHeldElsewhere));
        Assert.Contains(gone, taking.Problem);
    }

    /// <summary>The system's lock dies with its process, however it ends.</summary>
    [LinuxFact]
    public void AKilledGameLeavesTheFolderFree()
    {
        using var holder = Process.Start(new ProcessStartInfo("flock", ["--exclusive", "--close", folder, "sleep", "60"]))!;
        var isHeld = false;
        for (var tries = 0; tries < 100 && !isHeld; tries++)
        {
            var taking = FolderLock.Take(folder);
            taking.Lock?.Dispose();
            isHeld = taking.IsHeldElsewhere;
            RealTime.Pause(TimeSpan.FromMilliseconds(20));
        }

        Assert.True(isHeld, "The other process holds the folder.");
        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();
        using var taken = FolderLock.Take(folder).Lock;
        Assert.NotNull(taken);
    }

    /// <summary>A program that the game starts, such as a browser for a link, does not carry the lock on after the game.</summary>
    [LinuxFact]
    public void AProgramThatTheGameStartedDoesNotHoldTheFolderAfterIt()
    {
        using var started = StartWhileHolding(folder);
        try
        {
            using var next = FolderLock.Take(folder).Lock;
            Assert.NotNull(next);
        }
        finally
        {
            started.Kill();
            started.WaitForExit();
        }

        static Process StartWhileHolding(string folder)
        {
            using (FolderLock.Take(folder).Lock)
                return Process.Start(new ProcessStartInfo("sleep", ["60"]))!;
        }
    }
}
