using Oskaree.Core.Scenes;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.Core.Launch;

/// <summary>A file that the game cannot read is named with its line, and the game plays on without it.</summary>
public sealed class UnreadableFileTests
{
    public static TheoryData<string, string, string> Files => new()
    {
        { "Castle/Hall.json", "[-16.46, -18.54]", "\"left\"" },
        { "Castle/Estate.json", "\"StarGarden\"],", "\"StarGarden\"," },
        { "Config/Task/StageConfig.json", "]}", "}" },
        { "Config/Role/RoleConfig.json", "\"ID\": 2,", "\"ID\": 2" },
        { "Config/Language/LanguageConfig.json", "{\"Key\": \"Story_Skip\"", "{\"Key\" \"Story_Skip\"" },
        { "Config/Plot/LanguageConfig.json", "{\"Key\":", "{\"Key\"::" },
        { "Config/Fonts.json", "\"Names\":", "\"Names\"" },
        { "Config/Shop/ShopConfig.json", "\"GoldNum\": 1500", "\"GoldNum\": \"lots\"" },
        { "Config/GameConfig/DemoConfig.json", "\"DropSpeed\": 8,", "\"DropSpeed\": 8" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void TheGameNamesTheFileAndReachesTheCastle(string file, string sound, string faulty)
    {
        using var copy = new BrokenCopy(file, sound, faulty);

        // Without a text table every key shows in place of its text, and without the font table the fonts are the
        // system's: both are told of in the log as they happen.
        using var game = GameDriver.InCastle(start: copy.Start with { ExpectedErrors = [file, LanguageConfig.NoText, "font"] });
        game.WaitForScene(SceneType.CastleScene);

        Assert.Contains(
            game.Logged, entry => entry.Kind == LogKind.Error && entry.Message.StartsWith($"{file}: ", StringComparison.Ordinal));
    }
}
