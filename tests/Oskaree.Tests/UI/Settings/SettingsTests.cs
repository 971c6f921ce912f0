/*
 * Drives the settings dialog, the language list and the panel inside a level through clicks, then
 * checks the saved player, the visible texts and the scene. InSettings and InLevelPanel each start
 * a game with the right screen already showing, and the calling test owns that game and disposes
 * of it. The static Manager always reaches the current game's dialogs, so it is used only once a
 * game has started.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;
using Oskaree.UI.Settings;
using Oskaree.UI.SystemDialogs;

namespace Oskaree.Tests.UI.Settings;

public sealed class SettingsTests
{
    private static DialogManagerTemp Manager => DialogManagerTemp.Instance;

    [Fact]
    public void TheSwitchesSurviveACrash()
    {
        using GameDriver game = InSettings();
        // All three start switched on, so one click each turns them off.
        foreach (string name in (string[])["Sound", "Music", "Notifications"])
            game.Click($"SettingDlg/Window/Switches/{name}");

        // A crash leaves no orderly exit in which to save, so the switches must already be stored
        // from the clicks themselves.
        game.Restart(crash: true);
        game.WaitForLaunch();
        Manager.ShowDialog(DialogType.SettingDlg);

        UserData player = game.Player;
        Assert.Equal((false, false, false), (player.soundEnabled, player.musicEnabled, player.notificationEnabled));
        SettingDlg dialog = SettingDlg.Instance;
        Assert.Equal(
            ["shezhi_sound_close_1", "shezhi_music_close_1", "icon_noti_1"],
            new[] { dialog.soundBtn.Button.Image!, dialog.musicBtn.Button.Image!, dialog.notificationImage }
                .Select(image => image.Sprite!.Name));
    }

    [Fact]
    public void TheCatsRowAppearsOnceSheHasMovedIn()
    {
        using GameDriver game = InSettings();
        SettingDlg dialog = SettingDlg.Instance;
        Assert.Equal(LanguageConfig.GetString("RenameDlg_CastlesDefaultName"), dialog.castleNameInput.Text);
        Assert.False(dialog.catNameInput.Node.ActiveInHierarchy);

        // Role 4 is what brings in the cat's row. The dialog is then shown again, because it has
        // to read the changed player.
        game.Player.UnlockRoleIDList.Add(4);
        game.Player.catName = "لونا";
        Manager.ShowDialogAndPopAll(DialogType.SettingDlg);

        Assert.True(game.Shows("لونا"));
        Assert.True(dialog.catImage.ActiveInHierarchy);
    }

    [Fact]
    public void ChoosingALanguageChangesItOnceAndTheSettingsComeBackInIt()
    {
        using GameDriver game = InSettings();
        int changes = 0;
        // Subscribed after the game has started, so only changes made by the clicks below are
        // counted; closing the list must not raise a second one.
        LanguageConfig.OnLocalize += () => changes++;

        game.Click("Language");
        game.Click("English");
        game.Click("MultiLanguageDlg/Window/Close");
        Assert.Equal(1, changes);
        Assert.Contains("Settings", game.VisibleTexts);
        Assert.Contains($"Version {AppInfo.Version}", game.VisibleTexts);

        game.Click("Language");
        List<Toggle> toggles = MultiLanguageDlg.Instance.Node.GetAllInChildren<Toggle>();
        Assert.Equal(11, toggles.Count);
        Assert.Equal("English", toggles.Single(toggle => toggle.IsOn).Node.Name);
    }

    [Fact]
    public void RatingAndContactOpenTheirLinksAndChangeNothing()
    {
        using GameDriver game = InSettings();
        game.Click("Rate");
        // Checked before Contact is pressed, while the notice still shows the first link's
        // address.
        Assert.True(game.Shows(AddressNotice(game.Device.OpenedLinks[0].AbsoluteUri)));
        game.Click("Contact");

        Assert.Equal($"/comment?id={GeneralConfig.PackageName}", game.Device.OpenedLinks[0].PathAndQuery);
        Assert.Equal("mailto", game.Device.OpenedLinks[1].Scheme);

        // Where no program opens it, the player still sees where it leads.
        game.Step();
        Assert.True(game.Shows(AddressNotice("support@oskaree.example")));
        game.Wait(7);
        Assert.False(game.Shows(AddressNotice("support@oskaree.example")));
        // Opening the link from the settings does not record a rated version, unlike "Rate" in the
        // rating question.
        Assert.Empty(game.Player.rateVersion);
        Assert.Contains(game.Device.Sounds, sound => sound.Name == "general_button");
    }

    [Fact]
    public void TheNoticeOfWhereALinkLeadsLeavesTheDialogsFrameInSight()
    {
        using GameDriver game = InSettings();
        game.Click("Contact");
        game.Wait(1);

        var plate = PerGame<LinkNotice>.Value.Node.Require<Image>();
        var panel = SettingDlg.Instance.Node.Find("Window")!.Require<Image>();
        Assert.False(Box(plate).Overlaps(Box(panel)), $"{Box(plate)} and {Box(panel)}");

        // Puts both images into screen coordinates, so that they can be compared although they
        // belong to different parts of the scene.
        static Rect Box(Image image) => Rect.Around(image.ScreenCenter, image.Size);
    }

    [Fact]
    public void TheLevelsPanelStaysForItsOwnButtonsAndHidesForAnyOtherPress()
    {
        using GameDriver game = InLevelPanel();
        game.Click("SettingPanel/Music");
        Assert.False(game.Saved.musicEnabled);
        Assert.True(SettingPanel.Instance.Node.Active);

        // This point lies outside the panel's own buttons, so the press counts as one elsewhere
        // and hides it.
        game.ClickAt(new Vector2(640, 710));
        Assert.False(SettingPanel.Instance.Node.Active);
    }

    [Fact]
    public void LeavingAnUntouchedLevelGivesTheLifeBack()
    {
        using GameDriver game = InLevelPanel();
        (game.Player.life, GameConfig.Current.CreateOneAreaBoom) = (2, true);

        // No move has been made, so leaving raises the life from 2 to 3 and clears
        // CreateOneAreaBoom.
        game.Click("SettingPanel/Exit");
        game.WaitForScene(SceneType.CastleScene);

        Assert.Equal((3, false), (game.Player.life, GameConfig.Current.CreateOneAreaBoom));
    }

    [Fact]
    public void LeavingALevelAfterAMoveAsksFirst()
    {
        using GameDriver game = InLevelPanel();
        // Swaps the dialog for a bare one. The old instance has to go first and the template be
        // registered next, so that CreateDialog builds from the new template.
        Manager.DestroyDialog(DialogType.QuitLevelDlg);
        game.World.Templates.Register(new Template("Prefabs/Dialogs/QuitLevelDlg", () => new Node().Add<BaseDialog>().Node));
        Manager.CreateDialog(DialogType.QuitLevelDlg);
        game.PlayMove();
        // Set after the move, so that a life still at 2 shows that none was given back.
        game.Player.life = 2;
        // A press elsewhere hides the panel, so it is shown again before its Exit button is
        // clicked.
        SettingPanel.Instance.Node.Active = true;

        game.Click("SettingPanel/Exit");
        game.Wait(2);

        // The scene is still the level after two seconds, so the open dialog is holding the exit
        // back.
        Assert.Equal((nameof(SceneType.GameScene), 2), (game.Scene, game.Player.life));
        Assert.True(Manager.IsOpen(DialogType.QuitLevelDlg));
    }

    private static GameDriver InSettings()
    {
        var game = GameDriver.AtTitle();
        Manager.ShowDialog(DialogType.SettingDlg);
        return game;
    }

    private static GameDriver InLevelPanel()
    {
        var game = GameDriver.Playing(MechanicLevels.Named(MechanicLevels.Names.First()));
        // Shows the panel directly, without going through the button that a player would press.
        SettingPanel.Instance.Node.Active = true;
        return game;
    }

    private static string AddressNotice(string address) => SafeFormatHelper.SafeFormatSingle("Link_Address", address);
}
