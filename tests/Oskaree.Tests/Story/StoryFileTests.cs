using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.Story.Conversations;
using Oskaree.Story.Idle;
using Oskaree.Story.Roles;

namespace Oskaree.Tests.Story;

public class StoryFileTests
{
    private readonly List<string> warnings = [];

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
    public void AMalformedCameraOrCharacterPartIsDroppedAndTheRestOfTheStepStays()
    {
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
        Assert.Equal(
            (0.5f, 3, 5, 2, 1.5f),
            (step.tm, step.buildConfig.roomID, step.buildConfig.itemID, step.buildConfig.stageID, step.buildConfig.delayTime));
        Assert.Contains(warnings, warning => warning.Contains("Camera FollowTarget"));
    }

    [Theory]
    [InlineData("<Step />")]
    [InlineData("""<Step Time="1"><Build Data="3" /></Step>""")]
    [InlineData("""<Step Time="1"><Other IsCatRename="yes" /></Step>""")]
    [InlineData("""<Step Time="1"><Audio IsEffectSet="True" EffectName="sound_cat" /></Step>""")]
    public void AnythingElseThatIsMalformedFailsTheTask(string step) => Assert.Throws<FormatException>(() => Read(step));

    [Theory]
    [InlineData("1-3", "1-7", 1, 3, true)]
    [InlineData("1-3", "1-7", 1, 8, false)]
    [InlineData("1-3", "1-7", 2, 5, false)]
    [InlineData("1-5", "3-2", 1, 4, false)]
    [InlineData("1-5", "3-2", 2, 0, true)]
    [InlineData("1-5", "3-2", 3, 2, true)]
    [InlineData("1-5", "3-2", 3, 3, false)]
    [InlineData("1", "3-2", 2, 1, false)]
    public void AnIdleScriptIsUnlockedWithinItsRange(string first, string last, int chapter, int task, bool isUnlocked) =>
        Assert.Equal(isUnlocked, new IDInfo { startTask = first, endTask = last }.IsUnlockedAfter(chapter, task));

    [Theory]
    [InlineData("aaa bbb ccc", 2, "aaa bbb ccc")]
    [InlineData("aaa bbb ccc", 8, "aaa bbb\nccc")]
    [InlineData("aaa\nbbbb cccccc d", 1, "aaa\nbbbb\ncccccc d")]
    [InlineData("aaaaaaaaaaaaaaa", 15, "aaaaaaaaaaaaaaa")]
    public void ALineIsBrokenAsTypingNearsTheLimit(string text, int revealed, string broken) =>
        Assert.Equal(broken, DialogUIManager.DealShowString(text, revealed, limit: 100));

    private Task Read(string steps) => new ChapterReader(warnings.Add).ReadTask(StoryXml.Root($"<Task>{steps}</Task>", "Task"));
}
