/*
 * Builds a panel with two pages and two tabs, and shows one page at a time. Build makes the nodes
 * and wires the three buttons once the manager exists. Each tab click sets both Active flags, so
 * the result is the same whichever page was open before. Closing hides the manager's own node and
 * brings back the castle's buttons.
 */
using Oskaree.Castle.Screen;
using Oskaree.Story.Tasks;
using Oskaree.UI.Kit;

namespace Oskaree.Story.Legacy;

/// <summary>The older switcher between a task panel and a character panel, from before they shared a dialog.</summary>
public sealed class TaskAndRolePanelManager : StoryComponent<TaskAndRolePanelManager>
{
    public const string TemplatePath = "Prefabs/UI/TaskAndRolePanel";

    private const float Width = 700;
    private const float Height = 460;
    private const float TabX = 130;
    /// <summary>
    /// 460 / 2 + 24 = 254, which is 24 beyond the panel's half height of 230; the close button
    /// stays 24 within it, at 206.
    /// </summary>
    private const float TabY = Height / 2 + 24;

    public required Node taskPanel;
    public required Node rolePanel;
    public required Button closeBtn;
    public required Button taskPanelBtn;
    public required Button rolePanelBtn;

    public void TaskBtnClick() => (taskPanel.Active, rolePanel.Active) = (true, false);

    public void RoleBtnClick() => (taskPanel.Active, rolePanel.Active) = (false, true);

    public void CloseTaskPanel()
    {
        Node.Active = false;
        CastleSceneUIManager.Instance.ShowTaskAndEnterGameBtn();
    }

    [Template(TemplatePath)]
    private static Node Build()
    {
        var root = new Node(nameof(TaskAndRolePanelManager));
        root.AddPanel(0, 0, Width, Height);
        // The required members must be set in this initializer, while the click handlers need the
        // finished manager and so follow it.
        var manager = root.Add(new TaskAndRolePanelManager
        {
            taskPanel = AddPage(root, "Tasks"),
            rolePanel = AddPage(root, "Roles"),
            taskPanelBtn = TaskDialogTemplate.AddTab(root, "Tasks", TabX, TabY),
            rolePanelBtn = TaskDialogTemplate.AddTab(root, "Roles", -TabX, TabY),
            closeBtn = root.AddCloseButton(Width / 2 - 24, Height / 2 - 24),
        });
        // Starts in the state that TaskBtnClick sets, with the tasks page in front.
        manager.rolePanel.Active = false;
        manager.taskPanelBtn.Clicked += manager.TaskBtnClick;
        manager.rolePanelBtn.Clicked += manager.RoleBtnClick;
        manager.closeBtn.Clicked += manager.CloseTaskPanel;
        return root;
    }

    private static Node AddPage(Node root, string name)
    {
        // The name serves twice: "Tasks" gives the node TasksPage and the label key
        // TaskAndRoleDlg_Tasks.
        var page = root.AddChild($"{name}Page");
        page.AddLabel($"TaskAndRoleDlg_{name}", 0, 0, Width - 100, 40, TextStyle.Accent);
        return page;
    }
}
