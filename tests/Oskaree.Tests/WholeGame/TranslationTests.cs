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
    public void EveryLabelOfEveryTemplateFitsItsBox(SystemLanguage language)
    {
        using var game = GameDriver.AtTitle();
        LanguageConfig.ChangeLangage(language);
        var faults = new List<string?>();
        foreach (var root in game.World.Templates.All.Select(template => template.Build()))
        {
            foreach (var label in root.GetAllInChildren<LocalizationText>().Where(label => IsWhole(label.KeyString)))
            {
                label.OnLocalize();
                faults.Add(Overflow(label, label.KeyString));
            }

            foreach (var paragraph in root.GetAllInChildren<LocalizationRichText>().Where(label => IsWhole(label.KeyString)))
            {
                paragraph.OnLocalize();
                faults.Add(Overflow(paragraph.richLabel, paragraph.KeyString));
            }
        }

        AssertNone(faults);

        static bool IsWhole(string key) => key != "" && !LanguageConfig.GetString(key).Contains('{');
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLineOfTheStoryFitsTheConversationBoxAndEveryTaskItsCard(SystemLanguage language)
    {
        using var game = GameDriver.InChapter(2);
        LanguageConfig.ChangeLangage(language);
        game.OpenTasks();
        var card = TaskPanelManager.Instance.taskSonPanelList[0].nameText;
        var taskFaults = KeysLike(TaskName()).Select(key => Show(card, key, LanguageConfig.GetString(key))).ToList();

        game.StartTask(1);
        game.WaitUntil(() => game.IsLineShown);
        var box = DialogUIManager.Instance.left.content;
        AssertNone(KeysLike(SpokenLine())
            .Select(key => Show(box, key, DialogUIManager.BreakLines(LanguageConfig.GetString(key))))
            .Concat(taskFaults));

        static string? Show(LocalizationRichText label, string key, string text)
        {
            label.SetDirectText(text);
            return Overflow(label.richLabel, key);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryIdleLineFitsItsBubbleAndEveryCharacterItsPage(SystemLanguage language)
    {
        using var game = GameDriver.InChapter(2);
        LanguageConfig.ChangeLangage(language);
        var speaker = RoleManager.Instance.roleDictionary.Values.First();
        var bubble = BubbleManager.Create(CastleSceneUIManager.Instance.Node);
        var bubbleFaults = KeysLike(IdleLine()).Select(key =>
        {
            bubble.Enter(speaker, LanguageConfig.GetString(key));
            return Overflow(bubble.contentText.richLabel, key);
        }).ToList();
        bubble.DestoryBubble();

        game.OpenTasks();
        game.Click("RolesTab");
        game.Click("Role1");
        var page = RoleDetailPanelManager.Instance.currRoleDetailSonPanel!;
        AssertNone(RoleManager.Instance.roleConfig.SelectMany(row =>
        {
            page.Enter(row);
            LabelBase[] labels = [page.roleNameText, page.biography.richLabel, .. page.tagTexts];
            return labels.Select(label => Overflow(label, $"{row.RoleTag} or {row.RoleExperience}"));
        }).Concat(bubbleFaults));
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

    private static string? Overflow(LabelBase label, string key) => label.Overflows ? $"{key} overflows" : null;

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
