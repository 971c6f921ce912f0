namespace Oskaree.Engine.Scenes;

/// <summary>The components that have one of the tick hooks. They may come and go while the list runs.</summary>
internal sealed class TickList(TickHooks hook)
{
    private readonly List<Component> components = [];
    private bool unsorted;

    public void Add(Component component)
    {
        unsorted |= components.Count > 0 && components[^1].CreationOrder > component.CreationOrder;
        component.ListedFor |= hook;
        components.Add(component);
    }

    /// <summary>Drops the components that have stopped, and puts the rest back in creation order.</summary>
    public void Tidy()
    {
        var kept = 0;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
                component.ListedFor &= ~hook;
            else if (kept++ != i)
                components[kept - 1] = component;
        }

        components.RemoveRange(kept, components.Count - kept);
        if (unsorted)
            components.Sort(static (a, b) => a.CreationOrder.CompareTo(b.CreationOrder));
        unsorted = false;
    }

    public void Run(float frameTime)
    {
        var frame = Time.Frame;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsRunning || component.EnabledFrame == frame)
                continue;

            try
            {
                component.RunTick(hook, frameTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
