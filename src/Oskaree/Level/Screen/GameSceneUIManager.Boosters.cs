using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.Level.Boosters;
using Oskaree.Rules;
using Oskaree.UI.Dialogs;

namespace Oskaree.Level.Screen;

// The bar of the three boosters that are used inside a level.
public sealed partial class GameSceneUIManager
{
    /// <summary>As the argument of <see cref="Core.Bus.BusMessage.BoosterGuide"/>: the guide lets go of the bar.</summary>
    public const int AllSlots = -1;

    private const float LockTipSeconds = 2.5f;

    private Routine? lockTextShowCor;

    /// <summary>The spoon, the hammer and the glove.</summary>
    public required BoosterSlot[] BoosterSlots { get; init; }

    /// <summary>Each slot's toggle, which is on while its booster is in hand.</summary>
    public required Toggle[] itemToggleArray { get; init; }

    public void ShowItem()
    {
        for (var index = 0; index < BoosterSlots.Length; index++)
            DealBuyBtn(index);
    }

    public void ShowBuyItemDlg(DropType type) => DialogManagerTemp.Instance.ShowDialog(DialogType.BuyInGameDlg, type);

    /// <summary>Books the use of a booster, or its being put back. Either way the hand is empty afterwards.</summary>
    public void DropUsed(DropType type, bool isSuccessful)
    {
        var level = GameLogic.Instance;
        if (isSuccessful)
            level.DropUseNum++;
        if (isSuccessful && type >= DropType.Spoon)
        {
            if (!HasFreeUse(type) && Purse.Instance.TrySpend(Holdings.Of(type), 1))
            {
                Analytics.Use(type.ToString(), 1, type.PackPrice() / BoosterKinds.PackSize);
            }

            level.boosterUsageData[type.TableIndex()]++;
            DealBuyBtn(type - DropType.Spoon);
        }

        foreach (var toggle in itemToggleArray)
            toggle.IsOn = false;
        level.dropType = DropType.None;
    }

    /// <summary>Tells for a moment at which level a slot unlocks.</summary>
    public void LockButtonClick(int index)
    {
        ShrinkLockTips();
        BoosterSlots[index].ShowTip();
        lockTextShowCor?.Stop();
        lockTextShowCor = StartRoutine(HideText(BoosterSlots[index]));
    }

    private static bool HasFreeUse(DropType kind) =>
        kind.IsOnTrial() && GameLogic.Instance.boosterUsageData[kind.TableIndex()] == 0;

    private static bool CanArm(DropType kind) => !kind.IsLocked() && (kind.Stock() > 0 || HasFreeUse(kind));

    private static IEnumerable<Wait> HideText(BoosterSlot slot)
    {
        yield return LevelTime.Pass(LockTipSeconds);
        slot.HideTip();
    }

    private void DealBuyBtn(int index)
    {
        var slot = BoosterSlots[index];
        var canArm = CanArm(slot.Kind);
        slot.Refresh(HasFreeUse(slot.Kind), isEmpty: !canArm);
        itemToggleArray[index].Interactable = canArm;
    }

    private void HookBoosterToggles()
    {
        foreach (var (index, slot) in BoosterSlots.Index())
        {
            itemToggleArray[index].ValueChanged += isOn => ToggleSeleted(slot, isOn);
            slot.Buy.Clicked += () => ShowBuyItemDlg(slot.Kind);
            slot.Lock.Clicked += () => LockButtonClick(index);
        }
    }

    private static void ToggleSeleted(BoosterSlot slot, bool isOn)
    {
        slot.ShowChosen(isOn);
        GameLogic.Instance.dropType = isOn ? slot.Kind : DropType.None;
    }

    /// <summary>A slot that is locked or empty stays out of use whatever is asked.</summary>
    private void AllowSlot(int index, bool isAllowed)
    {
        itemToggleArray[index].Interactable = isAllowed && CanArm(BoosterSlots[index].Kind);
        BoosterSlots[index].Buy.Interactable = isAllowed;
    }

    private void ShrinkLockTips() => Array.ForEach(BoosterSlots, slot => slot.ShrinkTip());

    private void ShowHoldings(Holding what) => ShowItem();

    private void EnableOrDeEnablePlayerControll(uint message, object? argument)
    {
        var level = GameLogic.Instance;
        if (level.isGuiding)
            return;

        for (var index = 0; index < BoosterSlots.Length; index++)
            AllowSlot(index, argument is true && !level.isFinish);
        DropUsed(level.dropType, false);
        ShrinkLockTips();
        if (isOpenSkillTip)
            SkillTipBtnClicked();
    }

    private void DropGuide(uint message, object? argument)
    {
        var only = (int)argument!;
        foreach (var (index, slot) in BoosterSlots.Index())
        {
            slot.Lock.Interactable = only == AllSlots || only == index;
            AllowSlot(index, slot.Lock.Interactable);
        }

        btnSetting.Interactable = only == AllSlots;
    }
}
