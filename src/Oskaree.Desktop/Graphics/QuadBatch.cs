using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Oskaree.Desktop.Graphics;

/// <summary>
/// Gathers quads into runs of one texture (<see cref="QuadRuns"/>), each drawn with one call. Flush before changing any other
/// state of the device.
/// </summary>
internal sealed class QuadBatch
{
    private const int MaxQuads = 4096;

    private readonly GraphicsDevice device;
    private readonly VertexPositionColorTexture[] gathered = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private readonly int[] quadsOfRun = new int[MaxQuads];
    private readonly QuadRuns runs = new(MaxQuads);

    /// <summary>The draw calls made so far, and the quads that they drew.</summary>
    public (int Draws, int Quads) Drawn { get; private set; }

    /// <summary>The longest draw call since <see cref="ForgetLongest"/>, and what it drew with.</summary>
    public LongDraw Longest { get; private set; }

    public void ForgetLongest() => Longest = default;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (short)(i / 6 * 4 + corners[i % 6]);
    }

    public void Add(in Quad quad, in Matrix3x2 toWindow, Texture2D from, in Matrix3x2 toTexture)
    {
        if (runs.Count == MaxQuads)
            Flush();

        int first = runs.Count * 4;
        gathered[first] = Convert(quad.A, toWindow, toTexture);
        gathered[first + 1] = Convert(quad.B, toWindow, toTexture);
        gathered[first + 2] = Convert(quad.C, toWindow, toTexture);
        gathered[first + 3] = Convert(quad.D, toWindow, toTexture);
        var box = PixelBox.Empty;
        for (int corner = first; corner < first + 4; corner++)
            box = box.With(new Vector2(gathered[corner].Position.X, gathered[corner].Position.Y));
        runs.Add(from, box);
    }

    public void Flush()
    {
        if (runs.Count == 0)
            return;

        // Each run's quads are laid side by side and drawn with one call.
        for (int run = 0, first = 0; run < runs.RunCount; run++)
        {
            int quads = runs.QuadsOf(run, quadsOfRun);
            for (int i = 0; i < quads; i++)
                Array.Copy(gathered, quadsOfRun[i] * 4, vertices, (first + i) * 4, 4);

            var texture = (Texture2D)runs.TextureOf(run);
            device.Textures[0] = texture;
            long start = Stopwatch.GetTimestamp();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, first * 4, quads * 4, indices, 0, quads * 2);
            TimeSpan took = Stopwatch.GetElapsedTime(start);
            if (took > Longest.Time)
            {
                DepthStencilState test = device.DepthStencilState;
                Longest = new LongDraw(took, texture.Width, texture.Height, test.StencilEnable ? test.StencilFunction : null,
                    device.BlendState.ColorWriteChannels == ColorWriteChannels.None, quads);
            }

            first += quads;
            Drawn = (Drawn.Draws + 1, Drawn.Quads + quads);
        }

        runs.Clear();
    }

    private static VertexPositionColorTexture Convert(in Vertex vertex, in Matrix3x2 toWindow, in Matrix3x2 toTexture) => new(
        new Vector3(Vector2.Transform(vertex.Position, toWindow), 0),
        new Xna.Color(vertex.Shade),
        Vector2.Transform(vertex.Source, toTexture));
}

/// <summary>A draw call, timed: its texture's size, its stencil test, whether it wrote a mask.</summary>
internal readonly record struct LongDraw(TimeSpan Time, int Width, int Height, CompareFunction? Stencil, bool IsMask, int Quads);
