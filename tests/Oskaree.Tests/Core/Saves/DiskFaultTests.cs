using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Saves.Store;
using Oskaree.UI.Dialogs;
using Oskaree.UI.SystemDialogs;

namespace Oskaree.Tests.Core.Saves;

/// <summary>A disk that refuses one file operation, at a save or at a load, as a failing or a full disk does.</summary>
public sealed class DiskFaultTests
{
    private const string SaveName = UserDataManager.DataFileName;
    private const string Digest = SaveName + SaveDigest.Suffix;
    private const string EverySaveFile = "*";
    private const int SavedCoins = SavedTwice.SavedCoins;
    private const int BackupCoins = SavedTwice.BackupCoins;
    private const int InputOutput = 5, AccessDenied = 13, NoSpace = 28, ReadOnlyFileSystem = 30;

    private const string NewSave = SaveName + ".tmp";
    private const string NewDigest = NewSave + SaveDigest.Suffix;
    private const string OldDigest = SaveName + ".bak" + SaveDigest.Suffix;
    private const int NewCoins = 333;
    private const string NoFailure = "";

    /// <summary>
    /// The operations of a save in their order, each with the coins that the next launch finds when it fails: the old record
    /// until the new one has taken its name.
    /// </summary>
    private static readonly (string Operation, int Coins)[] Save =
    [
        ($"Open {NewSave}", SavedCoins),
        ($"Write {NewSave}", SavedCoins),
        ($"Flush {NewSave}", SavedCoins),
        ($"Open {NewDigest}", SavedCoins),
        ($"Write {NewDigest}", SavedCoins),
        ($"Flush {NewDigest}", SavedCoins),
        ($"Delete {OldDigest}", SavedCoins),
        ($"Rename {SaveName}", SavedCoins),
        ($"Rename {Digest}", SavedCoins),
        ($"Rename {NewSave}", SavedCoins),
        ($"Rename {NewDigest}", NewCoins),
        ($"{DiskStep.FlushFolder}", NewCoins),
    ];

    /// <summary>Each operation of a save failing, and last a save that goes through.</summary>
    public static TheoryData<string, int> SaveOperations
    {
        get
        {
            var cases = new TheoryData<string, int>();
            foreach (var (operation, coins) in Save.Append((NoFailure, NewCoins)))
                cases.Add(operation, coins);
            return cases;
        }
    }

    public static TheoryData<DiskStep, string, int> LoadFaults => new()
    {
        { DiskStep.Open, SaveName, 1 },
        { DiskStep.Read, SaveName, FileIOHelper.ReadAttempts - 1 },
        { DiskStep.Open, Digest, 1 },
        { DiskStep.Read, Digest, 1 },
        { DiskStep.Open, SaveName, FileIOHelper.ReadAttempts },
        { DiskStep.Read, SaveName, FileIOHelper.ReadAttempts },
        { DiskStep.Open, Digest, FileIOHelper.ReadAttempts },
        { DiskStep.Read, Digest, FileIOHelper.ReadAttempts },
        { DiskStep.Open, EverySaveFile, int.MaxValue },
        { DiskStep.Read, EverySaveFile, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(SaveOperations))]
    public void AnErrorAtAnyOperationOfASaveLeavesTheOldRecordOrTheNew(string failing, int expected)
    {
        using var game = SavedTwice.Start();
        game.ExpectError("was not saved");
        var done = new List<string>();
        game.Device.BeforeDiskOperation = (step, path) =>
        {
            string operation = step == DiskStep.FlushFolder ? $"{step}" : $"{step} {Path.GetFileName(path)}";
            if (operation == failing)
                throw new IOException("Input/output error");
            done.Add(operation);
        };

        game.Player.coin = NewCoins;
        UserDataManager.Instance.Save();
        game.Device.BeforeDiskOperation = null;

        // What the save does to tidy up after a failure is its own affair; what came before must be as listed.
        string[] before = [.. Save.Select(row => row.Operation).TakeWhile(operation => operation != failing)];
        Assert.Equal(before, done.Take(before.Length));
        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal(expected, game.Player.coin);

        // The launch's own save has mended what the failed one left: its backup is whole, and its digest is the right one.
        File.Delete(Path.Combine(game.Folder, SaveName));
        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal(expected, game.Player.coin);
    }

    /// <summary>A flush of the new file fails before anything is renamed; one of the folder, after.</summary>
    [Theory]
    [InlineData(DiskStep.Flush, true)]
    [InlineData(DiskStep.FlushFolder, false)]
    public void AFailedFlushFailsTheSave(DiskStep failing, bool isOldFileInPlace)
    {
        using var game = SavedTwice.Start();
        game.ExpectError("was not saved");
        var before = SavedTwice.Files(game.Folder);
        game.Device.BeforeDiskOperation = (step, _) =>
        {
            if (step == failing)
                throw new IOException("No space left on device");
        };

        game.Player.coin = NewCoins;
        UserDataManager.Instance.Save();

        Assert.Contains(game.Logged, entry => entry.Message.Contains($"{SaveName} was not saved: No space left"));
        var after = SavedTwice.Files(game.Folder).Where(file => !file.Key.Contains(".tmp")).ToDictionary();
        var isUnchanged = before.Count == after.Count && before.All(file => after[file.Key].SequenceEqual(file.Value));
        Assert.Equal(isOldFileInPlace, isUnchanged);
    }

    /// <summary>A refused write, by the system's error number: 13 is a lack of rights.</summary>
    public static TheoryData<int, SaveNotice> RefusedWrites => new()
    {
        { NoSpace, SaveNotice.DiskFull },
        { ReadOnlyFileSystem, SaveNotice.FolderNotWritable },
        { AccessDenied, SaveNotice.FolderNotWritable },
        { InputOutput, SaveNotice.SaveFailed },
    };

    /// <summary>A full disk or a read-only folder: the player hears of it once, then again when saving works.</summary>
    [Theory]
    [MemberData(nameof(RefusedWrites))]
    public void ARefusedSaveIsToldOnceLeavesNothingBehindAndSoIsTheNextThatGoesThrough(int error, SaveNotice notice)
    {
        using var game = SavedTwice.Start();
        game.ExpectError("was not saved");
        var before = SavedTwice.Files(game.Folder);
        game.Device.BeforeDiskOperation = (step, _) =>
        {
            if (step == DiskStep.Write)
                throw error == AccessDenied ? new UnauthorizedAccessException("Access denied") : new IOException("Refused", error);
        };

        game.Player.coin = 333;
        UserDataManager.Instance.Save();
        UserDataManager.Instance.Save();
        game.Step();
        Assert.True(DialogManagerTemp.Instance.IsOpen(DialogType.SaveNoticeDlg));
        Assert.Equal(notice, SaveNoticeDlg.Instance.notice);
        Assert.Empty(UserDataManager.Instance.Notices);
        Assert.Equal(before, SavedTwice.Files(game.Folder));

        game.WaitForDialog(DialogType.SaveNoticeDlg);
        game.Click(SaveNoticeDlg.Instance.okButton);
        game.Device.BeforeDiskOperation = null;
        UserDataManager.Instance.Save();
        game.WaitForDialog(DialogType.SaveNoticeDlg);
        Assert.Equal(SaveNotice.SavingWorksAgain, SaveNoticeDlg.Instance.notice);
        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal(333, game.Player.coin);
    }

    /// <summary>A link planted where a save writes its new files points elsewhere, and what it points to stays as it was.</summary>
    [Theory]
    [InlineData(".tmp")]
    [InlineData(".tmp" + SaveDigest.Suffix)]
    public void ALinkInPlaceOfATemporaryFileIsNeverWrittenThrough(string suffix)
    {
        using var game = SavedTwice.Start();
        game.ExpectError("is a link to");
        var save = Path.Combine(game.Folder, SaveName);
        var elsewhere = Path.Combine(Directory.CreateTempSubdirectory("oskaree-elsewhere-").FullName, "letter.txt");
        File.WriteAllText(elsewhere, "kept");
        File.CreateSymbolicLink(save + suffix, elsewhere);

        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal("kept", File.ReadAllText(elsewhere));
        Assert.Null(new FileInfo(save + suffix).LinkTarget);
        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal(SavedCoins, game.Player.coin);
        Directory.Delete(Path.GetDirectoryName(elsewhere)!, recursive: true);
    }

    [Theory]
    [MemberData(nameof(LoadFaults))]
    public void AnErrorAtALoadIsTriedAgainAndNeverTakenForDamage(DiskStep failingStep, string file, int failures)
    {
        using var game = SavedTwice.Start();
        game.ExpectError("could not be read");
        game.ExpectError("was not saved");
        game.ExpectError("its save is checked by its values");
        game.ExpectError("could be read only at attempt");
        var before = SavedTwice.Files(game.Folder);
        var isMendedByTheRetry = failures < FileIOHelper.ReadAttempts;
        game.Device.BeforeDiskOperation = (step, path) =>
        {
            if (step == failingStep && (file == EverySaveFile || Path.GetFileName(path) == file) && failures-- > 0)
                throw new IOException("Input/output error");
        };

        game.Restart(crash: true);
        game.WaitForLaunch();

        // A read that works only when tried again is a warning of a failing disk, and is logged where it can be seen.
        Assert.Equal(isMendedByTheRetry, game.Logged.Exists(entry =>
            entry is { Kind: LogKind.Warning } && entry.Message.Contains($"{file} could be read only at attempt")));
        // A digest that stays out of reach is only the digest's loss: the save is checked by its values instead.
        var isOutOfReach = failures >= 0 && file != Digest;
        var expected = !isOutOfReach ? SavedCoins : file == EverySaveFile ? GeneralConfig.InitialCoinNum : BackupCoins;
        Assert.Equal(expected, game.Player.coin);
        Assert.Equal(isOutOfReach, DialogManagerTemp.Instance.IsOpen(DialogType.SaveErrorDlg));
        if (isOutOfReach)
        {
            game.Player.coin = 999;
            UserDataManager.Instance.Save();
            Assert.Equal(before, SavedTwice.Files(game.Folder));
        }

        game.Device.BeforeDiskOperation = null;
        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal(SavedCoins, game.Player.coin);
    }
}
