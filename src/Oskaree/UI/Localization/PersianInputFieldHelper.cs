namespace Oskaree.UI.Localization;

/// <summary>
/// Goes beside an <see cref="InputField"/>. With right-to-left input on it aligns the field to the right and has it show its
/// text shaped; the text itself stays as typed.
/// </summary>
public sealed class PersianInputFieldHelper : Component
{
    /// <summary>Whether the language preference holds the text "FA". The game itself only ever stores a number there.</summary>
    public static bool IsPreferred => Preferences.Current.GetText(LanguageConfig.PreferenceKey, "EN") == "FA";

    public bool isRTL { get; private set; }

    private InputField? inputField => Node.Get<InputField>();

    public void UpdateRTLSetting(bool rightToLeft)
    {
        isRTL = rightToLeft;
        if (!isRTL || inputField is not { } field)
            return;

        field.TextLabel.Alignment = TextAnchor.MiddleRight;
        field.Placeholder?.Alignment = TextAnchor.MiddleRight;
        field.Shaper = FixPersianText;
        FixCurrentText();
    }

    public void FixCurrentText()
    {
        if (isRTL && inputField is { } field)
            field.SetTextWithoutNotify(field.Text);
    }

    protected override void SetUpOnFirstFrame() => UpdateRTLSetting(IsPreferred);

    private static string FixPersianText(string text) =>
        CompletePersianFixer.SimpleShapeFix(PersianRTLFixer.ConvertToPersian(text));
}
