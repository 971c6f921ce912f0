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
                else if (plain.Contains(key) && JoinsAMark().IsMatch(LanguageConfig.GetString(key)))
                    faults.Add($"{template.Path}: {key} needs U+200C before its mark");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A plain label joins a letter to the Persian comma, semicolon or question mark after it.</summary>
    [GeneratedRegex("[بپتثجچحخسشصضطظعغفقکگلمنهیئ][،؛؟]")]
    private static partial Regex JoinsAMark();
}
