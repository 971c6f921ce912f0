using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;
using Oskaree.UI.Title;

namespace Oskaree.Workbench.Shots;

/// <summary>The title, the settings and the small dialogs that serve the whole game, in Persian and in English.</summary>
internal sealed class SystemShots : ShotScript
{
    private static readonly DialogType[] Kinds =
    [
        DialogType.QuitGameDlg, DialogType.SettingDlg, DialogType.MultiLanguageDlg, DialogType.HelpDlg, DialogType.NoticeDlg,
        DialogType.LoadingDlg, DialogType.LostNetworkDlg, DialogType.UpdateDlg, DialogType.ForceUpdateDlg,
        DialogType.HavingFunDlg, DialogType.RateDlg, DialogType.FeedbackDlg,
    ];

    public void Persian() => Shoot(LanguageConfig.Persian, "fa");

    public void English() => Shoot(SystemLanguage.English, "en");

    private void Shoot(SystemLanguage language, string suffix)
    {
        using var game = GameDriver.AtTitle(player =>
        {
            (player.castleName, player.catName, player.musicEnabled) = ("عمارت گلنار", "Luna", false);
            player.UnlockRoleIDList.Add(4);
        });
        LanguageConfig.ChangeLangage(language);
        game.Wait(1);
        Save($"system/Title-{suffix}");

        foreach (DialogType kind in Kinds)
        {
            DialogManagerTemp.Instance.CreateDialog(kind);
            DialogManagerTemp.Instance.ShowDialogAndPopAll(kind);
            game.Wait(2);
            Save($"system/{kind}-{suffix}");
        }

        DialogManagerTemp.Instance.CloseAllDialogs();
        Template.Load(ReloadCastleScene.TemplatePath).Instantiate();
        game.Step();
        Save($"system/ReloadCastle-{suffix}");
    }
}
