using Oskaree.Castle.Screen;

namespace Oskaree.Story.Legacy;

/// <summary>The older switcher between a task panel and a character panel, from before they shared a dialog.</summary>
public sealed class TaskAndRolePanelManager : StoryComponent<TaskAndRolePanelManager>
{
    public required Node taskPanel;
    public required Node rolePanel;
    public required Button closeBtn;
    public required Button taskPanelBtn;
    public required Button rolePanelBtn;

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        taskPanelBtn.Clicked += TaskBtnClick;
        rolePanelBtn.Clicked += RoleBtnClick;
        closeBtn.Clicked += CloseTaskPanel;
    }

    public void TaskBtnClick() => (taskPanel.Active, rolePanel.Active) = (true, false);

    public void RoleBtnClick() => (taskPanel.Active, rolePanel.Active) = (false, true);

    public void CloseTaskPanel()
    {
        Node.Active = false;
        CastleSceneUIManager.Instance.ShowTaskAndEnterGameBtn();
    }
}
