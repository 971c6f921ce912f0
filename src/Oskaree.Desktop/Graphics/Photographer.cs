using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Oskaree.Desktop.Graphics;

/// <summary>
/// Takes still pictures of the current world through the real renderer. Needs a display, but shows nothing on it.
/// </summary>
public sealed class Photographer : IDisposable
{
    private readonly Xna.Game host = new();
    private readonly DrawList list = new();
    private readonly ScreenRenderer renderer;

    public Photographer()
    {
        var graphics = new Xna.GraphicsDeviceManager(host) { GraphicsProfile = GraphicsProfile.HiDef };
        graphics.ApplyChanges();
        renderer = new ScreenRenderer(graphics.GraphicsDevice, exact: true);
    }

    public SKBitmap Take(int width = View.Width, int height = View.Height)
    {
        GraphicsDevice device = host.GraphicsDevice;
        using var target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
        list.Build();
        device.SetRenderTarget(target);
        renderer.Draw(list);
        device.SetRenderTarget(null);

        var pixels = new byte[width * height * sizeof(uint)];
        target.GetData(pixels);
        var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        pixels.CopyTo(picture.GetPixelSpan());

        // The device frees disposed textures only when it presents.
        device.Present();
        return picture;
    }

    public void Dispose()
    {
        renderer.Dispose();
        host.Dispose();
    }
}
