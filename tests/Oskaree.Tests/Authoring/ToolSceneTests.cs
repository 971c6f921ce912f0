/*
 * Drives the authoring scenes through GameDriver. A plain start must land in the loading scene
 * instead, while a start taken from an AuthoringFolder opens the tools. Errors that a test
 * provokes are announced to the driver before the click that causes them.
 */
using System.Globalization;
using Oskaree.Authoring;
using Oskaree.Authoring.DataTools;
using Oskaree.Authoring.TextTests;
using Oskaree.Core.Scenes;

namespace Oskaree.Tests.Authoring;

public sealed class ToolSceneTests
{
    [Theory]
    [InlineData(AuthoringFiles.LevelEditorScene)]
    [InlineData(AuthoringFiles.DirectorScene)]
    [InlineData(AuthoringFiles.DataToolsScene)]
    [InlineData(AuthoringFiles.TextTestsScene)]
    public void NoToolOpensOutsideTheAuthoringEnvironment(string scene)
    {
        using var game = GameDriver.InScene(scene, start: new GameStart { ExpectedErrors = ["startScene"] });
        Assert.Equal(nameof(SceneType.LoadingScene), game.Scene);
    }

    [Fact]
    public void AConversionGetsItsPathsWholeAndSaysWhatIsMissing()
    {
        using var data = new AuthoringFolder();
        using var game = GameDriver.InScene(AuthoringFiles.DataToolsScene, start: data.Start);
        var tool = game.World.Scenes.FindAll<GameTool>()[0];
        game.ExpectError("is missing");
        game.ExpectError("cannot be started");

        game.Click("Shop");
        Assert.Contains("generate_shop.py is missing", tool.Status.Text);

        // The script is shell text under a Python name, for sh to run below. It prints the number
        // of arguments and the first one in angle brackets, so a path split at a space would
        // change the count from 2.
        AtomicFile.WriteText(data.FileAt("GameTools/Python/generate_shop.py"), "echo \"$# <$1>\"");
        tool.Interpreter = "no-such-interpreter";
        game.Click("Shop");
        Assert.Contains("cannot be started", tool.Status.Text);

        tool.Interpreter = "sh";
        game.Click("Shop");
        Assert.Contains($"2 <{data.Root}/GameTools/Excel/ShopConfig.xlsx>", tool.Status.Text);
    }

    [Fact]
    public void EveryTextTestAnswersItsKeysAndLeavesTheLocaleAsItWas()
    {
        var culture = CultureInfo.CurrentCulture;
        using var data = new AuthoringFolder();
        using var game = GameDriver.InScene(AuthoringFiles.TextTestsScene, start: data.Start);
        game.ExpectError("is not a number in the current culture");
        game.ExpectError("هیچ ZWNJ");
        game.ExpectError("StageManage.Instance is null");
        // AsEnumerable selects the LINQ Reverse, which walks a buffered copy and leaves the found
        // collection in its own order.
        foreach (var button in game.World.Scenes.FindAll<Button>().AsEnumerable().Reverse())
        {
            // Emptied for each button, so that the check below proves this click logged something,
            // not an earlier one.
            game.Logged.Clear();
            game.Click(button);
            Assert.NotEmpty(game.Logged);
            foreach (var key in Enum.GetValues<Key>().Where(key => key >= Key.A))
                game.PressKey(key);
        }

        Assert.Equal(culture, CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// A zero-width non-joiner goes before the comma and a space after it when Persian letters
    /// stand on both sides. A space before it, or a Latin letter or digit after it, leaves the text
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("جان،دل", "جان\u200C، دل")]
    [InlineData("جان ،a", "جان ،a")]
    [InlineData("،1", "،1")]
    public void PunctuationIsSpacedOnlyAgainstPersianLetters(string text, string spaced) =>
        Assert.Equal(spaced, PersianPunctuationFinalTest.AddSpacingForPunctuationAfterRTL(text));
}
