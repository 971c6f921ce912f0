using Oskaree.Castle.Chooser;
using Oskaree.Story.Plots;

namespace Oskaree.Castle.Cameras;

public sealed partial class Camera3DManager
{
    /// <summary>A scripted speed, or a difference of size, below this counts as none.</summary>
    private const float Negligible = 0.01f;

    private Vector3 targetPos;
    private Vector3 underControlSpeed;
    private bool controlScale;
    private float controlScaleIndex;
    private float controlScaleSpeed;
    private bool underBuildControl;

    /// <summary>Whether a scripted move is on its way. Its zoom comes afterwards.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>A tutorial's zoom holds the camera, so its size does not spring back.</summary>
    public bool underTutorialControl { get; set; }

    /// <summary>
    /// Moves, then zooms, each in the given time, and then reports the story's camera step finished. Time 0 jumps.
    /// </summary>
    /// <param name="underControl">Whether the build flow is told of the arrival.</param>
    public void MoveTo(Vector3 targetPosition, float moveTime, float scale, bool underControl)
    {
        // A glide that the story lock froze would otherwise carry the camera off once the cut-scene is over.
        StopGlide();
        (targetPos, underBuildControl, IsMoving, controlScale) = (targetPosition, underControl, true, false);
        if (moveTime == 0)
            Node.Position = targetPosition;

        var speed = moveTime == 0 ? Vector3.Zero : (targetPosition - Node.Position) / moveTime;
        underControlSpeed = new Vector3(Significant(speed.X), Significant(speed.Y), Significant(speed.Z));
        AimZoom(scale, moveTime);
        controlScaleSpeed = Significant(controlScaleSpeed);
    }

    /// <summary>Cancels the scripted move and zoom where they are, without a report.</summary>
    public void StopMove() => (IsMoving, controlScale) = (false, false);

    public void TutorialScaleCamera(float scaleIndex, float scaleTime)
    {
        (underTutorialControl, controlScale) = (true, true);
        AimZoom(scaleIndex, scaleTime);
    }

    private static float Significant(float speed) => MathF.Abs(speed) < Negligible ? 0 : speed;

    private void AimZoom(float size, float seconds)
    {
        controlScaleIndex = size;
        controlScaleSpeed = seconds == 0 ? 0 : (size - cam.Size) / seconds;
        if (seconds == 0)
            cam.Size = size;
    }

    private void AdvanceMove(float frameTime)
    {
        var position = Node.Position;
        for (var axis = 0; axis < 3; axis++)
        {
            var speed = underControlSpeed[axis];
            if ((targetPos[axis] - position[axis]) * speed > 0)
                position[axis] = Mathx.MoveTowards(position[axis], targetPos[axis], MathF.Abs(speed) * frameTime);
            else
                underControlSpeed[axis] = 0;
        }

        Node.Position = position;
        if (underControlSpeed != Vector3.Zero)
            return;

        (IsMoving, controlScale) = (false, true);
        if (underBuildControl)
            BuildManager.Instance.MoveFinish();
    }

    private void AdvanceZoom(float frameTime)
    {
        var left = controlScaleIndex - cam.Size;
        if (MathF.Abs(left) > Negligible && left * controlScaleSpeed > 0)
        {
            cam.Size += controlScaleSpeed * frameTime;
            return;
        }

        controlScale = false;
        PlotCameraManager.Instance.FinishStep();
    }
}
