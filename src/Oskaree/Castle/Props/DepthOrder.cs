using Oskaree.Castle.Cameras;

namespace Oskaree.Castle.Props;

/// <summary>The castle's draw order: what stands lower on the screen draws in front.</summary>
public static class DepthOrder
{
    private const int AtScreenBottom = 10000;
    private const int PerPixel = 10;

    public static int Of(Vector3 worldPosition, int offset = 0) =>
        AtScreenBottom - (int)(CameraControl.Instance.defaultCamera.WorldToScreen(worldPosition).Y * PerPixel) + offset;
}
