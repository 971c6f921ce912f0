namespace Oskaree.Engine;

/// <summary>
/// One running game: its scene, clock, input and services. A world belongs to the thread that made it, and the engine's
/// static facades (<see cref="Time"/>, <see cref="Log"/>, <see cref="Assets"/> and so on) all speak for that thread's world,
/// so any number of games can run side by side.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    public World(WorldOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("This thread already runs a game. Dispose of it first.");

        Options = options;
        Resources = new ResourceStore(options.ResourceFolders);
        Templates = new TemplateCatalog(options.ContentAssemblies);
        Scenes = new SceneDirector(this);
        GameRandom = new Rng(options.Seed);
        VisualRandom = new Rng(~options.Seed);
        current = this;
    }

    /// <summary>Raised early in each frame, once input is read and before any tick. Pointer dispatch hangs here.</summary>
    public event Action? InputRead;

    /// <summary>Raised by <see cref="SendToBackground"/>, for the host to act on.</summary>
    public event Action? BackgroundRequested;

    public static World Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    public WorldOptions Options { get; }
    public Logger Logger { get; } = new();
    public InputDevice Input { get; } = new();
    public ResourceStore Resources { get; }
    public TemplateCatalog Templates { get; }
    public SceneDirector Scenes { get; }
    public RoutineRunner Routines { get; } = new();
    public TweenRunner Tweens { get; } = new();

    internal Rng GameRandom { get; }
    internal Rng VisualRandom { get; }
    internal FrameClock FrameClock { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal PerGameStore Store { get; } = new();

    /// <summary>Runs one frame.</summary>
    public void Step(float seconds = Time.FixedStep)
    {
        FrameClock.Advance(seconds);
        Input.BeginFrame();
        Scenes.FinishLoads();
        Lifecycle.BeginFrame();
        Guard.Run(InputRead);
        Lifecycle.Tick(FrameClock.Delta);
        Lifecycle.SetUpNewcomers();
        Routines.Resume();
        Tweens.Advance(FrameClock.Delta);
        Lifecycle.SetUpNewcomers();
        Lifecycle.LateTick(FrameClock.Delta);
        Lifecycle.DestroyDoomed();
    }

    /// <summary>Tells every active component that the player has left the application, or come back to it.</summary>
    public void SetApplicationPaused(bool paused)
    {
        foreach (var component in Scenes.FindAll<Component>())
            component.NotifyApplicationPaused(paused);
    }

    /// <summary>
    /// Whether the window may close, asked when the player closes it: every <see cref="ICloseGuard"/> of the scenes is
    /// asked, shown or hidden, and each that holds it open says why.
    /// </summary>
    public bool MayClose() => Scenes.Roots
        .SelectMany(root => root.GetAllInChildren<ICloseGuard>(includeInactive: true))
        .Aggregate(true, (mayClose, guard) => guard.MayClose() && mayClose);

    /// <summary>Asks the host to put the application away without ending it. The host then pauses it.</summary>
    public void SendToBackground() => BackgroundRequested?.Invoke();

    public void Dispose()
    {
        if (current != this)
            return;

        Scenes.DestroyEverything();
        Store.Dispose();
        current = null;
    }
}
