/*
 * Flattens a draw list into sprites once, so that a timed frame does little but draw and present.
 * The constructor prepares the rasters and has ToSprite turn each quad into a source rectangle,
 * corner, turn and scale, and the sprites stay fixed from then on. RunFrame draws and times them;
 * Record writes the same sprites, with their textures, for another process to show.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Oskaree.Desktop.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Oskaree.Workbench.Bench;

/// <summary>
/// The yardstick for a frame: a plain <see cref="SpriteBatch"/> drawing the sprites of one frozen draw list from ready
/// atlases, with no game, sorting, clipping or masks.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly RasterCache rasters;
    private readonly SpriteBatch batch;
    private readonly List<BareSprite> sprites = [];

    public BareLoop(GraphicsDevice device, DrawList list)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        rasters = new RasterCache(device) { Exact = true };
        // Comes before the loop, which takes each raster that Find answers as present.
        rasters.Prepare(list);
        for (int i = 0; i < list.Count; i++)
        {
            // Only an item wholly off the screen is left out; one that crosses the edge keeps all
            // its quads.
            if (!list[i].Bounds.Overlaps(ScreenBox.Screen))
                continue;

            Raster raster = rasters.Find(list[i])!;
            foreach (Quad quad in list.QuadsOf(list[i]))
                sprites.Add(ToSprite(quad, raster));
        }
    }

    public Atlas Atlas => rasters.Atlas;

    public int Count => sprites.Count;

    /// <summary>
    /// Writes the atlas pages and the sprites into a folder, as the bare window, a program of its own, reads them: each page
    /// as its 32-bit texels, named "page-INDEX-WIDTH-HEIGHT", and one sprite a line of "sprites.txt".
    /// </summary>
    public void Record(string folder)
    {
        const int BytesPerTexel = 4;
        List<Texture2D> pages = [.. sprites.Select(sprite => sprite.Texture).Distinct()];
        for (int i = 0; i < pages.Count; i++)
        {
            var texels = new byte[pages[i].Width * pages[i].Height * BytesPerTexel];
            pages[i].GetData(texels);
            // The index is padded to three digits because the reader sorts the names as text and a
            // sprite names its page by place: unpadded, page 10 would come before page 2.
            File.WriteAllBytes(Path.Combine(folder, Invariant.Format($"page-{i:D3}-{pages[i].Width}-{pages[i].Height}")), texels);
        }

        File.WriteAllLines(Path.Combine(folder, "sprites.txt"), sprites.Select(sprite =>
        {
            var (texture, source, corner, turn, scale, color) = sprite;
            return Invariant.Format(
                $"{pages.IndexOf(texture)} {source.X} {source.Y} {source.Width} {source.Height} {corner.X} {corner.Y} {turn} {scale.X} {scale.Y} {color.PackedValue}");
        }));
    }

    /// <summary>Draws and presents one frame, and answers its milliseconds.</summary>
    public double RunFrame()
    {
        long start = Stopwatch.GetTimestamp();
        device.Clear(Xna.Color.Black);
        // A mirrored sprite has a negative scale, which reverses its triangles' winding; without
        // CullNone they would be dropped.
        batch.Begin(rasterizerState: RasterizerState.CullNone);
        foreach (var (texture, source, corner, turn, scale, color) in sprites)
            batch.Draw(texture, corner, source, color, turn, Xna.Vector2.Zero, scale, SpriteEffects.None, layerDepth: 0);
        batch.End();
        device.Present();
        // Read before KeepPace, so that the sleep to the frame's end is not counted.
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        BenchWindow.KeepPace(start);
        return milliseconds;
    }

    public void Dispose()
    {
        batch.Dispose();
        rasters.Dispose();
    }

    private static BareSprite ToSprite(Quad quad, Raster raster)
    {
        Texture2D texture = raster.Region!.Texture;
        Vector2 from = Texel(quad.D);
        Vector2 to = Texel(quad.B);
        Vector2 low = Vector2.Min(from, to);
        // At least one texel each way, so that the source is never empty and the scale below never
        // divides by zero.
        Vector2 size = Vector2.Max(Vector2.Abs(to - from), Vector2.One);

        Vector2 corner = Pixel(quad.D);
        Vector2 across = Pixel(quad.C) - corner;
        Vector2 down = Pixel(quad.A) - corner;
        float turn = MathF.Atan2(across.Y, across.X);
        // The down edge turned back by the angle, keeping its y: with across (0, 10) and down (-5,
        // 0), the turn is 90 degrees and the height 0 - (-5) * 1 = 5. From 5 by 5 texels the scale
        // is then (2, 1).
        float height = down.Y * MathF.Cos(turn) - down.X * MathF.Sin(turn);
        var source = new Xna.Rectangle((int)low.X, (int)low.Y, (int)size.X, (int)size.Y);
        return new BareSprite(texture, source, corner, turn, new Vector2(across.Length(), height) / size, new(quad.A.Shade));

        Vector2 Texel(Vertex vertex) =>
            Vector2.Round(Vector2.Transform(vertex.Source, raster.ToTexture) * new Vector2(texture.Width, texture.Height));

        // Positions count y upwards and SpriteBatch downwards, so y is flipped.
        static Vector2 Pixel(Vertex vertex) => vertex.Position with { Y = View.Height - vertex.Position.Y };
    }


    private sealed record BareSprite(
        Texture2D Texture, Xna.Rectangle Source, Vector2 Corner, float Turn, Vector2 Scale, Xna.Color Color);
}
