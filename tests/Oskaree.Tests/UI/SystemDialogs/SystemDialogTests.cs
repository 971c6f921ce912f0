/*
 * Drives the system dialogs through a simulated game and checks their texts, the moment from which
 * a tap counts, and what their buttons set off. Each test starts its own game at the title,
 * reaches the dialogs through the shared DialogManagerTemp instance, and disposes the game at its
 * end. Most of them call Open to show a dialog and let game time run, then click, wait and ask the
 * manager whether the dialog is still there. The waits are part of what is tested: they fall just
 * before and just after the moment when the behaviour changes.
 */
using System.Globalization;
using Oskaree.Core.Bus;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.UI;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;
using Oskaree.UI.SystemDialogs;

namespace Oskaree.Tests.UI.SystemDialogs;

public sealed class SystemDialogTests
{
    private static readonly Vector2 Anywhere = new(40, 360);

    private static DialogManagerTemp Manager => DialogManagerTemp.Instance;

    [Fact]
    public void EverySystemDialogHasItsTextsAndRoomForThemUnderAPersianLocale()
    {
        // Set before the game starts, so that whatever is formatted by the current culture follows
        // Persian conventions in each language of the loop.
        CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
        DialogType[] kinds =
        [
            DialogType.QuitGameDlg, DialogType.SettingDlg, DialogType.MultiLanguageDlg, DialogType.HelpDlg, DialogType.NoticeDlg,
            DialogType.LoadingDlg, DialogType.LostNetworkDlg, DialogType.UpdateDlg, DialogType.ForceUpdateDlg,
            DialogType.HavingFunDlg, DialogType.RateDlg, DialogType.FeedbackDlg,
        ];
        // The cat has come, and neither it nor the mansion has a name yet.
        using var game = GameDriver.AtTitle(player => player.UnlockRoleIDList.Add(4));
        // A language with an empty table has no texts to measure, so it is passed over.
        foreach (SystemLanguage language in LanguageConfig.Languages.Where(code => LanguageConfig.LanguageTable[code].Count > 0))
        {
            LanguageConfig.ChangeLangage(language);
            foreach (DialogType kind in kinds)
            {
                Open(game, kind, seconds: 1.6f);
                // Without this, a dialog that shows no label at all would pass the search for text
                // faults.
                Assert.NotEmpty(Manager.GetDialog(kind)!.Node.GetAllInChildren<LabelBase>(includeInactive: false));
                Assert.Empty(game.FindTextFaults());
            }
        }
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(1.5f)]
    public void ANoticeIgnoresEarlyTapsAndClosesOnALaterOne(float animationSeconds)
    {
        using var game = GameDriver.AtTitle();
        NoticeDlg.Instance.hidingAnimation = new AnimationClip("hide", animationSeconds);
        // Taps count once both 0.7 s and the animation's length have passed. For 0.25 s the taps
        // come at 0.5 s and 0.9 s, around 0.7; for 1.5 s they come at 1.3 s and 1.7 s, around 1.5.
        Open(game, DialogType.NoticeDlg, seconds: MathF.Max(animationSeconds, 0.7f) - 0.2f);

        game.ClickAt(Anywhere);
        Assert.True(Manager.IsOpen(DialogType.NoticeDlg));

        game.Wait(0.4f);
        game.ClickAt(Anywhere);
        Assert.False(Manager.IsOpen(DialogType.NoticeDlg));
    }

    [Fact]
    public void TheHelpPageClosesOnATapOnceItHasOpened()
    {
        using var game = GameDriver.AtTitle();
        Open(game, DialogType.HelpDlg, seconds: 0);
        // No time has run since the dialog was shown, so this tap meets it still opening and must
        // be ignored.
        game.ClickAt(Anywhere);
        Assert.True(Manager.IsOpen(DialogType.HelpDlg));

        game.Wait(0.5f);
        game.ClickAt(Anywhere);
        Assert.False(Manager.IsDialogShowing());
    }

    [Fact]
    public void DecliningAnUpdateResumesTheLoadingASecondLater()
    {
        using var game = GameDriver.AtTitle();
        int resumed = 0;
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.ContinueLoading, (_, _) => resumed++);
        Open(game, DialogType.UpdateDlg);

        game.Click("UpdateDlg/Window/Later");
        // The two waits end at 0.9 s and 1.1 s, on either side of the second. The final count of
        // exactly 1 also rules out a message sent twice.
        game.Wait(0.9f);
        Assert.Equal(0, resumed);
        game.Wait(0.2f);
        Assert.Equal(1, resumed);
    }

    [Fact]
    public void AForcedUpdateOpensTheStoreAndStays()
    {
        using var game = GameDriver.AtTitle();
        Open(game, DialogType.ForceUpdateDlg);

        game.Click("Update");

        Assert.Equal([new Uri(Links.StorePage)], game.Device.OpenedLinks);
        Assert.True(Manager.IsOpen(DialogType.ForceUpdateDlg));
    }

    [Fact]
    public void AGuardedButtonIgnoresTapsForAWhileWithoutDimming()
    {
        using var game = GameDriver.AtTitle();
        Button button = Manager.Node.AddButton("Guarded", "Dlg_OK", 0, 0);
        button.Node.Add<ButtonUtilities>();
        int clicks = 0;
        button.Clicked += () => clicks++;

        // The taps fall at 0, 1.8 and 2.1 s. The first two count and the third, 0.3 s after the
        // second, does not, which makes 2. The last pause is 0, so the colour is read while the
        // button is still ignoring taps.
        foreach (float pause in (float[])[1.8f, 0.3f, 0])
        {
            game.ClickAt(game.ScreenPointOf(button.Node));
            game.Wait(pause);
        }

        Assert.Equal((2, Color.White), (clicks, button.DisabledColor));
    }

    /// <summary>
    /// The seconds run from the moment the dialog is shown; 0 leaves it caught in its opening.
    /// </summary>
    private static void Open(GameDriver game, DialogType kind, float seconds = 0.5f)
    {
        Manager.CreateDialog(kind);
        Manager.ShowDialogAndPopAll(kind);
        game.Wait(seconds);
    }
}
