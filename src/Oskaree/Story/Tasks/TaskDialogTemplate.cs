/*
 * Builds the node tree of the task dialog in code and wires its buttons. Build makes the frame,
 * the tab buttons and the pages, then attaches a TaskAndRoleDlg that holds them; the role and
 * friend pages come from their own managers, while BuildTaskTab lays out the task page here. Click
 * handlers are added last, because they are methods of the dialog and need it to exist.
 */
using Oskaree.Economy.Online;
using Oskaree.Economy.Rewards;
using Oskaree.Story.Gallery;
using Oskaree.UI.Kit;

namespace Oskaree.Story.Tasks;

/// <summary>
/// Lays out the task dialog and its task tab. It is made at launch, before any castle, so every tab starts inactive.
/// </summary>
internal static class TaskDialogTemplate
{
    /// <summary>
    /// Positions count from the middle of the window, with y upwards: the top edge lies at 280, the
    /// tab buttons at 304 and the close button at (416, 256).
    /// </summary>
    private const float Width = 880;
    private const float Height = 560;
    private const float ListTop = 92;
    private const float ListHeight = 322;
    private const float CardPitch = 120;

    [Template("Prefabs/Dialogs/TaskAndRoleDlg")]
    public static Node Build()
    {
        var frame = new DialogFrame();
        var window = frame.Window.At(0, -68);
        // The tasks come first, from whichever side the language reads.
        var tabRow = window.AddChild("Tabs");
        // The order must match the pages in TaskAndRoleDlg.ShowTab and the click handlers below:
        // tasks, roles, friends. Changing the x values moves a tab; changing the order here alone
        // would light the wrong button.
        Button[] tabs = [AddTab(tabRow, "Tasks", 240), AddTab(tabRow, "Roles", 0), AddTab(tabRow, "Friends", -240)];
        tabRow.Add<ReadingSides>();
        window.AddPanel(0, 0, Width, Height);
        var close = window.AddCloseButton(Width / 2 - 24, Height / 2 - 24);
        // Made before the dialog because the task page takes it as a part, and switched off once
        // all is built, so that it does not block the fresh dialog.
        var mask = frame.Root.AddBlocker().Node;
        var dialog = frame.Attach(new TaskAndRoleDlg
        {
            buttonArray = tabs,
            taskPanel = BuildTaskTab(AddPage(window, "TaskPanel"), close, mask),
            rolePanel = RolePanelManager.Build(AddPage(window, "RolePanel")).Node,
            roleDetailPanel = RoleDetailPanelManager.Build(AddPage(window, "RoleDetailPanel")),
            friendListPanel = FriendListPanelManager.Build(AddPage(window, "FriendListPanel")).Node,
            flyScrollStartPos = frame.Root.AddChild("FlyScrollStart", -130, 315),
            flyScrollMidPos = frame.Root.AddChild("FlyScrollMid", 160, 230),
        });
        mask.Active = false;
        tabs[0].Clicked += dialog.TaskBtnClick;
        tabs[1].Clicked += dialog.RoleBtnClick;
        tabs[2].Clicked += dialog.FriendListBtnClick;
        close.Clicked += dialog.HideSelf;
        return frame.Root;
    }

    /// <summary>A tab button, named and labelled after its page.</summary>
    internal static Button AddTab(Node window, string name, float x, float y = Height / 2 + 24)
    {
        // The name also forms the text key: "Tasks" gives the node "TasksTab" and the key
        // "TaskAndRoleDlg_Tasks", so a renamed tab needs a new text entry.
        var tab = window.AddPictureButton($"{name}Tab", StoryArt.TabOff, x, y);
        tab.Node.AddLabel($"TaskAndRoleDlg_{name}", 0, -4, 190, 27, TextStyle.Light);
        return tab;
    }

    private static Node AddPage(Node window, string name)
    {
        var page = window.AddChild(name);
        // Switched off before the page's builder adds anything to it; ShowTab later turns on the
        // chosen page.
        page.Active = false;
        return page;
    }

    private static Node BuildTaskTab(Node page, Button close, Node mask)
    {
        // The chapter's bar fills from the side where the language starts, towards its reward at the other end.
        var progress = page.AddReadingRow("Progress");
        var bar = progress.AddImage(StoryArt.ProgressTrack, -34, 124).Node;
        var fill = bar.AddImage(StoryArt.ProgressFill);
        fill.Type = ImageType.FilledHorizontal;
        bar.Add(new ReadingSides { ForLeftReaders = true, Pointers = [fill.Node] });

        var finish = page.AddImage(StoryArt.AllDone, 0, -30).Node;
        finish.AddLabel("TaskAndRoleDlg_AllDone", 0, -152, 700, 30, TextStyle.Accent);

        // The list's middle is at 92 - 161 = -69, so it reaches from 92 down to -230. At 120 a
        // card, a little under three cards fit in view.
        var list = page.AddScrollList(0, ListTop - ListHeight / 2, 770, ListHeight, 770, CardPitch);
        // It points at the first card's button, which lies at the end where a reader finishes.
        var arrowSide = page.AddChild("ArrowSide");
        // Half a card below the list's top, 92 - 60 = 32, is the middle of the first card.
        // Deriving it from the same constants keeps the arrow on the card when the list moves.
        var arrow = arrowSide.AddChild("Arrow", -404, ListTop - CardPitch / 2);
        arrow.AddImage(StoryArt.Pointer).Node.Pulse(1.18f, 0.8f);
        arrow.Active = false;
        arrowSide.Add(new ReadingSides { Pointers = [arrow] });

        // The close button and the mask belong to the whole dialog, but the task tab's manager
        // holds them as well, so changes to either reach beyond this page.
        var tab = page.Add(new TaskPanelManager
        {
            grid = list.Content,
            arrow = arrow,
            finishImage = finish,
            stageText = page.AddValue("", 0, 211, 400, 21, TextStyle.Faint),
            stageNameText = page.AddValue("", 0, 176, 520, 33, TextStyle.Accent),
            slideImage = fill,
            slideProgressText = bar.AddValue("", 0, 1, 120, 21, TextStyle.Light),
            rewardBtn = progress.AddPictureButton("Reward", Icons.Gift, 286, 138, 92),
            rewardPanel = RewardPanel.Build(progress.AddChild("RewardPanel", 110, 14)).Node,
            flyCoinMidPos = page.AddChild("FlyCoinMid", -420, 160),
            closeBtn = close,
            mask = mask,
        });
        tab.rewardPanel.Active = false;
        tab.rewardBtn.Clicked += tab.RewardBtnClick;
        return page;
    }
}
