using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Oskaree.Core.Saves;
using Oskaree.Desktop.Window;
using Oskaree.UI.Localization;

namespace Oskaree.Desktop;

/// <summary>
/// What the program tells the player before any game runs, on standard error and, where there is a display, in a window of
/// its own, in the language of the game that last played on the folder.
/// </summary>
/// <param name="Title">In reading order: the window manager lays the title bar out itself.</param>
/// <param name="Text">In reading order, with its lines broken where the table breaks them.</param>
/// <param name="Ok">The button's word.</param>
/// <param name="Language">The language of the three.</param>
public sealed partial record LaunchNotice(string Title, string Text, string Ok, SystemLanguage Language)
{
    public const string OkKey = "Dlg_OK";

    private const string PreferencesFile = "preferences.json";
    private const char LeftToRightMark = '\u200E';

    private static readonly Lazy<IReadOnlyList<LanguageConfigData>> Table = new(() =>
        JsonSerializer.Deserialize<LanguageConfigDataList>(
            File.ReadAllText(Path.Combine(GameSession.DataFolder, LanguageConfig.MainTablePath + ".json")))!.data);

    /// <summary>A second game on a data folder in use.</summary>
    public static LaunchNotice FolderInUse(SystemLanguage language) => Of(language, "FolderInUse_Title", "FolderInUse_Text");

    /// <summary>A data folder that cannot be made, with why: a <see cref="DataFolder.Problem"/>.</summary>
    public static LaunchNotice FolderNotMade(SystemLanguage language, string folder, DataFolder.Problem problem) =>
        Of(language, "DataFolderNotMade_Title", "DataFolderNotMade_Text", folder,
            Row($"DataFolderNotMade_{problem.Kind}", language, problem.Detail));

    /// <summary>A data folder that no lock can keep to one game.</summary>
    public static LaunchNotice FolderUnguarded(SystemLanguage language, string folder) =>
        Of(language, "FolderUnguarded_Title", "FolderUnguarded_Text", folder);

    /// <summary>Whether the language reads from the right, so that its lines are set flush right.</summary>
    public bool IsRightToLeft => Language == LanguageConfig.Persian;

    /// <summary>The language of the game that last played on the folder, as its preferences keep it; else the first game's.</summary>
    public static SystemLanguage LanguageOf(string folder)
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

    /// <summary>Writes the notice, in English, on standard error, and shows it in a window when there is a display.</summary>
    public void Tell(string inEnglish)
    {
        Console.Error.WriteLine(inEnglish);
        if (!Sdl.HasDisplay())
            return;

        using var picture = NoticePicture.Paint(this);
        Sdl.ShowUntilAnswered(Title, picture);
    }

    /// <summary>A text as the game shows it in its language, Persian with its own digits, and filled.</summary>
    private static string Row(string key, SystemLanguage language, params string[] filling)
    {
        var text = Table.Value.First(row => row.Key == key).TextIn(language) ?? "";

        // The digits of the row are turned, and those of a folder's name kept. A name that begins with a slash would lose it
        // to the line's right-to-left end, so marks hold it to its own order.
        var isPersian = language == LanguageConfig.Persian;
        return string.Concat(Placeholder().Split(text).Select((part, index) => index % 2 == 1
            ? isPersian ? $"{LeftToRightMark}{filling[int.Parse(part, CultureInfo.InvariantCulture)]}{LeftToRightMark}" : filling[int.Parse(part, CultureInfo.InvariantCulture)]
            : isPersian ? PersianRTLFixer.ConvertToPersian(part) : part));
    }

    private static LaunchNotice Of(SystemLanguage language, string titleKey, string textKey, params string[] filling) =>
        new(Row(titleKey, language), Row(textKey, language, filling), Row(OkKey, language), language);

    [GeneratedRegex(@"\{(\d)\}")]
    private static partial Regex Placeholder();
}
