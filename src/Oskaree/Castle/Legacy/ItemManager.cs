using Oskaree.Story;

namespace Oskaree.Castle.Legacy;

/// <summary>A row of the item table. Lists are joined by ";".</summary>
public sealed class ItemConfigData
{
    public int ID;

    /// <summary>0 for a sprite, 1 for a tilemap.</summary>
    public int ItemType;

    public string Name = "";
    public string IconImage = "";
    public string Image = "";

    /// <summary>The unbuilt tile, then one for each design.</summary>
    public string Tile = "";

    public string ImageName = "";

    /// <summary>A template, and where it goes: "path|x*y*z" and one closing character.</summary>
    public string Effect = "";

    public int EffectAlwayShow;
    public int CleanFlag;
    public bool IsShake;
}

/// <summary>
/// The table of the older, table-driven items, and those that have started. The castle is made of <see cref="Items.ItemAnim"/>s
/// instead; these run only in a scene that is given them.
/// </summary>
public sealed class ItemManager : Component
{
    public const string TablePath = "Config/Item/ItemConfig";

    private readonly List<Item> itemList = [];
    private Dictionary<int, ItemConfigData> itemDictionary = [];

    public static ItemManager Instance => PerGame<ItemManager>.Value;

    public Item? GetItemInfo(int itemID) => itemList.Find(item => item.itemID == itemID);

    public ItemConfigData GetItemConfInfo(int itemID) => itemDictionary[itemID];

    public string GetItemName(int itemID) => GetItemConfInfo(itemID).Name;

    public string[]? GetItemImageData(int itemID) => Split(GetItemConfInfo(itemID).Image);

    public string[]? GetItemImageNameData(int itemID) => Split(GetItemConfInfo(itemID).ImageName);

    public void AddItemToList(Item item) => itemList.Add(item);

    protected override void SetUpOnCreate()
    {
        PerGame<ItemManager>.Value = this;
        itemDictionary = StoryTable.Read<ItemConfigData>(TablePath).ToDictionary(row => row.ID);
    }

    private static string[]? Split(string list) => list.Length == 0 ? null : list.Split(';');
}
