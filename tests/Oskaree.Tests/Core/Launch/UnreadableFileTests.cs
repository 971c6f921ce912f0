using Oskaree.Core.Scenes;
using Oskaree.Level.Dialogs;
using Oskaree.UI.Dialogs;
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

    /// <summary>One file of each kind that the game reads on its way to the castle and into a level.</summary>
    private static readonly string[] OneOfEachKind =
    [
        "Config/Role/RoleConfig.json",
        "Config/Task/chapter1.json",
        "Castle/Gate.json",
        "Config/Plot/Chapter1.xml",
        "Config/IdleAction/IdleActionConfig.xml",
        "Castle/Common/Slab7.svg",
        "Music/music_castle.ogg",
        "Config/Fonts.json",
        "Config/Language/LanguageConfig.json",
        "Config/Plot/LanguageConfig.json",
        PlayedLevelFile,
    ];

    private const int PlayedLevel = 12;
    private const string PlayedLevelFile = "Levels/Level_12.json";

    public static TheoryData<string, Damage> Damaged
    {
        get
        {
            var cases = new TheoryData<string, Damage>();
            foreach (var file in OneOfEachKind)
            {
                // A picture cut after its first lines reads as one until it is painted, which only a window does: the
                // painting names it there.
                foreach (var damage in Enum.GetValues<Damage>().Where(damage => !(file.EndsWith(".svg", StringComparison.Ordinal) && damage == Damage.CutShort)))
                    cases.Add(file, damage);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsNamedOnceInTheLogAndTheGameGoesOnToTheCastleAndALevel(string file, Damage damage)
    {
        using var copy = new DamagedCopy(file, damage);
        using var game = GameDriver.InCastle(
            player => player.level = PlayedLevel, copy.Start with { ExpectedErrors = [Path.GetFileNameWithoutExtension(file)] });
        game.WaitForScene(SceneType.CastleScene);
        DialogManagerTemp.Instance.ShowDialog(DialogType.EnterGameDlg);
        game.WaitForDialog(DialogType.EnterGameDlg);
        if (file == PlayedLevelFile)
        {
            // Without its file there is no level to play: the life is given back, and the castle comes back.
            game.Click(EnterGameDlg.Instance.startGameBtn);
            game.WaitUntil(() => game.Scene == nameof(SceneType.GameScene));
            game.WaitForScene(SceneType.CastleScene);
        }
        else
            game.StartLevel();

        // Named once, however often the game reads it again, and so is whatever its loss leads to.
        var named = damage == Damage.Missing ? Path.ChangeExtension(file, null) : file;
        Assert.Single(game.Logged, entry => entry.Kind != LogKind.Info && entry.Message.Contains(named, StringComparison.Ordinal));
        Assert.Empty(
            from entry in game.Logged
            where entry.Kind != LogKind.Info
            group entry by entry.Message into told
            where told.Count() > 1
            select told.Key);
    }
}
