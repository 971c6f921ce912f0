/*
 * Breaks one table at a time and checks the single line of complaint that comes back. A row holds
 * the file, a piece of its sound text, the text put in its place and the expected line, and xUnit
 * passes the four to the test, which hands them on to OneFault. The rows mix two sorts of fault:
 * broken syntax, reported with a line number, and well-formed text that breaks a rule, reported by
 * key, row or field. Both depend on the tables as they stand, so editing a quoted passage or
 * moving it to another line means editing its row here too.
 */
namespace Oskaree.Tests.Authoring;

/// <summary>The text tables, the fonts and the game's other tables, each broken in one place as an author might break it.</summary>
public sealed class TableFaultTests
{
    /// <summary>Rows as <see cref="OneFault.InBrokenCopy"/> takes them.</summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "Config/Language/LanguageConfig.json", "\"FR\": \"Goûte la soupe de Diduza !\"", "\"FR\": \"\"",
            "Config/Language/LanguageConfig.json: AdCard_Banner.FR: has no text" },
        { "Config/Language/LanguageConfig.json", "{\"Key\": \"Story_Skip\"", "{\"Key\" \"Story_Skip\"",
            "Config/Language/LanguageConfig.json: line {line}: is not well-formed" },
        { "Config/Language/LanguageConfig.json", "{\"Key\": \"Story_Skip\"", "{\"Key\": \"Story_Skipped\"",
            "Config/Language/LanguageConfig.json: Story_Skip: the game shows this key, and no row gives its text" },
        { "Config/Language/LanguageConfig.json", "\"DE\": \"Level {0}\"", "\"DE\": \"Level\"",
            "Config/Language/LanguageConfig.json: EnterGameDlg_level.DE: lacks {0}" },
        { "Config/Language/LanguageConfig.json", "\"DE\": \"Level {0}\"", "\"DE\": \"Level {0} von {1}\"",
            "Config/Language/LanguageConfig.json: EnterGameDlg_level.DE: has {1}, which nothing fills" },
        { "Config/Plot/LanguageConfig.json", "{\"Key\":", "{\"Key\"::", "Config/Plot/LanguageConfig.json: line 2: is not well-formed" },
        { "Config/Fonts.json", "\"Names\":", "\"Names\"", "Config/Fonts.json: line 3: is not well-formed" },
        { "Config/Task/StageConfig.json", "\"ID\": 2,", "\"ID\": \"two\",",
            "Config/Task/StageConfig.json: data[1].ID: is not a whole number (line 3)" },
        { "Config/Task/StageConfig.json", "]}", "}", "Config/Task/StageConfig.json: line 10: is not well-formed" },
        { "Config/Role/RoleConfig.json", "\"ID\": 2,", "\"ID\": 2", "Config/Role/RoleConfig.json: line 3: is not well-formed" },
        { "Config/Shop/ShopConfig.json", "\"GoldNum\": 1500", "\"GoldNum\": \"lots\"",
            "Config/Shop/ShopConfig.json: data[0].GoldNum: is not a whole number (line 2)" },
        { "Config/Sale/SaleConfig.json", "\"ImageName\": \"Sale1\"", "\"ImageName\": \"Sale9\"",
            "Config/Sale/SaleConfig.json, row 1: ImageName: there is no picture Sale9" },
        { "Config/AddMoves/AddMovesConfig.json", "\"Moves\": 5", "\"Moves\": five",
            "Config/AddMoves/AddMovesConfig.json: line 2: is not well-formed: five is not a value" },
        { "Config/Editor/AudioConfig.json", "\"ID\": 1,", "\"ID\": 1", "Config/Editor/AudioConfig.json: line 2: is not well-formed" },
        { "Config/Editor/RoleImageConfig.json", "\"Zarabel_Normal\"", "\"Zarabel_Nrmal\"",
            "Config/Editor/RoleImageConfig.json, row 1: Zarabel: no portrait 'Zarabel_Nrmal'" },
        { "Config/GameConfig/DemoConfig.json", "\"DropSpeed\": 8,", "\"DropSpeed\": 8",
            "Config/GameConfig/DemoConfig.json: line 3: is not well-formed" },
    };

    /// <summary>
    /// Runs once per row, with the four strings in the order the rows list them. For StageConfig,
    /// turning "ID": 2 into "two" leaves valid syntax, so the complaint can name data[1].ID,
    /// counted from 0, while losing the bracket in "]}" breaks the syntax and leaves just a line
    /// number. The braces in {line} and {0} are plain text here, not interpolation.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultIsOneLineThatNamesItsFileAndField(string file, string sound, string faulty, string line) =>
        OneFault.InBrokenCopy(file, sound, faulty, line);
}
