/*
 * Shows one place in the friends' ranking: medal or number, name, level, picture and a heart
 * button. FriendListPanelManager fills a row through UpdateInfo and reuses it for whoever holds
 * that rank next, so UpdateInfo has to overwrite all that belongs to the previous person. The
 * level and the heart can also be refreshed on their own, from the stored level and the saved list
 * of friends already sent a gift.
 */
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Online;

/// <summary>One row of the friends' ranking.</summary>
public sealed class FriendListItem : FriendRow
{
    public const string TemplatePath = "Prefabs/GameScene/FriendListItem";

    private static readonly string[] Medals = ["Textures/Elements2/jin", "Textures/Elements2/yin", "Textures/Elements2/tong"];

    private int RankData;
    private string level = "";

    public required Image RankImage { get; init; }
    public required LocalizationText RankText { get; init; }
    public required LocalizationText levelText { get; init; }
    public required Button visit { get; init; }
    public required Button Heart { get; init; }

    public void UpdateInfo(string id, string name, string level, string url, int rank)
    {
        // The friend's id is kept out of the log on purpose; keep it so when changing this text.
        DebugUtils.Log(DebugType.NetWork, Invariant.Format(
            $"update FriendList info \nid : (withheld) \nname : {name} \nlevel : {level} \nurl : {url} \n rank : {rank} "));
        SetId(id);
        SetName(name);
        SetLevel(level);
        SetRankData(rank);
        SetUrl(url);
        visit.Interactable = false;
        // This looks up the row's id in the saved list, so it has to come after SetId; earlier, it
        // would judge the heart by the previous friend.
        UpdateSendList();
    }

    public void SetLevel(string Level)
    {
        // The bare level is kept beside the formatted text, so that UpdateLevelText can format it
        // again without new data.
        level = Level;
        UpdateLevelText();
    }

    public void UpdateLevelText() => levelText.text = SafeFormatHelper.SafeFormatSingle("FriendListDlg_Lv", level);

    public int GetRankData() => RankData;

    public void SetRankData(int data)
    {
        RankData = data;
        RankText.text = data.ToText();
        // Rank 1 reads index 0 and rank 3 reads index 2. Rank 4 falls past the end and gives null,
        // as would rank 0 with index -1, and the medal is then hidden.
        var medal = Medals.ElementAtOrDefault(data - 1);
        RankImage.Node.Active = medal is not null;
        if (medal is not null)
            RankImage.Sprite = Sprite.Load(medal);
    }

    public void UpdateSendList() => Heart.Interactable = !UserDataManager.Instance.GetService().sentGiftFriendIds.Contains(id);

    public void HeartClick()
    {
        // Reported before the sign-in check, so a press while signed out counts both as SendLife
        // and as SendLifeFail.
        Social.ReportHeart("SendLife");
        if (FacebookUtilities.Instance.CheckFacebookLogin())
        {
            FriendListPanelManager.Instance.Loading.Active = true;
            return;
        }

        Social.ReportHeart("SendLifeFail");
        DialogManagerTemp.Instance.ShowDialog(DialogType.FacebookConnectFailDlg);
    }

    [Template(TemplatePath)]
    private static Node Build()
    {
        var row = NewRow(nameof(FriendListItem));
        var item = row.Add(new FriendListItem
        {
            RankImage = row.AddIcon(null, -292, 6, 72),
            RankText = row.AddValue("", -292, 0, 44, 26, TextStyle.Light),
            Head = row.AddIcon(SocialArt.Avatar, -210, 2, 64),
            nameText = row.AddValue("", -50, 2, 230, 28),
            levelText = row.AddValue("", 145, 2, 140, 24, TextStyle.Accent),
            visit = row.AddRoundButton("Visit", Icons.Mansion, 230, 2, size: 60),
            Heart = row.AddRoundButton("Heart", Icons.Heart, 294, 2, ButtonColor.Teal, 64),
        });
        item.Heart.Clicked += item.HeartClick;
        return row;
    }
}
