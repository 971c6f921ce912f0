using Oskaree.Core.Scenes;
using System.Globalization;
using Oskaree.Core.Saves;
using Oskaree.Core.Saves.Store;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;
using Oskaree.UI.SystemDialogs;

namespace Oskaree.Tests.UI.SystemDialogs;

/// <summary>What the player is told about their progress: in every language, and until they have read it.</summary>
public sealed class SaveNoticeTests
{
    private static DialogManagerTemp Manager => DialogManagerTemp.Instance;

    [Fact]
    public void EverySaveNoticeHasItsTextsAndRoomForThemInEveryLanguage()
    {
        CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
        using var game = GameDriver.AtTitle();
        foreach (SystemLanguage language in LanguageConfig.Languages.Where(code => LanguageConfig.LanguageTable[code].Count > 0))
        {
            LanguageConfig.ChangeLangage(language);
            foreach (SaveNotice notice in Enum.GetValues<SaveNotice>())
            {
                Manager.ShowDialogAndPopAll(DialogType.SaveNoticeDlg, notice);
                game.WaitForDialog(DialogType.SaveNoticeDlg);
                var (title, text) = SaveNoticeDlg.KeysOf(notice);
                Assert.Equal((title, text), (SaveNoticeDlg.Instance.title.KeyString, SaveNoticeDlg.Instance.message.KeyString));
                Assert.Empty(game.FindTextFaults());
                game.Click(SaveNoticeDlg.Instance.okButton);
                game.WaitUntil(() => SaveNoticeDlg.Instance.isCanOpen, what: "the notice to close");
            }
        }
    }

    /// <summary>The castle opens its gift a second after the notice: the notice stays in front, and the gift waits behind.</summary>
    [Fact]
    public void ANoticeAboutTheSaveStaysInFrontUntilItIsRead()
    {
        using var game = GameDriver.InCastle(player => player.level = 40);
        game.ExpectError("could not be read");
        game.ExpectError("was not saved");
        game.Device.BeforeDiskOperation = (step, path) =>
        {
            if (step == DiskStep.Open && Path.GetFileName(path) == UserDataManager.DataFileName)
                throw new IOException("Input/output error");
        };

        game.Restart(crash: true);
        game.WaitForLaunch();
        game.WaitForDialog(DialogType.GetRewardDlg);
        game.Wait(1);
        Assert.True(game.CanClick(SaveErrorDlg.Instance.okButton.Node), "The notice is in front of the gift.");

        game.Click(SaveErrorDlg.Instance.okButton);
        Assert.True(Manager.IsOpen(DialogType.GetRewardDlg));
        game.Click("Take");
        game.Wait(2);
        Assert.False(SaveErrorDlg.Instance.Node.ActiveInHierarchy, "A notice once read does not come back.");
    }

    /// <summary>
    /// On a full disk the castle's first save fails as the castle comes in, and its offers open a moment later: the notice
    /// is still there, in front, once the player has been through them.
    /// </summary>
    [Fact]
    public void ANoticeOfAFailedSaveOutlastsTheCastlesOffers()
    {
        using var game = GameDriver.AtTitle(player =>
        {
            GameDriver.PastTheTutorials(player);
            player.level = 40;
        });
        game.ExpectError("was not saved");
        game.Device.BeforeDiskOperation = (step, _) =>
        {
            if (step == DiskStep.Write)
                throw new IOException("No space left on device", 28);
        };

        game.Click("Play");
        game.WaitForScene(SceneType.CastleScene);
        game.Wait(3);

        Assert.True(Manager.IsOpen(DialogType.SaveNoticeDlg), "The notice is still open.");
        Assert.True(game.CanClick(SaveNoticeDlg.Instance.okButton.Node), "The notice is in front.");
    }
}
