/*
 * Builds the start dialog's node tree and hands the parts that change to the dialog, which fills
 * them on opening. The slot buttons are joined last, since their handlers need the finished
 * dialog. The order of the slots is a contract: a position in the array is the index that the
 * click methods take.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Level.Boosters;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Dialogs;

public sealed partial class EnterGameDlg
{
    [Template(DialogManagerTemp.DialogFolder + nameof(EnterGameDlg))]
    private static Node Build()
    {
        var frame = new LevelFrame("", 660, 616);
        var window = frame.Window;
        var onlooker = frame.AddOnlooker(GladFace, -1).Require<Image>();

        var targets = frame.AddInset(0, 142, 520, 150);
        targets.AddLabel("Level_Targets", 0, 52, 200, 25);
        var row = targets.AddGrid(0, -16, 220, 100);
        // UpdateUISprite hides this pill by way of the label's parent, so the difficulty label
        // must stay its direct child.
        var warning = window.AddImage(KitArt.Pill, 0, 238, 200, 42).Node;

        frame.AddInset(0, -46, 520, 196).AddLabel("EnterGameDlg_Boosters", 0, 72, 440, 25);
        // The goals and the boosters are laid out for a reader from the right, and turned round for one from the left.
        var shelf = window.AddChild("Boosters", 0, -68);
        // Its click is joined in SetUpOnCreate; joining it here as well would run StartBtnClick
        // twice for one press.
        var start = window.AddButton("Start", "EnterGameDlg_Start", 0, -204, width: 290, height: 92);
        frame.Follow(start.Image!, UIType.Easy_green);
        start.DisabledColor = Color.White;

        var dialog = frame.Attach(new EnterGameDlg
        {
            Frame = frame,
            startGameBtn = start,
            targetItems = [AddTarget(row), AddTarget(row)],
            slots = [AddSlot(DropType.AreaBomb, 160), AddSlot(DropType.ColorBomb, 0), AddSlot(DropType.DoubleBee, -160)],
            difficultyText = warning.AddLabel("EnterGameDlg_Hard", 0, 2, 164, 22, TextStyle.Gold),
            arrow = PointerArrow.AddTo(window, 200, -200, angle: -90),
            onlooker = onlooker,
            lostLife = LostLifeTag.AddTo(window, -470, 170),
            Combo = StreakBadge.AddTo(window, 450, 60),
        });
        // Each turn of the loop has its own index, so each handler keeps its slot's number: 0 area
        // bomb, 1 colour bomb, 2 double bee.
        foreach (var (index, slot) in dialog.slots.Index())
        {
            slot.Tile.Node.Add<Button>().Clicked += () => dialog.ItemBtnClick(index);
            slot.Buy.Clicked += () => dialog.BuyBtnClick(index);
            slot.Lock.Clicked += () => dialog.LockButtonClick(index);
            frame.Follow(slot.Tile, UIType.Easy_DlgBG3);
        }

        shelf.Add<ReadingSides>();
        frame.AddClose(() => dialog.Close(true));
        return frame.Root;

        BoosterSlot AddSlot(DropType kind, float x) => new(shelf, kind, x, 0, tipOffset: new Vector2(0, 98));
    }

    /// <summary>
    /// Picture and number start empty: ShowTarget sets them, and hides the item when the level has
    /// fewer targets.
    /// </summary>
    private static Node AddTarget(Node row)
    {
        var item = row.AddChild("Target");
        item.AddImage(KitArt.Glow, 40, 0, 140);
        item.AddIcon(null, 40, 0, 88).Node.Bob(4);
        item.AddValue("", -50, 0, 88, 46);
        item.Add<ReadingSides>();
        return item;
    }
}
