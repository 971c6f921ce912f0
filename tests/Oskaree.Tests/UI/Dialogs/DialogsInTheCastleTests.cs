/*
 * Opens dialogs over the castle of chapter 1 and follows its buttons, mask and characters until
 * they are restored. The constructor waits until the settings and task buttons are on screen,
 * because a button still missing at the start would look like one that a dialog had hidden. The
 * tests read the live state through Screen, CharactersShown and IsOnScreen, and a clickable task
 * button is their usual sign that the castle is back.
 */
using Oskaree.Castle.Screen;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Settings;

namespace Oskaree.Tests.UI.Dialogs;

/// <summary>What dialogs do to the castle's buttons, bars and characters, and that they undo it.</summary>
public sealed class DialogsInTheCastleTests : IDisposable
{
    private readonly GameDriver game = GameDriver.InChapter(1);

    public DialogsInTheCastleTests() => game.WaitUntil(() => IsOnScreen(Screen.settingBtn) && IsOnScreen(Screen.taskBtn));

    private static CastleSceneUIManager Screen => CastleSceneUIManager.Instance;

    private static bool CharactersShown => RoleManager.Instance.roleDictionary.Values.Any(role => role.Node.Active);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(null, false)]
    [InlineData(BaseDialog.HideDown, true)]
    public void TheButtonsMakeWayForADialog(string? argument, bool upperOnesStay)
    {
        DialogManagerTemp.Instance.ShowDialog(DialogType.LostNetworkDlg, argument);
        game.Wait(1.5f);
        // Without an argument both buttons leave; with HideDown only the lower one does.
        Assert.Equal((upperOnesStay, false), (IsOnScreen(Screen.scrollBtn), IsOnScreen(Screen.taskBtn)));

        game.Click("OKButton");
        game.WaitUntil(() => game.CanClick(Screen.taskBtn.Node));
    }

    [Fact]
    public void TheCharactersAndButtonsComeBackAfterEachRating()
    {
        // The second round would fail if the first had left the characters, the mask or the
        // buttons changed.
        for (int time = 0; time < 2; time++)
        {
            DialogManagerTemp.Instance.ShowDialog(DialogType.HavingFunDlg);
            game.Click("Yes");
            game.Wait(1.5f);
            Assert.Equal((false, true, false), (CharactersShown, Screen.isPlotMaskShow, IsOnScreen(Screen.taskBtn)));

            game.Click("Later");
            game.WaitUntil(() => game.CanClick(Screen.taskBtn.Node));
            Assert.Equal((true, false), (CharactersShown, Screen.isPlotMaskShow));
        }
    }

    [Fact]
    public void TheHelpPageBorrowsTheStageUntilATap()
    {
        game.Click(Screen.scrollBtn);
        game.Wait(0.5f);
        Assert.False(CharactersShown);

        game.ClickAt(View.ScreenSize / 2);
        game.WaitUntil(() => game.CanClick(Screen.taskBtn.Node));
        Assert.True(CharactersShown);
    }

    [Fact]
    public void TheSettingsComeBackFromRenamingWithTheNewName()
    {
        game.Click(Screen.settingBtn);
        game.Click("RenameCastle");
        game.Type(RenameDlg.Instance.Node.Require<InputField>(), "باغ نارنج");
        game.Click("Confirm");

        // Confirming leads back to the settings by itself, so the test waits for them without
        // opening them.
        game.WaitUntil(() => DialogManagerTemp.Instance.IsOpen(DialogType.SettingDlg));
        Assert.Equal("باغ نارنج", SettingDlg.Instance.castleNameInput.Text);
    }

    /// <summary>
    /// A button can be active and yet stand outside the view, so its position is checked as well.
    /// </summary>
    private bool IsOnScreen(Button button) =>
        button.Node.ActiveInHierarchy && new Rect(0, 0, View.Width, View.Height).Contains(game.ScreenPointOf(button.Node));
}
