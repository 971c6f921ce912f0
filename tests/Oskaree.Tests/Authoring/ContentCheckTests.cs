using Oskaree.Authoring;

namespace Oskaree.Tests.Authoring;

public sealed class ContentCheckTests
{
    /// <summary>
    /// Each row breaks one shipped file as an author might: the first occurrence of the sound text becomes the faulty one.
    /// The line is the start of the fault that the check must give; <see cref="FaultLine"/> in it stands for the line of the
    /// file on which the fault begins, where rows come and go above it.
    /// </summary>
    private const string FaultLine = "{line}";

    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "Castle/Bathhouse.json", "\"Common/Slab7\"", "\"Common/Slab77\"",
            "Castle/Bathhouse.json: scenery[0].pic: there is no picture Castle/Common/Slab77" },
        { "Castle/Hall.json", "[-16.46, -18.54]", "\"left\"", "Castle/Hall.json: origin: is not a list of numbers in [ ] (line 2)" },
        { "Castle/Hall.json", "[-16.46, -18.54]", "[-16.46, -18.54", "Castle/Hall.json: origin[2]: is not a number (line 3)" },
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
        { "Config/Task/chapter2.json", "\"CostScrollNum\": 1", "\"CostScrollNum\": \"twelve\"",
            "Config/Task/chapter2.json: data[0].CostScrollNum: is not a whole number (line 2)" },
        { "Config/Task/chapter2.json", "\"ID\": 2,", "\"ID\": 1,", "Config/Task/chapter2.json: ID: 1 given twice" },
        { "Config/Plot/Chapter2.xml", "<Action2 Time=\"-1\">", "<Action2 Time=\"-1\"", "Config/Plot/Chapter2.xml: Name cannot begin" },
        { "Config/Plot/Chapter2.xml", "<Action2 Time=\"-1\">", "<Action2 Time=\"twelve\">",
            "Config/Plot/Chapter2.xml, Task1: Chapter2/Task1/Action2 Time: 'twelve' is not a number" },
        { "Config/Plot/Chapter2.xml", "IsFollow=\"False\"", "IsFollow=\"maybe\"",
            "Config/Plot/Chapter2.xml, Task1: Error parsing Camera config: Chapter2/Task1/Action1/Camera IsFollow: 'maybe' is not True or False" },
        { "Config/Plot/Chapter2.xml", $"<Task3>{BrokenCopy.Between}</Task3>", "<Task3 />",
            "Config/Plot/Chapter2.xml, Task3 (task 3): has no steps" },
        { "Config/Plot/Chapter2.xml", "EffectName=\"sound_clink\"", "EffectName=\"sound_clonk\"",
            "Config/Plot/Chapter2.xml, Task1: Chapter2/Task1/Action4/Audio EffectName: 'sound_clonk' is not in the list EffectClip" },
        { "Config/Plot/Chapter4.xml", "Pos=\"(47.98, 67.32, -132.53)\"", "Pos=\"(47.98, 67.32)\"",
            "Config/Plot/Chapter4.xml, Task1: Error parsing Camera config: Chapter4/Task1/Action1/Camera Pos:" },
        { "Config/IdleAction/IdleActionConfig.xml", "RoleType=\"Deza\"", "RoleType=\"Dezza\"",
            "Config/IdleAction/IdleActionConfig.xml, Ch1_2: IdleActionConfig/Ch1_2 RoleType: 'Dezza' is none of the characters" },
        { "Config/IdleAction/IdleActionConfig.xml", "StartTask=\"1-6\" EndTask=\"8-99\"", "StartTask=\"8-99\" EndTask=\"1-6\"",
            "Config/IdleAction/IdleActionConfig.xml, Ch1_3: StartTask: 8-99 comes after EndTask 1-6" },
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
        { "Textures/TaskIcon/Bed.svg", "</svg>", "",
            "Config/Task/chapter2.json, task 4: TitleImage: the picture Textures/TaskIcon/Bed.svg cannot be painted" },
        { "Levels/Level_5.json", "\"move\":24", "\"move\":0", "Levels/Level_5.json: move: gives no move" },
        { "Levels/Level_5.json", "{\"x\":0,\"y\":4}]}", "{\"x\":0,\"y\":4},{\"x\":0,\"y\":3}]}",
            "Levels/Level_5.json: boardData[0].pathList: runs onto a hole at x 0, y 3" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultIsNamedByItsFileAndFieldAndBlamesNoOther(string file, string sound, string faulty, string line)
    {
        using var copy = new BrokenCopy(file, sound, faulty);
        var faults = ContentChecking.FindFaults(copy.Start);
        line = line.Replace(FaultLine, copy.Line.ToText(), StringComparison.Ordinal);

        Assert.Contains(faults, fault => fault.StartsWith(line, StringComparison.Ordinal));
        Assert.All(faults.Except([ContentChecking.StuckFault]), fault => Assert.True(Blames(fault, file), fault));
    }

    [Fact]
    public void TheShippedContentIsSound()
    {
        using var game = GameDriver.AtTitle();
        Assert.Equal("", string.Join('\n', ContentCheck.FindFaults()));
    }

    /// <summary>Whether a fault is one of that file, or of that picture wherever it is shown.</summary>
    private static bool Blames(string fault, string file) =>
        fault.StartsWith(file, StringComparison.Ordinal) || fault.Contains($"picture {file} ", StringComparison.Ordinal);
}
