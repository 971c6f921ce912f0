namespace Oskaree.UI.Localization;

/// <summary>
/// An English-only text lookup with rows of its own. The game's screens use <see cref="LanguageConfig"/> instead.
/// </summary>
public sealed class LangugeManager : Component
{
    public static LangugeManager Instance => PerGame<LangugeManager>.Value;

    public Dictionary<string, LanguageConfigData> Rows { get; } = [];

    /// <summary>The key's English text with the player's names put in; empty for a missing key.</summary>
    public string GetContent(string key) => LanguageConfig.WithNames(Rows.GetValueOrDefault(key)?.EN ?? "");

    protected override void SetUpOnCreate() => PerGame<LangugeManager>.Value = this;
}
