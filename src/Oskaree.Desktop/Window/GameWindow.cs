using System.Runtime.InteropServices;
using System.Threading;
using Microsoft.Xna.Framework.Graphics;
using Oskaree.Core.Logging;
using Oskaree.Desktop.Graphics;
using Oskaree.Desktop.Settings;
using Oskaree.Desktop.Sound;
using Xna = Microsoft.Xna.Framework;

namespace Oskaree.Desktop.Window;

/// <summary>Runs a world in a window at a fixed 60 steps a second. Minimising and closing are the application pause.</summary>
public sealed class GameWindow : Xna.Game
{
    public const string Title = "Oskaree";

    /// <summary>The exit code of a launch that finds no display, or no OpenGL.</summary>
    public const int NoDisplayExit = 1;

    private const string Icon = "Textures/GameElements/red";

    private const string NoSound = "There is no sound device: Oskaree plays silent.";

    /// <summary>
    /// After a stall the game makes up at most so many steps, rather than racing through what the player missed.
    /// </summary>
    internal const int MaxCatchUpSteps = 5;

    private readonly DrawList drawList = new();
    private readonly SoundDevice? sound;
    private readonly World world;
    private readonly RasterCache rasters;
    private readonly WindowEvents events;
    private readonly string? placementFolder;
    private readonly WindowPlacement? placement;
    private WindowPlacement lastPlacement;
    private ScreenRenderer? renderer;
    private readonly Sdl.EventWatch closeFilter;
    private bool paused;
    private bool hasDrawn;
    private volatile bool toldToStop;

    /// <summary>The game's answer to the close of the window, for the quit that follows it.</summary>
    private bool? holdsOpen;

    /// <summary>The drawing device, at the canvas's size. A window that measures the game must take the same.</summary>
    internal static Xna.GraphicsDeviceManager NewGraphics(Xna.Game game) => new(game)
    {
        GraphicsProfile = GraphicsProfile.HiDef,
        PreferredBackBufferWidth = View.Width,
        PreferredBackBufferHeight = View.Height,
        PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
    };

    private GameWindow(Func<IAudioDevice?, World> start, string? placementFolder)
    {
        var graphics = NewGraphics(this);
        Window.Title = Title;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);
        MaxElapsedTime = TargetElapsedTime * MaxCatchUpSteps;
        InactiveSleepTime = TimeSpan.Zero;

        sound = SoundDevice.TryOpen();
        world = start(sound);
        SpritePreloader.Start(MemoryCare.GiveBack);
        rasters = new RasterCache(() => GraphicsDevice);
        MemoryCare.Watch(world, rasters.BeginScene);
        if (sound is null)
        {
            Console.Error.WriteLine(NoSound);
            Log.Warning(NoSound);
        }
        events = new WindowEvents(Window, world.Input);

        this.placementFolder = placementFolder;
        if (placementFolder is not null && Sdl.WorkAreas() is [_, ..] workAreas)
        {
            var chosen = WindowPlacement.Choose(workAreas, WindowStateFile.Read(placementFolder, Log.Info));
            (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = (chosen.Width, chosen.Height);
            placement = chosen;
        }

        rasters.WindowScale = new Letterbox(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight).Scale;

        // A desktop has no home screen, and whoever presses "Quit" there expects the window to close.
        world.BackgroundRequested += Exit;

        // SDL ends the run loop on a quit, whatever the game then says; so the game is asked before the quit is queued.
        closeFilter = FilterClose;
        Sdl.SetEventFilter(closeFilter, 0);
    }

    /// <summary>Null when a window can be seen; else what is missing, for the player.</summary>
    public static string? DisplayProblem() => DisplayProbe.Problem() ?? (Sdl.HasDisplay() ? null : DisplayProbe.NoDisplay);

    /// <summary>Plays the world that <paramref name="start"/> makes until the window closes, and answers the exit code.</summary>
    /// <param name="placementFolder">
    /// Where the window's place and size are kept from one launch to the next. Without one, the window opens at the layout's
    /// own size, wherever the desktop puts it.
    /// </param>
    public static int Play(Func<IAudioDevice?, World> start, string? placementFolder = null)
    {
        if (DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return NoDisplayExit;
        }

        // The first SVG takes many times as long as any other, so one is read while the window opens.
        ThreadPool.QueueUserWorkItem(static _ => new Raster(Sprite.Glow, 1).Paint());

        try
        {
            using var window = new GameWindow(start, placementFolder);

            // Ctrl+C and the end of the desktop session close the window in good order, so that the game saves.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, window.StopOnSignal);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, window.StopOnSignal);
            window.MakeFirstFrame();
            window.Run();
            window.SetPaused(true);
            window.SavePlacement();
            return 0;
        }
        catch (NoSuitableGraphicsDeviceException error)
        {
            Console.Error.WriteLine($"Oskaree needs OpenGL and cannot start it: {error.GetBaseException().Message}");
            return NoDisplayExit;
        }
    }

    /// <summary>
    /// Makes the first frame while the window is still hidden and its device is yet to be made, and has the workers paint its
    /// pictures meanwhile: the device takes them in once it is made, so that the window never shows empty.
    /// </summary>
    private void MakeFirstFrame()
    {
        world.Step();
        drawList.Build();
        rasters.OrderAhead(drawList);
    }

    protected override void LoadContent()
    {
        renderer = new ScreenRenderer(GraphicsDevice, rasters);
        MemoryCare.Start();
        Sdl.SetWindowMinimumSize(Window.Handle, WindowPlacement.Smallest.Width, WindowPlacement.Smallest.Height);
        Sdl.SetWindowIcon(Window.Handle, Sprite.Load(Icon));
        if (placement is { } chosen)
        {
            Sdl.SetWindowPosition(Window.Handle, chosen.X, chosen.Y);
            if (chosen.IsMaximized)
                Sdl.MaximizeWindow(Window.Handle);
            lastPlacement = chosen;
        }

        renderer.Prime(drawList);
        ResetElapsedTime();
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

        NotePlacement();

        world.Step();
        sound?.Update();
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        drawList.Build();
        renderer!.Draw(drawList);
        if (hasDrawn)
            return;

        hasDrawn = true;
        Milestone.FirstFrame();
        CodeWarmUp.Start();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Sdl.SetEventFilter(null, 0);
            events.Dispose();
            // The renderer has the rasters once there is a device to draw them.
            if (renderer is null)
                rasters.Dispose();
            else
                renderer.Dispose();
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

    /// <summary>
    /// Remembers the window as it stands: where its frame is, for a desktop puts a new window's frame where it is asked to,
    /// and how large its drawing area is. A maximised one keeps the size and place that it will be restored to.
    /// </summary>
    private void NotePlacement()
    {
        if (placementFolder is null)
            return;

        var bounds = Window.ClientBounds;
        var frame = bounds.Location - Sdl.FrameOffset(Window.Handle);
        lastPlacement = Sdl.IsMaximized(Window.Handle)
            ? lastPlacement with { IsMaximized = true }
            : new WindowPlacement(frame.X, frame.Y, bounds.Width, bounds.Height);
    }

    private void SavePlacement()
    {
        if (placementFolder is not null && lastPlacement.Width > 0)
            WindowStateFile.Write(placementFolder, lastPlacement, Log.Warning);
    }

    /// <summary>
    /// Drops the close of the window and the quit that follows it while the game holds the window open, once it has said
    /// why (<see cref="World.MayClose"/>); a signal to stop closes it all the same.
    /// </summary>
    private int FilterClose(nint userData, in Sdl.Event happened)
    {
        const int Keep = 1;
        const int Drop = 0;
        if (happened.Type == Sdl.EventType.Window && happened.WindowChange == Sdl.WindowChange.Close)
        {
            holdsOpen = HoldsOpen();
            return holdsOpen.Value ? Drop : Keep;
        }

        if (happened.Type != Sdl.EventType.Quit)
            return Keep;

        var holds = holdsOpen ?? HoldsOpen();
        holdsOpen = null;
        return holds ? Drop : Keep;
    }

    /// <summary>Whether the game holds the window open. A fault in asking it closes the window, as it would have.</summary>
    private bool HoldsOpen()
    {
        try
        {
            return !toldToStop && !world.MayClose();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }

    private void StopOnSignal(PosixSignalContext signal)
    {
        // A second signal ends the process the usual way, should the first not have.
        signal.Cancel = !toldToStop;
        toldToStop = true;
    }
}
