using Oskaree.Core.Logging;
using Oskaree.Core.Saves;

namespace Oskaree.UI.Localization;

/// <summary>Every text that the player reads, by key, in the current language. That is Persian at each start.</summary>
public static partial class LanguageConfig
{
    public const string PreferenceKey = "Language";

    /// <summary>What a warning about a key without a text says, up to the key.</summary>
    public const string NoText = "No localization found for key: ";

    /// <summary>Persian has no code of its own and goes by Arabic's.</summary>
    public const SystemLanguage Persian = SystemLanguage.Arabic;

    public delegate void GameVoidDelegate();

    /// <summary>Raised after each change of language.</summary>
    public static event GameVoidDelegate? OnLocalize
    {
        add => Current.Listeners += value;
        remove => Current.Listeners -= value;
    }

    public static SystemLanguage languageStr => Current.Language;

    public static bool IsPersian => languageStr == Persian;

    /// <summary>Whether the current language reads from right to left, and so do the rows of cards and steps on screen.</summary>
    public static bool IsRightToLeft => IsPersian;

    /// <summary>
    /// 1 where the reader starts at the left, -1 where at the right: a factor for the sideways places of a sequence.
    /// </summary>
    public static int ReadingSign => IsRightToLeft ? -1 : 1;

    /// <summary>Everything besides the key on which <see cref="GetString"/>'s answer depends.</summary>
    internal static (SystemLanguage Language, string CatName, string CastleName) Context =>
        (languageStr, Player.catName, Player.castleName);

    private static State Current => PerGame.Lazy<State>();

    private static UserData Player => UserDataManager.Instance.GetService();

    public static SystemLanguage GetCurrentLanguage() => languageStr;

    public static bool IsContainKey(string key) => FindText(key) is not null;

    /// <summary>Whether a text table is missing or could not be read, so that keys show in place of its texts.</summary>
    public static bool HasUnreadableTable => Loaded.HasUnreadableTable;

    /// <summary>The key's text with the cat's and the castle's names put in; the key itself when it has no text.</summary>
    public static string GetString(string key)
    {
        if (FindText(key) is { } text)
            return WithNames(text);

        if (!string.IsNullOrEmpty(key) && Current.MissedKeys.Add(key))
            Log.Warning($"[LanguageConfig] {NoText}{key} in {languageStr}");
        return key;
    }

    /// <summary>Switches the language until the next start, and refreshes every label.</summary>
    public static void ChangeLangage(SystemLanguage language)
    {
        Current.Language = language;
        Preferences.Current.SetInt(PreferenceKey, (int)language);
        UserDataManager.Instance.SetLanguage(language);
        UserDataManager.Instance.Save();
        Current.Listeners?.Invoke();
        DebugUtils.Log(DebugType.Other, $"Language changed to: {language}");
    }

    /// <summary>Puts the names in. The mark of a name that is not set stays.</summary>
    internal static string WithNames(string text) => Put(Put(text, "#CatName", Player.catName), "#CastleName", Player.castleName);

    private static string Put(string text, string mark, string? name) =>
        string.IsNullOrEmpty(name) ? text : text.Replace(mark, name, StringComparison.Ordinal);

    private static string? FindText(string? key) =>
        key is not null && LanguageTable.TryGetValue(languageStr, out var texts) ? texts.GetValueOrDefault(key) : null;

    private sealed class State
    {
        public SystemLanguage Language = Persian;
        public GameVoidDelegate? Listeners;
        public Dictionary<SystemLanguage, Dictionary<string, string>> Tables = [];
        public Dictionary<SystemLanguage, Font> Fonts = [];

        /// <summary>A text table was found missing or malformed, and so its keys show in place of its texts.</summary>
        public bool HasUnreadableTable;

        /// <summary>The keys that were found wanting, so that each is logged once.</summary>
        public HashSet<string> MissedKeys = [];

        public State()
        {
            if (Preferences.Current.GetInt(PreferenceKey) != (int)Persian)
                Preferences.Current.SetInt(PreferenceKey, (int)Persian);
            Log.Info("[LanguageConfig] Language set to Persian (Arabic), ignoring device language");
        }
    }
}
