/*
 * Shows one row of the sale catalogue as a card. All registers a template for each position, and
 * NameAt gives the names both there and in SaleDlg, which loads the card and calls UpdateInfo once
 * on it. Build makes a hidden slot for each kind of goods, and DealGoods fills and reveals those
 * in the row. Slots are not hidden again, so another row needs a new card.
 */
using Oskaree.Core.Saves;
using Oskaree.Economy.Shop;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Sales;

/// <summary>The card of a sale's pack: its picture, discount, coins and goods. Only the goods that it is given show.</summary>
public sealed class SalePackage : Component
{
    public const string Folder = "Prefabs/GameScene/";

    /// <summary>
    /// Covers positions 0 to 16, and 16 is the highest that SaleDlg.GetSalePackID picks. Offering a
    /// later row needs a higher number here, or it has no template.
    /// </summary>
    private const int Positions = 17;

    public required Image picture { get; init; }

    /// <summary>The counts by goods id less one: the six boosters, then the unlimited lives.</summary>
    public required LocalizationText[] counts { get; init; }

    public required LocalizationText Gold { get; init; }

    public required LocalizationText off { get; init; }

    /// <summary>The name of the template for a position in the sale catalogue.</summary>
    public static string NameAt(int position) => (position < 2 ? "SalePackage" : "SaleNewPackage") + position.ToText();

    public void UpdateInfo(ShopConfigData data)
    {
        picture.Sprite = GoodsPictures.Named(data.ImageName);
        foreach (var (id, count, _) in Goods.Read(data.Goods))
            DealGoods(id, count);
        if (data.GoldNum > 0)
            Gold.text = data.GoldNum.ToText();
        // IsPack is used as a number, not as a yes or no: it is put into the discount text, and at
        // 0 the burst stays blank.
        if (data.IsPack > 0)
            off.text = SafeFormatHelper.SafeFormatSingle("SaleDlg_Off", data.IsPack);
    }

    public void DealGoods(int goodsID, int goodsNum)
    {
        // Goods id 1 is at index 0. An id without a slot, such as 0, is passed over silently.
        if (counts.ElementAtOrDefault(goodsID - 1) is not { } label)
            return;

        // The label's parent is the slot, which AddSlot left hidden.
        label.Node.Parent!.Active = true;
        label.text = goodsID == Goods.UnlimitedLives ? Goods.LivesTimeText(goodsNum) : $"X{goodsNum.ToText()}";
    }

    [TemplateSet]
    private static IEnumerable<Template> All() =>
        Enumerable.Range(0, Positions).Select(position => new Template(Folder + NameAt(position), Build));

    private static Node Build()
    {
        var root = new Node(nameof(SalePackage));
        root.AddRays(-210, -10, 300);
        var picture = root.AddIcon(Icons.Gift, -205, -12, 320);
        root.AddTwinkle(-205, -10, 300, 220);
        var burst = root.AddImage("Textures/Shop/Burst", -370, 62).Node.Pulse();
        var discount = burst.AddValue("", 0, 0, 104, 30, TextStyle.On(ButtonColor.Red));
        discount.Size = new Vector2(104, 92);
        root.AddIcon(Icons.Coin, 100, 102, 58);
        var grid = root.AddGrid(190, -32, 124, 102, columns: 3);
        // The slots are made in the order of their ids, from 1 up to the unlimited lives, which
        // DealGoods relies on to find a label.
        root.Add(new SalePackage
        {
            picture = picture,
            counts = [.. Enumerable.Range(1, Goods.UnlimitedLives).Select(id => AddSlot(grid, (DropType)id))],
            Gold = root.AddValue("", 220, 102, 180, 48, TextStyle.Gold),
            off = discount,
        });
        root.Add(new ReadingSides { ForLeftReaders = true });
        return root;
    }

    private static LocalizationText AddSlot(Node grid, DropType type)
    {
        var slot = grid.AddImage(KitArt.CardRaised, 0, 0, 116, 98).Node;
        slot.Active = false;
        var icon = slot.AddIcon(Icons.HeartUnlimited, 0, 12, 62);
        // Only boosters change the picture; the slot for unlimited lives keeps the heart it was
        // made with.
        if (Goods.IsBooster(type))
            icon.Sprite = GoodsPictures.Of(type);
        return slot.AddValue("", 0, -27, 100, 22, TextStyle.Light);
    }
}
