/*
 * Fills lookup tables from a number or enum value to a picture or template, all within the
 * constructor, so an instance is complete as soon as it exists. Most keys are not written out: a
 * run names its first key, a step and its pictures in order, so a picture's key follows from its
 * place in the run. AddElements and AddLooks hold the long runs. All tables are written through
 * the indexer, so a later entry silently replaces an earlier one with the same key.
 */
using Oskaree.Boards;
using Oskaree.Core.Config;

namespace Oskaree.Level.Registries;

/// <summary>The pictures and templates that the board and the screens look up by code.</summary>
internal sealed class AssetRegistry
{
    private const string Elements = "Textures/GameElements/";
    private const string Looks = "Textures/HardChangeUI/";

    public AssetRegistry()
    {
        string[] items = ["FriendItem", "InBoxItem", "FriendListItem", "CreaterTip", "JewelTip"];
        // Keys start at 2, so FriendItem is 2 and JewelTip is 6; reordering the names renumbers
        // the templates.
        foreach (var (i, name) in items.Index())
            ItemCollect[2 + i] = Template.Find("Prefabs/GameScene/" + name);

        AddElements();
        AddLooks();
        Add(CreaterPictures, 1, 1, "Editor/build_", "jewel", "fly", "rc", "area", "color", "shell");
        // Continues at 7 because the run above holds six names, keys 1 to 6. A seventh name added
        // there would be overwritten here by 2fs.
        Add(CreaterPictures, 7, 1, "Editor/build_", "2fs", "2frc", "2fa", "2cs", "3frca", "3rcas");
        Add(PraisePictures, 51, 1, Elements, "awesom", "Amazing", "tennif", "magnif");
        Add(SkillPictures, 1, 1, "Textures/SkillElements/", "1", "2", "3", "4", "5", "6", "7");
    }

    /// <summary>
    /// A value may be null, so a key that is present does not promise a template.
    /// </summary>
    public Dictionary<int, Template?> ItemCollect { get; } = [];

    /// <summary>
    /// Keyed by the number of an ElementType, sometimes with a multiple of 100, 1000 or 100,000
    /// added.
    /// </summary>
    public Dictionary<int, Sprite> ElementPictures { get; } = [];

    public Dictionary<int, Sprite> CreaterPictures { get; } = [];

    public Dictionary<int, Sprite> PraisePictures { get; } = [];

    public Dictionary<UIType, Sprite> UIPictures { get; } = [];

    public Dictionary<int, Sprite> SkillPictures { get; } = [];

    /// <summary>Loads a run of pictures of one folder under keys that lie <paramref name="step"/> apart.</summary>
    private static void Add(Dictionary<int, Sprite> table, int first, int step, string folder, params string[] names)
    {
        // The folder is joined to the name with no separator, so it must bring its own slash, or
        // may end in the start of a file name.
        foreach (var (i, name) in names.Index())
            table[first + i * step] = Sprite.Load(folder + name);
    }

    private static string[] Numbered(string name, int first, int count) =>
        [.. Enumerable.Range(first, count).Select(i => name + i.ToText())];

    private void AddElements()
    {
        Add(ElementPictures, (int)ElementType.Col, 1, "Textures/Editor/", "col", "row");
        Run(ElementType.None, 1, "none");
        Run(ElementType.NoInit, 1, "no_init");
        Run(ElementType.Standard_0, 1, "green", "blue", "cyan", "orange", "red", "yellow", "purple");
        Run(ElementType.FlyBomb, 1, "fly_bomb", "hengshuxiaochu2", "hengshuxiaochu", "area_bomb", "color_bomb");
        Run(ElementType.Shell, 1, "shell", "jewel", "butterfly", "cat");
        Run(ElementType.Box_0, 1, Numbered("box_", 0, 5));
        Run(ElementType.Cloud_0, 1, Numbered("cloud_", 0, 3));
        Run(ElementType.Treasure_0, 1, "baoxiang", "cbaoxiang");
        Run(ElementType.NullTreasure_0, 1, "baoxiangnull", "cbaoxiangnull");
        Run(ElementType.Button_0, 1, Numbered("kouzi", 1, 4));
        Run(ElementType.Pearl, 1, "pearl");
        // A step of 100 puts ice_0 at Ice_0, ice_1 at 100 more and ice_2 at 200 more; brambles and
        // honey do the same in thousands.
        Run(ElementType.Ice_0, 100, Numbered("ice_", 0, 3));
        Run(ElementType.TransporterJiao, 1, "trans1", "trans2", "trans1", "trans2");
        Run(ElementType.Grass, 1, "grass");
        Run(ElementType.Bramble_0, 1000, Numbered("green_bramble_", 0, 4));
        Run(ElementType.Honey_0, 1000, Numbered("honey_", 0, 5));
        Run(ElementType.Collect_1_2, 100_000, [.. Enumerable.Repeat("collect_3_6", 6)]);
        // The names are out of numeric order on purpose of the keys: the third key gets picture 4
        // and the fifth gets picture 3.
        Add(ElementPictures, (int)ElementType.CreaterTipJewel, 1, Elements + "shnegchengqi", "1", "2", "4", "5", "3", "6");

        void Run(ElementType first, int step, params string[] names) => Add(ElementPictures, (int)first, step, Elements, names);
    }

    private void AddLooks()
    {
        Run(UIType.blueBtn, Looks, "button_tongyong2", "touxiang");
        Run(UIType.Vase, Elements, "icon_collect_huaping");
        Run(UIType.Easy_buttonRuZhan, Looks, "button_ruzhan", "button_ruzhan_kn", "button_ruzhan_cjkn");
        // One picture fills three consecutive keys, so a lookup by offset from the first finds an
        // entry here just as in the runs whose three pictures differ.
        Run(UIType.Easy_green, Looks, "button_tongyong", "button_tongyong", "button_tongyong");
        Run(UIType.Easy_red, Looks, "red", "red", "red");
        Run(UIType.Easy_title, Looks, "taitou", "taitou_hardlevel", "taitou_superhardlevel");
        Run(UIType.Easy_tishiban, Looks, "tishidi", "tishidi", "tishidi");
        Run(UIType.Easy_DlgBG, Looks, "tongyongmianban", "mianban_hardlevel", "mianban_superhardlevel");
        Run(UIType.Easy_DlgBG2, Looks, "tongyongxiaoban2", "xiaoban_hardlevel_1", "xiaoban_superhardlevel_1");
        Run(UIType.Easy_DlgBG3, Looks, "tongyongxiaoban3", "xiaoban_hardlevel_2", "xiaoban_superhardlevel_2");
        Run(UIType.ComboLevel1, "Textures/Combo/", "1", "2", "3", "4");

        // Has its own loop because UIPictures is keyed by UIType; the names land on consecutive
        // enum values, so the order of UIType's members matters.
        void Run(UIType first, string folder, params string[] names)
        {
            foreach (var (i, name) in names.Index())
                UIPictures[first + i] = Sprite.Load(folder + name);
        }
    }
}
