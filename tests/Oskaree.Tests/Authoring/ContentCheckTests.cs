using Oskaree.Authoring;

namespace Oskaree.Tests.Authoring;

public sealed class ContentCheckTests
{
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
        OneFault.Is(copy.Start, line);
    }

    [Fact]
    public void TheShippedContentIsSound()
    {
        using var game = GameDriver.AtTitle();
        Assert.Equal("", string.Join('\n', ContentCheck.FindFaults()));
    }
}
