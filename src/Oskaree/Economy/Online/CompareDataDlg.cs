/*
 * Lets the player settle a conflict between two saves, which FacebookUtilities raises when the
 * downloaded record differs from a local one that is not new. Show fills the two summaries, and
 * each button goes through Confirm, which passes the chosen action to ConfirmDataDlg. Only when
 * the player consents there does FacebookUtilities keep the local record or adopt the cloud's.
 */
using Oskaree.Core.Saves;
using Oskaree.Economy.Bank;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Online;

/// <summary>Sets the local record beside the cloud's, and has the player choose one.</summary>
public sealed class CompareDataDlg : BaseDialog<CompareDataDlg>
{
    private UserData? nativeData, cloudData;

    public required Summary Left { get; init; }

    public required Summary Right { get; init; }

    /// <param name="obj">The cloud's record.</param>
    public override void Show(object? obj)
    {
        base.Show(obj);
        nativeData = UserDataManager.Instance.GetService();
        // Anything but a UserData becomes null: the right summary stays blank and Confirm does
        // nothing.
        cloudData = obj as UserData;
        Left.Show(nativeData);
        Right.Show(cloudData);
    }

    /// <summary>Unlike the base, does not close: one of the two records must be chosen.</summary>
    public override void PressEsc(uint iMessageType, object? arg)
    {
    }

    /// <summary>
    /// The local record is kept under the cloud record's social id, which ties the two together
    /// from then on.
    /// </summary>
    public void UserNativeData() => Confirm(cloud =>
    {
        FacebookUtilities.KeepLocalRecord(cloud.facebookId);
        Manager.CloseAllDialogs();
    });

    public void UserCloudData() => Confirm(cloud =>
    {
        BankDlg.Instance.isInit = true;
        // Closes all dialogs itself, so unlike the other choice this one need not.
        FacebookUtilities.AdoptCloudRecord(cloud);
    });

    /// <summary>
    /// Leaves the choice for another time. The loading dialog beneath has nothing left to wait for, and goes too.
    /// </summary>
    public override void Close(bool isAnim)
    {
        // Neither record is kept or adopted here, so the local one stays as it is.
        Left.Show(null);
        Right.Show(null);
        Manager.CloseAllDialogs();
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(CompareDataDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("CompareDataDlg_Title", 860, 630);
        var window = frame.Window;
        window.AddParagraph("CompareDataDlg_Text", 0, 196, 720, 76, 26);
        var dialog = frame.Attach(new CompareDataDlg
        {
            Left = AddSummary(window, "CompareDataDlg_Local", Icons.Mansion, -185),
            Right = AddSummary(window, "CompareDataDlg_Cloud", Icons.Globe, 185),
        });
        window.AddButton("KeepLocal", "CompareDataDlg_Choose", -185, -218).Clicked += dialog.UserNativeData;
        window.AddButton("TakeCloud", "CompareDataDlg_Choose", 185, -218, ButtonColor.Blue).Clicked += dialog.UserCloudData;
        frame.AddClose(() => dialog.Close(true));
        return frame.Root;
    }

    private static Summary AddSummary(Node window, string titleKey, string icon, float x)
    {
        var card = window.AddCard(x, -10, 330, 310).Node;
        card.AddIcon(icon, -112, 108, 64);
        card.AddLabel(titleKey, 34, 108, 220, 28, TextStyle.Accent);
        card.Add(new ReadingSides { ForLeftReaders = true });
        // Level, coins and scrolls, in the order of Summary's parameters. All three have one type,
        // so a swap would compile and show numbers beside the wrong icons.
        return new Summary(
            card.AddCounter(Icons.Star, 10, 36, 220),
            card.AddCounter(Icons.Coin, 10, -32, 220),
            card.AddCounter(Icons.Scroll, 10, -100, 220));
    }

    private void Confirm(Action<UserData> choice)
    {
        if (cloudData is { } cloud)
            Manager.ShowDialog(DialogType.ConfirmDataDlg, () => choice(cloud));
    }

    /// <summary>The three numbers by which a player recognises a record.</summary>
    public sealed record Summary(LocalizationText Level, LocalizationText Coin, LocalizationText Scroll)
    {
        /// <summary>
        /// A null record blanks all three numbers, which Close uses to clear the cards.
        /// </summary>
        public void Show(UserData? record)
        {
            Level.text = record?.level.ToText() ?? "";
            Coin.text = record?.coin.ToText() ?? "";
            Scroll.text = record?.scrollNum.ToText() ?? "";
        }
    }
}
