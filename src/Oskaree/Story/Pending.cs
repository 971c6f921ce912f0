// PENDING
#pragma warning disable
namespace Oskaree.Story
{
    public static class StoryScene { public static void Build() { } }
}
namespace Oskaree.Story.Chapters
{
    /// <summary>
    /// GetStageAward answers with an empty text for every stage, not null, so a caller can use the
    /// result without a null check.
    /// </summary>
    public sealed class StageManage : Component { public static StageManage Instance => PerGame.Lazy<StageManage>(); public void LoadChapterInfo() { } public string GetStageAward(int stage) => ""; }
}
namespace Oskaree.Story.Plots
{
    public sealed class PlotManager : Component
    {
        /// <summary>
        /// PlotRoleMoveManager.FinishStep passes this to FinishOneCondition, since it keeps no step
        /// number of its own to report.
        /// </summary>
        public const int AnyStep = -1;
        /// <summary>
        /// Asks PerGame at every access and keeps no static reference here, so callers should not
        /// store the result beyond the game it came from.
        /// </summary>
        public static PlotManager Instance => PerGame.Lazy<PlotManager>();
        /// <summary>
        /// Both flags start as true, so code that waits for either goes straight on until something
        /// sets it to false.
        /// </summary>
        public bool isPlotFinish = true, isStepFinished = true;
        public void PlotInsertRoleAction() { } public void FinishOneCondition(int plotStep) { } public void CancelAllStep() { } public void SkipNewStep() { }
        /// <summary>
        /// The result is nullable and is null for every plotID, so callers must check it before
        /// use.
        /// </summary>
        public void StartPlot(int plotID) { } public void StartNewPlotWithTaskId(int taskId, int subTaskId) { } public object? GetPlotUnlockItemInfo(int plotID) => null;
    }
    /// <summary>
    /// FinishOneCondition accepts a null node, for a report that has no effect object to hand over;
    /// GetItemNameWithID gives an empty text for any pair of ids.
    /// </summary>
    public sealed class PlotItemAniManager : Component { public static PlotItemAniManager Instance => PerGame.Lazy<PlotItemAniManager>(); public void FinishStep() { } public void FinishOneCondition(Node? effectGo) { } public string GetItemNameWithID(int roomID, int itemID) => ""; }
    public sealed class PlotRoomUnlockManager : Component { public static PlotRoomUnlockManager Instance => PerGame.Lazy<PlotRoomUnlockManager>(); public void FinishStep() { } }
    public sealed class PlotCameraManager : Component { public static PlotCameraManager Instance => PerGame.Lazy<PlotCameraManager>(); public void FinishStep() { } }
    public sealed class PlotFinishStageManager : Component { public static PlotFinishStageManager Instance => PerGame.Lazy<PlotFinishStageManager>(); public void FinishStep() { } }
    public sealed class PlotMusicManager : Component { public static PlotMusicManager Instance => PerGame.Lazy<PlotMusicManager>(); public void FinishStep() { } public void FinishEffectStep() { } }
    /// <summary>
    /// lifetime is a field of each instance, so changing it on one leaves the others at 5.
    /// </summary>
    public sealed class ParitcleSystem : Component { public float lifetime = 5; public void Enter(Node item) { } }
}
namespace Oskaree.Story.Idle
{
    /// <summary>
    /// The role is needed because each character's idle script has its own step under way; the
    /// plot's FinishEffectStep takes none.
    /// </summary>
    public sealed class IdleMusicManager : Component { public static IdleMusicManager Instance => PerGame.Lazy<IdleMusicManager>(); public void FinishEffectStep(Roles.RoleType role) { } }
}
namespace Oskaree.Story.Roles
{
    public sealed class Role : Component { public void SetBubble(Conversations.BubbleManager next) { } }
    /// <summary>
    /// The dictionary cannot be replaced, but its entries can change and it starts empty, so look a
    /// character up with ContainsKey or TryGetValue before indexing.
    /// </summary>
    public sealed class RoleManager : Component { public static RoleManager Instance => PerGame.Lazy<RoleManager>(); public readonly Dictionary<RoleType, Role> roleDictionary = []; public void HideAllRoles() { } public void ShowAllRoles() { } }
}
namespace Oskaree.Story.Conversations
{
    /// <summary>
    /// Every call adds another child named Bubble and returns the component on it, so the caller
    /// must keep the result to reuse it.
    /// </summary>
    public sealed class BubbleManager : Component { public static BubbleManager Create(Node parent) => parent.AddChild("Bubble").Add<BubbleManager>(); public void Enter(Roles.Role target, string content) { } }
    /// <summary>
    /// Works like BubbleManager.Create, but its child is named PlotBubble, which tells the two
    /// apart under one parent.
    /// </summary>
    public sealed class PliotBubbleManager : Component { public static PliotBubbleManager Create(Node parent) => parent.AddChild("PlotBubble").Add<PliotBubbleManager>(); }
    public sealed class Letterbox : Component { public static Letterbox Build(Node parent, Action onSkip) => parent.AddChild("Letterbox").Add<Letterbox>(); public void Show() { } public void Hide() { } public void ShowSkipButton() { } }
}
namespace Oskaree.Story.Tasks
{
    public sealed class TaskAndRoleDlg : Component { public static TaskAndRoleDlg Instance => PerGame.Lazy<TaskAndRoleDlg>(); public void HideSelf() { } }
    /// <summary>
    /// The null! only quiets the compiler: rewardBtn is null until it is assigned, and using it
    /// earlier throws a NullReferenceException.
    /// </summary>
    public sealed class TaskPanelManager : Component { public static TaskPanelManager Instance => PerGame.Lazy<TaskPanelManager>(); public Button rewardBtn = null!; }
    public sealed class TaskManager : Component { public static TaskManager Instance => PerGame.Lazy<TaskManager>(); public void DealStageTask() { } }
}
