using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.Level.Screen;
using Oskaree.Rules;
using Oskaree.Rules.Messages;
using Oskaree.UI;

namespace Oskaree.Level.Guides;

/// <summary>
/// Teaches the first levels, and introduces new elements and boosters. Each time the player gets the board back it shows the
/// next step of the level's script, and the player's next move hides that step again.
/// </summary>
public sealed partial class Guide : Component
{
    private int level;

    /// <summary>Waits for the booster of a booster's lesson to be taken in hand.</summary>
    private MessageHandler? handler;

    /// <summary>The steps started on this level.</summary>
    public int Step { get; set; }

    private static MessageDispatcher Bus => MessageDispatcher.Instance;

    private (uint Message, MessageHandler Handler)[] BusHandlers =>
    [
        (BusMessage.StartGuide, StartGuide),
        (BusMessage.PauseGuide, PauseGuide),
        (BusMessage.GameStart, ActiveGuideListener),
        (BusMessage.PieceTouched, PauseGuide),
        (BusMessage.Swap, PauseGuide),
    ];

    public void ActiveGuideListener(uint iMessageType, object? arg) =>
        Bus.RegisterMessageHandler(BusMessage.PlayerControl, StartGuide);

    /// <summary>Shows the next step if the board is ready for it, or ends the guide when there is none.</summary>
    public void StartGuide(uint iMessageType, object? arg)
    {
        var logic = GameLogic.Instance;
        if (logic.isFinish || logic.isGuiding || !logic.currentBoard.IsStill)
            return;
        if (iMessageType == BusMessage.PlayerControl && arg is false)
            return;

        Step++;
        logic.isGuiding = true;
        if (ShowStep())
        {
            // The last turn's praise would show through the mask, behind the heroine's words; and the settings, unfolded
            // just before, would stand open beside the lesson, whose mask then keeps the gear from folding them.
            GameSceneUIManager.Instance.HidePraise();
            GameSceneUIManager.Instance.FoldSettings();
            return;
        }

        logic.isGuiding = false;
        StopGuide();
    }

    /// <summary>Hides the step that is showing.</summary>
    public void PauseGuide(uint iMessageType, object? arg)
    {
        // A booster's lesson left before the booster was taken in hand gives the bar back, and waits no more.
        if (handler is not null)
        {
            StopWaitingForBooster();
            GuideDropSetting(GameSceneUIManager.AllSlots, isActive: false);
        }

        GameLogic.Instance.isGuiding = false;
        GameLogic.Instance.isCanDoubleActiveBomb = true;
        seq?.Kill();
        Gesture = null;
        foreach (var shown in Node.Children)
            shown.Active = false;
        ClearChildren(SkillRoot);
    }

    /// <summary>No further step is shown.</summary>
    public void StopGuide()
    {
        Bus.UnRegisterMessageHandlers(BusHandlers);
        Bus.UnRegisterMessageHandler(BusMessage.PlayerControl, StartGuide);
    }

    /// <summary>Closes the new-element notice.</summary>
    public void Pause()
    {
        Bus.SendMessage(BusMessage.PauseGuide);
        BaseUI.PlayClickSound();
    }

    /// <summary>Lets presses through the mask to one slot of the booster bar, or gives the whole bar back.</summary>
    public void GuideDropSetting(int index, bool isActive)
    {
        Mask.Veil.BlocksPointer = !isActive;
        Post.Bus(BusMessage.BoosterGuide, isActive ? index : GameSceneUIManager.AllSlots);
    }

    protected override void SetUpOnCreate()
    {
        if (!GameConfig.Current.isActiveGuide)
            return;

        level = UserDataManager.Instance.GetProgress();
        if (IsGuided(level))
        {
            DebugUtils.Log(DebugType.Other, $"matchRate {PerGame<GameSceneUIManager>.Live?.matchRate}");
            Bus.RegisterMessageHandlers(BusHandlers);
        }

        PlayerProgress.Instance.MarkGuideStarted();
    }

    protected override void WhenDestroyed()
    {
        Step = 0;
        StopGuide();
        StopWaitingForBooster();
    }

    private void StopWaitingForBooster()
    {
        Bus.UnRegisterMessageHandler(BusMessage.BoosterChanged, handler);
        handler = null;
    }

    private static void ClearChildren(Node parent)
    {
        foreach (var child in parent.Children.ToArray())
            child.Destroy();
    }
}
