namespace Oskaree.Engine.Scenes;

/// <summary>
/// A behaviour on a <see cref="Scenes.Node"/>. Its hooks run in this order:
/// <list type="number">
/// <item><see cref="SetUpOnCreate"/>, once, inside the call that first makes its node active in a scene;</item>
/// <item><see cref="WhenEnabled"/>, then and at each later activation;</item>
/// <item><see cref="SetUpOnFirstFrame"/>, once, before its first tick and before routines next resume;</item>
/// <item><see cref="Tick"/> and <see cref="LateTick"/>, every frame from the one after its activation;</item>
/// <item><see cref="WhenDisabled"/>, at each deactivation and before destruction;</item>
/// <item><see cref="WhenDestroyed"/>, once, if it was ever set up.</item>
/// </list>
/// An exception in a hook goes to the log, and the frame goes on.
/// </summary>
public abstract partial class Component : IDestroyable
{
    private Node? node;
    private bool created;
    private bool destroying;
    private bool nodeWasActive;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");

    /// <summary>The component's own switch. A disabled component is not ticked; its routines run on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Whether it is enabled and its node is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal long CreationOrder { get; private set; }
    internal long EnabledFrame { get; private set; }
    internal bool HadFirstFrame { get; private set; }
    internal TickHooks ListedFor { get; set; }

    /// <summary>Whether it shows something, or changes how its node and those below are shown.</summary>
    internal virtual bool IsDrawn => false;

    /// <summary>Takes this component off its node at once.</summary>
    public void Remove()
    {
        Disable();
        Finish();
        node?.Forget(this);
    }

    protected virtual void SetUpOnCreate()
    {
    }

    protected virtual void WhenEnabled()
    {
    }

    protected virtual void SetUpOnFirstFrame()
    {
    }

    protected virtual void Tick(float frameTime)
    {
    }

    protected virtual void LateTick(float frameTime)
    {
    }

    protected virtual void WhenDisabled()
    {
    }

    protected virtual void WhenDestroyed()
    {
    }

    protected virtual void WhenApplicationPaused(bool paused)
    {
    }

    /// <summary>Unlike <see cref="WhenDisabled"/>, heard by a component that is switched off itself.</summary>
    private protected virtual void WhenNodeDeactivated()
    {
    }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on \"{node.Name}\".");
        node = owner;
    }

    /// <summary>Runs whichever hooks bring the component in line with its switch and its node.</summary>
    internal void Refresh()
    {
        if (node is null || destroying)
            return;

        if (node.ActiveInHierarchy && !created)
        {
            created = true;
            CreationOrder = World.Current.Lifecycle.NextCreationOrder();
            Guard.Run(this, static c => c.SetUpOnCreate());
        }

        if (nodeWasActive && !node.ActiveInHierarchy)
            WhenNodeDeactivated();
        nodeWasActive = node.ActiveInHierarchy;
        if (!node.ActiveInHierarchy)
            StopAllRoutines();
        SetRunning(Enabled && node.ActiveInHierarchy && !destroying);
    }

    internal void Disable()
    {
        destroying = true;
        SetRunning(false);
    }

    internal void Finish()
    {
        if (IsDestroyed)
            return;

        if (created)
        {
            created = false;
            Guard.Run(this, static c => c.WhenDestroyed());
        }

        IsDestroyed = true;
        StopAllRoutines();
    }

    internal void RunFirstFrame()
    {
        if (!IsRunning || HadFirstFrame)
            return;

        HadFirstFrame = true;
        Guard.Run(this, static c => c.SetUpOnFirstFrame());
    }

    internal void RunTick(TickHooks hook, float frameTime)
    {
        if (hook == TickHooks.Tick)
            Tick(frameTime);
        else
            LateTick(frameTime);
    }

    internal void NotifyApplicationPaused(bool paused)
    {
        if (IsRunning)
            Guard.Run(() => WhenApplicationPaused(paused));
    }

    private void SetRunning(bool running)
    {
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
        {
            EnabledFrame = Time.Frame;
            World.Current.Lifecycle.Enlist(this);
            Guard.Run(this, static c => c.WhenEnabled());
        }
        else
        {
            Guard.Run(this, static c => c.WhenDisabled());
        }
    }
}
