using System.Diagnostics;
using Oskaree.Desktop;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.Desktop;

/// <summary>One game at a time on a data folder, and a crashed one never keeps the next out.</summary>
public sealed class FolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("oskaree-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASecondGameIsKeptOutUntilTheFirstHasGone()
    {
        using (var first = FolderLock.TryTake(folder, out var isHeld))
        {
            Assert.NotNull(first);
            Assert.False(isHeld);
            Assert.Null(FolderLock.TryTake(folder, out isHeld));
            Assert.True(isHeld);
        }

        using var next = FolderLock.TryTake(folder, out var isHeldAfter);
        Assert.NotNull(next);
        Assert.False(isHeldAfter);
    }

    /// <summary>The message is read from the text table before any game runs, and Persian comes shaped for plain drawing.</summary>
    [Fact]
    public void TheSecondGameSpeaksEveryLanguage()
    {
        foreach (var language in LanguageConfig.Languages)
        {
            var (title, text, ok) = FolderInUse.Texts(language);
            Assert.All(new[] { title, text, ok }, line => Assert.False(string.IsNullOrWhiteSpace(line), $"{language}"));
        }

        var persian = FolderInUse.Texts(LanguageConfig.Persian).Text;
        Assert.Contains(persian, unit => unit is >= '\uFB50' and <= '\uFEFF');
    }

    /// <summary>The system's lock dies with its process, however it ends.</summary>
    [LinuxFact]
    public void AKilledGameLeavesTheFolderFree()
    {
        var lockFile = Path.Combine(folder, FolderLock.FileName);
        using var holder = Process.Start(new ProcessStartInfo("flock", ["--exclusive", "--close", lockFile, "sleep", "60"]))!;
        var isHeld = false;
        for (var tries = 0; tries < 100 && !isHeld; tries++)
        {
            FolderLock.TryTake(folder, out isHeld)?.Dispose();
            RealTime.Pause(TimeSpan.FromMilliseconds(20));
        }

        Assert.True(isHeld, "The other process holds the folder.");
        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();
        using var taken = FolderLock.TryTake(folder, out isHeld);
        Assert.NotNull(taken);
    }
}
