using Oskaree.Castle.Cameras;
using Oskaree.Core;
using Oskaree.Core.Logging;
using Oskaree.Story.Chapters;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Plots;

/// <summary>The camera part of a step. The castle camera does the moving, and calls FinishStep on arrival.</summary>
public sealed class PlotCameraManager : StepManager<PlotCameraManager>
{
    private const float OldDefaultSize = 3;

    public List<CameraConfigData> cameraConfig = [];
    public CameraConfigData? currCameraData;
    public bool isLockToRole;
    public string lockActor = "";

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        cameraConfig = StoryTable.Read<CameraConfigData>("Config/Plot/CameraConfig");
    }

    public void StartCameraAction(CDCameraConfig currCameraConfig, int currStep)
    {
        Begin(currStep);
        RunCameraAction(currCameraConfig);
    }

    public void RunCameraAction(CDCameraConfig config)
    {
        if (config.isFollow)
            StartRoutine(Follow(config.followRole));
        else
            CameraControl.Instance.GoTo2DPosition(config.pos, config.size, config.tm);
    }

    public override void FinishStep()
    {
        if (isStepFinished)
            return;

        DebugUtils.Log(DebugType.Plot, "PlotCameraFinish");
        UnlockToRole();
        base.FinishStep();
    }

    public void StopStep()
    {
        isStepFinished = true;
        CameraControl.Instance.StopMove();
    }

    public void LockCamera() => CameraControl.Instance.LockCamera();

    public void UnlockCamera() => CameraControl.Instance.UnlockCamra();

    public void UnlockToRole() => CameraControl.Instance.UnlockToZarabel();

    public void BuildMoveTo(Vector3 itemPosition, float moveTime) =>
        CameraControl.Instance.BuildControlMoveToPosition(itemPosition, moveTime);

    /// <summary>Following never holds a step up: the director ends it when the step's other parts are done.</summary>
    private IEnumerable<Wait> Follow(RoleType role)
    {
        CameraControl.Instance.LockToRole(role);
        yield return Wait.NextFrame;
        FinishStep();
    }

    /// <summary>Plays a command of the older camera table.</summary>
    public void StartCamera(string cameraID, bool lockToRole, string lockToActor)
    {
        GetCameraMove(cameraID, lockToRole, lockToActor);
        currCameraData = cameraConfig.FindLast(row => row.Key == cameraID);
        DealCamera();
    }

    public CameraConfigData? GetCameraMove(string cameraID, bool lockToRole, string lockToActor)
    {
        isLockToRole = lockToRole;
        lockActor = lockToActor;
        currCameraData = null;
        return cameraConfig.Find(row => row.Key == cameraID);
    }

    public void LockToRole(string Actor)
    {
        StartRoutine(LockOnArrival());

        IEnumerable<Wait> LockOnArrival()
        {
            yield return Wait.Until(() => isStepFinished);
            CameraControl.Instance.LockToZarabel(Actor);
        }
    }

    public static Vector3 GetLockCameraPosition(string Actor) => Vector3.One;

    /// <summary>Moves the camera as "(x, y, z);size;seconds" says. A text that begins with "F" is no move.</summary>
    public void RunCameraActionFromString(string animData)
    {
        if (animData.StartsWith('F') || animData.Split(';') is not [var position, var size, var time, ..])
            return;

        CameraControl.Instance.GoTo2DPosition(MathTool.GetVec3ByString(position), StoryText.Number(size), StoryText.Number(time));
    }

    private void DealCamera()
    {
        Begin(PlotManager.AnyStep);
        if (currCameraData is not { } row)
        {
            FinishStep();
            return;
        }

        var (target, size) = row.Position.Split(';') switch
        {
            [""] => (Vector3.Zero, OldDefaultSize),
            _ when isLockToRole => (GetLockCameraPosition(lockActor), StoryText.Number(row.Position)),
            var fields => (MathTool.GetVec3ByString(fields[0]), StoryText.Number(fields[^1])),
        };
        CameraControl.Instance.MoveTo2DPosition(target, row.MoveTime, size, row.ScaleTime);
    }

    /// <summary>A row of the older camera table.</summary>
    public sealed class CameraConfigData
    {
        public string Key = "";
        public int MoveOrFlash;

        /// <summary>"(x, y, z);size", or the size alone for a move that is locked to a character.</summary>
        public string Position = "";
        public float MoveTime;
        public float ScaleTime;
    }
}
