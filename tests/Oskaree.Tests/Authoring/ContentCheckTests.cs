using Oskaree.Authoring;
using SkiaSharp;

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
        { "Config/Plot/Chapter2.xml", "<Action2 Time=\"-1\">", "<Action2 Time=\"-1\"", "Config/Plot/Chapter2.xml: line 13: a name begins with what a name cannot: a tag may lack its closing >" },
        { "Config/Plot/Chapter2.xml", "<Action2 Time=\"-1\">", "<Action2 Time=\"twelve\">",
            "Config/Plot/Chapter2.xml, Task1: Chapter2/Task1/Action2 Time: 'twelve' is not a number" },
        { "Config/Plot/Chapter2.xml", "IsFollow=\"False\"", "IsFollow=\"maybe\"",
            "Config/Plot/Chapter2.xml, Task1: Chapter2/Task1/Action1/Camera IsFollow: 'maybe' is not True or False; the step plays without its Camera part" },
        { "Config/Plot/Chapter2.xml", $"<Task3>{BrokenCopy.Between}</Task3>", "<Task3 />",
            "Config/Plot/Chapter2.xml, Task3 (task 3): has no steps" },
        { "Config/Plot/Chapter2.xml", "EffectName=\"sound_clink\"", "EffectName=\"sound_clonk\"",
            "Config/Plot/Chapter2.xml, Task1: Chapter2/Task1/Action4/Audio EffectName: 'sound_clonk' is not in the list EffectClip" },
        { "Config/Plot/Chapter4.xml", "Pos=\"(47.98, 67.32, -132.53)\"", "Pos=\"(47.98, 67.32)\"",
            "Config/Plot/Chapter4.xml, Task1: Chapter4/Task1/Action1/Camera Pos: \"(47.98, 67.32)\" is not three numbers; the step plays without its Camera part" },
        { "Config/Plot/Chapter2.xml", "<Deza Anim=\"F(-22.16", "<Dezza Anim=\"F(-22.16",
            "Config/Plot/Chapter2.xml, Task1: Chapter2/Task1/Action1/Role/Dezza: Dezza is nobody in the story; the step plays without its Role part" },
        { "Config/Task/chapter2.json", "\"ID\": 2, \"Stage\": 2, \"StartCondition\": \"1\"", "\"ID\": 2, \"Stage\": 2, \"StartCondition\": \"1,4\"",
            "Config/Task/chapter2.json, task 2: StartCondition: tasks 2 and 4 wait for each other, so none of them can start" },
        { "Config/Task/chapter2.json", "\"ID\": 6, \"Stage\": 2, \"StartCondition\": \"5\"", "\"ID\": 6, \"Stage\": 2, \"StartCondition\": \"5,7\"",
            "Config/Task/chapter2.json, task 6: StartCondition: names task 7, which does not come before it" },
        { "Config/Task/chapter2.json", "\"ExistRoleID\": \"0,1,3\"", "\"ExistRoleID\": \"0,1,7\"",
            "Config/Task/chapter2.json, task 1: ExistRoleID: 7 is nobody; the characters are 0 to 4" },
        { "Config/Task/chapter2.json", "\"ExistRoleID\": \"0,1,3\"", "\"ExistRoleID\": \"1,3\"",
            "Config/Task/chapter2.json, task 1: ExistRoleID: lacks 0, Zarabel, who is in every task" },
        { "Config/Task/chapter2.json", "\"CostScrollNum\": 1, \"TitleImage\": \"Door\"", "\"CostScrollNum\": 0, \"TitleImage\": \"Door\"",
            "Config/Task/chapter2.json, task 1: CostScrollNum: is 0; a card costs at least one scroll" },
        { "Config/IdleAction/IdleActionConfig.xml", "StartTask=\"1-6\" EndTask=\"8-99\"", "StartTask=\"1-6\" EndTask=\"9-99\"",
            "Config/IdleAction/IdleActionConfig.xml, Ch1_3: EndTask: there is no chapter 9; the chapters are 1 to 8, and 0 is the opening" },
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
        { "Textures/TaskIcon/Bed.svg", "</svg>", "", "Textures/TaskIcon/Bed.svg: is cut short" },
        { "Textures/TaskIcon/Bed.svg", "width=\"100\"", "width=\"20000\"",
            "Textures/TaskIcon/Bed.svg: is 20000 by 100 pixels, more than the 4000 on a side that the game draws" },
        { "Textures/TaskIcon/Bed.svg", "</svg>", "<image href=\"../Shared/Bed.png\" width=\"10\" height=\"10\"/></svg>",
            "Textures/TaskIcon/Bed.svg: refers to \"../Shared/Bed.png\", outside the file (line {line})" },
        { "Textures/TaskIcon/Bed.svg", $"<defs>{BrokenCopy.Between}</svg>", "</svg>", "Textures/TaskIcon/Bed.svg: draws nothing" },
        { "Textures/TaskIcon/Bed.svg", "width=\"100\"", "width=\"0\"", "Textures/TaskIcon/Bed.svg: cannot be painted: width must be above 0" },
        { "Levels/Level_5.json", "\"move\":24", "\"move\":0", "Levels/Level_5.json: move: gives no move" },
        { "Levels/Level_5.json", "{\"x\":0,\"y\":4}]}", "{\"x\":0,\"y\":4},{\"x\":0,\"y\":3}]}",
            "Levels/Level_5.json: boardData[0].pathList: runs onto a hole at x 0, y 3" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultIsOneLineThatNamesItsFileAndField(string file, string sound, string faulty, string line)
    {
        using var copy = new BrokenCopy(file, sound, faulty);
        AssertOneLine(copy.Start, line.Replace(FaultLine, copy.Line.ToText(), StringComparison.Ordinal));
    }

    /// <summary>
    /// A file damaged as a disk or a careless copy damages it, and what the check says of it: that line alone, since what
    /// names the file's rows is not blamed while the file cannot be read.
    /// </summary>
    public static TheoryData<string, Damage, string> DamagedFiles => new()
    {
        { "PlotSound/sound_knock.ogg", Damage.CutShort, "PlotSound/sound_knock.ogg: is cut short" },
        { "Sound/button.ogg", Damage.Emptied, "Sound/button.ogg: is empty" },
        { "Music/music_castle.ogg", Damage.OtherKind, "Music/music_castle.ogg: is not an Ogg Vorbis sound" },
        { "Castle/Common/Slab7.svg", Damage.CutShort, "Castle/Common/Slab7.svg: is cut short" },
        { "Castle/Common/Slab7.svg", Damage.Emptied, "Castle/Common/Slab7.svg: is empty" },
        { "Castle/Common/Slab7.svg", Damage.OtherKind, "Castle/Common/Slab7.svg: is not XML: it begins with what no XML file does" },
        { "Config/Plot/Chapter2.xml", Damage.Emptied, "Config/Plot/Chapter2.xml: is empty, or holds no element" },
        { "Config/IdleAction/IdleActionConfig.xml", Damage.CutShort, "Config/IdleAction/IdleActionConfig.xml: is cut short" },
        { "Castle/Hall.json", Damage.Emptied, "Castle/Hall.json: is empty" },
        { "Levels/Level_5.json", Damage.CutShort, "Levels/Level_5.json: line 1: is not well-formed: " },
        { "Config/Language/LanguageConfig.json", Damage.Missing, "Config/Language/LanguageConfig.json: there is no such file" },
        { "Config/Plot/LanguageConfig.json", Damage.Missing, "Config/Plot/LanguageConfig.json: there is no such file" },
        { "Config/Task/chapter1.json", Damage.Emptied, "Config/Task/chapter1.json: is empty" },
        { "Config/Task/chapter1.json", Damage.Missing, "Config/Task/chapter1.json: there is no such file" },

        // Named by the code alone, in a call or a constant, through however many of its methods.
        { "Sound/book_open.ogg", Damage.Missing, "Sound/book_open.ogg: there is no such file, nor in PlotSound; " },
        { "Textures/Figures/Shadow.svg", Damage.Missing, "Textures/Figures/Shadow.svg: there is no such file, nor a .png; Role.Build shows it" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsOneLine(string file, Damage damage, string line)
    {
        using var copy = new DamagedCopy(file, damage);
        AssertOneLine(copy.Start, line);
    }

    [Fact]
    public void APngNamedSvgIsToldToBeRenamed()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Red);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var copy = new BrokenCopy("Textures/TaskIcon/Bed.svg", png.ToArray());
        AssertOneLine(copy.Start, "Textures/TaskIcon/Bed.svg: is a PNG picture, not SVG: give it the extension .png");
    }

    /// <summary>Levels go by number, in the case that the game asks for: a file in another case, or one gone from the run, is named.</summary>
    [Fact]
    public void ALevelFileInAnotherCaseOrMissingFromTheRunIsNamed()
    {
        using (var renamed = new BrokenCopy("Levels/level_5.json", File.ReadAllBytes(BrokenCopy.Shipped("Levels/Level_5.json"))))
            AssertOneLine(renamed.Start, "Levels/level_5.json: is to be named Level_5.json, in that case");

        using var deleted = new DamagedCopy("Levels/Level_17.json", Damage.Missing);
        AssertOneLine(deleted.Start, "Levels/Level_17.json: there is no such file, and levels up to 230 have one");
    }

    private static void AssertOneLine(GameStart start, string line) =>
        Assert.StartsWith(line, Assert.Single(ContentChecking.FindFaults(start).Except([ContentChecking.StuckFault])), StringComparison.Ordinal);

    [Fact]
    public void TheShippedContentIsSound()
    {
        using var game = GameDriver.AtTitle();
        Assert.Equal("", string.Join('\n', ContentCheck.FindFaults()));
    }
}
