/*
 * Runs the settings dialog between opening and closing. Show registers for three bus messages and
 * fills the widgets from the player's record; Close ends the listening. The switches write to the
 * record, redraw themselves and save, while renaming and the choice of language are left to other
 * dialogs. Messages that arrive in between refresh the names, the rating caption or the social
 * profile.
 */
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Net;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.Economy.Online;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;
using Oskaree.UI.SystemDialogs;

namespace Oskaree.UI.Settings;

/// <summary>
/// The castle's settings: names, switches, language and the ways to reach us. Each opening refills it from the record.
/// </summary>
public sealed partial class SettingDlg : BaseDialog<SettingDlg>
{
    /// <summary>
    /// Passed to the rename dialog, to tell it which of the two names is meant.
    /// </summary>
    private const int RenameCastle = 0;
    private const int RenameCat = 1;

    /// <summary>The cat's id in the character table and the saved list of unlocked characters.</summary>
    private const int CatRoleId = 4;

    /// <summary>
    /// Fetched at each use and not kept, so a read after a setter sees the record as it is then.
    /// </summary>
    private static UserData Player => UserDataManager.Instance.GetService();

    /// <summary>
    /// Each read makes a new array with new delegates. Unregistering still has something to match,
    /// because delegates with the same target and method are equal; they are not the same objects.
    /// </summary>
    private (uint Message, MessageHandler Handler)[] Handlers =>
    [
        (BusMessage.SocialStatusChanged, FacebookStatusChanged),
        (BusMessage.UpdateSettingsPanel, UpdatePanelInfo),
        (BusMessage.SocialProfileReady, GetMyFaceBookData),
    ];

    public override void Show() => Show(null);

    public override void Show(object? obj)
    {
        base.Show(obj);
        ShowVersion();

        // Coming back from under another dialog is an opening too, and must not listen twice.
        StopListening();
        DebugUtils.Log(DebugType.NetWork, "RegisterMessageHandler((uint)MessageDispatcherType.FacebookStatusChanged)");
        MessageDispatcher.Instance.RegisterMessageHandlers(Handlers);

        ShowCastleInfo();
        ShowCatInfo();
        ShowSoundInfo();
        ShowMusicInfo();
        ShowNotificationInfo();
        UpdateLoginBtn();
    }

    public override void Close(bool isAnim)
    {
        DebugUtils.Log(DebugType.NetWork, "UnRegisterMessageHandler((uint)MessageDispatcherType.FacebookStatusChanged)");
        // Listening ends before the closing starts, so that no message refills a dialog on its way
        // out. The isAnim value has no effect here.
        StopListening();
        CloseThroughManager();
    }

    /// <summary>Before the mansion is named, the name that the naming offers stands in.</summary>
    public void ShowCastleInfo() =>
        ShowName(castleNameInput, Player.castleName, LanguageConfig.GetString("RenameDlg_CastlesDefaultName"));

    public void ShowCatInfo()
    {
        bool hasCat = Player.UnlockRoleIDList.Contains(CatRoleId);
        // Without the cat's id in the unlocked list, its card and picture are hidden and its name
        // field is left as it was.
        catImage.Active = catNameBg.Active = hasCat;
        if (hasCat)
            ShowName(catNameInput, Player.catName, LanguageConfig.GetString("SettingDlg_CatUnnamed"));
    }

    public void ShowSoundInfo() => soundBtn.Show();

    public void ShowMusicInfo() => musicBtn.Show();

    public void ShowNotificationInfo() =>
        notificationImage.Sprite = Sprite.Load(Player.notificationEnabled ? NotificationsOn : NotificationsOff);

    /// <summary>
    /// The key is fixed, so a change of social status sets the same caption again.
    /// </summary>
    public void UpdateLoginBtn() => LoginText.SetKeyString("SettingDlg_Login");

    public void CastleNameBtnClicked() => Manager.ShowDialog(DialogType.RenameDlg, RenameCastle);

    public void CatNameBtnClicked() => Manager.ShowDialog(DialogType.RenameDlg, RenameCat);

    public void BtnSoundClicked() => soundBtn.Flip();

    public void BtnMusicClicked() => musicBtn.Flip();

    public void BtnNotificationClicked()
    {
        // The setter comes first, since the picture and the log line below read the record again.
        // If notifications were on, it gets false, the "off" picture appears and the line is
        // logged.
        UserDataManager.Instance.SetNotificationEnabled(!Player.notificationEnabled);
        ShowNotificationInfo();
        if (!Player.notificationEnabled)
            DebugUtils.Log(DebugType.Other, "disable notification");
        UserDataManager.Instance.Save();
    }

    public void BtnContactUsClicked()
    {
        DebugUtils.Log(DebugType.Other, "BtnContactUsClicked");
        // Only shows the address that SendMail returns, and opens nothing itself. For null no
        // notice appears.
        LinkNotice.Show(Function.Instance.SendMail());
    }

    /// <summary>The rating button.</summary>
    public void BtnLoginFacebookClicked()
    {
        DebugUtils.Log(DebugType.Other, "BtnRateAppClicked");
        OpenMarketForRating();
    }

    /// <summary>
    /// The package name is joined on directly, so the configured link must end just where that name
    /// belongs.
    /// </summary>
    public void OpenMarketForRating() => LinkNotice.Open(GameSettings.Current.CommentLink + GeneralConfig.PackageName);

    public void BtnMultiLanguageClicked()
    {
        DebugUtils.Log(DebugType.Other, "BtnMultiLanguageClicked");
        Manager.ShowDialog(DialogType.MultiLanguageDlg);
    }

    public void FacebookStatusChanged(uint message, object? argument) => UpdateLoginBtn();

    public void UpdatePanelInfo(uint message, object? argument)
    {
        ShowName(castleNameInput, Player.castleName, "");
        ShowName(catNameInput, Player.catName, "");
    }

    public void GetMyFaceBookData(uint message, object? argument) => ShowFaceBookInfo();

    /// <summary>Shows the social profile, which stays hidden until one is announced.</summary>
    public void ShowFaceBookInfo()
    {
        var profile = FacebookUtilities.Instance.myData;
        DebugUtils.Log(DebugType.NetWork, $"ShowFaceBookInfo--------dic is null = {(profile is null ? "true" : "false")}");
        // Comes before the test, so an announced profile is shown even when it is incomplete. A
        // missing facebookId, name or picture leads to the default name and picture below.
        FaceBookPic.Node.Active = true;
        if (profile is not null && !string.IsNullOrEmpty(Player.facebookId)
            && profile.TryGetValue("name", out var name) && profile.TryGetValue("picture", out var picture))
        {
            FaceBookName.text = name;
            FacebookUtilities.Instance.GetPictureFromUrl(FaceBookPic, picture);
            return;
        }

        FaceBookName.text = LanguageConfig.GetString("SettingDlg_NoProfileName");
        FaceBookPic.Sprite = GeneralConfig.UIPictures[UIType.DefultHeadPic];
    }

    public void SetupPersianInputFields()
    {
        if (!PersianInputFieldHelper.IsPreferred)
            return;

        // A helper already on the field is used again, so a repeated call does not add a second
        // one.
        foreach (Node field in (Node[])[castleNameInput.Node, catNameInput.Node])
            (field.Get<PersianInputFieldHelper>() ?? field.Add<PersianInputFieldHelper>()).UpdateRTLSetting(true);
    }

    /// <summary>
    /// Does nothing to a field without a helper, which lets ShowName call it in whatever language.
    /// </summary>
    public void ApplyPersianTextFix(InputField field) => field.Node.Get<PersianInputFieldHelper>()?.FixCurrentText();

    /// <summary>
    /// Adds the helpers at creation, so that they are there when Show fills the fields.
    /// </summary>
    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        SetupPersianInputFields();
    }

    private void ShowName(InputField field, string name, string whenEmpty)
    {
        // The field only displays the name; changing it is the work of the pencil button beside
        // it.
        field.Interactable = false;
        field.Text = string.IsNullOrEmpty(name) ? whenEmpty : name;
        // Must follow the new text, since the helper fixes what the field holds at that moment.
        ApplyPersianTextFix(field);
    }

    private void ShowVersion()
    {
        string format = LanguageConfig.GetString("SettingDlg_Version");
        // Replace touches only {0}, so other braces in a translation do no harm, as they could
        // with string.Format. A text without {0} gives way to a fixed Persian label with the
        // version after it.
        Version.SetDirectText(format.Contains("{0}", StringComparison.Ordinal)
            ? format.Replace("{0}", AppInfo.Version, StringComparison.Ordinal)
            : "نسخه: " + AppInfo.Version);
    }

    private void StopListening() => MessageDispatcher.Instance.UnRegisterMessageHandlers(Handlers);
}
