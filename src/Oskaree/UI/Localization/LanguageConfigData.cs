using Oskaree.Core.Saves;

namespace Oskaree.UI.Localization;

/// <summary>One row of a text table. An empty or absent cell means that the key has no text in that language.</summary>
public sealed record LanguageConfigData(
    string? Key, string? CN, string? EN, string? ES, string? DE, string? FR,
    string? PT, string? KR, string? RU, string? IT, string? JP, string? FA)
{
    public string? TextIn(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese => CN,
        SystemLanguage.English => EN,
        SystemLanguage.Spanish => ES,
        SystemLanguage.German => DE,
        SystemLanguage.French => FR,
        SystemLanguage.Portuguese => PT,
        SystemLanguage.Korean => KR,
        SystemLanguage.Russian => RU,
        SystemLanguage.Italian => IT,
        SystemLanguage.Japanese => JP,
        SystemLanguage.Arabic => FA,
        _ => null,
    };
}

/// <summary>The root of a text table's file. One copy serves every game of the process, so nothing in it can change.</summary>
public sealed class LanguageConfigDataList
{
    public IReadOnlyList<LanguageConfigData> data { get; init; } = [];
}
