using Oskaree.Castle.Layout;
using Oskaree.Core.Saves;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;

namespace Oskaree.Castle.Cameras;

/// <summary>What the rest of the game asks of the castle camera.</summary>
public sealed class CameraControl : Component
{
    private Role? targetRole;
    private Vector3 roleStartPos;

    public static CameraControl Instance => PerGame<CameraControl>.Value;

    public required Camera3DManager camera3D { get; init; }

    /// <summary>A camera that never moves, through which draw order is measured. See <see cref="Props.DepthOrder"/>.</summary>
    public required Camera defaultCamera { get; init; }

    /// <summary>The world point in the middle of the first view.</summary>
    public required Vector3 landScreenPivotPos { get; init; }

    public bool lockToRole { get; private set; }

    /// <summary>Whether the first finger, or the mouse, is over a dialog, the castle screen or a tutorial.</summary>
    public bool JudgeClickOnUI() => TouchScreen.Supported
        ? TouchScreen.Touches is [var first, ..] && EventSystem.Current.GraphicAt(first.Position) is not null
        : EventSystem.Current.IsPointerOverUI;

    public bool IsPointerOverUIObject(Canvas canvas, Vector2 screenPosition) => canvas.Blocks(screenPosition);

    /// <summary>Stops any glide, and keeps the press in progress from starting one.</summary>
    public void RestortCameraDealyMove() => camera3D.ForgetDrag();

    public void SetAllCameraSize(float size) => camera3D.cam.Size = size;

    /// <inheritdoc cref="Camera3DManager.MoveTo"/>
    public void GoTo2DPosition(Vector3 targetPos, float scale, float tm) => camera3D.MoveTo(targetPos, tm, scale, false);

    /// <summary>As <see cref="GoTo2DPosition"/>: the zoom takes as long as the move, whatever its own time says.</summary>
    public void MoveTo2DPosition(Vector3 targetPos, float moveTime, float scale, float sacleTime) =>
        GoTo2DPosition(targetPos, scale, moveTime);

    /// <summary>Brings a world point to the middle of the view, and tells the build flow on arrival.</summary>
    public void BuildControlMoveToPosition(Vector3 targetPos, float moveTime) =>
        camera3D.MoveTo(camera3D.camStartPosition + targetPos - landScreenPivotPos, moveTime, camera3D.cam.Size, true);

    /// <inheritdoc cref="Camera3DManager.StopMove"/>
    public void StopMove() => camera3D.StopMove();

    public void LockCamera() => camera3D.isUnderPlot = true;

    public void UnlockCamra() => camera3D.isUnderPlot = false;

    /// <summary>Follows a character, who keeps their place on the screen. <c>None</c> means the one followed last.</summary>
    public void LockToRole(RoleType followRole)
    {
        var role = followRole == RoleType.None ? targetRole : RoleManager.Instance.roleDictionary.GetValueOrDefault(followRole);
        if (role.Exists())
            (targetRole, roleStartPos, lockToRole) = (role, role.Node.Position, true);
    }

    public void UnlockToRole() => lockToRole = false;

    /// <summary>Old plot commands name an actor here; it has no effect.</summary>
    public void LockToZarabel(string actor)
    {
    }

    /// <summary>The counterpart of <see cref="LockToZarabel"/>. It does not end <see cref="LockToRole"/>.</summary>
    public void UnlockToZarabel()
    {
    }

    /// <summary>Zooms to any size, and holds it until <see cref="FinishTutorialScale"/>.</summary>
    public void TutorialScaleCamera(float scaleIndex, float scaleTime) => camera3D.TutorialScaleCamera(scaleIndex, scaleTime);

    public void FinishTutorialScale() => camera3D.underTutorialControl = false;

    protected override void SetUpOnCreate() => PerGame<CameraControl>.Value = this;

    protected override void SetUpOnFirstFrame()
    {
        var user = UserDataManager.Instance.GetService();
        camera3D.Node.Position = user.tutorialProgress < TutorialStage.FirstLevelWon
            ? CastleGeometry.CameraStart
            : user.cameraSavePositioin.ToVector();
    }

    protected override void Tick(float frameTime)
    {
        if (Keyboard.Pressed(Key.O))
        {
            lockToRole = false;
            PlotManager.Instance.isPlotFinish = true;
        }

        if (!lockToRole || !targetRole.Exists())
            return;

        var position = targetRole.Node.Position;
        var moved = CastleGeometry.FloorToSheet(position.XZ()) - CastleGeometry.FloorToSheet(roleStartPos.XZ());
        camera3D.Node.Position += CastleGeometry.CameraShift(moved);
        roleStartPos = position;
    }
}
