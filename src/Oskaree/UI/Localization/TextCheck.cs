using Oskaree.Core.Code;
using System.Text.RegularExpressions;

namespace Oskaree.UI.Localization;

/// <summary>
/// Finds the keys of the text tables that are repeated, lack a text in some language or disagree on their placeholders, and
/// the keys that the code names and the tables lack, as "file: key.column: problem".
/// </summary>
public static partial class TextCheck
{
    /// <summary>The tables' columns, in the order of <see cref="LanguageConfig.Languages"/>.</summary>
    private static readonly string[] Columns = ["CN", "EN", "ES", "DE", "FR", "PT", "KR", "RU", "IT", "JP", "FA"];

    /// <summary>Whether a key has a text. While a table cannot be read, that is its fault, and no key is blamed.</summary>
    public static bool HasText(string key) => LanguageConfig.HasUnreadableTable || LanguageConfig.IsContainKey(key);

    public static List<string> FindFaults() => FindFaults(null);

    /// <param name="code">The game's compiled code, when the caller has read it already.</param>
    internal static List<string> FindFaults(List<CodeCall>? code)
    {
        List<string> faults = [];
        var seen = new HashSet<string>();
        foreach (var path in (string[])[LanguageConfig.MainTablePath, LanguageConfig.PlotTablePath])
        {
            var file = $"{path}.json";
            if (Assets.FaultOf<LanguageConfigDataList>(path) is { } unreadable)
            {
                faults.Add(unreadable);
                continue;
            }

            foreach (var (index, row) in Assets.SharedJson<LanguageConfigDataList>(path).data.Index())
            {
                if (row.Key is not { Length: > 0 } key)
                {
                    faults.Add($"{file}: data[{index.ToText()}].Key: is empty");
                    continue;
                }

                if (!seen.Add(key))
                    faults.Add($"{file}: {key}: is given twice, and only the first text is shown");
                foreach (var (language, column) in LanguageConfig.Languages.Zip(Columns))
                {
                    if (row.TextIn(language) is null or "")
                        faults.Add($"{file}: {key}.{column}: has no text, so the key itself is shown");
                }

                faults.AddRange(PlaceholderFaults(row).Select(fault => $"{file}: {key}.{fault}"));
            }
        }

        if (!LanguageConfig.HasUnreadableTable)
        {
            faults.AddRange(
                from key in CodeKeys.Read(code).Except(seen).Order(StringComparer.Ordinal)
                where key.Length > 0
                select $"{LanguageConfig.MainTablePath}.json: {key}: the game shows this key, and no row gives its text");
        }

        return faults;
    }

    /// <summary>
    /// The placeholders such as {0} that most languages give are the ones that the game fills: a language that lacks one
    /// leaves out what it stands for, and one that the others lack is shown as it stands.
    /// </summary>
    private static IEnumerable<string> PlaceholderFaults(LanguageConfigData row)
    {
        var given = LanguageConfig.Languages.Zip(Columns)
            .Where(entry => row.TextIn(entry.First) is { Length: > 0 })
            .Select(entry => (Column: entry.Second, Marks: Placeholder().Matches(row.TextIn(entry.First)!).Select(m => m.Value).ToHashSet()))
            .ToList();
        var filled = given.SelectMany(entry => entry.Marks).Distinct()
            .Where(mark => given.Count(entry => entry.Marks.Contains(mark)) * 2 > given.Count)
            .ToHashSet();
        foreach (var (column, marks) in given)
        {
            foreach (var mark in filled.Except(marks))
                yield return $"{column}: lacks {mark}, which the other languages have";
            foreach (var mark in marks.Except(filled))
                yield return $"{column}: has {mark}, which nothing fills, so it is shown as it stands";
        }
    }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
