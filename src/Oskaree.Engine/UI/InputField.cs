using System.Globalization;

namespace Oskaree.Engine.UI;

/// <summary>One line of typed text. <see cref="Text"/> is always in reading order; only what is shown is shaped.</summary>
public sealed class InputField : Selectable
{
    private const float CaretWidth = 2;
    private const float BlinkSeconds = 0.5f;

    private string text = "";
    private Image? caret;
    private float blinkClock;

    public InputField() => (PressedScale, DisabledColor) = (1, Color.White);

    /// <summary>Raised for every change of <see cref="Text"/>, whether the player or the code made it.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when the field takes the focus, before anything is typed into it.</summary>
    public event Action<string>? EditStarted;

    /// <summary>Raised when the field loses the focus: by Enter, or by a press somewhere else.</summary>
    public event Action<string>? EditEnded;

    public required RichLabel TextLabel { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public LabelBase? Placeholder { get; init; }

    /// <summary>Joins the letters of a right-to-left text without reordering them.</summary>
    public Func<string, string>? Shaper { get; set; }

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused => Keyboard.TextFocus == this;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => text;
        set
        {
            if ((value ?? "") == text)
                return;

            SetTextWithoutNotify(value);
            ValueChanged?.Invoke(text);
        }
    }

    public void SetTextWithoutNotify(string? value)
    {
        text = value ?? "";
        TextLabel.RightToLeft = text.Any(Scripts.IsArabic);
        TextLabel.Text = Shaper?.Invoke(text) ?? text;
        Placeholder?.Enabled = text.Length == 0;
    }

    public void Focus()
    {
        if (IsFocused)
            return;

        (Keyboard.TextFocus as InputField)?.EndEdit();
        Keyboard.TextFocus = this;
        blinkClock = 0;
        EditStarted?.Invoke(text);
    }

    public void EndEdit()
    {
        if (!IsFocused)
            return;

        Keyboard.TextFocus = null;
        EditEnded?.Invoke(text);
    }

    protected override void Activate() => Focus();

    protected override void Tick(float frameTime)
    {
        base.Tick(frameTime);
        if (IsFocused)
            ReadKeys();

        blinkClock = (blinkClock + frameTime) % (2 * BlinkSeconds);
        bool lit = IsFocused && blinkClock < BlinkSeconds;
        if (lit)
            PlaceCaret();
        caret?.Enabled = lit;
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();

        // No longer running, it no longer counts as focused; but it would again when it is next shown.
        if (World.Current.Input.TextFocus == this)
            Keyboard.TextFocus = null;
    }

    private void ReadKeys()
    {
        var keys = Keyboard.EditingKeys;
        if (keys.Count == 0 && Keyboard.Typed.Length == 0)
            return;

        string edited = text;
        foreach (var rune in Keyboard.Typed.EnumerateRunes())
        {
            if (!System.Text.Rune.IsControl(rune) && (CharacterLimit == 0 || edited.Length < CharacterLimit))
                edited += rune.ToString();
        }

        foreach (Key key in keys)
        {
            if (key == Key.Backspace && edited.Length > 0)
                edited = edited[..StringInfo.ParseCombiningCharacters(edited)[^1]];
        }

        blinkClock = 0;
        Text = edited;
        if (keys.Contains(Key.Enter))
            EndEdit();
    }

    private void PlaceCaret()
    {
        caret ??= TextLabel.Node.AddChild("Caret").Add(new Image { Color = TextLabel.Color });
        TextLayout layout = TextLabel.Layout;
        float left = TextLabel.Area.X + (TextLabel.Size.X - layout.Size.X) * TextLabel.Alignment.Point().X;
        caret.Size = new Vector2(CaretWidth, layout.Size.Y);
        caret.Node.At(TextLabel.RightToLeft ? left - CaretWidth : left + layout.Size.X + CaretWidth, TextLabel.Area.Center.Y);
    }
}
