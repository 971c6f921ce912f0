/*
 * Photographs the online dialogs with data made up on the spot. The class is itself the social
 * network that WithFriends puts in place, and it reports that the player is signed in. SignedOut
 * opens its dialogs from the title without that. Show opens a dialog, waits half a second and
 * saves it under online/.
 */
using Oskaree.Core.Bus;
using Oskaree.Core.Saves;
using Oskaree.Economy.Online;
using Oskaree.UI.Dialogs;

namespace Oskaree.Workbench.Shots;

internal sealed class OnlineShots : ShotScript, ISocialNetwork
{
    public bool IsSignedIn => true;

    public void SignedOut()
    {
        using var game = GameDriver.AtTitle(start: Start);
        DialogType[] kinds =
        [
            DialogType.InboxDlg, DialogType.CompareDataDlg, DialogType.ConfirmDataDlg, DialogType.FacebookConnectDlg,
            DialogType.FacebookConnectFailDlg,
        ];
        foreach (var kind in kinds)
            Show(game, kind, kind.ToString(),
                kind == DialogType.CompareDataDlg ? new UserData { level = 30, coin = 4200 } : null);
    }

    public void WithFriends()
    {
        using var game = GameDriver.InCastle(start: Start);
        var services = FacebookUtilities.Instance;
        PerGame<ISocialNetwork>.Value = this;
        foreach (var (index, name) in ((string[])["سارا", "کیان", "Nora"]).Index())
        {
            // The levels fall by nine: 40, 31 and 22. The first friend has sent a life and the
            // other two ask for one, so the inbox shows both kinds of letter.
            services.friendsData[name] = new() { ["name"] = name, ["level"] = (40 - 9 * index).ToText() };
            (index == 0 ? services.sendLifeMessages : services.AskLifeMessages)[name] = name;
        }

        // The messages were written straight into the collections, so the inbox is told to
        // refresh.
        MessageDispatcher.Instance.SendMessage(BusMessage.RefreshInbox);
        Show(game, DialogType.InboxDlg, "letters");

        Show(game, DialogType.TaskAndRoleDlg, "tasks");
        game.Click("FriendsTab");
        services.myData = new() { ["name"] = "زارابل", ["level"] = "12" };
        // Sorted after the player's own entry is set; at level 12 it ranks below all three
        // friends.
        services.SortFriendData();
        game.Wait(0.5f);
        Save("online/ranking");
    }

    private void Show(GameDriver game, DialogType kind, string name, object? argument = null)
    {
        DialogManagerTemp.Instance.ShowDialogAndPopAll(kind, argument);
        game.Wait(0.5f);
        Save($"online/{name}");
    }
}
