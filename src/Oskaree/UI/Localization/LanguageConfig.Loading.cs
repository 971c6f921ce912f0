/*
 * Fills the current game's state with fonts and one key-to-text dictionary per language, which the
 * rest of the class looks texts up in. The first read of the tables or fonts runs the load;
 * ReadAhead may be called earlier to have the parsing under way. Loading joins the rows of the
 * main and plot tables, then settles the language and passes it to the player's data. A table that
 * is missing or malformed adds no rows and sets a flag, and loading goes on.
 */
using System.Text.Json;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;

namespace Oskaree.UI.Localization;

public static partial class LanguageConfig
{
    public const string MainTablePath = "Config/Language/LanguageConfig";
    public const string PlotTablePath = "Config/Plot/LanguageConfig";

    /// <summary>The languages in the order of the tables' columns.</summary>
    public static IReadOnlyList<SystemLanguage> Languages { get; } =
    [
        SystemLanguage.Chinese, SystemLanguage.English, SystemLanguage.Spanish, SystemLanguage.German, SystemLanguage.French,
        SystemLanguage.Portuguese, SystemLanguage.Korean, SystemLanguage.Russian, SystemLanguage.Italian,
        SystemLanguage.Japanese, Persian,
    ];

    /// <summary>Each language's texts by key; loaded on first use.</summary>
    public static Dictionary<SystemLanguage, Dictionary<string, string>> LanguageTable => Loaded.Tables;

    public static Dictionary<SystemLanguage, Font> FontCollect => Loaded.Fonts;

    private static State Loaded
    {
        get
        {
            // DicInit makes an entry for every language even from no rows, so after one load the
            // count is 11 and a failed read is not tried again. Load must use Current, since going
            // through Loaded while the tables are still empty would call Load again.
            if (Current.Tables.Count == 0)
                Load();
            return Current;
        }
    }

    /// <summary>Reads the fonts and both tables, and copies the current language into the player's record.</summary>
    public static void Load()
    {
        State state = Current;
        Font latin = Font.Load("Font/Poetsen One") ?? Font.Default;
        state.Fonts = Languages.ToDictionary(language => language, _ => latin);
        // Replaces the Latin font set for every language above; Persian keeps it only when no
        // Persian font loads.
        state.Fonts[Persian] = LoadPersianFont() ?? latin;
        DebugUtils.Log(DebugType.Other, $"Processing Language Infos... Forced to: {state.Language} (Device language ignored)");

        // Main rows come first, so their text wins over a plot row with the same key.
        state.Tables = DicInit([.. ReadTable(MainTablePath), .. ReadTable(PlotTablePath)]);

        // Fails only for a language outside Languages; one whose texts are all empty still has its
        // dictionary and is kept.
        if (!state.Tables.ContainsKey(state.Language))
        {
            state.Language = Persian;
            Log.Info("Language not found in table, defaulting to Persian (Arabic)");
        }

        UserDataManager.Instance.SetLanguage(state.Language);
        Log.Info($"✅ UserDataManager language set to: {state.Language}");
    }

    /// <summary>Starts parsing both text tables on the thread pool, so that the launch finds them parsed.</summary>
    public static void ReadAhead()
    {
        Assets.ReadSharedJsonAhead<LanguageConfigDataList>(MainTablePath);
        Assets.ReadSharedJsonAhead<LanguageConfigDataList>(PlotTablePath);
    }

    /// <summary>One dictionary per language. Of two texts for one key the first holds.</summary>
    internal static Dictionary<SystemLanguage, Dictionary<string, string>> DicInit(List<LanguageConfigData> rows) =>
        Languages.ToDictionary(language => language, language =>
        {
            var texts = new Dictionary<string, string>(rows.Count);
            foreach (LanguageConfigData row in rows)
            {
                // An empty cell does not claim its key: if the main row has no German text, a
                // later plot row can still supply it.
                if (row.Key is not null && row.TextIn(language) is { Length: > 0 } text)
                    texts.TryAdd(row.Key, text);
            }

            return texts;
        });

    /// <summary>The rows of a table; none when it is missing or malformed, which is logged.</summary>
    private static IReadOnlyList<LanguageConfigData> ReadTable(string path)
    {
        if (Assets.Store.Find(path, ".json") is null)
        {
            Log.Error($"{path}.json: there is no such file; its keys are shown in place of its texts");
            Current.HasUnreadableTable = true;
            return [];
        }

        try
        {
            return Assets.SharedJson<LanguageConfigDataList>(path).data;
        }
        catch (JsonException exception)
        {
            // Only malformed JSON is handled here; any other exception leaves Load before the
            // tables are set.
            Log.Error($"{exception.Message}; its keys are shown in place of its texts");
            Current.HasUnreadableTable = true;
            return [];
        }
    }

    private static Font? LoadPersianFont()
    {
        if (Font.Load("Font/B Koodak Bold_0") is { } preferred)
            return preferred;

        Log.Warning("Persian font not found at Font/B Koodak Bold_0, trying alternative paths...");
        Font? font = Font.Load("Font/BKoodakBold_0") ?? Font.Load("Font/B Koodak Outline_0");
        if (font is null)
            Log.Error("No Persian font found! Using default font.");
        return font;
    }
}
