namespace Oskaree.UI.Localization;

/// <summary>Finds the keys of the text tables that are repeated or lack a text in some language, as "file: key.column: problem".</summary>
public static class TextCheck
{
    /// <summary>The tables' columns, in the order of <see cref="LanguageConfig.Languages"/>.</summary>
    private static readonly string[] Columns = ["CN", "EN", "ES", "DE", "FR", "PT", "KR", "RU", "IT", "JP", "FA"];

    public static List<string> FindFaults()
    {
        List<string> faults = [];
        var seen = new HashSet<string>();
        foreach (var path in (string[])[LanguageConfig.MainTablePath, LanguageConfig.PlotTablePath])
        {
            var file = $"{path}.json";
            if (Assets.FindText(path) is null)
            {
                faults.Add($"{file}: data: there is no such table");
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
            }
        }

        return faults;
    }
}
