using Oskaree.UI;
using Oskaree.UI.Localization;

namespace Oskaree.Castle.Screen;

// PENDING
public sealed class CastleSceneUIManager : BaseUIManager
{
    public static CastleSceneUIManager Instance => PerGame<CastleSceneUIManager>.Value;

    public required Button BankBtn { get; init; }
    public required Button ComboBtn { get; init; }
    public required LocalizationText BankTime { get; init; }
    public required LocalizationText ComboTime { get; init; }

    public void Destroy() { }
    public void HideAllBtn() { }
    public void HideTaskAndEnterGameBtn() { }
    public void CancelMaskCastleUI() { }
    public void ShowMask() { }
    public void HideMask() { }
    public void UpdateLifeNumberText() { }
}
