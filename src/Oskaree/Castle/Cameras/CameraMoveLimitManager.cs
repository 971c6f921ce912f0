using Oskaree.Castle.Layout;
using Oskaree.Core.Config;

namespace Oskaree.Castle.Cameras;

/// <summary>Four world points that keep the view over the grounds. All four bound the view's bottom left corner.</summary>
/// <param name="pan">The part of the sheet in which the middle of the view may rest at the usual zoom.</param>
public sealed class CameraMoveLimitManager(Camera camera, Rect pan) : Component
{
    private const float UnitsPerPixel = 2 * GeneralConfig.StartCameraSize / View.Height;

    private readonly Vector3 leftLimit = Marker(pan.Min, -1), downLimit = Marker(pan.Min, -1);
    private readonly Vector3 rightLimit = Marker(pan.Max, 1), upLimit = Marker(pan.Max, 1);

    public static CameraMoveLimitManager Instance => PerGame<CameraMoveLimitManager>.Value;

    public bool JudgeOutOfLimit() =>
        GetLeftLimitPosition() > 0 || GetRightLimitPosition() < 0 || GetUpLimitPosition() < 0 || GetDownLimitPosition() > 0;

    public float GetLeftLimitPosition() => camera.WorldToScreen(leftLimit).X;

    public float GetRightLimitPosition() => camera.WorldToScreen(rightLimit).X;

    public float GetUpLimitPosition() => camera.WorldToScreen(upLimit).Y;

    public float GetDownLimitPosition() => camera.WorldToScreen(downLimit).Y;

    protected override void SetUpOnCreate() => PerGame<CameraMoveLimitManager>.Value = this;

    private static Vector3 Marker(Vector2 middle, int outward) =>
        CastleGeometry.SheetToWorld(middle + (outward * Camera3DManager.SoftBand - View.ScreenSize / 2) * UnitsPerPixel);
}
