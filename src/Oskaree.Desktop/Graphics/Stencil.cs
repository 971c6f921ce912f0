using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Oskaree.Desktop.Graphics;

/// <summary>
/// The device states for masking. Each set of masks is written with a new number, which saves clearing in between; a frame
/// without masks leaves the stencil alone.
/// </summary>
internal sealed class Stencil(GraphicsDevice device) : IDisposable
{
    private readonly BlendState noColor = new() { ColorWriteChannels = ColorWriteChannels.None };
    private readonly AlphaTestEffect opaquePart = new(device) { ReferenceAlpha = 127 };
    private readonly DepthStencilState?[] writing = new DepthStencilState?[byte.MaxValue + 1];
    private readonly DepthStencilState?[] inside = new DepthStencilState?[byte.MaxValue + 1];
    private readonly DepthStencilState?[] outside = new DepthStencilState?[byte.MaxValue + 1];
    private int number;

    /// <summary>The masks written so far, and the clears of the stencil before them.</summary>
    public (int Masks, int Clears) Written { get; private set; }

    /// <summary>Call with each frame: the stencil is cleared before its first mask.</summary>
    public void Reset() => number = byte.MaxValue;

    /// <summary>Makes what is drawn next a new mask, in place of the last.</summary>
    public void BeginMask()
    {
        if (number == byte.MaxValue)
        {
            // Depth is never tested, and clearing all of the buffer spares the driver a masked write.
            device.Clear(ClearOptions.DepthBuffer | ClearOptions.Stencil, Xna.Color.Black, 0, 0);
            number = 0;
            Written = Written with { Clears = Written.Clears + 1 };
        }

        Written = Written with { Masks = Written.Masks + 1 };
        number++;
        device.BlendState = noColor;
        device.DepthStencilState = State(writing, CompareFunction.Always, StencilOperation.Replace);
        ApplyOpaquePart();
    }

    /// <summary>The state that draws only inside, or only outside, the last mask.</summary>
    public DepthStencilState Test(bool outsideMask) => outsideMask
        ? State(outside, CompareFunction.NotEqual, StencilOperation.Keep)
        : State(inside, CompareFunction.Equal, StencilOperation.Keep);

    public void Dispose()
    {
        noColor.Dispose();
        opaquePart.Dispose();
        foreach (DepthStencilState? state in writing.Concat(inside).Concat(outside))
            state?.Dispose();
    }

    private void ApplyOpaquePart()
    {
        opaquePart.Projection = Xna.Matrix.CreateOrthographicOffCenter(device.Viewport.Bounds, 0, -1);
        opaquePart.CurrentTechnique.Passes[0].Apply();
    }

    private DepthStencilState State(DepthStencilState?[] byNumber, CompareFunction test, StencilOperation onPass) =>
        byNumber[number] ??= new DepthStencilState
        {
            DepthBufferEnable = false,
            StencilEnable = true,
            StencilFunction = test,
            StencilPass = onPass,
            ReferenceStencil = number,
        };
}
