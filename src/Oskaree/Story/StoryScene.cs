using Oskaree.Story.Chapters;
using Oskaree.Story.Conversations;
using Oskaree.Story.Idle;
using Oskaree.Story.Legacy;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;

namespace Oskaree.Story;

/// <summary>Adds the story to the castle scene.</summary>
public static class StoryScene
{
    /// <summary>Call it once the castle, its camera and its screen are in the scene.</summary>
    public static void Build()
    {
        // First frames run in this order: the chapter is loaded before its tasks are offered, and they before the cast is placed.
        var story = new Node("Story");
        story.Add<StageManage>();
        story.Add<PlotManager>();
        story.Add<TaskManager>();
        var roles = story.AddChild("Roles").Add<RoleManager>();

        var steps = story.AddChild("Steps");
        steps.Add<PlotCameraManager>();
        steps.Add<PlotRoleAniManager>();
        steps.Add<PlotDialogManager>();
        steps.Add<PlotItemAniManager>();
        steps.Add<PlotMusicManager>();
        steps.Add<PlotBlankScreenManager>();
        steps.Add<PlotRenameManager>();
        steps.Add<PlotFinishStageManager>();
        steps.Add<PlotRoomUnlockManager>();

        var idle = story.AddChild("Idle");
        idle.Add<IdleConfigManager>();
        idle.Add<IdleManager>();
        idle.Add<IdleRoleAniManager>();
        idle.Add<IdleDialogManager>();
        idle.Add<IdleBubbleManager>();
        idle.Add<IdleMusicManager>();

        var legacy = story.AddChild("Legacy");
        legacy.Add<PlotRoleMoveManager>();
        legacy.Add<IdleActionManager>();
        legacy.Add<SpecialPlotManager>();

        story.AddChild(DialogUIManager.Build());
        story.AddToScene();
        roles.CreateRoleWithRoleType(RoleType.Zarabel);
    }
}
