using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Oskaree.Desktop.Graphics;

/// <summary>Gathers quads until the texture changes. Flush before changing any other state of the device.</summary>
internal sealed class QuadBatch
{
    private const int MaxQuads = 4096;

    private readonly GraphicsDevice device;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private Texture2D? texture;
    private int count;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (short)(i / 6 * 4 + corners[i % 6]);
    }

    public void Add(in Quad quad, in Matrix3x2 toWindow, Texture2D from, in Matrix3x2 toTexture)
    {
        if (from != texture || count == MaxQuads)
            Flush();
        texture = from;

        int first = count++ * 4;
        vertices[first] = Convert(quad.A, toWindow, toTexture);
        vertices[first + 1] = Convert(quad.B, toWindow, toTexture);
        vertices[first + 2] = Convert(quad.C, toWindow, toTexture);
        vertices[first + 3] = Convert(quad.D, toWindow, toTexture);
    }

    public void Flush()
    {
        if (count == 0)
            return;

        device.Textures[0] = texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count * 4, indices, 0, count * 2);
        count = 0;
    }

    private static VertexPositionColorTexture Convert(in Vertex vertex, in Matrix3x2 toWindow, in Matrix3x2 toTexture) => new(
        new Vector3(Vector2.Transform(vertex.Position, toWindow), 0),
        new Xna.Color(vertex.Shade),
        Vector2.Transform(vertex.Source, toTexture));
}
