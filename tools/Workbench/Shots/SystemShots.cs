/*
 * Starts games at the title, in the castle and in a level, and saves their dialogs and panels. The
 * scripts other than Kit hand InEachLanguage one function that starts a game and one that shoots
 * it, and it runs the pair once for each language with a fresh game and a file suffix. Where
 * dialogs are wanted, ShootDialogs opens them one after another and saves each under its kind and
 * that suffix. Kit builds a sheet of controls on the title screen and runs once.
 */
using Oskaree.Core.Saves;
using Oskaree.Level.Screen;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;
using Oskaree.UI.Settings;
using Oskaree.UI.Title;

namespace Oskaree.Workbench.Shots;

/// <summary>
/// The title, the settings and the small dialogs that serve the whole game, in Persian and in English or in the language
/// asked for.
/// </summary>
internal sealed class SystemShots : ShotScript
{
    /// <summary>
    /// A player has met the cat once this id is among the unlocked roles; Castle and Unnamed both
    /// put it there.
    /// </summary>
    private const int CatRoleId = 4;

    private static readonly DialogType[] CastleKinds =
    [
        DialogType.SettingDlg, DialogType.MultiLanguageDlg, DialogType.HelpDlg, DialogType.NoticeDlg, DialogType.LoadingDlg,
        DialogType.LostNetworkDlg, DialogType.HavingFunDlg, DialogType.RateDlg, DialogType.FeedbackDlg,
    ];

    public void Title() => InEachLanguage(() => GameDriver.AtTitle(start: Start), (game, suffix) =>
    {
        game.Wait(1);
        Save($"system/Title-{suffix}");
        ShootDialogs(game, suffix, [DialogType.QuitGameDlg, DialogType.UpdateDlg, DialogType.ForceUpdateDlg]);
        // Closed first, so that the last dialog does not lie over the reload screen.
        DialogManagerTemp.Instance.CloseAllDialogs();
        Template.Load(ReloadCastleScene.TemplatePath).Instantiate();
        game.Step();
        Save($"system/ReloadCastle-{suffix}");
    });

    public void Castle() => InEachLanguage(
        () => GameDriver.InCastle(player =>
        {
            (player.castleName, player.catName, player.musicEnabled) = ("عمارت گلنار", "Luna", false);
            player.UnlockRoleIDList.Add(CatRoleId);
        }, start: Start),
        (game, suffix) =>
        {
            game.Wait(4);
            ShootDialogs(game, suffix, CastleKinds);
        });

    /// <summary>The settings of a player who has met the cat and named neither it nor the mansion.</summary>
    public void Unnamed() => InEachLanguage(
        () => GameDriver.InCastle(player => (player.castleName, player.catName) = ("", ""), start: Start),
        (game, suffix) =>
        {
            game.Player.UnlockRoleIDList.Add(CatRoleId);
            game.Wait(4);
            // The longer suffix gives names such as system/SettingDlg-unnamed-en, which keeps them
            // apart from the system/SettingDlg-en that Castle saves.
            ShootDialogs(game, $"unnamed-{suffix}", [DialogType.SettingDlg]);
        });

    public void Level() => InEachLanguage(
        () => GameDriver.Playing(MechanicLevels.Named(MechanicLevels.Names.First()), start: Start),
        (game, suffix) =>
        {
            GameSceneUIManager.Instance.SetLevelText(GameDriver.SketchLevel);
            // The panel is switched on directly and not by a click, then gets one step before the
            // picture.
            SettingPanel.Instance.Node.Active = true;
            game.Step();
            Save($"system/SettingPanel-{suffix}");
        });

    /// <summary>The kit's controls, with a button held down, a field being typed into and a list open.</summary>
    public void Kit()
    {
        using var game = GameDriver.AtTitle(start: Start);
        Node sheet = DialogManagerTemp.Instance.DlgParent.AddPanel(0, 0, 1100, 640).Node;
        // Buttons stand 160 apart and are 150 wide, which leaves 10 between them: colour value 0
        // lands at -400 and value 1 at -240.
        Button[] buttons = [.. Enum.GetValues<ButtonColor>()
            .Select(color => sheet.AddButton($"{color}", "Dlg_OK", (int)color * 160 - 400, 200, color, 150, 70))];
        buttons[1].Interactable = false;
        sheet.AddCounter(Icons.Coin, -360, 90).text = "12500";
        sheet.AddBadge(-220, 90, "3");
        sheet.AddToggle("Toggle", -140, 90).IsOn = true;
        sheet.AddBar(140, 90, 400).Value = 0.4f;
        sheet.AddRays(-300, -140, 260);
        sheet.AddIcon(Icons.HeartUnlimited, -300, -140, 110);
        game.Type(sheet.AddInputField("Field", -260, 10, 360), "سلام گلنار 12");
        // The press has no release until after the picture. Focus is given after it, so that the
        // press cannot leave the field without focus.
        game.Press(game.ScreenPointOf(buttons[0].Node));
        sheet.Require<InputField>().Focus();
        game.Step(10);
        Save("system/Kit");

        // Released at zero, not over the button, and before the click that opens the list. The
        // dropdown is added after this so that it is not on the first picture.
        game.Release(Vector2.Zero);
        Dropdown dropdown = sheet.AddDropdown("Dropdown", 200, 10, 300);
        dropdown.SetOptions(Enum.GetNames<SystemLanguage>());
        game.Click(dropdown);
        Save("system/Kit-list");
    }

    private void InEachLanguage(Func<GameDriver> start, Action<GameDriver, string> shoot)
    {
        foreach (SystemLanguage language in Languages)
        {
            using GameDriver game = start();
            // Set once the game is up, so it replaces whatever language the start chose. The game
            // is disposed at the end of each pass, before the next one starts.
            LanguageConfig.ChangeLangage(language);
            // A language other than Persian and English is named by its enum value, such as
            // "German".
            shoot(game, language switch
            {
                LanguageConfig.Persian => "fa",
                SystemLanguage.English => "en",
                _ => $"{language}",
            });
        }
    }

    private void ShootDialogs(GameDriver game, string suffix, DialogType[] kinds)
    {
        foreach (DialogType kind in kinds)
        {
            // Each kind is created before it is shown, then has 2 s to open before its picture.
            DialogManagerTemp.Instance.CreateDialog(kind);
            DialogManagerTemp.Instance.ShowDialogAndPopAll(kind);
            game.Wait(2);
            Save($"system/{kind}-{suffix}");
        }
    }
}
