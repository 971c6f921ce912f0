namespace Oskaree.UI.Dialogs;

/// <summary>
/// The scene behind the dialogs, as far as they change it: its buttons, its counters, its mask and its characters. The castle
/// fills it; a level has none.
/// </summary>
public interface IDialogStage
{
    void HideAllButtons();

    /// <summary>Leaves the upper buttons in place.</summary>
    void HideLowerButtons();

    void ShowMask();

    void HideMask();

    /// <summary>Lets the castle's screen take presses again.</summary>
    void CancelMaskCastleUI();

    void HideCast();

    void ShowCast();

    /// <summary>Shows the record's scrolls, coins, progress and lives on the scene's counters again.</summary>
    void UpdateBtnText();
}
