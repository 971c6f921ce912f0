namespace Oskaree.Workbench.Shots;

/// <summary>The title, the settings and the small dialogs that serve the whole game, in Persian and in English.</summary>
internal sealed class SystemShots : ShotScript
{
    private const int CatRoleId = 4;

    private static readonly DialogType[] CastleKinds =
    [
        DialogType.SettingDlg, DialogType.MultiLanguageDlg, DialogType.HelpDlg, DialogType.NoticeDlg, DialogType.LoadingDlg,
        DialogType.LostNetworkDlg, DialogType.HavingFunDlg, DialogType.RateDlg, DialogType.FeedbackDlg,
    ];

    public void Title() => InBothLanguages(() => GameDriver.AtTitle(), (game, suffix) =>
    {
        game.Wait(1);
        Save($"system/Title-{suffix}");
        ShootDialogs(game, suffix, [DialogType.QuitGameDlg, DialogType.UpdateDlg, DialogType.ForceUpdateDlg]);
        DialogManagerTemp.Instance.CloseAllDialogs();
        Template.Load(ReloadCastleScene.TemplatePath).Instantiate();
        game.Step();
        Save($"system/ReloadCastle-{suffix}");
    });

    public void Castle() => InBothLanguages(
        () => GameDriver.InCastle(player =>
        {
            (player.castleName, player.catName, player.musicEnabled) = ("عمارت گلنار", "Luna", false);
            player.UnlockRoleIDList.Add(CatRoleId);
        }),
        (game, suffix) =>
        {
            game.Wait(4);
            ShootDialogs(game, suffix, CastleKinds);
        });

    public void Level()
    {
        using var game = GameDriver.InLevel(30);
        game.WaitForPlay();
        SettingPanel.Instance.Node.Active = true;
        game.Step();
        Save("system/SettingPanel");
    }

    private static void InBothLanguages(Func<GameDriver> start, Action<GameDriver, string> shoot)
    {
        foreach ((SystemLanguage language, string suffix) in new[] { (LanguageConfig.Persian, "fa"), (SystemLanguage.English, "en") })
        {
            using GameDriver game = start();
            LanguageConfig.ChangeLangage(language);
            shoot(game, suffix);
        }
    }

    private void ShootDialogs(GameDriver game, string suffix, DialogType[] kinds)
    {
        foreach (DialogType kind in kinds)
        {
            DialogManagerTemp.Instance.CreateDialog(kind);
            DialogManagerTemp.Instance.ShowDialogAndPopAll(kind);
            game.Wait(2);
            Save($"system/{kind}-{suffix}");
        }
    }
}
