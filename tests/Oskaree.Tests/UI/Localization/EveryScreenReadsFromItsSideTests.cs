using System.Globalization;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.UI.Localization;

/// <summary>
/// Every dialog and screen turns round for Persian: a picture that leads its text for an English reader leads it from the
/// right for a Persian one, every bar fills from the side where the reader starts, and every row of things in order, such
/// as targets or goods, begins there.
/// </summary>
public sealed class EveryScreenReadsFromItsSideTests
{
    private const float SettleSeconds = 1;

    /// <summary>The screens that are not dialogs, each opened in the way a player opens it.</summary>
    private static readonly Dictionary<string, Func<GameStart, GameDriver>> OtherScreens = new()
    {
        ["Title"] = start => GameDriver.AtTitle(start: start),
        ["Castle"] = start => GameDriver.InChapter(1, start),
        ["Level"] = start => GameDriver.Playing(new LevelSketch(string.Join('\n', Enumerable.Repeat(". . . . . .", 6))), start: start),
        ["CutScene"] = start =>
        {
            var game = GameDriver.InChapter(1, start);
            game.StartTask(TaskManager.Instance.showTaskList[0].ID);
            game.WaitForPause();
            game.WaitUntil(() => game.World.Scenes.Find("Skip") is { ActiveInHierarchy: true }, what: "the skip button");
            return game;
        },
        ["AllOffers"] = start =>
        {
            var game = GameDriver.Showing(DialogType.ShopDlg, start);
            game.Click("More");
            return game;
        },
        ["StoreSheet"] = start =>
        {
            var game = GameDriver.Showing(DialogType.ShopDlg, start);
            game.Click("Card1/Buy");
            return game;
        },
        ["Roles"] = start =>
        {
            var game = GameDriver.InChapter(2, start);
            game.OpenTasks();
            game.Click("RolesTab");
            return game;
        },
        ["RolePage"] = start =>
        {
            var game = GameDriver.InChapter(2, start);
            game.OpenTasks();
            game.Click("RolesTab");
            game.Click("Role1");
            return game;
        },
        ["Advert"] = start =>
        {
            var game = GameDriver.InChapter(1, start with { Settings = new() { Ads = new() { Fill = AdFill.All } } });
            game.Player.scrollNum = 0;
            game.OpenTasks();
            game.Click(TaskPanelManager.Instance.taskSonPanelList[0].doTaskBtn);
            return game;
        },
    };

    public static TheoryData<string> Screens => [.. GameDriver.DialogKinds.Select(kind => kind.ToString()), .. OtherScreens.Keys];

    [Theory]
    [MemberData(nameof(Screens))]
    public void PicturesLeadTheirTextsAndBarsFillFromTheReadersSide(string screen)
    {
        using var game = Open(screen, new GameStart { Language = SystemLanguage.English });
        var leads = game.PicturesBeforeTexts().Concat(game.TextsMadeRoomFor())
            .Select(lead => (Picture: PlaceOf(game, lead.Picture), Text: PlaceOf(game, lead.Text)))
            .Distinct()
            .ToList();
        var wrongBars = game.BarsAndTheirStarts().Where(bar => bar.FillsFrom != -1).Select(bar => bar.Bar.FullName).ToList();
        Assert.True(wrongBars.Count == 0,
            $"bars sized by hand or not filling from the left in English: {string.Join(", ", wrongBars)}");
        Assert.All(game.SidewaysListsAndTheirWay(), list => Assert.NotEqual(-1, list.Onward));
        Assert.All(game.RowsAndTheirWay(), row => Assert.Equal(1, row.Onward));

        // As a player changes the language: in the settings, over the castle or a level, and opens the dialog again.
        LanguageConfig.ChangeLangage(LanguageConfig.Persian);
        if (Enum.TryParse(screen, out DialogType kind))
        {
            var dialog = DialogManagerTemp.Instance.GetDialog(kind)!;
            dialog.CloseThroughManager();
            game.WaitUntil(() => !dialog.Node.Active);
            game.Show(kind);
        }

        game.Wait(SettleSeconds);
        var faults = leads
            .Select(lead => (Place: lead, Picture: Find<Image>(game, lead.Picture), Text: Find<LabelBase>(game, lead.Text)))
            .Where(lead => lead.Picture is not { Node.ActiveInHierarchy: true } || lead.Text is not { Node.ActiveInHierarchy: true }
                || lead.Picture.ScreenCenter.X <= game.TextMiddle(lead.Text).X)
            .Select(lead => $"{lead.Place.Picture} before {lead.Place.Text} is not shown again or stays on the left in Persian")
            .Concat(game.BarsAndTheirStarts().Where(bar => bar.FillsFrom != 1)
                .Select(bar => $"the bar {bar.Bar.FullName} does not fill from the right in Persian"))
            .Concat(game.SidewaysListsAndTheirWay().Where(list => list.Onward == 1)
                .Select(list => $"the list {list.List.FullName} runs on rightwards in Persian"))
            .Concat(game.RowsAndTheirWay().Where(row => row.Onward != -1)
                .Select(row => $"the row {row.Row.Node.FullName} runs on rightwards in Persian"))
            .ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// A Persian screen writes its numbers in one form of digits, as its sentences do; a price is the store's text, written
    /// as the store writes it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void EachPersianScreenWritesItsNumbersInOneFormOfDigits(string screen)
    {
        using var game = Open(screen, new GameStart());
        Node? dialog = Enum.TryParse(screen, out DialogType kind) ? DialogManagerTemp.Instance.GetDialog(kind)!.Node : null;
        var numbers = game.VisibleLabels
            .Where(label => dialog is null || label.Node.IsWithin(dialog))
            .Select(label => label.Text)
            .Where(text => !text.Any(unit => char.GetUnicodeCategory(unit) == UnicodeCategory.CurrencySymbol))
            .Where(text => text.Any(char.IsDigit))
            .ToList();
        var latin = numbers.FindAll(text => text.Any(char.IsAsciiDigit));
        var persian = numbers.FindAll(text => text.Any(unit => char.IsDigit(unit) && !char.IsAsciiDigit(unit)));
        Assert.True(latin.Count == 0 || persian.Count == 0,
            $"Latin digits in {string.Join(", ", latin)} beside Persian ones in {string.Join(", ", persian)}");
    }

    /// <summary>Where a part stands among the parts of its kind, so that it is found again in a dialog that is built anew.</summary>
    private static (string Path, int Index) PlaceOf<T>(GameDriver game, T part) where T : Component
    {
        var sameName = game.World.Scenes.FindAll<T>().FindAll(other => other.Node.FullName == part.Node.FullName);
        return (part.Node.FullName, sameName.IndexOf(part));
    }

    private static T? Find<T>(GameDriver game, (string Path, int Index) place) where T : Component =>
        game.World.Scenes.FindAll<T>().FindAll(part => part.Node.FullName == place.Path).ElementAtOrDefault(place.Index);

    private static GameDriver Open(string screen, GameStart start)
    {
        var game = Enum.TryParse(screen, out DialogType kind) ? GameDriver.Showing(kind, start) : OtherScreens[screen](start);
        game.Wait(SettleSeconds);
        return game;
    }
}
