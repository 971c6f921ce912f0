using Oskaree.Story.Chapters;
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>Lays controls out from left to right. Each node is named by its caption.</summary>
public sealed class ControlRow(Node parent, float left, float y)
{
    public const float Gap = 6;

    private const float BoxSize = 24;

    public Label Text(string text, float width, TextStyle? style = null)
    {
        var label = parent.AddText(text, Take(width), y, width, style);
        label.Alignment = TextAnchor.MiddleLeft;
        return label;
    }

    /// <summary>A caption for the control that follows.</summary>
    public ControlRow Caption(string text, float width)
    {
        Text(text, width).Alignment = TextAnchor.MiddleRight;
        return this;
    }

    public Button Button(string caption, float width, Action clicked) =>
        parent.AddAction(caption, Take(width), y, width, clicked, ColorOf(caption));

    public InputField Field(string name, float width, Action<string>? changed = null, string text = "")
    {
        var field = parent.AddField(name, Take(width), y, width, text);
        field.ValueChanged += changed;
        return field;
    }

    /// <summary>A field that passes on only the texts that read as a number, and refuses any other when it is left.</summary>
    public InputField Number(string name, float width, Action<float> changed) => Checked(
        Field(name, width, text =>
        {
            if (IsNumber(text, out var number))
                changed(number);
        }),
        text => IsNumber(text, out _),
        "a number");

    /// <summary>A field that passes on only the texts that read as a whole number, and refuses any other when it is left.</summary>
    public InputField Integer(string name, float width, Action<int> changed) => Checked(
        Field(name, width, text =>
        {
            if (Invariant.TryParse(text, out int number))
                changed(number);
        }),
        text => Invariant.TryParse(text, out int _),
        "a whole number");

    /// <summary>As <see cref="Number"/>, but an empty or negative time means none.</summary>
    public InputField Seconds(string name, float width, Action<float> changed) => Checked(
        Field(name, width, text =>
        {
            if (IsNoTime(text))
                changed(CDAction.NoTime);
            else if (IsNumber(text, out var number))
                changed(number);
        }),
        text => IsNoTime(text) || IsNumber(text, out _),
        "a number of seconds");

    /// <summary>
    /// Has a field refuse, once it is left, a text that it cannot take: the step keeps what it held before the edit, and the
    /// sheet's <see cref="IRefusing"/> says so and shows it again. A text that it takes, the sheet shows as the step keeps it.
    /// </summary>
    /// <param name="kind">What the field takes, as in "a number".</param>
    public InputField Checked(InputField field, Func<string, bool> takes, string kind) =>
        field.Refusing(takes, kind, problem => parent.GetInParents<IRefusing>()?.Refuse(problem),
            () => parent.GetInParents<IRefusing>()?.ShowKept());

    public Dropdown Choice(string name, float width, Action<int>? changed = null)
    {
        var dropdown = parent.AddChoice(name, Take(width), y, width);
        dropdown.ValueChanged += changed;
        return dropdown;
    }

    /// <summary>A tick box, followed by its caption unless the width is 0.</summary>
    public Toggle Switch(string caption, float width, Action<bool>? changed = null)
    {
        var toggle = parent.AddToggle(caption, Take(BoxSize), y, BoxSize);
        toggle.ValueChanged += changed;
        if (width > 0)
            Text(caption, width);
        return toggle;
    }

    /// <summary>Two tick boxes of which one is on, the first to begin with.</summary>
    public (Toggle First, Toggle Second) Either(string first, string second, float width)
    {
        var (one, other) = (Switch(first, width), Switch(second, width));
        one.Group = other.Group = one.Node.Add<ToggleGroup>();
        one.IsOn = true;
        return (one, other);
    }

    private static ButtonColor ColorOf(string caption) => caption switch
    {
        "Run" or "Save" or "Record" => ButtonColor.Green,
        "Delete" or "Clear" => ButtonColor.Red,
        "Walk" or "Flash" => ButtonColor.Grey,
        _ => ButtonColor.Teal,
    };

    private static bool IsNumber(string text, out float number) =>
        Invariant.TryParse(text, out number) && float.IsFinite(number);

    private static bool IsNoTime(string text) => text is "" or ['-', ..];

    private float Take(float width)
    {
        left += width + Gap;
        return left - Gap - width / 2;
    }
}
