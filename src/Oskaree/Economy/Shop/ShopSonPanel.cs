using Oskaree.Core.Saves;
using Oskaree.UI;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Shop;

/// <summary>The card of one shop row: tall for a pack, with its goods, and half as high for coins.</summary>
public sealed class ShopSonPanel : BaseUI
{
    public const float Width = 230;

    private const string Art = "Textures/Shop/";
    private const int BestId = 1;
    private const int MostId = 5;
    private const float BadgeDelay = 0.4f;
    private const float GoodsPitch = 72;

    // A good's picture and count, as laid out for a reader from the right.
    private const float GoodsPictureX = 17;
    private const float GoodsPictureSize = 38;
    private const float GoodsCountX = -19.5f;
    private const float GoodsCountWidth = 33;
    private const float PackPictureScale = 0.98f;

    /// <summary>The room for a coin card's picture, between its name and its amount.</summary>
    private static readonly Vector2 CoinPictureRoom = new(170, 74);

    public required LocalizationText nameText { get; init; }

    public required Image image { get; init; }

    public required LocalizationText goldText { get; init; }

    public required LocalizationText costText { get; init; }

    public required Node goodsGrid { get; init; }

    public required Node goodsGrid2 { get; init; }

    public required Node bestImage { get; init; }

    public required Node mostImage { get; init; }

    public ShopConfigData shopdata { get; private set; } = new();

    public int id => shopdata.ID;

    /// <summary>Adds a row's card, named like "Card3".</summary>
    public static ShopSonPanel Create(Node parent, ShopConfigData row)
    {
        var isPack = row.IsPack == 1;
        var root = parent.AddImage(Art + (isPack ? "PackCard" : "CoinCard")).Node;
        root.Name = $"Card{row.ID.ToText()}";
        var (top, pictureY, goldY, buyY) = isPack ? (181, 96, -18, -170) : (80, 32, -24, -68);
        root.AddImage(KitArt.Glow, 0, pictureY, isPack ? 190 : 120).Color = Palette.Parchment.WithAlpha(0.7f);
        var picture = root.AddIcon(null, 0, pictureY, Width);
        picture.Node.Scaled(isPack ? PackPictureScale : 1);
        var buy = root.AddButton("Buy", "", 0, buyY, width: 190, height: 54);
        var gold = root.AddReadingRow("Gold", 0, goldY);
        gold.AddIcon(Icons.Coin, -68, 0, 36);
        var card = root.Add(new ShopSonPanel
        {
            nameText = root.AddLabel("", 0, top, 200, isPack ? 24 : 20, TextStyle.Light),
            image = picture,
            goldText = gold.AddValue("", 14, 0, 124, 30, TextStyle.Gold),
            costText = buy.Node.AddValue("", 0, 3, 166, 25, TextStyle.On(ButtonColor.Green)),
            goodsGrid = root.AddGrid(0, -63, GoodsPitch, GoodsPitch),
            goodsGrid2 = root.AddGrid(0, -114, GoodsPitch, GoodsPitch),
            bestImage = AddTag(root, "TagGreen", "ShopDlg_Best"),
            mostImage = AddTag(root, "TagRed", "ShopDlg_Most"),
        });
        buy.Clicked += card.BuyBtnClicked;
        card.Enter(row);
        return card;
    }

    public void Enter(ShopConfigData shopConfig)
    {
        shopdata = shopConfig;
        nameText.SetKeyString(shopConfig.Name);
        image.Sprite = GoodsPictures.Named(shopConfig.ImageName);
        image.SetNativeSize();

        // A pile of coins stands over its amount, and not behind it.
        if (shopConfig.IsPack != 1)
            image.Size *= MathF.Min(CoinPictureRoom.X / image.Size.X, CoinPictureRoom.Y / image.Size.Y);
        goldText.text = shopConfig.GoldNum.ToText();
        Show();
        ShowPrice();
        if (shopConfig.IsPack == 1)
            DealGoods(shopConfig);
    }

    /// <summary>Pops the card's badge in, if it has one and is on the page shown.</summary>
    public void Show()
    {
        bestImage.Active = mostImage.Active = false;
        if (id is not (BestId or MostId) || !Node.ActiveInHierarchy)
            return;

        var badge = id == BestId ? bestImage : mostImage;
        CallLater(BadgeDelay, () =>
        {
            badge.Active = true;
            badge.Scaled(0).TweenScale(1, 0.25f).SetEase(Ease.OutBack);
        });
    }

    public void ShowPrice() => costText.text = Purchaser.Instance.GetProductPrice(id) is { Length: > 0 } price ? price : "Error";

    /// <summary>Lists the goods three to a row; but just three are set as two and one.</summary>
    public void DealGoods(ShopConfigData shopConfig)
    {
        var inFirstRow = shopConfig.Goods.Split(';').Length == 3 ? 2 : 3;
        foreach (var (goodsID, count, place) in Goods.Read(shopConfig.Goods))
            CreatGoods(goodsID, count, place < inFirstRow ? 0 : 1);
    }

    /// <param name="index">The row: 0 for the upper one.</param>
    public void CreatGoods(int goodsID, int goodsNum, int index)
    {
        // The count stands beside its picture, after it in the reading order.
        var entry = (index == 0 ? goodsGrid : goodsGrid2).AddChild("Goods");
        var picture = entry.AddIcon(Icons.HeartUnlimited, GoodsPictureX, 0, GoodsPictureSize);
        if (Goods.IsBooster((DropType)goodsID))
            picture.Sprite = GoodsPictures.InShop((DropType)goodsID);
        entry.AddValue($"x{goodsNum.ToText()}", GoodsCountX, -8, GoodsCountWidth, 19, TextStyle.Light);
        entry.Add<ReadingSides>();
    }

    public void BuyBtnClicked()
    {
        ShopDlg.Instance.ActiveLoading();
        ShopDlg.Instance.Purchase(id, shopdata.Name);
    }

    private static Node AddTag(Node card, string picture, string key)
    {
        var tag = card.AddImage(Art + picture, 0, 27).Node;
        tag.AddLabel(key, 0, 1, 134, 17, TextStyle.Light);
        return tag;
    }
}
