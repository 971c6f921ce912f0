/*
 * Turns an award text into cells of picture and amount. Fill empties the grid, makes one cell from
 * the template for each entry and passes the entry to Enter, which reads it, keeps it in
 * rewardInfos and sets the picture, caption and scale. Build lays out the blank cell, so a cell
 * means nothing until Enter has run. The id in the text serves both as a RewardType and as an
 * index into the picture names.
 */
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Rewards;

/// <summary>One entry of a chapter's reward: its picture over its amount.</summary>
public sealed class RewardItem : Component
{
    public const string TemplatePath = "Prefabs/GameScene/RewardItem";
    public const float Width = 100;
    public const float Height = 120;

    private const float PictureRoom = 76;
    private const float CoinFontSize = 30;
    private const float FontSize = 25;

    /// <summary>
    /// Indexed by reward id, so the order must follow RewardType: id 7 is Coin and takes the last
    /// name. An id outside 0 to 7 throws in Enter.
    /// </summary>
    private static readonly string[] imageNameArray =
    [
        "Elements2/heart", "GameElements/area_bomb", "GameElements/color_bomb", "Elements2/DoubleBee",
        "Elements2/Spoon", "Elements2/hammer", "Elements2/glove", "Elements2/icon-01jinbi",
    ];

    public required Image image { get; init; }

    public required Node unlimitImage { get; init; }

    public required LocalizationText detailText { get; init; }

    public RewardInfo rewardInfos { get; private set; } = new();

    /// <summary>Replaces a node's children by one item for each entry of an award text such as "7,300;1,2".</summary>
    public static List<RewardItem> Fill(Node grid, string awardString)
    {
        grid.DestroyChildren();
        var items = new List<RewardItem>();
        foreach (var entry in awardString.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            items.Add(Template.Load(TemplatePath).Instantiate(grid).Require<RewardItem>());
            items[^1].Enter(entry);
        }

        return items;
    }

    /// <summary>Shows one entry, given as "type,amount".</summary>
    public void Enter(string awardString)
    {
        rewardInfos = new RewardInfo();
        // An empty text leaves a fresh record, and the picture and caption as they were. Fill
        // drops empty entries, so it does not come here with one.
        if (awardString == "")
            return;

        var (id, amount, _) = Goods.Read(awardString).First();
        var type = (RewardType)id;
        (rewardInfos.rewardType, rewardInfos.rewardNum) = (type, amount);
        unlimitImage.Active = type == RewardType.Life;
        // The sprite must be set before the switch below, whose default case takes the picture's
        // size from it.
        image.Sprite = GoodsPictures.Of($"Textures/{imageNameArray[id]}");
        (detailText.text, detailText.FontSize, image.Size) = type switch
        {
            RewardType.Life => (Duration(amount), FontSize, new Vector2(73, 60)),
            RewardType.Coin => (amount.ToText(), CoinFontSize, new Vector2(100, 90)),
            _ => ($"x{amount.ToText()}", FontSize, image.Sprite!.PixelSize),
        };
        // Only the width counts, and pictures only shrink: coins 100 wide are scaled to 0.76,
        // while the heart, 73 wide, stays at 1.
        image.Node.Scaled(Math.Min(1, PictureRoom / image.Size.X));
    }

    /// <summary>
    /// Under an hour the minutes lead, so 45 gives 45:00; from 60 on the hours do, so 90 gives
    /// 1:30:00.
    /// </summary>
    private static string Duration(int minutes) =>
        minutes >= 60 ? Invariant.Format($"{minutes / 60}:{minutes % 60:00}:00") : $"{minutes.ToText()}:00";

    [Template(TemplatePath)]
    private static Node Build()
    {
        var root = new Node(nameof(RewardItem));
        root.Add(new RewardItem
        {
            image = root.AddIcon(Icons.Gift, 0, 18, PictureRoom),
            unlimitImage = root.AddIcon("Textures/CastleScreen/Unlimited", 0, 20, 40).Node,
            detailText = root.AddValue("", 0, -38, Width - 4, CoinFontSize, TextStyle.Light),
        });
        return root;
    }
}
