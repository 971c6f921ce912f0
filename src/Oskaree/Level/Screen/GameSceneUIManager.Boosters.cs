using Oskaree.Core.Saves;
using Oskaree.Rules;

namespace Oskaree.Level.Screen;

// PENDING: the booster bar, whose slots go under Right (a column 130 wide, y from -200 to 220).
public sealed partial class GameSceneUIManager
{
    public void ShowItem()
    {
    }

    public void DropUsed(DropType type, bool isSuccessful) => GameLogic.Instance.dropType = DropType.None;

    private void HookBoosterToggles()
    {
    }

    private void PurchaseSuccess(uint message, object? argument) => ShowItem();

    private void EnableOrDeEnablePlayerControll(uint message, object? argument)
    {
        if (isOpenSkillTip)
            SkillTipBtnClicked();
    }

    private void DropGuide(uint message, object? argument)
    {
    }
}
