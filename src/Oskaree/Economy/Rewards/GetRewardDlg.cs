/*
 * Shows a newly unlocked booster with its picture, description and count, and gives it at the
 * moment of opening. The count is a minimum holding and not an addition: with a gift of 3, a
 * player with 1 booster ends with 3, and one with 5 keeps 5. The buttons therefore only close the
 * dialog.
 */
using Oskaree.Core.Audio;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;
using Oskaree.Level.Boosters;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Rewards;

/// <summary>Introduces a booster that has just been unlocked, and gives the player a few.</summary>
public sealed class GetRewardDlg : BaseDialog<GetRewardDlg>
{
    public required LocalizationRichText info { get; init; }

    public required Image Drop { get; init; }

    public required LocalizationText countText { get; init; }

    /// <param name="obj">The booster's <see cref="DropType"/>.</param>
    public override void Show(object? obj)
    {
        base.Show(obj);
        // The base has already opened the dialog by now, so with any other argument it appears
        // without details, plays no sound and gives nothing.
        if (obj is not DropType type || !Goods.IsBooster(type))
            return;

        // The table must have an entry at the index of each booster, or this throws before
        // anything is given.
        var gift = GeneralConfig.ItemUnlockSendNumber[type.TableIndex()];
        Drop.Sprite = GoodsPictures.Of(type);
        // The key is put together from the booster's name, so each booster needs its own Details
        // text.
        info.SetKeyString($"GetRewardDlg_{type.KeyName()}Details");
        countText.text = $"x{gift.ToText()}";
        AudioManager.Instance.PlayAudioEffect("gift_open");

        // Boosters can be bought before they are unlocked, and those must not be lost.
        Purse.Instance.RaiseTo(Holdings.Of(type), gift);
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(GetRewardDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("GetRewardDlg_Title", 780, 500);
        var window = frame.Window;
        var gift = window.AddReadingRow();
        gift.AddRays(-195, 36, 330);
        var dialog = frame.Attach(new GetRewardDlg
        {
            Drop = gift.AddNiche(Icons.Gift, -195, 46, 1.2f),
            countText = gift.AddValue("", -120, -52, 100, 46, TextStyle.Gold),
            info = gift.AddParagraph("", 125, 44, 370, 230, 29),
        });
        gift.AddTwinkle(-195, 40, 220, 230);
        gift.AddConfetti(-195, 40, 220);
        // Taking and closing do the same, since the gift was given in Show; neither way out can
        // lose it.
        window.AddButton("Take", "GetRewardDlg_Take", 0, -146, width: 270).Clicked += dialog.CloseThroughManager;
        frame.AddClose(dialog.CloseThroughManager);
        return frame.Root;
    }
}
