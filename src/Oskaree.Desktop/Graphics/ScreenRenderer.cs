using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Oskaree.Desktop.Graphics;

/// <summary>Draws a <see cref="DrawList"/>, letterboxed, into the device's current target, which needs a stencil.</summary>
public sealed class ScreenRenderer : IDisposable
{
    /// <summary>While the window is being dragged to a new size, pictures are only stretched.</summary>
    private const int ResizeSettleFrames = 10;

    private readonly GraphicsDevice device;
    private readonly RasterCache rasters;
    private readonly QuadBatch batch;
    private readonly Stencil stencil;
    private readonly MaskFootprint footprint = new();
    private readonly SpriteEffect effect;
    private readonly Texture2D black;
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Letterbox letterbox;
    private Matrix3x2 toWindow;
    private int framesAtThisSize = ResizeSettleFrames;
    private MaskSet masksInStencil;

    /// <summary>With <paramref name="exact"/>, every frame waits until all its pictures are sharp: for still pictures.</summary>
    public ScreenRenderer(GraphicsDevice device, bool exact = false)
        : this(device, new RasterCache(device) { Exact = exact })
    {
    }

    /// <summary>Draws with rasters that were ordered before the device was made.</summary>
    internal ScreenRenderer(GraphicsDevice device, RasterCache rasters)
    {
        this.device = device;
        this.rasters = rasters;
        batch = new QuadBatch(device);
        stencil = new Stencil(device);
        effect = new SpriteEffect(device);
        black = new Texture2D(device, 1, 1);
        black.SetData([Xna.Color.Black]);
        WarmDriver();
    }

    internal Atlas Atlas => rasters.Atlas;

    /// <summary>What the renderer has asked of the driver since it was made: the uploads and textures, the draws.</summary>
    internal DriverCalls Calls => rasters.Atlas.Calls with
    {
        Draws = batch.Drawn.Draws, Quads = batch.Drawn.Quads, Masks = stencil.Written.Masks, StencilClears = stencil.Written.Clears,
    };

    /// <inheritdoc cref="RasterCache.Known"/>
    internal IEnumerable<Raster> Rasters => rasters.Known;

    /// <inheritdoc cref="RasterCache.LastPrepare"/>
    internal (IReadOnlyList<Picture> Pictures, TimeSpan Time) LastPrepare => rasters.LastPrepare;

    /// <summary>
    /// Says that a scene has replaced the last, whose pictures go with the next frame; then <paramref name="dropped"/> is called.
    /// </summary>
    public void BeginScene(Action dropped) => rasters.BeginScene(dropped);

    /// <summary>Paints every picture of a frame, however long that takes: for the first, before the window shows.</summary>
    public void Prime(DrawList list)
    {
        rasters.Exact = true;
        FitToTarget();
        rasters.Prepare(list);
        rasters.Exact = false;
    }

    /// <inheritdoc cref="QuadBatch.Longest"/>
    internal LongDraw LongestDraw => batch.Longest;

    public void Draw(DrawList list)
    {
        batch.ForgetLongest();
        FitToTarget();
        rasters.Prepare(list);

        device.Clear(ClearOptions.Target, new Xna.Color(list.Background.R, list.Background.G, list.Background.B), 0, 0);
        stencil.Reset();
        masksInStencil = default;
        footprint.Forget();
        device.RasterizerState = scissored;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        UseColorState();
        DrawBars();

        for (int i = list.FirstSeen; i < list.Count; i++)
        {
            ref readonly DrawCommand command = ref list[i];
            if (!command.Bounds.Overlaps(ScreenBox.Screen))
                continue;

            // A command that none of its masks comes near shows whole without the stencil, or if only inside them, not at all.
            bool masked = command.Masks.Count > 0 && footprint.Meets(list, command, toWindow);
            if (command.Masks.Count > 0 && !masked && !command.OutsideMasks)
                continue;

            if (masked && command.Masks != masksInStencil)
                WriteMasks(list, command.Masks);
            SetState(masked ? stencil.Test(command.OutsideMasks) : DepthStencilState.None, command.Clip);
            AddQuads(list, command, rasters.Find(i));
        }

        batch.Flush();
    }

    public void Dispose()
    {
        rasters.Dispose();
        stencil.Dispose();
        effect.Dispose();
        black.Dispose();
        scissored.Dispose();
    }

    /// <summary>
    /// Draws an empty quad in every state that a frame draws in, from each kind of texture that the atlas makes, so that the
    /// driver links the masks' shaders and builds its code for each state now, while the first frame's pictures are still
    /// being painted: the first mask of a level cost its frame 18 ms of one draw call.
    /// </summary>
    private void WarmDriver()
    {
        // Pages have sides that are powers of two, as 1 is; a large picture's own texture has sides of any length.
        using var page = new Texture2D(device, 1, 1);
        using var own = new Texture2D(device, 3, 3);
        device.RasterizerState = scissored;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.ScissorRectangle = device.Viewport.Bounds;
        stencil.Reset();
        foreach (Texture2D texture in (ReadOnlySpan<Texture2D>)[page, own])
        {
            stencil.BeginMask();
            DrawEmpty(texture);
            UseColorState();
            foreach (DepthStencilState test in (ReadOnlySpan<DepthStencilState>)[DepthStencilState.None, stencil.Test(false), stencil.Test(true)])
            {
                device.DepthStencilState = test;
                DrawEmpty(texture);
            }
        }

        void DrawEmpty(Texture2D texture)
        {
            var corner = new Vertex(Vector2.Zero, default, uint.MaxValue);
            batch.Add(new Quad(corner, corner, corner, corner), Matrix3x2.Identity, texture, Matrix3x2.Identity);
            batch.Flush();
        }
    }

    private void FitToTarget()
    {
        var fit = new Letterbox(device.Viewport.Width, device.Viewport.Height);
        framesAtThisSize = fit == letterbox || letterbox == default ? framesAtThisSize + 1 : 0;
        if (rasters.Exact || framesAtThisSize >= ResizeSettleFrames)
            rasters.WindowScale = fit.Scale;
        letterbox = fit;
        toWindow = fit.ToWindow;
    }

    private void UseColorState()
    {
        device.BlendState = BlendState.AlphaBlend;
        effect.CurrentTechnique.Passes[0].Apply();
    }

    private void DrawBars()
    {
        device.DepthStencilState = DepthStencilState.None;
        device.ScissorRectangle = device.Viewport.Bounds;
        Xna.Rectangle shown = ToWindow(ScreenBox.Screen);
        AddBar(0, 0, letterbox.WindowWidth, shown.Top);
        AddBar(0, shown.Bottom, letterbox.WindowWidth, letterbox.WindowHeight);
        AddBar(0, 0, shown.Left, letterbox.WindowHeight);
        AddBar(shown.Right, 0, letterbox.WindowWidth, letterbox.WindowHeight);

        void AddBar(int left, int top, int right, int bottom)
        {
            if (left < right && top < bottom)
            {
                var bar = new Quad(At(left, top), At(right, top), At(right, bottom), At(left, bottom));
                batch.Add(bar, Matrix3x2.Identity, black, default);
            }
        }

        static Vertex At(int x, int y) => new(new Vector2(x, y), default, uint.MaxValue);
    }

    private void WriteMasks(DrawList list, MaskSet masks)
    {
        batch.Flush();
        stencil.BeginMask();
        device.ScissorRectangle = ToWindow(ScreenBox.Screen);
        for (int i = 0; i < masks.Count; i++)
        {
            ref readonly DrawCommand mask = ref list.Mask(masks, i);
            AddQuads(list, mask, rasters.Find(mask));
        }

        batch.Flush();
        masksInStencil = masks;
        UseColorState();
    }

    private void SetState(DepthStencilState test, ScreenBox clip)
    {
        Xna.Rectangle scissor = ToWindow(clip.Intersect(ScreenBox.Screen));
        if (test == device.DepthStencilState && scissor == device.ScissorRectangle)
            return;

        batch.Flush();
        device.DepthStencilState = test;
        device.ScissorRectangle = scissor;
    }

    private void AddQuads(DrawList list, in DrawCommand command, Raster? raster)
    {
        if (raster is not { Region.Texture: var texture })
            return;

        const float SameScale = 0.002f;
        bool snaps = command.Picture.SnapsToPixels && MathF.Abs(command.Scale * letterbox.Scale / raster.Scale - 1) < SameScale;
        foreach (ref readonly Quad quad in list.QuadsOf(command))
        {
            Matrix3x2 placement = toWindow;
            if (snaps && quad.A.Position.Y == quad.B.Position.Y)
            {
                Vector2 topLeft = Vector2.Transform(quad.D.Position, toWindow);
                placement.Translation += Vector2.Round(topLeft) - topLeft;
            }

            batch.Add(quad, placement, texture, raster.ToTexture);
        }
    }

    private Xna.Rectangle ToWindow(ScreenBox box)
    {
        Vector2 low = Vector2.Round(Vector2.Transform(box.Min, toWindow));
        Vector2 high = Vector2.Round(Vector2.Transform(box.Max, toWindow));
        return new Xna.Rectangle((int)low.X, (int)high.Y, Math.Max(0, (int)(high.X - low.X)), Math.Max(0, (int)(low.Y - high.Y)));
    }
}
