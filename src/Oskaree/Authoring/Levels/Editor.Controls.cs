/*
 * Lays out the level editor's screen: the level's fields and counts on the left, the board in the
 * middle and the tools on the right. AddControls runs once, before the first ShowPage, which
 * writes to the labels, fields and board node made here. Buttons only call handlers in the other
 * parts of the class. Number fields are kept in lists whose order carries meaning, since loading,
 * saving and the generator buttons find them by index.
 */
using Oskaree.Boards;
using Oskaree.Boards.Levels;
using Oskaree.Core.Config;
using Oskaree.UI.Kit;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Authoring.Levels;

public sealed partial class Editor
{
    private const float Row = 35;
    /// <summary>
    /// Nine columns, 43 apart, run from -172 to 172 across the sheet.
    /// </summary>
    private const int PaletteColumns = 9;
    private const int GeneratorColumns = 7;
    private const int MostChance = 100;

    /// <summary>
    /// ElementType.Row is written in full because plain Row means the row height constant in this
    /// class. The 21 entries fill three rows; a fourth would start at 189, on top of the families
    /// at 186.
    /// </summary>
    private static readonly ElementType[] Palette =
    [
        None, ElementType.Row, Col, NoInit, Standard_0, Standard_1, Standard_2, Standard_3, Standard_4, Standard_5, Standard_6,
        FlyBomb, HorizontalBomb, VerticalBomb, AreaBomb, ColorBomb, Shell, Jewel, Butterfly, Cat, Grass,
    ];

    /// <summary>What stands for each target after the colours.</summary>
    private static readonly ElementType[] OtherTargets = [Collect_1_2, Grass, Butterfly, Jewel, Cloud_1, Treasure_1, Cat];

    /// <summary>
    /// Matches targetList by position: first the colours, then OtherTargets. Changing that order
    /// would attach the numbers in existing level files to other targets.
    /// </summary>
    private readonly List<InputField> targetInputList = [];
    /// <summary>
    /// One field for each colour, in colour order, as in the skill list below.
    /// </summary>
    private readonly List<InputField> probabilityInputList = [];
    private readonly List<InputField> skillProbabilityInputList = [];
    /// <summary>
    /// BtnCreaterClicked reads entry idx - 1, so the values of GeneratorKind must run from 1
    /// without gaps.
    /// </summary>
    private readonly List<InputField> createrInputList = [];

    // Made by AddControls, which needs the game's pictures and so runs when the editor is created.
    private InputField levelInput = null!, moveInput = null!, pageInput = null!, widthInput = null!, heightInput = null!;
    private Label pageLabel = null!, toolLabel = null!, status = null!;
    private Dropdown hardDrop = null!;
    private Node boardRoot = null!;

    [Scene(AuthoringFiles.LevelEditorScene)]
    private static void BuildScene() => ToolKit.CreateScreen(nameof(Editor)).Add<Editor>().Node.AddToScene();

    /// <summary>
    /// A code without a picture gets a null sprite instead of an exception.
    /// </summary>
    private static void AddCodeIcon(Node parent, ElementType code, float x, float y) =>
        parent.AddIcon(null, x, y, ToolKit.RowHeight).Sprite = GeneralConfig.ElementPictures.GetValueOrDefault((int)code);

    private static void AddIconButton(Node parent, string name, Sprite? icon, float x, float y, Action action)
    {
        var button = parent.AddChild(name, x, y);
        button.Add(new Image { Size = new Vector2(40), Color = Color.Hex(0x4a5fae) });
        button.Add<Button>().Clicked += action;
        button.AddIcon(null, 0, 0, 36).Sprite = icon;
    }

    private void AddControls()
    {
        // Holds nothing but the shown page, as ShowPage destroys all its children before drawing.
        boardRoot = Node.AddChild("Board", -60, 10);
        toolLabel = Node.AddText("Pick a tool on the right", -60, 330, BoardRoom, TextStyle.Gold);
        status = Node.AddText("", -60, -318, BoardRoom, TextStyle.Light);
        (status.Wrap, status.Size) = (true, new Vector2(BoardRoom, 70));

        var level = Node.AddSheet(-490, 0, 296, 712);
        AddLevelFields(level);
        AddCounts(level, top: 132);

        var tools = Node.AddSheet(430, 0, 416, 712);
        AddPalette(tools, top: 318);
        AddFamilies(tools, top: 186);
        AddNumberedTools(tools, top: -40);
        AddGenerators(tools, top: -170);
    }

    private void AddLevelFields(Node sheet)
    {
        // Shared with Labelled, which places its text and field at the current y. Each step down
        // must therefore come before the controls of its row: 322, 287, 252 and so on.
        var y = 322f;
        levelInput = Labelled("Level", "1", least: 1);
        sheet.AddAction("Load", 30, y, 66, () => BtnLoadClicked());
        sheet.AddAction("Save", 100, y, 66, BtnSaveClicked, ButtonColor.Green);

        y -= Row;
        moveInput = Labelled("Moves", "20");
        hardDrop = sheet.AddChoice("Difficulty", 65, y, 136, "Easy", "Normal", "Hard");
        // Loading sets the dropdown without notifying, so this runs only for other changes of the
        // value.
        hardDrop.ValueChanged += BtnHardClicked;

        y -= Row;
        // Width, height and pages start empty; ShowPage fills them from the level.
        widthInput = Labelled("Width", "", least: 1, most: LevelCheck.MostSide);
        heightInput = AddNumber(sheet, "Height", 24, y, 54, "", least: 1, most: LevelCheck.MostSide);
        sheet.AddAction("Set size", 95, y, 76, BtnSizeSetClicked, ButtonColor.Red);

        y -= Row;
        pageInput = Labelled("Pages", "", least: 1, most: MostPages);
        // Also reads width and height, so a bad size stops it before any board is replaced.
        sheet.AddAction("Set pages", 65, y, 136, BtnPageSetClicked, ButtonColor.Red);

        y -= Row;
        sheet.AddAction("Previous", -82, y, 102, BtnPreviousClicked);
        pageLabel = sheet.AddText("", 0, y, 50);
        sheet.AddAction("Next", 82, y, 102, BtnNextClicked);

        InputField Labelled(string name, string text, int least = 0, int most = int.MaxValue)
        {
            sheet.AddText(name, -105, y, 64);
            return AddNumber(sheet, name, -38, y, 58, text, least, most);
        }
    }

    private void AddCounts(Node sheet, float top)
    {
        (string Name, float X, List<InputField> Fields)[] columns =
            [("Target", -50, targetInputList), ("Weight", 24, probabilityInputList), ("Skill", 98, skillProbabilityInputList)];
        foreach (var (name, x, _) in columns)
            sheet.AddText(name, x, top, 70, TextStyle.Accent);
        // Each pass adds one field to all three lists, which keeps their indexes equal to the
        // colour. The codes from Standard_0 on must be consecutive for the icons to match.
        for (var color = 0; color < ElementCodes.ColorCount; color++)
        {
            var y = top - Row * (color + 1);
            AddCodeIcon(sheet, Standard_0 + color, -112, y);
            foreach (var (name, x, fields) in columns)
                fields.Add(AddNumber(sheet, $"{name} {(color + 1).ToText()}", x, y, 66, "0"));
        }

        foreach (var (index, code) in OtherTargets.Index())
        {
            // Two columns, at -50 and 98. The extra 0.6 of a row leaves a gap below the colours.
            var (x, y) = (index % 2 * 148 - 50, top - Row * (ElementCodes.ColorCount + 1.6f + index / 2));
            AddCodeIcon(sheet, code, x - 62, y);
            // Count is read before the field is added, so numbering goes on from the colours and
            // names stay distinct in error messages.
            targetInputList.Add(AddNumber(sheet, $"Target {(targetInputList.Count + 1).ToText()}", x, y, 66, "0"));
        }
    }

    private void AddPalette(Node sheet, float top)
    {
        foreach (var (index, code) in Palette.Index())
        {
            // Entry 10, for example, lands in column 1 of row 1, at x -129 and y 275.
            var (x, y) = (index % PaletteColumns * 43 - 172, top - index / PaletteColumns * 43);
            var icon = GeneralConfig.ElementPictures.GetValueOrDefault((int)code);
            AddIconButton(sheet, $"Place {code}", icon, x, y, () => ElementClicked((int)code));
        }
    }

    private void AddGenerators(Node sheet, float top)
    {
        sheet.AddText("Generators, with their chance in percent", 0, top + 16, 380, TextStyle.Accent);
        foreach (var (index, kind) in Enum.GetValues<GeneratorKind>().Index())
        {
            // Rows are 80 apart to leave room for the chance field 38 below each button.
            var (x, y) = (index % GeneratorColumns * 56 - 168, top - 22 - index / GeneratorColumns * 80);
            var icon = EditorElementGenerator.CreaterPicture((int)kind);
            AddIconButton(sheet, $"Generate {kind}", icon, x, y, () => BtnCreaterClicked((int)kind));
            // The chance is read when the generator button is pressed; a later change counts only
            // after another press.
            createrInputList.Add(AddNumber(sheet, $"{kind} chance", x, y - 38, 52, "10", most: MostChance));
        }
    }
}
