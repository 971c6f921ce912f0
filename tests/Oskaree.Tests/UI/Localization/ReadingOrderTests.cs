/*
 * Opens the same screens in Persian and in English and compares the X positions of nodes along a
 * row. Readers pairs each language with a sign, and AssertGoesOn multiplies every step between
 * neighbours by it, so one list written in reading order serves both directions. Each test starts
 * its own game and switches the language before the screen under test is shown or stepped, then
 * reads the positions.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Economy.Bank;
using Oskaree.Economy.DailyBonus;
using Oskaree.Economy.Shop;
using Oskaree.Level.Dialogs;
using Oskaree.Castle.Screen;
using Oskaree.Story.Gallery;
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;
using Oskaree.UI.Settings;

namespace Oskaree.Tests.UI.Localization;

/// <summary>Rows of days, steps, characters, tags and a card's parts run the way the current language reads.</summary>
public sealed class ReadingOrderTests
{
    private const int GalleryColumns = 5;
    /// <summary>
    /// With this id among the unlocked roles, the settings also show the row for the cat's name.
    /// </summary>
    private const int CatRoleId = 4;

    /// <summary>Each language with the sideways direction in which its reader goes on: -1 leftwards.</summary>
    public static TheoryData<SystemLanguage, int> Readers => new()
    {
        { LanguageConfig.Persian, -1 },
        { SystemLanguage.English, 1 },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void TheWeekRunsFromTheReadersStartToTheShrineAndTodaysBoosterFliesFromToday(SystemLanguage language, int onward)
    {
        using var game = GameDriver.InCastle(player => player.DailyBonuseArray = [DropType.Spoon, DropType.ColorBomb]);
        LanguageConfig.ChangeLangage(language);
        DialogManagerTemp.Instance.ShowDialogAndPopAll(DialogType.DailyBonusDlg);
        game.Wait(3);

        var days = DailyBonusDlg.Instance.itemArray.Select(day => day.Node.Position.X).ToArray();
        // The days stand in two rows of three that start at the same X, with the seventh beyond
        // the end of both. The two rows are therefore checked apart: index 3 goes back to the
        // start and would fail if it were compared with index 2.
        AssertGoesOn(onward, days[0], days[1], days[2], days[6]);
        AssertGoesOn(onward, days[3], days[4], days[5], days[6]);
        Assert.Equal(days[0], days[3], 0.5f);

        game.Click("Claim");
        // The position is used as soon as the flight turns up. Waiting any longer would let it
        // move away from the day it left.
        var flight = WaitForFlight(game);
        var nearest = days.Index().MinBy(day => MathF.Abs(day.Item - flight.Position.X)).Index;
        // Bounouslevel counts from one and the array from zero, so a level of 3 has to match index
        // 2.
        Assert.Equal(DailyBonusDlg.Instance.Bounouslevel - 1, nearest);
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public void TheStreakStepsAndTheirArrowsLeadTheWayTheLanguageReads(SystemLanguage language, int onward)
    {
        using var game = GameDriver.InChapter(1);
        LanguageConfig.ChangeLangage(language);
        GlobalVariables.Current.ComboNum = 2;
        DialogManagerTemp.Instance.ShowDialogAndPopAll(DialogType.ComboDlg);
        game.Wait(1);

        var dialog = ComboDlg.Instance;
        var steps = dialog.stepGlows.Select(glow => glow.Parent!.Position.X).ToArray();
        AssertGoesOn(onward, steps);
        // Arrow i lies between steps i and i + 1, so there must be at least one more step than
        // there are arrows. Here the direction shows in the sprite that is chosen, not in a
        // mirrored scale.
        foreach (var (index, arrow) in dialog.arrows.Index())
        {
            AssertGoesOn(onward, steps[index], arrow.Node.Position.X, steps[index + 1]);
            Assert.Equal(onward < 0 ? Icons.ArrowLeft : Icons.ArrowRight, arrow.Sprite!.Path);
        }
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public void TheGalleryStartsAtTheReadersStartAndTurnsOnTowardsItsEnd(SystemLanguage language, int onward)
    {
        using var game = GameDriver.InChapter(2);
        LanguageConfig.ChangeLangage(language);
        game.OpenTasks();
        game.Click("RolesTab");
        game.Wait(0.2f);

        // Only the first row is taken, because a sixth card would start the next row and break the
        // run.
        var cards = RolePanelManager.Instance.roleSonPanelList.Take(GalleryColumns).Select(card => card.Node.Position.X);
        AssertGoesOn(onward, [.. cards]);

        game.Click("Role2");
        game.Wait(0.2f);
        var page = RoleDetailPanelManager.Instance;
        // The arrows are named by their part in the reading order, not by their side: in Persian
        // leftArrow has to have the larger X.
        AssertGoesOn(onward, page.leftArrow.Node.Position.X, page.rightArrow.Node.Position.X);
        AssertGoesOn(onward, page.leftDisableArrow.Position.X, page.rightDisableArrow.Position.X);
        var tags = page.currRoleDetailSonPanel!.tagTexts.Select(tag => tag.Node.Position.X);
        AssertGoesOn(onward, [.. tags]);
        // Kept before the click, since turning the page replaces currRoleData and the expected
        // role is worked out from the one that was showing.
        var shown = page.currRoleData;
        game.Click("Previous");
        game.Wait(1);
        Assert.Equal(RolePanelManager.Instance.GerLastRoleInfo(shown!), page.currRoleData);
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public void ThePiggyBanksStepsAndTheirArrowsLeadTheWayTheLanguageReads(SystemLanguage language, int onward)
    {
        using var game = GameDriver.InChapter(1);
        LanguageConfig.ChangeLangage(language);
        DialogManagerTemp.Instance.ShowDialogAndPopAll(DialogType.BankHelpDlg);
        game.Wait(1);

        var row = BankHelpDlg.Instance.Node.GetInChildren<ReadingSides>()!.Node;
        // The arrows carry this name in both languages, and the row's other children are taken as
        // the steps, so a further child of another kind would be checked as a step.
        var arrows = row.Children.Where(child => child.Name == "ArrowLeft").ToArray();
        var steps = row.Children.Except(arrows).Select(step => step.Position.X).ToArray();
        AssertGoesOn(onward, steps);
        foreach (var (index, arrow) in arrows.Index())
        {
            AssertGoesOn(onward, steps[index], arrow.Position.X, steps[index + 1]);
            // One picture serves both languages: its world scale is positive in Persian, where
            // onward is -1, and negative, so mirrored, in English.
            Assert.Equal(-onward, MathF.Sign(arrow.WorldScale.X));
        }
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public void TheTabsAndATaskCardReadFromTheTasksAndTheCardsPictureToItsButtonAndTheArrowPointsBackAtIt(SystemLanguage language, int onward)
    {
        using var game = GameDriver.InChapter(1);
        LanguageConfig.ChangeLangage(language);
        game.OpenTasks();
        game.Wait(1);

        AssertGoesOn(onward, [.. TaskAndRoleDlg.Instance.buttonArray.Select(tab => tab.Node.Position.X)]);
        var card = TaskPanelManager.Instance.taskSonPanelList[0];
        Node[] parts = [card.taskImage.Node, card.nameText.Node, card.scrollPosition, card.doTaskBtn.Node];
        // The four parts are listed in reading order, so the picture comes first and the button
        // last on the reader's way.
        AssertGoesOn(onward, [.. parts.Select(part => part.Position.X)]);
        var arrow = TaskPanelManager.Instance.arrow;
        // The arrow lies past the button, on the far side from the rest of the card, and its scale
        // takes the sign opposite to onward so that it points back.
        AssertGoesOn(onward, card.doTaskBtn.Node.Position.X, arrow.Position.X);
        Assert.Equal(-onward, MathF.Sign(arrow.WorldScale.X));
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public void TheLevelButtonSaysLevelBeforeItsNumberAndEachSettingsRowStartsAtTheReadersSide(SystemLanguage language, int onward)
    {
        using var game = GameDriver.InChapter(1);
        LanguageConfig.ChangeLangage(language);
        // Lets the castle run a step after the change of language before the button's parts are
        // measured.
        game.Step();

        var play = CastleSceneUIManager.Instance.enterGameBtn.Node;
        AssertGoesOn(onward, play.Find("UI_CastleLevel")!.Position.X, CastleSceneUIManager.Instance.levelNumText.Node.Position.X);

        // Has to come before the dialog opens, or the cat's name would not be there to compare
        // with the castle's.
        UserDataManager.Instance.GetService().UnlockRoleIDList.Add(CatRoleId);
        DialogManagerTemp.Instance.ShowDialogAndPopAll(DialogType.SettingDlg);
        game.Wait(1);
        var card = SettingDlg.Instance.castleNameInput.Node.Parent!;
        AssertGoesOn(onward, card.Find("Mansion")!.Position.X, card.Find("CastleName")!.Position.X,
            card.Find("RenameCastle")!.Position.X);
        string[][] rows = [["CastleName", "CatName"], ["Sound", "Music", "Notifications"], ["Language", "Contact", "Rate"]];
        // A lookup accepts repeated names, which a dictionary would refuse; Single below then
        // fails only if a name that is asked for is missing or occurs twice.
        var parts = SettingDlg.Instance.Node.SelfAndDescendants().ToLookup(part => part.Name);
        foreach (var row in rows)
            AssertGoesOn(onward, [.. row.Select(name => parts[name].Single().Position.X)]);
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public void AButtonsIconAndTheShopsHeartComeBeforeTheirWordsFromTheReadersSide(SystemLanguage language, int onward)
    {
        using var game = GameDriver.InChapter(1);
        LanguageConfig.ChangeLangage(language);
        DialogManagerTemp.Instance.ShowDialogAndPopAll(DialogType.SettingDlg);
        game.Wait(1);
        foreach (var name in new[] { "Rate", "Contact", "Language" })
        {
            var button = SettingDlg.Instance.Node.SelfAndDescendants().Single(part => part.Name == name);
            // The button's own image is passed over, so that the icon is measured and not the
            // background behind it.
            AssertGoesOn(onward, button.GetAllInChildren<Image>().First(image => image.Node != button).Node.Position.X,
                button.Require<LocalizationText>().Node.Position.X);
        }

        DialogManagerTemp.Instance.ShowDialogAndPopAll(DialogType.ShopDlg);
        game.Wait(1);
        var note = ShopDlg.Instance.livesNote;
        AssertGoesOn(onward, note.Node.Parent!.Require<Image>().Node.Position.X, note.Node.Position.X);
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public void TheStartDialogsGoalsAndBoostersRunTheWayTheLanguageReads(SystemLanguage language, int onward)
    {
        using var game = GameDriver.InChapter(1);
        LanguageConfig.ChangeLangage(language);
        DialogManagerTemp.Instance.ShowDialogAndPopAll(DialogType.EnterGameDlg);
        game.Wait(1);

        var dialog = EnterGameDlg.Instance;
        AssertGoesOn(onward, [.. dialog.slots.Select(slot => slot.Root.Position.X)]);
        // Slots for goals that the level does not use are inactive, and their positions say
        // nothing about the row.
        var goals = dialog.targetItems.Where(goal => goal.Active).ToArray();
        // Without this check a dialog with no goals would pass, since neither the loop nor
        // AssertGoesOn would have anything to compare.
        Assert.NotEmpty(goals);
        foreach (var goal in goals)
            AssertGoesOn(onward, goal.Children[1].Position.X, goal.Require<LocalizationText>().Node.Position.X);
        AssertGoesOn(onward, [.. goals.Select(goal => goal.Position.X)]);
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public void TheLoseDialogsGoalsRunTheWayTheLanguageReads(SystemLanguage language, int onward)
    {
        // Two targets give the dialog two goals, the fewest that have an order to check.
        var sketch = new LevelSketch(string.Join('\n', Enumerable.Repeat(". . . . . .", 6))).Colors(6).Target(4, 30).Target(1, 25);
        using var game = GameDriver.Playing(sketch);
        LanguageConfig.ChangeLangage(language);
        game.LoseLevel();
        game.Wait(1);

        var goals = GameLoseDlg.Instance.Grid.Children;
        Assert.Equal(2, goals.Count);
        foreach (var goal in goals)
            AssertGoesOn(onward, goal.Require<Image>().Node.Position.X, goal.Require<LocalizationText>().Node.Position.X);
        AssertGoesOn(onward, [.. goals.Select(goal => goal.Position.X)]);
    }

    private static void AssertGoesOn(int onward, params float[] places)
    {
        // Every step must go strictly onward, so two equal places fail. With onward -1, the places
        // 300, 200, 100 give steps of -100, and each product is 100, which passes. A list of one
        // place or none passes unchecked.
        for (int i = 1; i < places.Length; i++)
            Assert.True((places[i] - places[i - 1]) * onward > 0, $"{string.Join(", ", places)} should run {onward}");
    }

    private static Node WaitForFlight(GameDriver game)
    {
        // The condition stores what it finds in this variable, so the node that ended the wait is
        // the one returned. The wait must end only once the condition holds, or the result would
        // be null.
        Node? flight = null;
        game.WaitUntil(
            () => (flight = game.World.Scenes.FindAll<Image>().Find(image => image.Node.Name == "Flight")?.Node) is not null);
        return flight!;
    }
}
