using System.Collections.Concurrent;
using System.Reflection;

namespace Oskaree.Engine.Scenes;

[Flags]
internal enum TickHooks
{
    None = 0,
    Tick = 1,
    LateTick = 2,
}

/// <summary>Calls the per-frame hooks of running components, in the order in which they were created.</summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, TickHooks> HooksByType = new();

    private readonly TickList ticks = new(TickHooks.Tick);
    private readonly TickList lateTicks = new(TickHooks.LateTick);
    private readonly Queue<Component> newcomers = new();
    private readonly Queue<Node> doomed = new();
    private long created;

    public long NextCreationOrder() => ++created;

    public void Enlist(Component component)
    {
        if (!component.HadFirstFrame)
            newcomers.Enqueue(component);

        var missing = HooksByType.GetOrAdd(component.GetType(), FindHooks) & ~component.ListedFor;
        // Bits tested by hand: a flag test that the compiler does not see through boxes the enum, every time a component
        // is shown.
        if ((missing & TickHooks.Tick) != 0)
            ticks.Add(component);
        if ((missing & TickHooks.LateTick) != 0)
            lateTicks.Add(component);
    }

    public void Doom(Node node) => doomed.Enqueue(node);

    public void BeginFrame()
    {
        ticks.Tidy();
        lateTicks.Tidy();
        SetUpNewcomers();
    }

    public void SetUpNewcomers()
    {
        while (newcomers.TryDequeue(out var component))
            component.RunFirstFrame();
    }

    public void Tick(float frameTime) => ticks.Run(frameTime);

    public void LateTick(float frameTime) => lateTicks.Run(frameTime);

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var node))
            node.DestroyNow();
    }

    // Most components never tick, and leaving them off the lists is what makes a large still scene free.
    private static TickHooks FindHooks(Type type)
    {
        return Overridden(TickHooks.Tick) | Overridden(TickHooks.LateTick);

        TickHooks Overridden(TickHooks hook)
        {
            var method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)]);
            return method?.DeclaringType == typeof(Component) ? TickHooks.None : hook;
        }
    }
}
