/*
 * Builds and handles the tools that need a second value: obstacle families with a variant
 * dropdown, and numbered tools with a number field. AddFamilies and AddNumberedTools register each
 * control in a dictionary, and the click handlers look it up there to select the tool. Presses on
 * cells then use that selection until another tool is picked. A new tool needs both a handler and
 * an Add call that agree on the key.
 */
using Oskaree.Boards;
using Oskaree.UI.Kit;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Authoring.Levels;

// The tool buttons that take their value from a control beside them.
public sealed partial class Editor
{
    /// <summary>The obstacles that come in several strengths or sizes, by the first of their codes.</summary>
    private readonly Dictionary<ElementType, (Dropdown Variants, ElementType[] Codes)> families = [];

    private readonly Dictionary<EditorTool, InputField> markInput = [];

    public void BtnIceClicked() => SelectVariant(Ice_0);

    public void BtnBoxClicked() => SelectVariant(Box_0);

    public void BtnButtonClicked() => SelectVariant(Button_0);

    public void BtnTreasureClicked() => SelectVariant(Treasure_1);

    public void BtnNullTreasureClicked() => SelectVariant(NullTreasure_1);

    public void BtnCloudClicked() => SelectVariant(Cloud_1);

    public void BtnGreenBrambleClicked() => SelectVariant(Bramble_0);

    public void BtnRedBrambleClicked() => SelectVariant(Bramble_2);

    public void BtnHoneyClicked() => SelectVariant(Honey_0);

    public void BtnCollectClicked() => SelectVariant(Collect_1_2);

    public void BtnDoorClicked() => SelectVariant(Door_0);

    public void BtnPathClicked() => SelectNumber(EditorTool.Path);

    public void BtnTransClicked() => SelectNumber(EditorTool.Portal);

    public void BtnAreaClicked() => SelectNumber(EditorTool.Area);

    public void BtnTransporterClicked() => SelectNumber(EditorTool.Conveyor);

    public void BtnCatClicked() => SelectNumber(EditorTool.CatPath);

    /// <summary>
    /// Index 3 gives x 99 and y one row below top.
    /// </summary>
    private static (float X, float Y) InTwoColumns(int index, float top) => (index % 2 * 198 - 99, top - index / 2 * Row);

    /// <summary>
    /// The family must be the first code passed to Add, or the lookup throws. The dropdown's index
    /// picks the code: in Treasure, option 1 is Treasure_0.
    /// </summary>
    private void SelectVariant(ElementType family)
    {
        var (variants, codes) = families[family];
        ElementClicked((int)codes[variants.Value]);
    }

    /// <summary>
    /// The number is read before Select runs, so a bad one shows a message and leaves the earlier
    /// tool selected. Typing a new number takes effect only when the button is pressed again.
    /// </summary>
    private void SelectNumber(EditorTool tool) => Attempt(() => Select(tool, Read(markInput[tool]), markInput[tool].Text));

    /// <summary>
    /// Eleven families take six rows, from 186 down to 11. A thirteenth would start a row at -24,
    /// just above the numbered tools at -40.
    /// </summary>
    private void AddFamilies(Node sheet, float top)
    {
        Add("Ice", BtnIceClicked, Ice_0, Ice_1, Ice_2);
        Add("Box", BtnBoxClicked, Box_0, Box_1, Box_2, Box_3, Box_4);
        Add("Button", BtnButtonClicked, Button_0, Button_1, Button_2, Button_3);
        Add("Treasure", BtnTreasureClicked, Treasure_1, Treasure_0);
        Add("Empty chest", BtnNullTreasureClicked, NullTreasure_1, NullTreasure_0);
        Add("Cloud", BtnCloudClicked, Cloud_1, Cloud_2);
        Add("Bramble", BtnGreenBrambleClicked, Bramble_0, Bramble_1);
        Add("Red bramble", BtnRedBrambleClicked, Bramble_2, Bramble_3);
        Add("Honey", BtnHoneyClicked, Honey_0, Honey_1, Honey_2, Honey_3, Honey_4);
        Add("Vase", BtnCollectClicked, Collect_1_2, Collect_2_4, Collect_3_6, Collect_2_1, Collect_4_2, Collect_6_3);
        Add("Door", BtnDoorClicked, Door_0, Door_1, Door_2, Door_3);

        void Add(string name, Action select, params ElementType[] codes)
        {
            var (x, y) = InTwoColumns(families.Count, top);
            // Splits at the first underscore only, so Collect_1_2 is offered as "1_2" and Ice_0 as
            // "0". A code without an underscore would throw here.
            var options = codes.Select(code => code.ToString().Split('_', 2)[1]);
            var variants = sheet.AddChoice(name + " variant", x + 54, y, 82, options);
            // Choosing a variant selects the tool at once, without a press on its button.
            variants.ValueChanged += _ => select();
            sheet.AddAction(name, x - 42, y, 106, select);
            families.Add(codes[0], (variants, codes));
        }
    }

    private void AddNumberedTools(Node sheet, float top)
    {
        Add(EditorTool.Path, BtnPathClicked);
        Add(EditorTool.Portal, BtnTransClicked);
        Add(EditorTool.Area, BtnAreaClicked);
        Add(EditorTool.Conveyor, BtnTransporterClicked);
        Add(EditorTool.CatPath, BtnCatClicked);

        void Add(EditorTool tool, Action select)
        {
            // The count before adding is this tool's index, so the order of the calls above sets
            // the layout.
            var (x, y) = InTwoColumns(markInput.Count, top);
            // Numbers start at 1 because PressCell takes a value of 0 to mean that no tool is
            // picked.
            markInput.Add(tool, AddNumber(sheet, $"{tool} number", x + 54, y, 82, "1", least: 1));
            sheet.AddAction(tool.ToString(), x - 42, y, 106, select, ButtonColor.Blue);
        }
    }
}
