using Oskaree.Castle.Layout;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;

namespace Oskaree.Castle.Cameras;

/// <summary>
/// The castle camera: the player drags and zooms it, and story code moves it through <see cref="CameraControl"/>. Gliding and
/// springing back advance by the frame, not by time.
/// </summary>
public sealed partial class Camera3DManager : Component
{
    /// <summary>The player may zoom a little beyond these sizes, and then the camera springs back.</summary>
    public const float MinRestingSize = GeneralConfig.MinCameraSize + 0.5f, MaxRestingSize = GeneralConfig.MaxCameraSize - 0.5f;

    /// <summary>How far inside the hard limits, in pixels, a camera left alone comes to rest.</summary>
    public static readonly Vector2 SoftBand = new(200, 100);

    // Speeds are given for a camera of this size, and scale with the zoom.
    private const float ReferenceSize = 8;
    private const float ReferencePanX = 30;
    private const float ReferencePanY = 16;
    private const float BounceStep = 0.01f;
    private const float ZoomSpringStep = 0.1f;

    private float perSlowDown;

    public static Camera3DManager Instance => PerGame<Camera3DManager>.Value;

    public required Camera cam { get; init; }

    public Vector3 camStartPosition { get; private set; }

    /// <summary>How far a drag across the whole screen moves the view.</summary>
    public float PanSpeedX { get; private set; }

    public float PanSpeedY { get; private set; }

    /// <summary>Story code holds the camera, which stops the glide.</summary>
    public bool isUnderPlot { get; set; }

    /// <summary>An authoring overlay holds the camera, which stops the glide.</summary>
    public bool isUnderCinemaControl { get; private set; }

    private static CameraMoveLimitManager Limits => CameraMoveLimitManager.Instance;

    public void UnderCinemaControl() => isUnderCinemaControl = true;

    public void ReleaseCinemaControl()
    {
        isUnderCinemaControl = false;
        StopGlide();
    }

    protected override void SetUpOnCreate()
    {
        PerGame<Camera3DManager>.Value = this;
        camStartPosition = Node.Position;
        TouchScreen.MultiTouchEnabled = true;
        cam.Size = GeneralConfig.StartCameraSize;
        AdjustSpeed();
    }

    protected override void Tick(float frameTime)
    {
        if (IsMoving)
            AdvanceMove(frameTime);
        if (controlScale)
        {
            AdvanceZoom(frameTime);
            return;
        }

        if (TouchScreen.Supported)
            HandleTouch(frameTime);
        else
            HandleMouse(frameTime);
        HandleDelayMove();

        // Bouncing back could hold a scripted move off its target for ever.
        if (!IsMoving)
            HandleDelayMoveBack();
        if (!underTutorialControl)
            HandleScaleBack();
    }

    protected override void WhenDisabled() => SavePosition();

    protected override void WhenApplicationPaused(bool paused)
    {
        // A paused game may never be resumed. The director scene has no castle controller, and saves nothing on a pause.
        if (paused && PerGame<CastleSceneManager>.Live is not null)
            SavePosition();
    }

    private void SavePosition()
    {
        PlayerProgress.Instance.KeepCamera(Node.Position);
        UserDataManager.Instance.Save();
    }

    private void AdjustSpeed()
    {
        var zoom = cam.Size / ReferenceSize;
        (PanSpeedX, PanSpeedY) = (zoom * ReferencePanX, zoom * ReferencePanY);
        perSlowDown = zoom * GeneralConfig.CameraSlowDownSpeed;
    }

    private void Shift(float right, float up) => Node.Position += CastleGeometry.CameraShift(new Vector2(right, up));

    private void HandleDelayMoveBack()
    {
        if (panActive)
            return;

        if (!delayMoveX && Limits.GetRightLimitPosition() < SoftBand.X)
            Shift(-PanSpeedX * BounceStep, 0);
        if (!delayMoveX && Limits.GetLeftLimitPosition() > -SoftBand.X)
            Shift(PanSpeedX * BounceStep, 0);
        if (!delayMoveY && Limits.GetUpLimitPosition() < SoftBand.Y)
            Shift(0, -PanSpeedY * BounceStep);
        if (!delayMoveY && Limits.GetDownLimitPosition() > -SoftBand.Y)
            Shift(0, PanSpeedY * BounceStep);
    }

    private void HandleScaleBack()
    {
        if (zoomActive)
            return;

        if (cam.Size > MaxRestingSize)
            cam.Size -= ZoomSpringStep;
        if (cam.Size < MinRestingSize)
            cam.Size += ZoomSpringStep;
    }
}
