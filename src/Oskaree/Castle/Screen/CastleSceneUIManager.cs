using Oskaree.UI;

namespace Oskaree.Castle.Screen;

// PENDING
public sealed class CastleSceneUIManager : BaseUIManager
{
    public static CastleSceneUIManager Instance => PerGame<CastleSceneUIManager>.Value;

    public void Destroy() { }
    public void UpdateLifeNumberText() { }
}
