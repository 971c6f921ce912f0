using Oskaree.UI;

namespace Oskaree.Castle.Screen;

// PENDING
public sealed class CastleSceneUIManager : BaseUIManager
{
    public static CastleSceneUIManager Instance => PerGame<CastleSceneUIManager>.Value;

    public void Destroy() { }
    public void HideAllBtn() { }
    public void HideTaskAndEnterGameBtn() { }
    public void CancelMaskCastleUI() { }
    public void ShowMask() { }
    public void HideMask() { }
    public void UpdateLifeNumberText() { }
}
