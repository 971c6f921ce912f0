using Oskaree.UI.Kit;
using System.Text;
using Oskaree.Core.Saves;
using Oskaree.UI.Localization;

namespace Oskaree.Authoring.TextTests;

/// <summary>
/// A developer's probe of Persian text handling. It writes straight to the log, whatever the debug switch says.
/// </summary>
public abstract class TextTest : Component
{
    protected const char NonJoiner = '\u200C';

    /// <summary>What to show of its keys and state.</summary>
    public abstract string Help { get; }

    protected static SystemLanguage Language => LanguageConfig.GetCurrentLanguage();

    protected static SystemLanguage? SavedLanguage => Preferences.Current.HasKey(LanguageConfig.PreferenceKey)
        ? (SystemLanguage)Preferences.Current.GetInt(LanguageConfig.PreferenceKey)
        : null;

    /// <summary>Its keys. Only the first that goes down in a frame acts.</summary>
    protected virtual (Key Key, Action Act)[] BindKeys() => [];

    private (Key Key, Action Act)[] Keys => field ??= BindKeys();

    protected static void Say(params string[] lines) => Array.ForEach(lines, Log.Info);

    protected static string Code(char unit) => "U+" + ((int)unit).ToText("X4");

    /// <summary>
    /// Puts a non-joiner between a Persian letter and a listed mark, and a space between a mark and the Persian letter after it.
    /// </summary>
    /// <param name="spaceAfter">The marks that get the space; all listed ones if null.</param>
    protected static string Space(string text, string marks, string? spaceAfter = null)
    {
        var spaced = new StringBuilder();
        foreach (var (i, unit) in text.Index())
        {
            if (i > 0 && marks.Contains(unit) && CompletePersianFixer.IsPersianChar(text[i - 1])
                && spaced[^1] is not (' ' or NonJoiner))
                spaced.Append(NonJoiner);
            spaced.Append(unit);
            if ((spaceAfter ?? marks).Contains(unit) && i + 1 < text.Length && CompletePersianFixer.IsPersianChar(text[i + 1]))
                spaced.Append(' ');
        }

        return spaced.ToString();
    }

    protected Label AddPlainLabel(float y, string name = "Text") =>
        Node.AddChild(name, 0, y).Add(TextKit.Dress(new Label { Wrap = true }, 760, 130, 28));

    protected override void Tick(float frameTime)
    {
        foreach (var (key, act) in Keys)
        {
            if (Keyboard.Pressed(key))
            {
                act();
                return;
            }
        }
    }
}
