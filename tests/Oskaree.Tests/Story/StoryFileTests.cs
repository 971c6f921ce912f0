/*
 * Checks how the story's text and XML are read: speech lines, chapter steps, idle scripts and
 * their ranges, and the breaking of typed lines. Read wraps the given steps in a Task element and
 * collects the reader's warnings in a list, which separates faults that are only reported from
 * those that throw a FormatException and lose the task. One test goes through the loaders by
 * building a TestStory, to see what stays loaded after a fault.
 */
using System.Globalization;
using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.Story.Conversations;
using Oskaree.Story.Idle;
using Oskaree.Story.Roles;
using static Oskaree.Tests.Story.TestStory;

namespace Oskaree.Tests.Story;

public class StoryFileTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the list starts empty.
    /// </summary>
    private readonly List<string> warnings = [];

    /// <summary>
    /// The first field loses its first character, whatever it is: '#k' gives 'k' and 'key' gives
    /// 'ey'. Luna is the name that yields Cat here, while 'Cat' falls back to Zarabel, and 'left'
    /// in lower case does not count as left.
    /// </summary>
    [Theory]
    [InlineData("#k|n|Deza|p|Left", "k", RoleType.Deza, "p", true)]
    [InlineData("key|n|Luna|p|left|extra", "ey", RoleType.Cat, "p", false)]
    [InlineData("||Cat||Right", "default_key", RoleType.Zarabel, "Zarabel_Common", false)]
    public void ASpeechLineIsRead(string text, string key, RoleType speaker, string image, bool isLeft)
    {
        var line = SpeechLine.Parse(text)!;
        Assert.Equal((key, speaker, image, isLeft), (line.Key, line.Speaker, line.Image, line.IsLeft));
    }

    [Fact]
    public void AMalformedCameraOrCharacterPartIsDroppedAndTheRestOfTheStepStaysReadWithAPoint()
    {
        // A locale whose decimal separator is a comma.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        // The camera lacks FollowTarget and Deza is listed twice, so both parts are dropped whole.
        // The blank conversation entry goes and the others are trimmed.
        var step = Read("""
            <Step Time="0.5">
              <Camera Pos="1,2,3" Size="3" Time="1" IsFollow="false" />
              <Role><Deza Anim="a" /><Deza Anim="b" /></Role>
              <Conversation Content=" one ; ;two" />
              <Build Data="3;5;2;1.5" />
            </Step>
            """).actions[0];

        Assert.False(step.camConfig.isSet || step.roleConfig.isSet);
        Assert.Equal(["one", "two"], step.convConfig.convList);
        // A parse that followed the German culture would take the point as a group separator and
        // read 0.5 as 5 and 1.5 as 15.
        Assert.Equal(
            (0.5f, 3, 5, 2, 1.5f),
            (step.tm, step.buildConfig.roomID, step.buildConfig.itemID, step.buildConfig.stageID, step.buildConfig.delayTime));
        Assert.Contains(warnings, warning => warning.Contains("Camera FollowTarget"));
    }

    [Theory]
    [InlineData("""<Camera Pos="1,2,3" Size="3" Time="1" IsFollow="False" FollowTarget="Deza, Cat" />""",
        "Task/Step/Camera FollowTarget")]
    [InlineData("""<Role><Zarabel Anim="a" /><Dezza Anim="b" /></Role>""", "Task/Step/Role/Dezza")]
    [InlineData("""<Role><None Anim="a" /></Role>""", "Task/Step/Role/None")]
    [InlineData("""<Conversation Content="#a|n|Deza|p|Left; ;" />""", "empty conversation part in Task/Step/Conversation")]
    [InlineData("""<Role><Deza Anim=" " /></Role>""", "for role 'Deza' in Task/Step/Role/Deza")]
    [InlineData("""<Camara />""", "Task/Step/Camara is no part")]
    [InlineData("""<Other /><Other IsBlackScreen="True" />""", "Task/Step/Other repeats a part")]
    [InlineData("""<Other />Wait here""", "'Wait here' in Task/Step is passed over")]
    [InlineData("""<Other IsChapterend="True" />""", "Task/Step/Other IsChapterend: no such attribute")]
    [InlineData("""<Role><Deza Anim="a" Amin="b" /></Role>""", "Task/Step/Role/Deza Amin: no such attribute")]
    [InlineData("""<Other /></Step><SubTask><Step Time="1" /></SubTask><Step Time="2">""", "Task/Step stands beside")]
    public void WhatAStepLeavesOutIsReportedWithItsPlace(string parts, string report)
    {
        // The last row closes this Step itself and opens another, which puts a SubTask between two
        // steps.
        Read($"""<Step Time="1">{parts}</Step>""");
        Assert.Contains(warnings, warning => warning.Contains(report, StringComparison.Ordinal));
    }

    /// <summary>
    /// These faults stop the whole task, unlike the ones above. Loose text shows the difference:
    /// inside a step it is only reported, beside the steps it throws.
    /// </summary>
    [Theory]
    [InlineData("<Step />", "Task/Step Time")]
    [InlineData("""<Step Time="1"><Build Data="3" /></Step>""", "Task/Step/Build Data")]
    [InlineData("""<Step Time="1"><Other IsCatRename="yes" /></Step>""", "Task/Step/Other IsCatRename")]
    [InlineData("""<Step Time="1"><Audio IsEffectSet="True" EffectName="sound_cat" /></Step>""", "Task/Step/Audio IsEffectLoop")]
    [InlineData("""
        <Step Time="1"><Audio IsMusicSet="True" MusicName="night" IsMusicLoop="True" IsMusicStop="False"
                              MusicMinTime="0" MusicMaxTime="0" /></Step>
        """, "Task/Step/Audio MusicName")]
    [InlineData("""<Step Time="1"><Audio IsEffectSet="True" EffectName="" /></Step>""", "Task/Step/Audio EffectName")]
    [InlineData("""<Step Time="1" />Then this""", "Task: 'Then this'")]
    public void AnythingElseThatIsMalformedFailsTheTaskNamingItsPlace(string step, string place) =>
        Assert.StartsWith(place, Assert.Throws<FormatException>(() => Read(step)).Message, StringComparison.Ordinal);

    /// <summary>
    /// Each file is kept up to the fault that throws: chapter task 2 fails, so only task 1 stays,
    /// and Nap fails, so Walk after it is not loaded. Tea's EndTask of '9' is reported too, yet
    /// that script is kept.
    /// </summary>
    [Fact]
    public void TheLoadersNameTheFileAndKeepWhatCameBeforeAFault()
    {
        const string idle = """
            <IdleActionConfig>
              <Tea StartTask="1-0" EndTask="9" RoleType="Deza"><Step1 Time="-1"><Delay DelayTime="3" /></Step1></Tea>
              <Nap StartTask="1-0" EndTask="9-9" RoleType="Deza"><Step1 Time="-1"><Delay DelayTime="a while" /></Step1></Nap>
              <Walk StartTask="1-0" EndTask="9-9" RoleType="Deza"><Step1 Time="-1" /></Walk>
            </IdleActionConfig>
            """;
        string[] errors =
        [
            "Config/Plot/Chapter2.xml: Chapter2/Task2/Action Time: ",
            "Config/IdleAction/IdleActionConfig.xml: IdleActionConfig/Nap/Step1/Delay DelayTime: ",
            "IdleActionConfig/Tea StartTask and EndTask: '1-0' and '9' are not both chapter-task",
        ];
        using var story = new TestStory(
            new() { ["Config/IdleAction/IdleActionConfig.xml"] = idle },
            errors,
            new TestTask(1, Say("a")),
            new TestTask(2, """<Action Time="soon" />"""),
            new TestTask(3, Say("b")));

        Assert.All(errors, error => Assert.Contains(story.Game.Logged, entry => entry.Message.Contains(error)));
        Assert.Single(StageManage.Instance.taskList);
        Assert.Equal("Tea", Assert.Single(IdleConfigManager.Instance.taskList).actionElem!.Name);
    }

    /// <summary>
    /// Luna is no character here, though a speech line takes the name for Cat.
    /// </summary>
    [Theory]
    [InlineData("Idle_a,Idle_b|Deza", "Idle_a Idle_b", RoleType.Deza)]
    [InlineData("Idle_a|Luna", null, null)]
    [InlineData("Idle_a|None", null, null)]
    [InlineData("Idle_a|Deza, Cat", null, null)]
    [InlineData("Idle_a", null, null)]
    public void AnIdleLineIsKeysAndOneOfTheCharacters(string line, string? keys, RoleType? speaker)
    {
        var parsed = IdleReader.ParseLine(line);
        Assert.Equal(keys, parsed is { } found ? string.Join(' ', found.Keys) : null);
        Assert.Equal(speaker, parsed?.Speaker);
    }

    /// <summary>
    /// Stricter than Enum.Parse, which would trim ' Deza' and combine 'Deza, Cat'. The number 1 is
    /// taken as Deza, while 9 and None are refused.
    /// </summary>
    [Theory]
    [InlineData("Deza", true)]
    [InlineData("1", true)]
    [InlineData("None", false)]
    [InlineData("Deza, Cat", false)]
    [InlineData(" Deza", false)]
    [InlineData("deza", false)]
    [InlineData("9", false)]
    public void AnIdleScriptBelongsToOneOfTheCharacters(string name, bool isRead)
    {
        var script = StoryXml.Root($"""<Tea StartTask="1-0" EndTask="1-1" RoleType="{name}" />""", "Tea");
        if (isRead)
            Assert.Equal(RoleType.Deza, IdleReader.ReadScript(script).roleType);
        else
            Assert.Contains("Tea RoleType", Assert.Throws<FormatException>(() => IdleReader.ReadScript(script)).Message);
    }

    /// <summary>
    /// Both ends count as inside, and a chapter between them is open from task 0. A range that runs
    /// backwards wraps: from 3-5 to 1-2, 3-6 and 1-1 are in and 2-0 is out. A start without a dash,
    /// as '1', leaves the script locked.
    /// </summary>
    [Theory]
    [InlineData("1-3", "1-7", 1, 3, true)]
    [InlineData("1-3", "1-7", 1, 8, false)]
    [InlineData("1-3", "1-7", 2, 5, false)]
    [InlineData("1-5", "3-2", 1, 4, false)]
    [InlineData("1-5", "3-2", 2, 0, true)]
    [InlineData("1-5", "3-2", 3, 2, true)]
    [InlineData("1-5", "3-2", 3, 3, false)]
    [InlineData("3-5", "1-2", 3, 6, true)]
    [InlineData("3-5", "1-2", 1, 1, true)]
    [InlineData("3-5", "1-2", 2, 0, false)]
    [InlineData("1", "3-2", 2, 1, false)]
    public void AnIdleScriptIsUnlockedWithinItsRange(string first, string last, int chapter, int task, bool isUnlocked) =>
        Assert.Equal(isUnlocked, new IDInfo { startTask = first, endTask = last }.IsUnlockedAfter(chapter, task));

    /// <summary>
    /// The break takes the place of a space, so the text keeps its length and the count of revealed
    /// characters still fits. With 2 characters out 'aaa bbb ccc' is whole; with 8 it breaks before
    /// 'ccc'.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 2, "aaa bbb ccc")]
    [InlineData("aaa bbb ccc", 8, "aaa bbb\nccc")]
    [InlineData("aaa\nbbbb cccccc d", 1, "aaa\nbbbb\ncccccc d")]
    [InlineData("aaaaaaaaaaaaaaa", 15, "aaaaaaaaaaaaaaa")]
    public void ALineIsBrokenAsTypingNearsTheLimit(string text, int revealed, string broken) =>
        Assert.Equal(broken, DialogUIManager.DealShowString(text, revealed, limit: 100));

    /// <summary>
    /// The Task root is why the reported places begin with 'Task'.
    /// </summary>
    private Task Read(string steps) => new ChapterReader(warnings.Add).ReadTask(StoryXml.Root($"<Task>{steps}</Task>", "Task"));
}
