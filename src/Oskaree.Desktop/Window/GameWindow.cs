using System.Runtime.InteropServices;
using System.Threading;
using Microsoft.Xna.Framework.Graphics;
using Oskaree.Desktop.Graphics;
using Oskaree.Desktop.Sound;
using Xna = Microsoft.Xna.Framework;

namespace Oskaree.Desktop.Window;

/// <summary>Runs a world in a window at a fixed 60 steps a second. Minimising and closing are the application pause.</summary>
public sealed class GameWindow : Xna.Game
{
    public const string Title = "Oskaree";

    private const string Icon = "Textures/GameElements/red";

    /// <summary>
    /// After a stall the game makes up at most so many steps, rather than racing through what the player missed.
    /// </summary>
    private const int MaxCatchUpSteps = 5;

    private readonly DrawList drawList = new();
    private readonly SoundDevice? sound;
    private readonly World world;
    private readonly WindowEvents events;
    private ScreenRenderer? renderer;
    private bool paused;
    private volatile bool toldToStop;

    /// <summary>The drawing device, at the canvas's size. A window that measures the game must take the same.</summary>
    internal static Xna.GraphicsDeviceManager NewGraphics(Xna.Game game) => new(game)
    {
        GraphicsProfile = GraphicsProfile.HiDef,
        PreferredBackBufferWidth = View.Width,
        PreferredBackBufferHeight = View.Height,
        PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
    };

    private GameWindow(Func<IAudioDevice?, World> start)
    {
        _ = NewGraphics(this);
        Window.Title = Title;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);
        MaxElapsedTime = TargetElapsedTime * MaxCatchUpSteps;
        InactiveSleepTime = TimeSpan.Zero;

        sound = SoundDevice.TryOpen();
        world = start(sound);
        SpritePreloader.Start(MemoryCare.GiveBack);
        if (sound is null)
            Log.Warning("There is no sound device; the game runs silent.");
        events = new WindowEvents(Window, world.Input);

        // A desktop has no home screen, and whoever presses "Quit" there expects the window to close.
        world.BackgroundRequested += Exit;
    }

    /// <summary>Plays the world that <paramref name="start"/> makes until the window closes, and answers the exit code.</summary>
    public static int Play(Func<IAudioDevice?, World> start)
    {
        if (!Sdl.HasDisplay())
        {
            Console.Error.WriteLine("Oskaree needs a graphical display and found none.");
            return 1;
        }

        // The first SVG takes many times as long as any other, so one is read while the window opens.
        ThreadPool.QueueUserWorkItem(static _ => new Raster(Sprite.Glow, 1).Paint());
        CodeWarmUp.Start();

        try
        {
            using var window = new GameWindow(start);

            // Ctrl+C and the end of the desktop session close the window in good order, so that the game saves.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, window.StopOnSignal);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, window.StopOnSignal);
            window.Run();
            window.SetPaused(true);
            return 0;
        }
        catch (NoSuitableGraphicsDeviceException error)
        {
            Console.Error.WriteLine($"Oskaree needs OpenGL and cannot start it: {error.GetBaseException().Message}");
            return 1;
        }
    }

    protected override void LoadContent()
    {
        renderer = new ScreenRenderer(GraphicsDevice);
        MemoryCare.Start(world, renderer);
        Sdl.SetWindowMinimumSize(Window.Handle, View.Width / 4, View.Height / 4);
        Sdl.SetWindowIcon(Window.Handle, Sprite.Load(Icon));
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        if (toldToStop)
            Exit();

        SetPaused(events.IsMinimized);
        if (paused)
        {
            SuppressDraw();
            return;
        }

        world.Step();
        sound?.Update();
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        drawList.Build();
        renderer!.Draw(drawList);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            events.Dispose();
            renderer?.Dispose();
            world.Dispose();
            sound?.Dispose();
        }

        base.Dispose(disposing);
    }

    private void SetPaused(bool pause)
    {
        if (pause == paused)
            return;

        paused = pause;
        world.SetApplicationPaused(pause);
        sound?.SetPaused(pause);
    }

    private void StopOnSignal(PosixSignalContext signal)
    {
        // A second signal ends the process the usual way, should the first not have.
        signal.Cancel = !toldToStop;
        toldToStop = true;
    }
}
