using System.Text.Json;
using Oskaree.Core.Saves;
using Oskaree.Desktop.Window;
using Oskaree.UI.Localization;

namespace Oskaree.Desktop;

/// <summary>What a second game on a data folder in use says before it leaves, touching nothing there.</summary>
public static class FolderInUse
{
    public const string TitleKey = "FolderInUse_Title";
    public const string TextKey = "FolderInUse_Text";
    public const string OkKey = "Dlg_OK";

    private const string PreferencesFile = "preferences.json";

    /// <summary>Says so on standard error, and in a window of its own when there is a display.</summary>
    public static void Tell(string folder)
    {
        Console.Error.WriteLine($"Another Oskaree is playing on {folder}. Close it first: two games on one save lose progress.");
        if (!Sdl.HasDisplay())
            return;

        var (title, text, ok) = Texts(LanguageOf(folder));
        using var picture = NoticePicture.Paint(title, text.Split('\n'), ok);
        Sdl.ShowUntilAnswered(title, picture);
    }

    /// <summary>The title, the text and the button in a language, shaped for drawing code units left to right.</summary>
    public static (string Title, string Text, string Ok) Texts(SystemLanguage language)
    {
        var path = Path.Combine(GameSession.DataFolder, LanguageConfig.MainTablePath + ".json");
        var rows = JsonSerializer.Deserialize<LanguageConfigDataList>(File.ReadAllText(path))!.data;
        return (Find(TitleKey), Find(TextKey), Find(OkKey));

        string Find(string key)
        {
            var text = rows.First(row => row.Key == key).TextIn(language) ?? "";
            return language == LanguageConfig.Persian
                ? string.Join('\n', text.Split('\n').Select(line => CompletePersianFixer.Fix(PersianRTLFixer.ConvertToPersian(line))))
                : text;
        }
    }

    /// <summary>The language of the game that holds the folder, as its preferences keep it; else the one every game starts in.</summary>
    private static SystemLanguage LanguageOf(string folder)
    {
        try
        {
            using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, PreferencesFile)));
            if (preferences.RootElement.TryGetProperty(LanguageConfig.PreferenceKey, out var stored)
                && stored.TryGetInt32(out var code) && LanguageConfig.Languages.Contains((SystemLanguage)code))
            {
                return (SystemLanguage)code;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            // No preference to go by.
        }

        return LanguageConfig.Persian;
    }
}
