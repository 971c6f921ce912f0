/*
 * Fills a scroll list with one toggle for each configured language, and changes the game's
 * language when a toggle turns on. The rows are made from their own template at the first opening
 * and kept in a dictionary, so later openings only scroll to the chosen one. The close button and
 * PressEsc both end in BtnCloseClicked.
 */
using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.UI.Settings;

/// <summary>The list of languages. A choice takes effect at once.</summary>
public sealed class MultiLanguageDlg : BaseDialog<MultiLanguageDlg>
{
    private const string TogglePath = "Prefabs/UI/LanguageToggle";
    private const string FlagFolder = "Textures/Elements2/";

    /// <summary>
    /// The rows by language. While it is empty, Show takes the rows as not yet made.
    /// </summary>
    private readonly Dictionary<SystemLanguage, Toggle> LanguageToggle = [];

    public required ScrollView List { get; init; }

    public override void Show(object? obj)
    {
        ClearStage();
        if (LanguageToggle.Count == 0)
            AddToggles();
        // If the current language has no row, no toggle is on and the list is not scrolled.
        foreach (Toggle toggle in LanguageToggle.Values.Where(toggle => toggle.IsOn))
            CenterToSelected(toggle.Node);
        base.Show(obj);
    }

    public void CenterToSelected(Node selected) => List.CenterOn(selected);

    public void BtnCloseClicked()
    {
        // Answers the ClearStage call in Show. With no Stage, only the closing is done.
        Stage?.ShowCast();
        Close(true);
    }

    public override void PressEsc(uint iMessageType, object? arg) => BtnCloseClicked();

    /// <summary>
    /// Each language is named in its own words, whatever the current one is. A language without a
    /// case here gets "English".
    /// </summary>
    private static string OwnName(SystemLanguage language) => language switch
    {
        LanguageConfig.Persian => "فارسی",
        SystemLanguage.Chinese => "中文",
        SystemLanguage.French => "Français",
        SystemLanguage.German => "Deutsch",
        SystemLanguage.Italian => "Italiano",
        SystemLanguage.Japanese => "日本語",
        SystemLanguage.Korean => "한국어",
        SystemLanguage.Portuguese => "Português",
        SystemLanguage.Russian => "Pусский",
        SystemLanguage.Spanish => "Español",
        _ => "English",
    };

    private static void ShowName(Label label, SystemLanguage language)
    {
        label.Text = OwnName(language);
        if (language != LanguageConfig.Persian)
            return;

        // The fixer works on the name set above, so it must come after it. If the Persian font
        // can't be loaded, the label keeps the font it has.
        label.Text = CompletePersianFixer.Fix(label.Text);
        label.Font = Font.Load(LocalizationText.PersianFontPath) ?? label.Font;
    }

    private static void ShowFlag(Image flag, SystemLanguage language)
    {
        // French, for example, looks for Textures/Elements2/French. If there is no such picture,
        // the template's globe stays.
        flag.Sprite = Sprite.Find(FlagFolder + language) ?? flag.Sprite;
        // The sprite's name tells whether Persian got its own flag: a picture left from the
        // template has another name, and is hidden. Other languages may keep the globe.
        if (language != LanguageConfig.Persian || flag.Sprite?.Name == language.ToString())
            return;

        flag.Enabled = false;
        Log.Warning("[MultiLanguageDlg] Arabic flag not found. Flag icon hidden for Persian language.");
    }

    private static void Choose(SystemLanguage language)
    {
        Log.Info($"[MultiLanguageDlg] Language selected: {language}");
        LanguageConfig.ChangeLangage(language);
        if (language == LanguageConfig.Persian)
            Log.Info("[MultiLanguageDlg] Arabic (Persian) selected");
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(MultiLanguageDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("MultiLanguageDlg_Title", 960, 520);
        ScrollView list = frame.Window.AddScrollList(0, -12, 840, 376, 276, 94, columns: 3);
        MultiLanguageDlg dialog = frame.Attach(new MultiLanguageDlg { List = list });
        frame.AddClose(dialog.BtnCloseClicked);
        return frame.Root;
    }

    [Template(TogglePath)]
    private static Node BuildToggle()
    {
        const float Width = 264;
        const float Height = 84;
        var root = new Node("LanguageToggle");
        root.AddPanel(0, 0, Width, Height, KitArt.CardRaised);
        // The tick is a child of the selected card, so the toggle needs only this one node as its
        // mark.
        Node chosen = root.AddImage(KitArt.CardSelected, 0, 0, Width, Height).Node;
        chosen.AddImage(KitArt.Tick, 108, 22, 40);
        // AddToggles finds this picture by the name "Flag", so the two must agree.
        root.AddIcon(Icons.Globe, -82, 1, 64).Node.Name = "Flag";
        root.AddChild("Name", 32, 2).Add(TextKit.Dress(new Label(), 150, 44, 28));
        root.Add(new ReadingSides { ForLeftReaders = true });
        root.Add(new Toggle { Mark = chosen });
        return root.Add<TogglePlay>().Node;
    }

    /// <summary>
    /// Must run once only: a second run would add another group and a second set of rows to the
    /// same list.
    /// </summary>
    private void AddToggles()
    {
        ToggleGroup group = List.Content.Add<ToggleGroup>();
        foreach (SystemLanguage language in LanguageConfig.Languages)
        {
            Node row = Template.Load(TogglePath).Instantiate(List.Content);
            row.Name = OwnName(language);
            ShowName(row.Require<Label>(), language);
            ShowFlag(row.Find("Flag")!.Require<Image>(), language);

            Toggle toggle = LanguageToggle[language] = row.Require<Toggle>();
            toggle.Group = group;
            // Set before the handler is attached, so that marking the current language does not
            // count as choosing it.
            toggle.IsOn = language == LanguageConfig.languageStr;
            toggle.ValueChanged += isOn =>
            {
                // A toggle that goes off reports here too, and must not change the language.
                if (isOn)
                    Choose(language);
            };
        }
    }
}
