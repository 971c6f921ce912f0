/*
 * Breaks one shipped task list, plot or idle script at a time and expects the content check to
 * give one fault, at the right place. The rows hold the file, the sound text, the faulty text and
 * the beginning of the expected line; OneFault.InBrokenCopy does the rest. The first occurrence of
 * the sound text is replaced, so a row aimed at a later entry carries enough around it to be
 * found, as "ID": 6 with its stage does. Some rows give fixed line numbers, so lines added to the
 * top of a shipped file can break them.
 */
namespace Oskaree.Tests.Authoring;

/// <summary>The chapters' tasks, their cut scenes and the idle scripts, each broken in one place as an author might break it.</summary>
public sealed class StoryFaultTests
{
    /// <summary>Rows as <see cref="OneFault.InBrokenCopy"/> takes them.</summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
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
    };

    /// <summary>
    /// Runs one row in a copy of its own. A row must not cause a second fault, since the check has
    /// to give exactly one besides the one that OneFault sets aside. For example, task 2 with its
    /// condition changed from "1" to "1,4" waits for task 4 while 4 waits for 2, and that is
    /// reported as one line naming both. A bad value inside a step's part is likewise one line, and
    /// its ending tells that the step plays without that part.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultIsOneLineThatNamesItsFileAndField(string file, string sound, string faulty, string line) =>
        OneFault.InBrokenCopy(file, sound, faulty, line);
}
