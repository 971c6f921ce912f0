/*
 * Turns mouse and touch input into panning, zooming and the glide after a release. Each Tick
 * without a running scripted zoom calls HandleTouch or HandleMouse and then HandleDelayMove. Both
 * input paths share one drag: BeginDrag opens it, PanCamera follows it, and EndDrag turns it into
 * glide speeds that HandleDelayMove uses up over the next frames. The spring-back code reads
 * panActive, zoomActive and the glide speeds to know when to hold off.
 */
using Oskaree.Core.Config;
using Oskaree.Story.Plots;

namespace Oskaree.Castle.Cameras;

public sealed partial class Camera3DManager
{
    private const float ZoomSpeedTouch = 0.01f;
    private const float ZoomSpeedMouse = 0.5f;

    // A glide loses a share of its speed each frame and so never reaches 0. Below this it no longer shows, and must end for the
    // camera to bounce back.
    private const float SlowestGlide = 0.001f;

    private bool panActive;
    private int panFingerId;
    private Vector2 dragStartPosition;
    private Vector2 lastPanPosition;
    /// <summary>
    /// Seconds the current drag has lasted, the divisor for the fling in EndDrag.
    /// </summary>
    private float dragTM;
    /// <summary>
    /// Distance per frame, not per second: HandleDelayMove shifts by it without the frame time.
    /// </summary>
    private float dragSpeedX;
    private float dragSpeedY;
    private bool zoomActive;
    /// <summary>
    /// Holds a usable value only while zoomActive is true.
    /// </summary>
    private float lastPinchDistance;

    public bool delayMoveX => dragSpeedX != 0;

    public bool delayMoveY => dragSpeedY != 0;

    private static bool TakesInput => PlotManager.Instance.isPlotFinish && !GlobalVariables.Current.UnderChangeItemControl;

    public void StopGlide() => (dragSpeedX, dragSpeedY) = (0, 0);

    /// <summary>Drops the drag in progress, so that its release flings nothing.</summary>
    public void ForgetDrag()
    {
        panActive = false;
        StopGlide();
    }

    private void HandleMouse(float frameTime)
    {
        if (!TakesInput)
        {
            panActive = false;
            return;
        }

        var overUI = EventSystem.Current.IsPointerOverUI;
        // The release is handled even over the UI, so a drag cannot stay open there. While the
        // pointer is held over the UI, lastPanPosition stands still, and the camera catches up
        // once the pointer leaves it.
        if (!Pointer.Held)
            EndDrag(Pointer.Position);
        else if (Pointer.Pressed && !overUI)
            BeginDrag(Pointer.Position);
        else if (!overUI)
            PanCamera(Pointer.Position);

        if (panActive)
            dragTM += frameTime;
        if (!overUI)
            ZoomCamera(Pointer.Wheel, ZoomSpeedMouse);
    }

    private void HandleTouch(float frameTime)
    {
        var touches = TouchScreen.Touches;
        if (!TakesInput)
        {
            panActive = zoomActive = false;
        }
        else if (touches.Length is not (1 or 2))
        {
            // With no finger left there is no current position, so the last panned one closes the
            // drag. Three or more fingers end it too.
            EndDrag(lastPanPosition);
            zoomActive = false;
        }
        else if (!CameraControl.Instance.JudgeClickOnUI())
        {
            if (touches is [var first, var second])
                Pinch(Vector2.Distance(first.Position, second.Position));
            else
                Follow(touches[0], frameTime);
        }
    }

    private void Pinch(float distance)
    {
        // The first frame of a pinch only records the distance, having nothing to compare with.
        // After that, spreading the fingers by 100 pixels takes 1 off the camera size.
        if (zoomActive)
            ZoomCamera(distance - lastPinchDistance, ZoomSpeedTouch);
        (panActive, zoomActive, lastPinchDistance) = (false, true, distance);
    }

    private void Follow(Touch finger, float frameTime)
    {
        zoomActive = false;
        // A finger left over from a pinch does not begin anew, and the pinch has cleared
        // panActive, so it pans nothing until it is lifted and put down again.
        if (finger.Phase == TouchPhase.Began)
        {
            panFingerId = finger.Id;
            BeginDrag(finger.Position);
        }
        else if (finger.Id == panFingerId && finger.Phase == TouchPhase.Moved)
        {
            PanCamera(finger.Position);
        }

        if (panActive)
            dragTM += frameTime;
    }

    private void BeginDrag(Vector2 point)
    {
        StopGlide();
        (panActive, dragTM, dragStartPosition, lastPanPosition) = (true, 0, point, point);
    }

    private void PanCamera(Vector2 point)
    {
        if (!panActive)
            return;

        // Last minus current, so the scene follows the finger. At camera size 8, a quarter of the
        // screen's width moves the view 30 / 4 = 7.5.
        var moved = cam.ScreenToViewport(lastPanPosition - point);
        if (!Limits.JudgeOutOfLimit())
            Shift(moved.X * PanSpeedX, moved.Y * PanSpeedY);
        // Moves on even when the limits blocked the shift, so blocked movement is not made up
        // later.
        lastPanPosition = point;
    }

    private void EndDrag(Vector2 point)
    {
        if (!panActive)
            return;

        panActive = false;
        // No time has been counted, and the division below needs a time above 0.
        if (dragTM <= 0)
            return;

        // The mean speed of the whole drag, scaled by zoom: half a screen in half a second gives 1
        // at size 8 and 0.5 at size 4. Holding still before release therefore weakens the fling.
        var speed = cam.ScreenToViewport(dragStartPosition - point) / dragTM * (cam.Size / ReferenceSize);
        var fastest = new Vector2(1, PanSpeedY / PanSpeedX) * GeneralConfig.DragSpeed;
        speed = Vector2.Clamp(speed, -fastest, fastest);
        (dragSpeedX, dragSpeedY) = (speed.X, speed.Y);
    }

    private void HandleDelayMove()
    {
        // Under a plot or an authoring overlay the speeds are kept, not cleared, so the glide
        // would go on afterwards unless StopGlide is called.
        if (!(delayMoveX || delayMoveY) || panActive || isUnderPlot || isUnderCinemaControl)
            return;

        if (Limits.JudgeOutOfLimit())
        {
            StopGlide();
            return;
        }

        (dragSpeedX, dragSpeedY) = (Slowed(dragSpeedX), Slowed(dragSpeedY));
        Shift(dragSpeedX, dragSpeedY);
    }

    /// <summary>
    /// Returns exactly 0 at the end, which delayMoveX and delayMoveY test for. perSlowDown grows
    /// with the camera size, so a glide fades faster when zoomed out.
    /// </summary>
    private float Slowed(float speed) =>
        MathF.Abs(speed) < SlowestGlide ? 0 : speed * (1 - perSlowDown / GeneralConfig.DragSpeed);

    private void ZoomCamera(float offset, float speed)
    {
        if (offset == 0)
            return;

        // A positive offset shrinks the size and so zooms in. The pan speeds depend on the size
        // and must be worked out again after it changes.
        cam.Size = Math.Clamp(cam.Size - offset * speed, GeneralConfig.MinCameraSize, GeneralConfig.MaxCameraSize);
        AdjustSpeed();
    }
}
