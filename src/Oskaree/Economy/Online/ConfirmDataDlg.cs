/*
 * Guards a choice that cannot be taken back lightly: Show stores the action it is given, and OK
 * runs it only if the typed text equals the consent word. StringChange raises the input to
 * capitals as it is typed, so "ok" will do.
 */
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Economy.Online;

/// <summary>Has the player type OK before one record replaces another.</summary>
public sealed class ConfirmDataDlg : BaseDialog<ConfirmDataDlg>
{
    private const string Consent = "OK";

    private Action? action;

    public required InputField inputField { get; init; }

    /// <param name="obj">The action to confirm.</param>
    public override void Show(object? obj)
    {
        base.Show(obj);
        action = obj as Action;
    }

    /// <summary>
    /// Set without notice because this method itself answers ValueChanged, and a notifying change
    /// would call it again.
    /// </summary>
    public void StringChange(string text) => inputField.SetTextWithoutNotify(text.ToUpperInvariant());

    /// <summary>
    /// Clears the field whether or not the text matched. It closes nothing itself, so after a wrong
    /// word the player can try again.
    /// </summary>
    public void OK()
    {
        if (inputField.Text == Consent)
            action?.Invoke();
        inputField.Text = "";
    }

    public override void Close(bool isAnim)
    {
        inputField.Text = "";
        CloseThroughManager();
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(ConfirmDataDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("ConfirmDataDlg_Title", 700, 500);
        var window = frame.Window;
        window.AddParagraph("ConfirmDataDlg_Text", 0, 88, 560, 150);
        var dialog = frame.Attach(new ConfirmDataDlg { inputField = window.AddInputField("Consent", 0, -36, 260, 64) });
        dialog.inputField.ValueChanged += dialog.StringChange;
        window.AddButton("Confirm", "ConfirmDataDlg_Confirm", 0, -146, ButtonColor.Red).Clicked += dialog.OK;
        frame.AddClose(() => dialog.Close(true));
        return frame.Root;
    }
}
