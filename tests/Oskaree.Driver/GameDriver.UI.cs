using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.Driver;

public sealed partial class GameDriver
{
    /// <summary>How long a click waits for its target to slide in or be uncovered.</summary>
    private const int ClickPatience = 3 * Time.FramesPerSecond;

    /// <summary>Every label that is switched on and holds a text.</summary>
    public List<LabelBase> VisibleLabels => World.Scenes.FindAll<LabelBase>().FindAll(label => label.Enabled && label.Text != "");

    /// <summary>What those labels draw: in Persian that is shaped, so see <see cref="Shows"/> too.</summary>
    public List<string> VisibleTexts => VisibleLabels.ConvertAll(label => label.Text);

    /// <summary>Whether some label shows a text, given in reading order, or the text of a key.</summary>
    public bool Shows(string keyOrText)
    {
        string text = LanguageConfig.IsContainKey(keyOrText) ? LanguageConfig.GetString(keyOrText) : keyOrText;
        return VisibleTexts.Intersect([text, PersianText.ForPlainLabel(text), PersianText.ForRichLabel(text)]).Any();
    }

    /// <summary>Clicks the control on the node of a name, or of the end of a path such as "QuitGameDlg/Window/Close".</summary>
    public void Click(string name) => Click(WaitForControl(name));

    /// <summary>Steps until there is a control that <see cref="Click(string)"/> would find.</summary>
    public Selectable WaitForControl(string name)
    {
        Selectable? found = null;
        WaitUntil(() => (found = FindControl(name)) is not null, ClickPatience, $"a control named \"{name}\"");
        return found!;
    }

    public void Click(Component target) => Click(target.Node);

    /// <summary>
    /// Clicks a UI node through real input once it can be reached; fails with the reason if it stays out of reach.
    /// </summary>
    public void Click(Node target)
    {
        for (int waited = 0; WhyUnreachable(target) is { } reason; waited++)
        {
            if (waited == ClickPatience)
                throw new InvalidOperationException($"\"{target.FullName}\" cannot be clicked: {reason}.");
            Step();
        }

        // A tap within one frame, followed on a moving target as a finger would.
        Press(ScreenPointOf(target));
        Release(ScreenPointOf(target));
    }

    /// <summary>Whether a click on the node would reach it now.</summary>
    public bool CanClick(Node target) => WhyUnreachable(target) is null;

    /// <summary>Every control that a click would reach now, without scrolling.</summary>
    public List<Selectable> ReachableControls() => World.Scenes.FindAll<Selectable>().FindAll(control =>
        control.IsInteractable && EventSystem.Current.GraphicAt(ScreenPointOf(control.Node))?.Node.IsWithin(control.Node) == true
        && new Rect(0, 0, View.Width, View.Height).Contains(ScreenPointOf(control.Node)));

    /// <summary>The middle of a UI node, in screen pixels.</summary>
    public Vector2 ScreenPointOf(Node target) => target.Get<Graphic>()?.ScreenCenter ?? target.LocalToScreen();

    /// <summary>Clicks a field, rubs out what it holds, and types.</summary>
    public void Type(InputField field, string text)
    {
        Click(field);
        for (int left = field.Text.Length; left > 0; left--)
            PressKey(Key.Backspace);
        World.Input.TypeText(text);
        Step();
    }

    /// <summary>Opens a drop-down and clicks an option.</summary>
    public void Choose(Dropdown dropdown, string option)
    {
        Click(dropdown);
        Click(dropdown.Rows.FirstOrDefault(row => row.Node.Name == option)
            ?? throw new InvalidOperationException($"\"{dropdown.Node.FullName}\" offers no \"{option}\"."));
    }

    /// <summary>
    /// Names each visible label that overflows its box, lacks a glyph, or shows a bare text key; in Japanese, also one that
    /// splits a word or starts a line wrongly.
    /// </summary>
    public List<string> FindTextFaults()
    {
        var faults = new List<string>();
        foreach (LabelBase label in VisibleLabels)
        {
            string? key = (label as LocalizationText)?.KeyString ?? label.Node.Get<LocalizationRichText>()?.KeyString;
            if (!string.IsNullOrEmpty(key) && !LanguageConfig.IsContainKey(key))
                faults.Add($"{label.Node.FullName}: no text for the key {key}");
            else if (label.Overflows)
                faults.Add($"{label.Node.FullName}: \"{label.Text}\" overflows");
            else if (label.LacksGlyph)
                faults.Add($"{label.Node.FullName}: \"{label.Text}\" lacks a glyph");
            if (LanguageConfig.languageStr == SystemLanguage.Japanese)
                faults.AddRange(JapaneseLines.FaultsIn(label).Select(fault => $"{label.Node.FullName}: {fault}"));
        }

        return faults;
    }

    private Selectable? FindControl(string name) => World.Scenes.FindAll<Selectable>()
        .Where(control => $"/{control.Node.FullName}".EndsWith($"/{name}", StringComparison.Ordinal))
        .OrderByDescending(control => CanClick(control.Node))
        .FirstOrDefault();

    private string? WhyUnreachable(Node target)
    {
        if (!target.ActiveInHierarchy)
            return "it is not shown";
        if (target.Get<Selectable>() is { IsInteractable: false })
            return "it is not interactable";
        if (target.GetInParents<BaseDialog>() is { isAniming: true })
            return "its dialog is still moving";

        ScrollIntoView(target);
        Vector2 point = ScreenPointOf(target);
        if (!new Rect(0, 0, View.Width, View.Height).Contains(point))
            return "it is off the screen";
        return EventSystem.Current.GraphicAt(point) switch
        {
            null => "nothing takes the pointer there",
            { Node: var hit } when !hit.IsWithin(target) => $"\"{hit.FullName}\" is hit instead",
            _ => null,
        };
    }

    private void ScrollIntoView(Node target)
    {
        if (target.GetInParents<ScrollView>() is { } view && target.IsWithin(view.Content)
            && !view.Area.Contains(view.Node.ScreenToLocal(ScreenPointOf(target))))
        {
            view.CenterOn(target);
        }
    }
}
