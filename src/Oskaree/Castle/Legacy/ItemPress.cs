/*
 * Counts how long the pointer is held on this node. After pressTime, Tick makes the node hop and
 * opens the chooser through the table's first item, once for each press.
 */
using Oskaree.Castle.Items;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;

namespace Oskaree.Castle.Legacy;

/// <summary>A touch area that, when held, opens the design chooser for the first item of the table.</summary>
public sealed class ItemPress : Component, IPickTarget
{
    private const int FirstItem = 1;

    private bool itemPress;
    private float pressTimer;
    private Vector3 startPosition;

    public float pressTime { get; init; } = GeneralConfig.ItemPressShowChangeTime;

    void IPickTarget.WhenPointerPressed()
    {
        // With this status set, the chooser opens at once, yet the hold is still counted.
        if (CastleSceneUIManager.Instance.GetSelectItemUIStatu())
            OpenChooser();
        itemPress = true;
    }

    void IPickTarget.WhenPointerReleased() => (itemPress, pressTimer) = (false, 0);

    protected override void SetUpOnFirstFrame() => startPosition = Node.Position;

    protected override void Tick(float frameTime)
    {
        if (!itemPress)
            return;

        pressTimer += frameTime;
        if (pressTimer < pressTime)
            return;

        // Stops the count until the next press; the release puts the timer back to zero.
        itemPress = false;
        Hop.Play(Node, startPosition, Vector3.One);
        OpenChooser();
    }

    /// <summary>
    /// Does nothing until item 1 has registered with ItemManager, which it does in its first frame.
    /// </summary>
    private static void OpenChooser() => ItemManager.Instance.GetItemInfo(FirstItem)?.OpenChooser();
}
