/*
 * Shows how a purchase ended. Show takes the outcome and the identity of the product from
 * GlobalVariables.Current, and only the granted coins and goods from its argument, so the flags
 * must be set before the dialog opens. Build lays out a success group and a failure group, and
 * Show switches between them. ShowGoods then rebuilds the row of goods and places the picture,
 * coins and thanks to suit it.
 */
using Oskaree.Core.Audio;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Shop;

/// <summary>Ends every purchase: it shows what was bought, each part with its picture, or that nothing was.</summary>
public sealed class PurchaseSuccessDlg : BaseDialog<PurchaseSuccessDlg>
{
    /// <summary>
    /// The piggy bank has no row in either catalogue to name its picture, so the name is kept here.
    /// </summary>
    private const string BankPicture = "mao";
    private const float GoodsPitch = 124;
    private const float GoodsPictureSize = 58;
    private const float GoodsRowWidth = 600;

    /// <summary>Where the picture, the coins and the thanks stand: lower for coins alone, higher to make room for goods.</summary>
    private static readonly (float Picture, float Scale, float Coins, float Thanks) CoinsAlone = (115, 1.55f, -50, -124),
        WithGoods = (146, 1.2f, 14, -150);

    public required Node successNode { get; init; }

    public required Node failNode { get; init; }

    public required Node successEffect { get; init; }

    public required Node BankEffect { get; init; }

    public required LocalizationText titleText { get; init; }

    public required Image purchaseItem { get; init; }

    public required LocalizationText goldText { get; init; }

    /// <summary>The goods that came with the coins, one cell each.</summary>
    public required Node goodsRow { get; init; }

    public required Node thanks { get; init; }

    /// <summary>
    /// Null when the dialog was opened without a record, as it is after a failed purchase.
    /// </summary>
    public ShopConfigData? shopConfigData { get; private set; }

    /// <param name="obj">The granted record, if any.</param>
    public override void Show(object? obj)
    {
        base.Show(obj);
        shopConfigData = obj as ShopConfigData;
        if (shopConfigData is { } record)
        {
            goldText.text = $"+{record.GoldNum.ToText()}";
            DebugUtils.Log(DebugType.Other, $"{record.Goods} | coins : {record.GoldNum.ToText()}   Successful!");
        }

        var flags = GlobalVariables.Current;
        // One flag drives the success group and its effect together, and the failure group is
        // their opposite.
        var succeeded = successNode.Active = successEffect.Active = flags.PurchaseSuccess;
        failNode.Active = !succeeded;
        BankEffect.Active = succeeded && flags.isBank;
        titleText.SetKeyString(succeeded ? "PurchaseSuccessDlg_Congratulations" : "PurchaseSuccessDlg_Canceled");
        if (succeeded)
            AudioManager.Instance.PlayAudioEffect("coin_collect");
        // The bank's own sound waits half a second, so that it follows the coin sound started
        // above.
        if (BankEffect.Active)
            Timer.Schedule(this, 0.5f, () => AudioManager.Instance.PlayAudioEffect("KittyBankPurchase", 0.1f));

        // A failed purchase brings no record, so the picture is found through the flags. The row
        // is taken by position, not by matching IDs: PurchasingID 4 means the fourth row of the
        // chosen catalogue. Without a row the sprite stays as it was.
        var rows = flags.isSale ? ShopConfig.saleConfig : ShopConfig.shopConfig;
        if ((flags.isBank ? BankPicture : rows.ElementAtOrDefault(flags.PurchasingID - 1)?.ImageName) is { } picture)
            purchaseItem.Sprite = GoodsPictures.Named(picture);
        // Must follow the change of sprite, since the native size is that of the picture now set.
        purchaseItem.SetNativeSize();
        purchaseItem.Color = succeeded ? Color.White : Color.Grey(0.75f);
        // The broken bank stands in for the picture when the bank was bought. If buying it failed,
        // the whole bank shows, greyed.
        purchaseItem.Node.Active = !BankEffect.Active;
        ShowGoods(succeeded ? shopConfigData?.Goods ?? "" : "");
    }

    public void BtnCloseClicked() => Close();

    [Template(DialogManagerTemp.DialogFolder + nameof(PurchaseSuccessDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("PurchaseSuccessDlg_Canceled", 700, 640);
        var window = frame.Window;
        var effect = window.AddChild("Effect", 0, 95);
        effect.AddRays(0, 0, 400).Color = Palette.Saffron;
        effect.AddConfetti(0, 0, 340);
        var picture = window.AddImage(Icons.Gift, 0, CoinsAlone.Picture);
        picture.Node.Scaled(CoinsAlone.Scale);
        var bank = window.AddChild("Bank", 0, 105);
        bank.AddCoinFountain(0, 10);
        bank.AddImage("Textures/Shop/BrokenBank").Node.Scaled(1.55f);

        // The coin counter, the goods and the thanks are all added under Success, so hiding that
        // one node hides them on a failure.
        var (success, fail) = (window.AddChild("Success"), window.AddChild("Fail"));
        fail.AddParagraph("PurchaseSuccessDlg_Failed", 0, -80, 540, 120);
        var dialog = frame.Attach(new PurchaseSuccessDlg
        {
            successNode = success,
            failNode = fail,
            successEffect = effect,
            BankEffect = bank,
            titleText = frame.Title!,
            purchaseItem = picture,
            goldText = success.AddCounter(Icons.Coin, 0, CoinsAlone.Coins, 230),
            goodsRow = success.AddGrid(0, -58, GoodsPitch, GoodsPitch),
            thanks = success.AddLabel("PurchaseSuccessDlg_Thanks", 0, CoinsAlone.Thanks, 560, 28).Node,
        });
        window.AddButton("Ok", "PurchaseSuccessDlg_Ok", 0, -220).Clicked += dialog.BtnCloseClicked;
        frame.AddClose(dialog.BtnCloseClicked);
        return frame.Root;
    }

    /// <summary>Lists the goods of a catalogue text, and makes room for them.</summary>
    private void ShowGoods(string goods)
    {
        // The dialog can be shown again, so the cells of the last purchase go first.
        goodsRow.DestroyChildren();
        // Goods that are neither boosters nor unlimited lives get no cell, and do not count
        // towards the layout either.
        var shown = Goods.Read(goods).Where(entry => entry.Id == Goods.UnlimitedLives || Goods.IsBooster((DropType)entry.Id))
            .ToList();
        // Up to four goods keep the full pitch of 124, as 600 / 4 is 150. Six get 100 each, which
        // holds the row to 600.
        var pitch = shown.Count == 0 ? GoodsPitch : MathF.Min(GoodsPitch, GoodsRowWidth / shown.Count);
        // The cells are added in catalogue order, and the grid turns them round for languages read
        // from the right.
        var grid = goodsRow.Require<GridLayout>();
        (grid.Cell, grid.RightToLeft) = (new Vector2(pitch, GoodsPitch), LanguageConfig.IsRightToLeft);
        foreach (var (id, count, _) in shown)
        {
            var isLives = id == Goods.UnlimitedLives;
            var cell = goodsRow.AddChild(isLives ? "UnlimitedLives" : ((DropType)id).ToString());
            var icon = cell.AddIcon(Icons.HeartUnlimited, 0, 12, GoodsPictureSize);
            if (!isLives)
                icon.Sprite = GoodsPictures.Of((DropType)id);
            cell.AddValue(isLives ? Goods.LivesTimeText(count) : $"x{count.ToText()}", 0, -32, pitch - 8, 22);
        }

        // Positions and scale are set in both cases, not just when there are goods, so a purchase
        // of coins alone undoes the layout of an earlier one.
        var place = shown.Count > 0 ? WithGoods : CoinsAlone;
        purchaseItem.Node.At(0, place.Picture).Scaled(place.Scale);
        // Moves the counter through the parent of its text, so the text keeps its place within it.
        goldText.Node.Parent!.At(0, place.Coins);
        thanks.At(0, place.Thanks);
    }
}
