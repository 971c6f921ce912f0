/*
 * Puts a localization key on a notice's text, using the given component, else the first one under
 * the notice, else one newly added to the first plain rich label there.
 */
using Oskaree.UI.Localization;

namespace Oskaree.Level.Guides;

public static class GuideTextHelper
{
    private const string Tag = "[GuideTextHelper] ";

    /// <summary>Gives the notice's label a key. Without a label, the first rich label under the notice takes it.</summary>
    public static void SetGuideText(LocalizationRichText? textComponent, Node? skillTip, string key)
    {
        if (textComponent.Exists())
            Log.Info($"{Tag}Setting text with key: {key}");
        else
            textComponent = FindLabel(skillTip, key);
        // Still null when the search came up empty: the key is then dropped, and only the logged
        // error tells of it.
        textComponent?.SetKeyAndUpdate(key);
    }

    private static LocalizationRichText? FindLabel(Node? skillTip, string key)
    {
        if (!skillTip.Exists())
        {
            Log.Error($"{Tag}Both textComponent and skillTip are null!");
            return null;
        }

        Log.Warning($"{Tag}textComponent is null, searching in skillTip...");
        // Searched before the plain labels, so that a label already holding this component does
        // not get a second one.
        if (skillTip.GetAllInChildren<LocalizationRichText>() is [var found, ..])
        {
            Log.Info($"{Tag}Found a {nameof(LocalizationRichText)} for key: {key}");
            return found;
        }

        if (skillTip.GetAllInChildren<RichLabel>() is not [var label, ..])
        {
            Log.Error($"{Tag}There is no rich label under skillTip!");
            return null;
        }

        Log.Warning($"{Tag}The label has no {nameof(LocalizationRichText)}; adding one.");
        // The new component has no key yet; SetGuideText sets it on return.
        return label.Node.Add(new LocalizationRichText());
    }
}
