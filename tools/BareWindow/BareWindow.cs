using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Oskaree.BareWindow;

/// <summary>
/// Shows a recorded frame for a while with a plain <see cref="SpriteBatch"/>, in a window of the game's size, and then
/// prints the memory resident, as the bench prints a figure. The recording is a folder of atlas pages, each a file of
/// 32-bit texels named "page-INDEX-WIDTH-HEIGHT", and "sprites.txt", one sprite a line: page, source x, y, width and height,
/// corner x and y, turn, scale x and y, and packed colour.
/// </summary>
internal sealed class BareWindow : Game
{
    public const string SpritesFile = "sprites.txt";

    private const int Width = 1280;
    private const int Height = 720;
    private const int Megabyte = 1 << 20;

    private readonly string folder;
    private readonly TimeSpan showing;
    private readonly List<Texture2D> pages = [];
    private readonly List<Sprite> sprites = [];
    private SpriteBatch? batch;
    private TimeSpan shown;

    public BareWindow(string folder, TimeSpan showing)
    {
        (this.folder, this.showing) = (folder, showing);
        _ = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
        };
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        foreach (string file in Directory.GetFiles(folder, "page-*").Order(StringComparer.Ordinal))
        {
            string[] name = Path.GetFileName(file).Split('-');
            var page = new Texture2D(GraphicsDevice, Whole(name[2]), Whole(name[3]));
            page.SetData(File.ReadAllBytes(file));
            pages.Add(page);
        }

        foreach (string line in File.ReadLines(Path.Combine(folder, SpritesFile)))
        {
            string[] words = line.Split(' ');
            var source = new Rectangle(Whole(words[1]), Whole(words[2]), Whole(words[3]), Whole(words[4]));
            var corner = new Vector2(Real(words[5]), Real(words[6]));
            var scale = new Vector2(Real(words[8]), Real(words[9]));
            var color = new Color(uint.Parse(words[10], CultureInfo.InvariantCulture));
            sprites.Add(new Sprite(pages[Whole(words[0])], source, corner, Real(words[7]), scale, color));
        }

        // The files' bytes are garbage now, and a still loop would not allocate enough for them to be collected.
        GC.Collect();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            batch?.Dispose();
            pages.ForEach(page => page.Dispose());
        }

        base.Dispose(disposing);
    }

    protected override void Update(GameTime gameTime)
    {
        shown += gameTime.ElapsedGameTime;
        if (shown < showing)
            return;

        string load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
        Console.WriteLine(FormattableString.Invariant($"bare_rss_mb {Environment.WorkingSet / Megabyte} load {load}"));
        Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        batch!.Begin(rasterizerState: RasterizerState.CullNone);
        foreach (var (texture, source, corner, turn, scale, color) in sprites)
            batch.Draw(texture, corner, source, color, turn, Vector2.Zero, scale, SpriteEffects.None, layerDepth: 0);
        batch.End();
    }

    private static int Whole(string word) => int.Parse(word, CultureInfo.InvariantCulture);

    private static float Real(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private sealed record Sprite(Texture2D Texture, Rectangle Source, Vector2 Corner, float Turn, Vector2 Scale, Color Color);
}
