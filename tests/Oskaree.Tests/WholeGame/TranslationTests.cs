using System.Text.RegularExpressions;
using Oskaree.Castle.Layout;
using Oskaree.Castle.Screen;
using Oskaree.Core.Saves;
using Oskaree.Story.Conversations;
using Oskaree.Story.Gallery;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.WholeGame;

public sealed partial class TranslationTests
{
    private static readonly string[] Tables = ["Config/Language/LanguageConfig", "Config/Plot/LanguageConfig"];

    public static TheoryData<SystemLanguage> Languages => [.. LanguageConfig.Languages];

    private static IEnumerable<LanguageConfigData> Rows =>
        Tables.SelectMany(table => Assets.SharedJson<LanguageConfigDataList>(table).data);

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryCellIsFilledWithTheSamePlaceholdersAndMarksAndCanBeDrawn(SystemLanguage language)
    {
        using var game = GameDriver.AtTitle();
        var font = Font.Load(language == LanguageConfig.Persian ? LocalizationText.PersianFontPath : "Font/Poetsen One")!;
        AssertNone(Rows.Select(row => row.TextIn(language) switch
        {
            null or "" => $"{row.Key} is empty",
            var text when !PlaceholdersOf(text).SetEquals(PlaceholdersOf(row.EN ?? "")) => $"{row.Key} has other placeholders",
            var text when !font.CanDraw(text.Replace("\u200C", "")) => $"{row.Key} lacks a glyph",
            var text when ChapterTitle().IsMatch(row.Key!) && !text.Contains(ColonOf(language)) => $"{row.Key} has no colon before the name",
            var text when FirstTag().IsMatch(row.Key!) && text.Contains('.') => $"{row.Key} would be cut at its '.'",
            _ => null,
        }));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLabelOfEveryTemplateFitsItsBox(SystemLanguage language) =>
        AssertNone(CheckEach(nameof(TemplateLabels), language, Overflow));

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLineOfTheStoryFitsTheConversationBoxAndEveryTaskItsCard(SystemLanguage language) =>
        AssertNone(CheckEach(nameof(StoryLabels), language, Overflow));

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryIdleLineFitsItsBubbleAndEveryCharacterItsPage(SystemLanguage language) =>
        AssertNone(CheckEach(nameof(IdleLabels), language, Overflow));

    /// <summary>A language names the player's save by one word everywhere, the word that the dialogs about saves use.</summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, "セーブ", "セーブデータ")]
    public void EachLanguageNamesTheSaveByOneWord(SystemLanguage language, string stem, string word)
    {
        using var game = GameDriver.AtTitle();
        AssertNone(Rows.Select(row => (row.TextIn(language) ?? "").Replace("\u2060", "") is var text
            && CountOf(text, stem) > CountOf(text, word)
                ? $"{row.Key} says {stem} where the others say {word}"
                : null));
    }

    /// <summary>What a check finds in each label of a set, shown in a language in a game of its own.</summary>
    /// <param name="labels">The name of the method that shows them.</param>
    /// <param name="withArguments">Whether the templates' labels whose texts take arguments are shown too, filled in.</param>
    private static List<string?> CheckEach(
        string labels, SystemLanguage language, Func<LabelBase, string, IEnumerable<string?>> check, bool withArguments = false)
    {
        using var game = labels == nameof(TemplateLabels) ? GameDriver.AtTitle() : GameDriver.InChapter(2);
        LanguageConfig.ChangeLangage(language);
        var shown = labels switch
        {
            nameof(TemplateLabels) => TemplateLabels(game, withArguments),
            nameof(StoryLabels) => StoryLabels(game),
            _ => IdleLabels(game),
        };
        return [.. shown.SelectMany(label => check(label.Label, label.Key))];
    }

    /// <summary>
    /// Every label of every template, each as it stands once its key's text is in; with arguments, also those whose texts
    /// take them, filled in with a number.
    /// </summary>
    private static IEnumerable<(LabelBase Label, string Key)> TemplateLabels(GameDriver game, bool withArguments = false)
    {
        foreach (var root in game.World.Templates.All.Select(template => template.Build()))
        {
            foreach (var label in root.GetAllInChildren<LocalizationText>().Where(label => Shows(label.KeyString)))
            {
                label.OnLocalize();
                if (TakesArguments(label.KeyString))
                    (label.IsOpenLocalize, label.text) = (false, Filled(label.KeyString));
                yield return (label, label.KeyString);
            }

            foreach (var paragraph in root.GetAllInChildren<LocalizationRichText>().Where(label => Shows(label.KeyString)))
            {
                paragraph.OnLocalize();
                if (TakesArguments(paragraph.KeyString))
                    paragraph.SetDirectText(Filled(paragraph.KeyString));
                yield return (paragraph.richLabel, paragraph.KeyString);
            }
        }

        bool Shows(string key) => key != "" && (withArguments || !TakesArguments(key));
        static bool TakesArguments(string key) => LanguageConfig.GetString(key).Contains('{');
        static string Filled(string key) => Placeholder().Replace(LanguageConfig.GetString(key), SampleArgument);
    }

    /// <summary>What a text's arguments are filled in with: a level, a count, a price in coins.</summary>
    private const string SampleArgument = "120";

    /// <summary>Every task's name on its card, then every spoken line in the conversation box.</summary>
    private static IEnumerable<(LabelBase Label, string Key)> StoryLabels(GameDriver game)
    {
        game.OpenTasks();
        var card = TaskPanelManager.Instance.taskSonPanelList[0].nameText;
        foreach (var key in KeysLike(TaskName()))
            yield return Show(card, key, LanguageConfig.GetString(key));

        game.StartTask(1);
        game.WaitUntil(() => game.IsLineShown);
        var box = DialogUIManager.Instance.left.content;
        foreach (var key in KeysLike(SpokenLine()))
            yield return Show(box, key, DialogUIManager.BreakLines(LanguageConfig.GetString(key)));

        static (LabelBase, string) Show(LocalizationRichText label, string key, string text)
        {
            label.SetDirectText(text);
            return (label.richLabel, key);
        }
    }

    /// <summary>Every idle line in a bubble, then every character's name, story and tags on its page.</summary>
    private static IEnumerable<(LabelBase Label, string Key)> IdleLabels(GameDriver game)
    {
        var speaker = RoleManager.Instance.roleDictionary.Values.First();
        var bubble = BubbleManager.Create(CastleSceneUIManager.Instance.Node);
        foreach (var key in KeysLike(IdleLine()))
        {
            bubble.Enter(speaker, LanguageConfig.GetString(key));
            yield return (bubble.contentText.richLabel, key);
        }

        bubble.DestoryBubble();

        game.OpenTasks();
        game.Click("RolesTab");
        game.Click("Role1");
        var page = RoleDetailPanelManager.Instance.currRoleDetailSonPanel!;
        foreach (var row in RoleManager.Instance.roleConfig)
        {
            page.Enter(row);
            foreach (var label in (LabelBase[])[page.roleNameText, page.biography.richLabel, .. page.tagTexts])
                yield return (label, $"{row.RoleTag} or {row.RoleExperience}");
        }
    }

    private static List<string> KeysLike(Regex pattern)
    {
        var keys = Rows.Select(row => row.Key!).Where(key => pattern.IsMatch(key)).ToList();
        Assert.NotEmpty(keys);
        return keys;
    }

    /// <summary>Chinese and Japanese write the colon at full width.</summary>
    private static char ColonOf(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.Japanese ? '：' : ':';

    private static IEnumerable<string?> Overflow(LabelBase label, string key) => [label.Overflows ? $"{key} overflows" : null];

    private static int CountOf(string text, string part) => text.Split(part).Length - 1;

    private static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    private static void AssertNone(IEnumerable<string?> findings)
    {
        var faults = findings.OfType<string>().Distinct().ToList();
        Assert.True(faults.Count == 0, $"{faults.Count.ToText()} faults: {string.Join("; ", faults)}");
    }

    [GeneratedRegex(@"\{\d\}|#CatName|#CastleName")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"^Ch\d_T\d+$")]
    private static partial Regex TaskName();

    [GeneratedRegex(@"^Ch\d_T\d+_\d+$")]
    private static partial Regex SpokenLine();

    /// <summary>The task list shows a chapter's title as two lines, split at the colon.</summary>
    [GeneratedRegex(@"^TaskAndRoleDlg_Stage\d$")]
    private static partial Regex ChapterTitle();

    /// <summary>A character's page shows the first of its tags up to a full stop.</summary>
    [GeneratedRegex(@"^Role_\w+_Tag1$")]
    private static partial Regex FirstTag();

    [GeneratedRegex(@"^Idle_Ch\d_\d+$")]
    private static partial Regex IdleLine();
}
