using System.Runtime.InteropServices;

namespace Oskaree.Engine.Scenes;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    // For walks over the whole scene in every frame, during which nothing changes.
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>How many of the components the draw list looks at: its walk passes over the others' nodes.</summary>
    internal int DrawnComponentCount { get; private set; }

    /// <summary>Attaches a component. On a node that is active in a scene, its create hook runs inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        if (component.IsDrawn)
            DrawnComponentCount++;
        if (destroying)
            component.Remove();
        else
            component.Refresh();
        return component;
    }

    /// <inheritdoc cref="Add{T}(T)"/>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The node's first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>
    /// The first such component on this node or, depth first, under it; its absence is an error that names the node.
    /// </summary>
    public T Require<T>() where T : class =>
        GetInChildren<T>() ?? throw new InvalidOperationException($"\"{FullName}\" has no {typeof(T).Name}.");

    /// <summary>The first such component on this node or, depth first, under it, active or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].GetInChildren<T>();
        return found;
    }

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every such component on this node and under it, parents first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = true) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The same into a list of the caller's, emptied first, for what runs every frame.</summary>
    public void GetAllInChildren<T>(List<T> found, bool includeInactive = true) where T : class
    {
        found.Clear();
        Collect(found, includeInactive);
    }

    internal void Forget(Component component)
    {
        if (components.Remove(component) && component.IsDrawn)
            DrawnComponentCount--;
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.Active)
                child.Collect(found, includeInactive);
        }
    }
}
