using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;
using Oskaree.UI.SystemDialogs;

namespace Oskaree.Tests.Core.Saves;

/// <summary>
/// A task's story saves only when it ends, so a folder that turns read-only or full in the middle of one is first met by
/// another file. The player hears of it then, in front of the story, and hears again when saving works.
/// </summary>
public sealed class FolderFaultTests
{
    private const int AccessDenied = 13, NoSpace = 28, ReadOnlyFileSystem = 30, InputOutput = 5;

    public static TheoryData<Exception, SaveNotice?> Faults => new()
    {
        { new IOException("Read-only file system", ReadOnlyFileSystem), SaveNotice.FolderNotWritable },
        { new UnauthorizedAccessException("Permission denied", new IOException("", AccessDenied)), SaveNotice.FolderNotWritable },
        { new IOException("No space left on device", NoSpace), SaveNotice.DiskFull },

        // A fault of one file, which says nothing of the saves.
        { new IOException("Input/output error", InputOutput), null },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFolderFaultMetInAStoryIsToldAtOnceAndItsEndWhenSavingWorks(Exception fault, SaveNotice? told)
    {
        using var game = GameDriver.InChapter(1);
        game.ExpectError("The data folder takes no more files");
        game.StartTask(1);

        UserDataManager.Instance.TellOfFolderFault(fault);
        game.Step(2);

        Assert.True(game.IsPlayingCutScene);
        Assert.Equal(told, DialogManagerTemp.Instance.IsOpen(DialogType.SaveNoticeDlg) ? SaveNoticeDlg.Instance.notice : null);
        if (told is null)
            return;

        game.Click(SaveNoticeDlg.Instance.okButton);
        game.FinishCutScene(skip: true);
        game.WaitUntil(() => DialogManagerTemp.Instance.IsOpen(DialogType.SaveNoticeDlg));
        Assert.Equal(SaveNotice.SavingWorksAgain, SaveNoticeDlg.Instance.notice);
    }
}
