using System.Diagnostics;
using System.Runtime;
using System.Threading;
using Microsoft.Xna.Framework.Graphics;
using Oskaree.Desktop;
using Oskaree.Desktop.Graphics;
using Oskaree.Desktop.Window;
using Xna = Microsoft.Xna.Framework;

namespace Oskaree.Workbench.Bench;

/// <summary>What one frame cost the game's thread.</summary>
/// <param name="CpuMs">The update and the draw list.</param>
/// <param name="WholeMs">That, the drawing and the presenting.</param>
/// <param name="Bytes">Allocated on the game's thread in the whole frame.</param>
/// <param name="AllBytes">Allocated by every thread of the program meanwhile: the painting threads, the reading, the sounds.</param>
/// <param name="JitMs">The part of the whole spent compiling.</param>
/// <param name="GcMs">The part of the whole spent paused for the collector.</param>
/// <param name="Start">When the frame began.</param>
/// <param name="End">When it was presented.</param>
/// <param name="PrepareMs">The part of the drawing that took in, and waited for, the pictures painted on the workers.</param>
/// <param name="PresentMs">The part of the whole that presenting took.</param>
/// <param name="WaitedFor">The pictures never seen before that the frame waited for, if any.</param>
/// <param name="Steps">The world's steps in the frame: more than one where it made up for a frame before that ran long.</param>
/// <param name="Thread">
/// What the game's thread cost the system over the whole frame: what is left of the whole beyond its processor time went to
/// waiting, for the GL driver's threads or the collector, or to other programs that had the core.
/// </param>
/// <param name="SubmitMs">The rest of the drawing: the draws handed to the driver, which sets up their triangles.</param>
/// <param name="Calls">What the frame asked of the driver.</param>
/// <param name="LongestDraw">The frame's longest draw call.</param>
/// <param name="Program">What every thread of the program cost the system over the frame, the game's among them.</param>
/// <param name="Trims">How often the C heap was trimmed during the frame, on any thread, and the time that took.</param>
internal readonly record struct FrameCost(
    double CpuMs, double WholeMs, long Bytes, long AllBytes, double JitMs, double GcMs, DateTime Start, DateTime End,
    double PrepareMs, double PresentMs, string? WaitedFor, int Steps, ThreadUsage Thread, double SubmitMs, DriverCalls Calls, LongDraw LongestDraw,
    ThreadUsage Program, (int Count, TimeSpan Time) Trims)
{
    public double ThreadMs => Thread.Cpu.TotalMilliseconds;
}

/// <summary>
/// Shows a driven game through the real renderer, at the pace of the real window, and times its frames. As in the game's
/// window, a frame that runs long is made up for by more steps of the world before the next drawing.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    private static readonly TimeSpan FrameSpan = TimeSpan.FromSeconds(Time.FixedStep);

    /// <summary>The longest part, the level's moves, draws some 1900 frames.</summary>
    private const int MostFrames = 4096;

    private readonly Xna.Game host = new();
    private readonly ScreenRenderer? renderer;
    private readonly FrameRecording recording = new(MostFrames);
    private GameDriver? shown;

    /// <summary>The time that the world's steps have yet to cover, as the window's fixed step keeps it.</summary>
    private TimeSpan owed;

    /// <summary>When the last frame began, or 0 before the first frame or after a rest.</summary>
    private long lastFrame;

    public BenchWindow()
        : this(bare: false)
    {
    }

    private BenchWindow(bool bare)
    {
        var graphics = GameWindow.NewGraphics(host);
        graphics.SynchronizeWithVerticalRetrace = false;
        graphics.ApplyChanges();

        // A window that has never run stays hidden, and presenting to it would cost nothing.
        Sdl.ShowWindow(host.Window.Handle);
        renderer = bare ? null : new ScreenRenderer(Device);
    }

    public GraphicsDevice Device => host.GraphicsDevice;

    /// <summary>A window for a <see cref="BareLoop"/> alone: without the game's renderer, and nothing compiled ahead.</summary>
    public static BenchWindow Bare() => new(bare: true);

    public DrawList List { get; } = new();

    /// <summary>What the runtime compiled while the window ran.</summary>
    public JitLog Compiled { get; } = new();

    /// <summary>What the collector did while the window ran.</summary>
    public GcLog Collections { get; } = new();

    /// <summary>The textures of the game's renderer.</summary>
    public Atlas Atlas => renderer!.Atlas;

    /// <summary>Every raster that the game's renderer knows.</summary>
    public IEnumerable<Raster> Rasters => renderer!.Rasters;

    /// <summary>Sleeps out what is left of the frame that began at a timestamp.</summary>
    public static void KeepPace(long start)
    {
        if (FrameSpan - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } left)
            RealTime.Pause(left);
    }

    /// <summary>
    /// A start that has each world read its pictures ahead from the moment it is made, as the game's window has it: a scene
    /// built before the window shows it is read as the player's would be.
    /// </summary>
    public static GameStart ReadingAhead { get; } = new() { WorldMade = () => SpritePreloader.Start(MemoryCare.GiveBack) };

    /// <summary>Draws the game's frames from now on.</summary>
    public void Show(GameDriver game)
    {
        CodeWarmUp.Start();
        if (PerGame<SpritePreloader>.Live is null)
            SpritePreloader.Start(MemoryCare.GiveBack);
        MemoryCare.Start();
        MemoryCare.Watch(game.World, renderer!.BeginScene);
        shown = game;
        game.RunFrame = RunFrame;
    }

    /// <summary>
    /// Forgets the time since the last frame, as the game's window does once it has loaded, so that time spent on anything
    /// but the game's frames (a bare loop's turn) is not made up for.
    /// </summary>
    public void ResetElapsedTime() => lastFrame = 0;

    /// <summary>The cost of each frame that <paramref name="play"/> steps.</summary>
    public List<FrameCost> Record(Action play)
    {
        recording.Start();
        play();
        return recording.Stop();
    }

    public void Dispose()
    {
        renderer?.Dispose();
        host.Dispose();
        Compiled.Dispose();
        Collections.Dispose();
    }

    private void RunFrame(World world)
    {
        int steps = StepsDue();
        DateTime began = TimeProvider.System.GetUtcNow().UtcDateTime;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long allAllocated = GC.GetTotalAllocatedBytes();
        TimeSpan jit = JitInfo.GetCompilationTime(currentThread: true);
        TimeSpan gc = GC.GetTotalPauseDuration();
        ThreadUsage thread = ThreadUsage.OfThisThread();
        ThreadUsage program = ThreadUsage.OfThisProcess();
        var trims = MemoryCare.Trims;
        DriverCalls calls = renderer!.Calls;
        long start = Stopwatch.GetTimestamp();
        world.Step();
        for (int step = 1; step < steps; step++)
        {
            // The driver moved its clock for the frame's first step; the steps made up move it on.
            shown!.Clock.Advance(FrameSpan);
            world.Step();
        }

        List.Build();
        TimeSpan cpu = Stopwatch.GetElapsedTime(start);
        renderer.Draw(List);
        long drawn = Stopwatch.GetTimestamp();
        Device.Present();
        TimeSpan whole = Stopwatch.GetElapsedTime(start);
        TimeSpan present = Stopwatch.GetElapsedTime(drawn);
        var (waitedFor, prepare) = renderer.LastPrepare;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        allAllocated = GC.GetTotalAllocatedBytes() - allAllocated;
        jit = JitInfo.GetCompilationTime(currentThread: true) - jit;
        gc = GC.GetTotalPauseDuration() - gc;
        thread = ThreadUsage.OfThisThread() - thread;
        program = ThreadUsage.OfThisProcess() - program;
        var trimmed = MemoryCare.Trims;
        double submit = Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds - cpu.TotalMilliseconds - prepare.TotalMilliseconds;

        recording.Add(new FrameCost(
            cpu.TotalMilliseconds, whole.TotalMilliseconds, allocated, allAllocated, jit.TotalMilliseconds, gc.TotalMilliseconds,
            began, TimeProvider.System.GetUtcNow().UtcDateTime, prepare.TotalMilliseconds, present.TotalMilliseconds,
            waitedFor.Count > 0 ? string.Join(", ", waitedFor.Distinct()) : null, steps, thread,
            submit, renderer.Calls - calls, renderer.LongestDraw, program,
            (trimmed.Count - trims.Count, trimmed.Time - trims.Time)));
    }

    /// <summary>
    /// Waits until a step is due and answers how many are, as the game's window counts them: each frame owes the world the
    /// time since the one before began, a stall at most <see cref="GameWindow.MaxCatchUpSteps"/> steps of it.
    /// </summary>
    private int StepsDue()
    {
        if (lastFrame == 0)
        {
            lastFrame = Stopwatch.GetTimestamp();
            owed = TimeSpan.Zero;
            return 1;
        }

        while (owed + Stopwatch.GetElapsedTime(lastFrame) is var due && due < FrameSpan)
            RealTime.Pause(FrameSpan - due);

        long now = Stopwatch.GetTimestamp();
        owed += Stopwatch.GetElapsedTime(lastFrame, now);
        lastFrame = now;
        TimeSpan most = FrameSpan * GameWindow.MaxCatchUpSteps;
        owed = owed < most ? owed : most;
        int steps = (int)(owed.Ticks / FrameSpan.Ticks);
        owed -= FrameSpan * steps;
        return steps;
    }
}
