using System.Xml;
using System.Runtime.ExceptionServices;
using System.Threading;
using SkiaSharp;

namespace Oskaree.Engine.Rendering;

/// <summary>
/// A picture with a pivot and a size in the world. Loading reads only the file's header, and a path always answers the
/// same object, so sprites are cheap to ask for and can be compared.
/// </summary>
public sealed class Sprite : Picture
{
    private readonly SpriteHeader header;
    private readonly Func<SKData> readArt;

    /// <summary>The drawing made ahead of an SVG, when there is one that matches it: read with its file alone.</summary>
    private readonly Func<SKData?>? readMadeAhead;
    private readonly Lock reading = new();

    /// <summary>The flattened drawing, once read, until it is dropped to make room.</summary>
    private SKData? drawing;

    /// <summary>Rasterised at some scale: the drawing is in use, and is not dropped unless it is made ahead.</summary>
    private bool isInUse;

    /// <summary>
    /// Whether the drawing at hand was made ahead. Such a drawing is mapped from its file, and reading it again costs next to
    /// nothing, so it is let go as soon as no painting needs it, in use or not, rather than held for the next scale.
    /// </summary>
    private bool isMadeAhead;

    /// <summary>Paintings under way, on any threads. Another piece may let the sprite go meanwhile.</summary>
    private int painters;

    /// <summary>The preloader that keeps the drawing while it is idle, told when it is in use again.</summary>
    private SpritePreloader? keeper;
    private ExceptionDispatchInfo? failure;

    /// <summary>Whether the file is not a picture that can be read: the sprite then shows nothing.</summary>
    private bool unreadable;

    private Sprite(string path, SpriteHeader header, Func<SKData> readArt, Func<SKData?>? readMadeAhead = null)
    {
        Path = path;
        this.header = header;
        this.readArt = readArt;
        this.readMadeAhead = readMadeAhead;
        Pieces = SpritePiece.Cut(this, header.PixelSize);
    }

    // The built-in pictures are drawn here rather than written as SVG, so that a game whose pictures all come made
    // ahead as drawings never loads the SVG reader. Each is drawn on a square one unit wide.

    /// <summary>A plain square, one unit wide, to tint and stretch.</summary>
    public static Sprite White { get; } = BuiltIn("White", 4, maxScale: 1, canvas =>
    {
        // Past its edges, so that a filtered sample at the edge is white too.
        using var white = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(-1, -1, 3, 3, white);
    });

    /// <summary>A soft white dot of light, one unit wide.</summary>
    public static Sprite Glow { get; } = BuiltIn("Glow", 64, maxScale: 4, canvas => FillWithWhite(canvas, SKShader.CreateRadialGradient(
        new SKPoint(0.5f, 0.5f), 0.5f, [Fading(1), Fading(0.75f), Fading(0.2f), Fading(0)], [0, 0.25f, 0.6f, 1], SKShaderTileMode.Clamp)));

    /// <summary>A level white band that fades towards its top and bottom, one unit wide.</summary>
    public static Sprite Band { get; } = BuiltIn("Band", 32, maxScale: 1, canvas => FillWithWhite(canvas, SKShader.CreateLinearGradient(
        new SKPoint(0, 0), new SKPoint(0, 1), [Fading(0), Fading(1), Fading(1), Fading(0)], [0, 0.4f, 0.6f, 1], SKShaderTileMode.Clamp)));

    /// <summary>What shows where a picture is missing: nothing, one pixel wide.</summary>
    public static Sprite Missing { get; } = BuiltIn("Missing", 1, maxScale: 1, _ => { });

    /// <summary>The resource path: "Textures/Elements/red".</summary>
    public string Path { get; }

    /// <summary>The file, as the log names it: "Textures/Elements/red.svg"; the path alone for one that has none.</summary>
    public string FileName
    {
        get => field ?? Path;
        private init;
    }

    /// <summary>The last part of the path: "red".</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public override Vector2 PixelSize => header.PixelSize;

    public override float MaxScale => header.MaxScale;

    public float PixelsPerUnit => header.PixelsPerUnit;

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size => header.PixelSize / header.PixelsPerUnit;

    /// <summary>The point that sits on the node, from 0 to 1, from the bottom left.</summary>
    public Vector2 Pivot => header.Pivot;

    public Border Border => header.Border;

    public bool HasBorder => header.Border != default;

    /// <summary>What the sprite covers around its pivot, in world units.</summary>
    public Rect Bounds => Around(Size);

    /// <summary>Builds a node that shows just this sprite.</summary>
    public Template Template => field ??= new Template(Path, () => new Node(Name).Add(new SpriteRenderer { Sprite = this }).Node);

    internal SpritePiece[]? Pieces { get; }

    /// <summary>The SVG or PNG resource of a path, or null when there is none. It is read ahead of its first sight.</summary>
    /// <remarks>One whose file cannot be read as a picture is logged, once a game, and shows nothing.</remarks>
    public static Sprite? Find(string path)
    {
        Sprite? sprite = Named(path);
        if (sprite is { unreadable: true } && PerGame.Lazy<MissingPictures>().Add(path))
        {
            var file = Assets.Store.Find(path, ".svg", ".png")!;
            Log.Error($"{file.Path}{file.Extension}: {ProblemOf(file)}; nothing shows in its place");
        }
        sprite?.ReadSoon();
        return sprite;
    }

    /// <summary>
    /// The SVG or PNG resource of a path, or null when there is none, not yet read: for a picture that may never be shown,
    /// such as a look that the player has not chosen. Call <see cref="ReadSoon"/> once it is about to be.
    /// </summary>
    public static Sprite? Named(string path) => Assets.Store.Find(path, ".svg", ".png")?.Cached(Read);

    /// <summary>Whether a path has a picture: a reference's fault, such as "there is no picture Textures/Sun"; null when it has.</summary>
    /// <remarks>What may be wrong with the picture itself is <see cref="ProblemOf"/>'s, once for the file.</remarks>
    public static string? FaultOf(string path) =>
        Assets.Store.Find(path, ".svg", ".png") is null ? $"there is no picture {path}" : null;

    /// <summary>The picture files of the game, every SVG and PNG resource.</summary>
    public static List<ResourceFile> AllFiles() =>
        [.. Assets.Store.FilesIn("").Where(file => file.Extension is ".svg" or ".png")];

    /// <summary>
    /// What keeps a picture file from showing as drawn, such as "draws nothing", found by reading it whole and painting it,
    /// as its first showing would; null when nothing does. Runs on any thread.
    /// </summary>
    public static string? ProblemOf(ResourceFile file) =>
        file.Cached(found => new CheckedPicture(PictureCheck.ProblemOf(found, found.Cached(Read)))).Problem;

    /// <summary>
    /// The SVG or PNG resource of a path. A missing one is logged, once a game, and <see cref="Missing"/> stands in its place.
    /// </summary>
    /// <param name="namedIn">Where the path was found, such as "Castle/Hall.json", for the log.</param>
    public static Sprite Load(string path, string? namedIn = null)
    {
        if (Find(path) is { } sprite)
            return sprite;

        if (PerGame.Lazy<MissingPictures>().Add(path))
            Log.Error($"{(namedIn is null ? "" : namedIn + ": ")}there is no picture {path}; nothing shows in its place");
        return Missing;
    }

    /// <summary>A downloaded PNG, JPEG or WebP image, or null when the bytes are not one.</summary>
    public static Sprite? FromBytes(byte[] bytes, string name = "download") =>
        SpriteHeader.OfBitmap(bytes) is { } header ? new Sprite(name, header, () => SpriteArt.OfBitmap(bytes)) : null;

    /// <summary>Has the picture read in the background, so that it is at hand when it is first shown.</summary>
    public void ReadSoon() => KeptBy(PerGame<SpritePreloader>.Live)?.Add(this);

    /// <summary>The rectangle of a size that has the pivot at the origin.</summary>
    public Rect Around(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    public override void Paint(SKCanvas canvas)
    {
        SKData drawn = Take();
        try
        {
            SpriteArt.Play(drawn, canvas);
        }
        finally
        {
            lock (reading)
            {
                if (--painters == 0 && isMadeAhead)
                    Forget();
            }
        }
    }

    public override void LetGo()
    {
        lock (reading)
            isInUse = false;
        KeptBy(PerGame<SpritePreloader>.Live)?.Idle(this);
    }

    public override string ToString() => Path;

    /// <summary>What the drawing holds while it is not in use; 0 when it is, or when it is not read.</summary>
    internal long IdleBytes
    {
        get
        {
            lock (reading)
                return isInUse || drawing is null ? 0 : drawing.Size;
        }
    }

    /// <summary>The drawing, read unless it is at hand, for a painting; it is in use from now on. Runs on any thread.</summary>
    private SKData Take()
    {
        SpritePreloader? toTell;
        SKData taken;
        lock (reading)
        {
            taken = drawing ??= Read();
            toTell = isInUse ? null : keeper;
            isInUse = true;
            painters++;
        }

        toTell?.InUse(this);
        return taken;
    }

    /// <summary>
    /// Paints the drawing, read unless it is at hand, without counting it as in use, and lets it go if it was not at hand:
    /// for a look at the picture outside the game's showing of it. Runs on any thread.
    /// </summary>
    internal void PaintAside(SKCanvas canvas)
    {
        SKData taken;
        lock (reading)
        {
            taken = drawing ??= Read();
            painters++;
        }

        try
        {
            SpriteArt.Play(taken, canvas);
        }
        finally
        {
            lock (reading)
                painters--;
            DropIfIdle();
        }
    }

    /// <summary>Reads the whole file ahead of its first painting, unless it is at hand. Runs on any thread.</summary>
    internal void ReadAhead()
    {
        lock (reading)
            drawing ??= Read();
    }

    /// <summary>Frees the drawing unless it is in use, so that a painting reads the file again; answers whether it did.</summary>
    internal bool DropIfIdle()
    {
        // One that is still being painted is let go again once that painting's raster goes.
        lock (reading)
        {
            if (isInUse || painters > 0 || drawing is null)
                return false;

            Forget();
            return true;
        }
    }

    /// <summary>Whether the drawing at hand, if any, was made ahead, and so costs next to nothing to read again.</summary>
    internal bool IsCheapToReadAgain
    {
        get
        {
            lock (reading)
                return isMadeAhead;
        }
    }

    private void Forget()
    {
        drawing?.Dispose();
        drawing = null;
    }

    private SpritePreloader? KeptBy(SpritePreloader? preloader)
    {
        lock (reading)
            return keeper = preloader;
    }

    /// <summary>A file that cannot be read fails in the same way every time, without being read again.</summary>
    private SKData Read()
    {
        failure?.Throw();
        try
        {
            SKData? madeAhead = readMadeAhead?.Invoke();
            isMadeAhead = madeAhead is not null;
            return madeAhead ?? readArt();
        }
        catch (Exception error)
        {
            failure = ExceptionDispatchInfo.Capture(error);
            throw;
        }
    }

    /// <summary>
    /// A file whose header cannot be read makes a sprite one pixel wide, whose painting fails with what was wrong: the
    /// painting's report names it, and nothing shows.
    /// </summary>
    private static Sprite Read(ResourceFile file)
    {
        var name = file.Path + file.Extension;
        try
        {
            if (file.Extension == ".svg")
                return new Sprite(file.Path, SpriteHeader.OfSvg(file), () => SpriteArt.OfSvg(file.ReadText()), () => Drawings.Find(file))
                {
                    FileName = name,
                };

            var bytes = File.ReadAllBytes(file.FullPath);
            return SpriteHeader.OfBitmap(bytes) is { } header
                ? new Sprite(file.Path, header, () => SpriteArt.OfBitmap(bytes)) { FileName = name }
                : throw new InvalidDataException($"{name}: is not a picture");
        }
        catch (InvalidDataException error)
        {
            return new Sprite(file.Path, new SpriteHeader(Vector2.One), () => throw error) { unreadable = true, FileName = name };
        }
    }

    /// <summary>What the check found in a picture file, kept with the file.</summary>
    private sealed record CheckedPicture(string? Problem);

    /// <summary>The paths of the pictures that the game has been told are missing.</summary>
    private sealed class MissingPictures : HashSet<string>;

    private static Sprite BuiltIn(string name, int side, float maxScale, Action<SKCanvas> drawUnitSquare)
    {
        var header = new SpriteHeader(new Vector2(side)) { PixelsPerUnit = side, MaxScale = maxScale };
        return new Sprite(name, header, () => SpriteArt.Record(side, canvas =>
        {
            canvas.Scale(side);
            drawUnitSquare(canvas);
        }));
    }

    private static SKColor Fading(float opacity) => SKColors.White.WithAlpha((byte)MathF.Round(opacity * byte.MaxValue));

    private static void FillWithWhite(SKCanvas canvas, SKShader shader)
    {
        using (shader)
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            canvas.DrawRect(0, 0, 1, 1, paint);
    }
}
