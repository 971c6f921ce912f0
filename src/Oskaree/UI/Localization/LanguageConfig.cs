namespace Oskaree.UI.Localization;

// PENDING
public static class LanguageConfig
{
    public static void Load() { }
    public static string GetString(string key) => key;
}
