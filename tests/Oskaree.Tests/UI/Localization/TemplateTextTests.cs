using System.Text.RegularExpressions;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.UI.Localization;

/// <summary>Reaches the labels that no other test shows: every one that a template holds, hidden or not.</summary>
public sealed partial class TemplateTextTests
{
    [Fact]
    public void EveryLabelOfEveryTemplateHasATextThatItCanShow()
    {
        using var game = GameDriver.AtTitle();
        var faults = new List<string>();
        foreach (var template in game.World.Templates.All)
        {
            var root = template.Build();
            var plain = root.GetAllInChildren<LocalizationText>().ConvertAll(label => label.KeyString);
            var rich = root.GetAllInChildren<LocalizationRichText>().ConvertAll(label => label.KeyString);
            foreach (var key in plain.Concat(rich).Where(key => key != ""))
            {
                if (!LanguageConfig.IsContainKey(key))
                    faults.Add($"{template.Path}: {key} has no text");
                else if (plain.Contains(key) && JoinsItsMark(LanguageConfig.GetString(key)))
                    faults.Add($"{template.Path}: {key} joins a letter to the mark after it");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// True when a plain label would join a letter to the Persian comma, semicolon or question mark after it: it shows the text
    /// otherwise than with a non-joiner between the two.
    /// </summary>
    private static bool JoinsItsMark(string text) =>
        Shown(text) != Shown(LetterBeforeAMark().Replace(text, pair => $"{pair.Value[0]}\u200C{pair.Value[1]}"));

    private static string Shown(string text) => PersianText.ForPlainLabel(text).Replace("\u200C", "");

    [GeneratedRegex("[بپتثجچحخسشصضطظعغفقکگلمنهیئ][،؛؟]")]
    private static partial Regex LetterBeforeAMark();
}
