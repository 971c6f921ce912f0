/*
 * Checks how LanguageConfig chooses a text, how labels follow the language and the player's names,
 * how scripts of both directions are drawn together, and how SafeFormat treats unusable patterns.
 * The constructor writes the two tables to a temporary folder before it starts a game that reads
 * them, and Dispose ends the game before it deletes the folder. The game starts in Persian, so a
 * test that expects anything else changes the language first. Labels are added under Screen, and
 * some need a few frames before they are examined.
 */
using System.Globalization;
using Oskaree.Core.Launch;
using Oskaree.Core.Saves;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.UI.Localization;

/// <summary>Runs on two small text tables of its own.</summary>
public sealed class LocalizationTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("oskaree-texts-");
    private readonly GameDriver game;

    public LocalizationTests()
    {
        // The rows differ on purpose: "Split" has an empty Persian text, "Names" holds two
        // placeholders, "Bare", "Gap" and "Broken" have patterns that do not format normally, and
        // "Talk" has the same line in each language.
        WriteTable(LanguageConfig.MainTablePath, """
            { "Key": "Door", "FA": "در\u00A012", "EN": "Door 12" },
            { "Key": "Split", "FA": "", "EN": "main" },
            { "Key": "Names", "FA": "#CatName/#CastleName" },
            { "Key": "Bare", "FA": "bare {x}" },
            { "Key": "One", "FA": "<{0}>" },
            { "Key": "Gap", "FA": "{0}{2}" },
            { "Key": "Broken", "FA": "{0} {" },
            {
              "Key": "Talk", "CN": "幸好，#CatName，我降落了。", "EN": "Luckily, #CatName, I landed.", "ES": "¡Hola, #CatName!",
              "DE": "Hallo #CatName (die Katze).", "FR": "Bonjour « #CatName » !", "PT": "Olá, #CatName.",
              "KR": "다행히 #CatName, 착륙했어.", "RU": "Привет, #CatName!", "IT": "Ciao #CatName, tre volte.",
              "JP": "幸い、#CatName、ワシは着陸したわ。", "FA": "به #CatName ۳ بده."
            }
            """);
        // Shares the key "Split" with the main table: its English text must lose to the main one,
        // while its German text fills a gap there.
        WriteTable(LanguageConfig.PlotTablePath, """{ "Key": "Split", "EN": "plot", "DE": "Handlung" }""");
        // Several tests ask for texts that do not exist, so the message about a missing text is
        // declared as expected.
        game = GameDriver.AtTitle(
            start: new GameStart { ResourceFolders = [data.FullName], ExpectedErrors = [LanguageConfig.NoText] });
    }

    private static Node Screen => InitGame.Instance.UIRoot;

    public void Dispose()
    {
        game.Dispose();
        data.Delete(recursive: true);
    }

    /// <summary>
    /// An empty Persian text, read here under Arabic, and a language number without a column both
    /// answer the key itself.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Arabic, "Split")]
    [InlineData(SystemLanguage.English, "main")]
    [InlineData(SystemLanguage.German, "Handlung")]
    [InlineData((SystemLanguage)99, "Split")]
    public void TheTablesMergeByColumnAndAMissingTextAnswersItsKey(SystemLanguage language, string text)
    {
        LanguageConfig.ChangeLangage(language);
        Assert.Equal(text, LanguageConfig.GetString("Split"));
    }

    [Fact]
    public void ANameIsPutInOnceItIsSetAndALabelFollowsIt()
    {
        LocalizationText label = Screen.AddLabel("Names", 0, 0, 500);
        game.Player.catName = "Luna";
        // The castle has no name yet, so its placeholder stays in the text; the label picks up
        // each name without being set again.
        Assert.Equal("Luna/#CastleName", label.text);

        game.Player.castleName = "Moon";
        Assert.Equal("Luna/Moon", label.text);
    }

    [Fact]
    public void AChosenLanguageIsSavedButLastsOnlyUntilTheNextStart()
    {
        LanguageConfig.ChangeLangage(SystemLanguage.English);
        // The preference holds the number of the language: 10 for English, and 1 for Persian after
        // the restart.
        Assert.Equal((SystemLanguage.English, 10), (game.Saved.language, Preferences.Current.GetInt("Language")));

        game.Restart();
        game.WaitForLaunch();

        Assert.Equal((LanguageConfig.Persian, 1), (game.Player.language, Preferences.Current.GetInt("Language")));
        Assert.True(LanguageConfig.IsPersian);
    }

    [Fact]
    public void APlainLabelFollowsTheLanguageInTextAndAlignment()
    {
        // Three kinds of label are compared: one with a key, one without a key whose text is set
        // by hand, and one that holds a plain value.
        LocalizationText keyed = Screen.AddLabel("Door", 0, 0, 500);
        LocalizationText keyless = Screen.AddLabel("", 0, 0, 500);
        LocalizationText value = Screen.AddValue("در", 0, 0, 500);
        (keyed.Alignment, keyless.text) = (TextAnchor.MiddleLeft, "7");
        game.Step(2);
        // A plain label holds its text in drawn order, so the number comes first and the two
        // letters follow reversed. The left alignment that was set turns into right for Persian.
        Assert.Equal(("12\u00A0\uFEAD\uFEA9", TextAnchor.MiddleRight, true), (keyed.text, keyed.Alignment, keyed.Wrap));
        Assert.Equal(("7", "\uFEAD\uFEA9"), (keyless.text, value.text));

        LanguageConfig.ChangeLangage(SystemLanguage.English);
        Assert.Equal(("Door 12", TextAnchor.MiddleLeft, false), (keyed.text, keyed.Alignment, keyed.Wrap));
        // Changing the language resets a label without a key to an empty text, whereas a value
        // keeps what it was given.
        Assert.Equal(("", "\uFEAD\uFEA9"), (keyless.text, value.text));
    }

    [Fact]
    public void ARichLabelFollowsTheLanguageEvenIfItsKeyCameLate()
    {
        LocalizationRichText paragraph = Screen.AddParagraph("", 0, 0, 500, 100);
        RichLabel label = paragraph.richLabel;
        label.Alignment = TextAnchor.LowerLeft;
        game.Step(2);

        paragraph.SetKeyString("Door");
        // Unlike a plain label, a rich one keeps the letters in reading order and marks the
        // direction separately. It also writes Persian digits, and its alignment changes in both
        // axes, from lower left to upper right.
        Assert.Equal(("\uFEA9\uFEAD\u00A0۱۲", TextAnchor.UpperRight, true), (label.Text, label.Alignment, label.RightToLeft));

        LanguageConfig.ChangeLangage(SystemLanguage.English);
        // The alignment set at first is remembered, so it returns with a language that is read
        // from the left.
        Assert.Equal(("Door 12", TextAnchor.LowerLeft, false), (label.Text, label.Alignment, label.RightToLeft));
    }

    /// <summary>ب 1 and در 12, joined, in reading order, with Persian digits.</summary>
    private const string Be1 = "\uFE8F \u06F1";
    private const string Dar12 = "\uFEA9\uFEAD \u06F1\u06F2";

    // A text given directly reads by its own letters: from the left with its own digits when it has no Persian letter, even in
    // Persian, and from the right when it is Persian, even in English. A line of another language with a Persian name in it
    // keeps its language's direction.
    [Theory]
    [InlineData(SystemLanguage.Arabic, "Oskaree 1.2", "Oskaree 1.2", false)]
    [InlineData(SystemLanguage.Arabic, "12:30", "12:30", false)]
    [InlineData(SystemLanguage.Arabic, "در 12", Dar12, true)]
    [InlineData(SystemLanguage.English, "ب 1", Be1, true)]
    [InlineData(SystemLanguage.English, "Hi 1", "Hi 1", false)]
    [InlineData(SystemLanguage.Japanese, "幸い、لونا", "幸い、\uFEDF\uFEEE\uFEE7\uFE8E", false)]
    public void ADirectTextReadsByItsOwnLettersWhereItIsNotALineOfAnotherLanguage(
        SystemLanguage language, string text, string shown, bool rightToLeft)
    {
        LocalizationRichText paragraph = Screen.AddParagraph("", 0, 0, 500, 100);
        // Set before the language and the text, as the base from which the expected alignment is
        // worked out: upper right for a text read from the right, otherwise unchanged.
        paragraph.richLabel.Alignment = TextAnchor.LowerLeft;
        LanguageConfig.ChangeLangage(language);

        paragraph.SetDirectText(text);
        Assert.Equal(
            (shown, rightToLeft, rightToLeft ? TextAnchor.UpperRight : TextAnchor.LowerLeft),
            (paragraph.richLabel.Text, paragraph.richLabel.RightToLeft, paragraph.richLabel.Alignment));
    }

    /// <summary>لونا joined, and drawn from the right.</summary>
    private const string Luna = "\uFE8E\uFEE7\uFEEE\uFEDF";

    /// <summary>لونا خانم: the two words from the right, each joined.</summary>
    private const string LunaKhanom = "\uFEE2\uFEE7\uFE8E\uFEA7 " + Luna;

    /// <summary>
    /// In a line read from the left only the Persian name is reversed, and the marks around it stay
    /// in place. The last case is the opposite: the line runs from the right, so its full stop is
    /// drawn first, while "Luna" keeps its own order.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "لونا", "幸好，" + Luna + "，我降落了。")]
    [InlineData(SystemLanguage.English, "لونا خانم", "Luckily, " + LunaKhanom + ", I landed.")]
    [InlineData(SystemLanguage.Spanish, "لونا", "¡Hola, " + Luna + "!")]
    [InlineData(SystemLanguage.German, "لونا", "Hallo " + Luna + " (die Katze).")]
    [InlineData(SystemLanguage.French, "لونا", "Bonjour « " + Luna + " » !")]
    [InlineData(SystemLanguage.Portuguese, "لونا", "Olá, " + Luna + ".")]
    [InlineData(SystemLanguage.Korean, "لونا", "다행히 " + Luna + ", 착륙했어.")]
    [InlineData(SystemLanguage.Russian, "لونا", "Привет, " + Luna + "!")]
    [InlineData(SystemLanguage.Italian, "لونا", "Ciao " + Luna + ", tre volte.")]
    [InlineData(SystemLanguage.Japanese, "لونا", "幸い、" + Luna + "、ワシは着陸したわ。")]
    [InlineData(SystemLanguage.Arabic, "Luna", ".\uFEE9\uFEAA\uFE91 Luna ۳ \uFEEA\uFE91")]
    public void ANameInAnotherScriptKeepsItsOwnOrderInAStoryLine(SystemLanguage language, string name, string shown)
    {
        // Wide enough to keep each sentence on one line, since the check expects a single line.
        LocalizationRichText paragraph = Screen.AddParagraph("", 0, 0, 1200, 100);
        // The name must be set before GetString is called, because that call puts it in the place
        // of #CatName.
        game.Player.catName = name;
        LanguageConfig.ChangeLangage(language);

        paragraph.SetDirectText(LanguageConfig.GetString("Talk"));
        // The lines of the layout are in drawn order, from left to right, unlike the label's Text.
        Assert.Equal([shown], paragraph.richLabel.Layout.Lines.Select(line => line.Text));
    }

    /// <summary>
    /// "Gap" uses arguments 0 and 2: with 1, 2, 3 it gives "13", and with two arguments the pattern
    /// comes back as it is. A pattern that cannot be parsed gives the key and the arguments, and an
    /// unknown key gives just itself.
    /// </summary>
    [Theory]
    [InlineData("One", "<1.5>", 1.5)]
    [InlineData("Bare", "bare {x}", 1)]
    [InlineData("Gap", "{0}{2}", 1, 2)]
    [InlineData("Gap", "13", 1, 2, 3)]
    [InlineData("Broken", "Broken: 1.5", 1.5)]
    [InlineData("Unknown", "Unknown", 1)]
    public void FormattingNeverFailsAndIgnoresTheLocale(string key, string text, params object[] arguments)
    {
        // Both errors are declared in each case although no case causes both, so declaring one
        // permits it without demanding it.
        game.ExpectError("FormatException for key 'Broken'");
        game.ExpectError("'Gap' expects 3 arguments but got 2");
        // This culture does not write its decimal separator as a point, so "1.5" shows that the
        // locale has no influence.
        CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
        Assert.Equal(text, SafeFormatHelper.SafeFormat(key, arguments));
    }

    [Fact]
    public void RightToLeftInputIsShownShapedAndKeptAsTyped()
    {
        InputField field = Screen.AddInputField("Name", 0, 0, 300);
        PersianInputFieldHelper helper = field.Node.Add<PersianInputFieldHelper>();
        game.Step(2);
        // The direction is off at first even though the game runs in Persian; the helper has to be
        // told.
        Assert.False(helper.isRTL);

        helper.UpdateRTLSetting(true);
        // The escape takes four digits, so this is the letter U+0643 followed by a plain 5.
        field.Text = "\u06435";

        // The field keeps the typed characters, while its label shows a joined Persian form of the
        // letter and a Persian digit.
        Assert.Equal(("\u06435", "\uFB90۵"), (field.Text, field.TextLabel.Text));
        Assert.Equal(TextAnchor.MiddleRight, field.TextLabel.Alignment);
    }

    /// <summary>
    /// Wraps the rows in the "data" array of a table; with two dollar signs only doubled braces
    /// insert a value, so the single ones stay as JSON.
    /// </summary>
    private void WriteTable(string path, string rows) =>
        AtomicFile.WriteText(Path.Combine(data.FullName, path + ".json"), $$"""{ "data": [{{rows}}] }""");
}
