/*
 * Builds the settings window and hands the dialog the widgets that it later refills. Build lays
 * out two name cards, a row of three picture switches and a row of three buttons, then creates the
 * dialog with its required properties set. The clicks are connected last, since their handlers are
 * methods of that dialog. Texts and pictures set here are only a start: Show replaces those that
 * depend on the player's record.
 */
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.UI.Settings;

public sealed partial class SettingDlg
{
    /// <summary>
    /// The picture without a suffix means on here, while an audio switch's "on" picture ends in _1.
    /// </summary>
    private const string NotificationsOn = "Textures/Elements2/icon_noti";
    private const string NotificationsOff = "Textures/Elements2/icon_noti_1";

    public required InputField castleNameInput { get; init; }
    public required InputField catNameInput { get; init; }
    public required AudioSwitch musicBtn { get; init; }
    public required AudioSwitch soundBtn { get; init; }
    public required Node catImage { get; init; }
    /// <summary>
    /// The cat's whole card. Its picture, name field and pencil are children of it, so hiding it
    /// hides them too.
    /// </summary>
    public required Node catNameBg { get; init; }
    public required Image notificationImage { get; init; }
    public required LocalizationText LoginText { get; init; }
    public required Image FaceBookPic { get; init; }
    public required LocalizationText FaceBookName { get; init; }

    /// <summary>A rich label, since in Persian a plain one would put a space after each of the number's dots.</summary>
    public required LocalizationRichText Version { get; init; }

    [Template(DialogManagerTemp.DialogFolder + nameof(SettingDlg))]
    private static Node Build()
    {
        const float SwitchesY = 6;
        const float SwitchPitch = 190;
        const float ButtonsY = -152;
        // The buttons are 250 wide, so a pitch of 266 leaves 16 between neighbours.
        const float ButtonPitch = 266;
        var frame = new DialogFrame("SettingDlg_Title", 940, 600);
        Node window = frame.Window;
        // The mansion's card comes first, and the cat's follows it once the cat has come.
        Node names = window.AddGrid(0, 148, 410, 124);
        var castle = AddNameCard(names, "Castle", Icons.Mansion);
        var cat = AddNameCard(names, "Cat", Icons.Cat);

        // Each row is laid out from the right, and turned round for a reader from the left.
        Node switches = AddRow(window, "Switches", SwitchesY);
        // Indexes 0, 1 and 2 give x of -190, 0 and 190, for Notifications, Music and Sound. The
        // buttons are placed separately at the same three positions, so a change of order here
        // must be made there as well.
        foreach ((int index, string key) in ((string[])["Notifications", "Music", "Sound"]).Index())
            switches.AddLabel($"SettingDlg_{key}", (index - 1) * SwitchPitch, -66, SwitchPitch - 10, 25);
        Button notifications = switches.AddPictureButton("Notifications", NotificationsOn, -SwitchPitch, 0, 88);
        Node buttons = AddRow(window, "Buttons", ButtonsY);
        // This button leads to the store for a rating, although its text key, its handler and
        // LoginText speak of a login.
        Button rate = buttons.AddButton(
            "Rate", "SettingDlg_Login", -ButtonPitch, 0, ButtonColor.Saffron, 250, 76, Icons.Star);
        Button contact = buttons.AddButton("Contact", "SettingDlg_Contact", 0, 0, ButtonColor.Blue, 250, 76, Icons.Mail);
        Button language = buttons.AddButton(
            "Language", "MultiLanguageDlg_Title", ButtonPitch, 0, ButtonColor.Blue, 250, 76, Icons.Globe);
        // The profile's name hangs under its picture, so switching this one node off hides both.
        // ShowFaceBookInfo switches it on.
        Image profile = switches.AddIcon(null, -340, 0, 80);
        profile.Node.Active = false;

        SettingDlg dialog = frame.Attach(new SettingDlg
        {
            castleNameInput = castle.Field,
            catNameInput = cat.Field,
            catImage = cat.Icon,
            catNameBg = cat.Card,
            soundBtn = AudioSwitch.AddSound(switches, SwitchPitch, 0),
            musicBtn = AudioSwitch.AddMusic(switches, 0, 0),
            notificationImage = notifications.Image!,
            LoginText = rate.Caption(),
            Version = window.AddParagraph("", 0, -220, 400, 32, 21, TextStyle.Faint),
            FaceBookPic = profile,
            FaceBookName = profile.Node.AddValue("", 0, -66, 120, 21),
        });
        castle.Rename.Clicked += dialog.CastleNameBtnClicked;
        cat.Rename.Clicked += dialog.CatNameBtnClicked;
        // An audio switch does not listen to its own button. Without these two connections a click
        // would change nothing.
        dialog.soundBtn.Button.Clicked += dialog.BtnSoundClicked;
        dialog.musicBtn.Button.Clicked += dialog.BtnMusicClicked;
        notifications.Clicked += dialog.BtnNotificationClicked;
        rate.Clicked += dialog.BtnLoginFacebookClicked;
        contact.Clicked += dialog.BtnContactUsClicked;
        language.Clicked += dialog.BtnMultiLanguageClicked;
        // Goes through the dialog's own Close, which also ends its listening for messages.
        frame.AddClose(() => dialog.Close(true));
        return frame.Root;
    }

    /// <summary>
    /// Makes a named row centred in the window. Positions inside it count from its centre, so
    /// mirrored places differ only in sign.
    /// </summary>
    private static Node AddRow(Node window, string name, float y)
    {
        Node row = window.AddChild(name, 0, y);
        row.Add<ReadingSides>();
        return row;
    }

    /// <summary>
    /// The word in whose goes into three names: "Cat" gives the label key SettingDlg_CatName, the
    /// field CatName and the button RenameCat. The caller connects the returned pencil button, as
    /// no dialog exists yet.
    /// </summary>
    private static (Node Card, Node Icon, InputField Field, Button Rename) AddNameCard(Node parent, string whose, string icon)
    {
        Node card = parent.AddCard(0, 0, 394, 124).Node;
        card.AddLabel($"SettingDlg_{whose}Name", -14, 35, 210, 22);
        // Picture, name and pencil, from whichever side the language reads.
        card.Add<ReadingSides>();
        return (
            card,
            card.AddIcon(icon, 144, 2, 88).Node,
            card.AddInputField($"{whose}Name", -14, -16, 210),
            card.AddRoundButton($"Rename{whose}", Icons.Pencil, -156, -16, ButtonColor.Teal, 64));
    }
}
