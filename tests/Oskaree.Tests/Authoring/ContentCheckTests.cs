using Oskaree.Authoring;

namespace Oskaree.Tests.Authoring;

public sealed class ContentCheckTests
{
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "Castle/Bathhouse.json", "\"Common/Slab7\"", "\"Common/Slab77\"",
            "Castle/Bathhouse.json: scenery[0].pic: there is no picture Castle/Common/Slab77" },
        { "Config/Language/LanguageConfig.json", "\"FR\": \"Goûte la soupe de Diduza !\"", "\"FR\": \"\"",
            "Config/Language/LanguageConfig.json: AdCard_Banner.FR: has no text" },
        { "Levels/Level_5.json", "\"move\":24", "\"move\":0", "Levels/Level_5.json: move: gives no move" },
        { "Config/Plot/Chapter4.xml", "Pos=\"(47.98, 67.32, -132.53)\"", "Pos=\"(47.98, 67.32)\"",
            "Config/Plot/Chapter4.xml, Task1: Error parsing Camera config: Chapter4/Task1/Action1/Camera Pos:" },
        { "Config/IdleAction/IdleActionConfig.xml", "RoleType=\"Deza\"", "RoleType=\"Dezza\"",
            "Config/IdleAction/IdleActionConfig.xml, Ch1_2: IdleActionConfig/Ch1_2 RoleType: 'Dezza' is none of the characters" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultIsOneLineThatNamesItsFileAndField(string file, string sound, string faulty, string line)
    {
        using var folder = new AuthoringFolder();
        var path = folder.FileAt(file);
        var text = File.ReadAllText(path);
        Assert.Contains(sound, text);
        File.WriteAllText(path, ReplaceFirst(text, sound, faulty));

        using var game = GameDriver.AtTitle(start: folder.Start);
        Assert.Contains(ContentCheck.FindFaults(), fault => fault.StartsWith(line, StringComparison.Ordinal));
    }

    [Fact]
    public void TheShippedContentIsSound()
    {
        using var game = GameDriver.AtTitle();
        Assert.Equal("", string.Join('\n', ContentCheck.FindFaults()));
    }

    private static string ReplaceFirst(string text, string sound, string faulty)
    {
        var at = text.IndexOf(sound, StringComparison.Ordinal);
        return text[..at] + faulty + text[(at + sound.Length)..];
    }
}
