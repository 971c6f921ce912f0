namespace Oskaree.Engine.Scenes;

/// <summary>
/// An object of the scene: a name, a place, children and components.
/// <para>
/// A node made with <c>new</c> is loose: nothing on it runs or shows, so a builder can assemble a whole tree in peace. The tree
/// comes alive, parents before children, when it is put under a node of the scene or made one of its roots.
/// </para>
/// </summary>
public sealed partial class Node(string name = "") : IDestroyable
{
    private readonly List<Node> children = [];
    private bool isRoot;
    private bool destroying;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch. Switching it off also stops and hides everything under it.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether the node is in a scene, and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the root down to this node, for messages.</summary>
    public string FullName => Parent is null ? Name : $"{Parent.FullName}/{Name}";

    /// <summary>The node's position among its siblings. Setting it moves the node; the value is held within range.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal bool SurvivesSceneChanges { get; private set; }

    /// <summary>Makes an empty root node in the current scene.</summary>
    public static Node Create(string name) => new Node(name).AddToScene();

    /// <summary>Makes an empty child at a local position.</summary>
    public Node AddChild(string name, float x = 0, float y = 0, float z = 0) =>
        AddChild(new Node(name) { LocalPosition = new Vector3(x, y, z) });

    /// <summary>Adopts a node, which keeps its local position, rotation and scale.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Makes this node a root of the current scene.</summary>
    public Node AddToScene()
    {
        SetParent(null);
        return this;
    }

    /// <summary>Moves the node under another, or with null to the roots of the scene.</summary>
    /// <param name="keepWorldPose">Whether it stays where it is in the world, rather than keeping its local values.</param>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (destroying)
            return;
        if (parent is { IsDestroyed: true })
            throw new InvalidOperationException($"\"{Name}\" cannot go under \"{parent.Name}\", which is destroyed.");
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Name}\" cannot go under itself.");

        var pose = keepWorldPose ? CaptureWorldPose() : default;
        Detach();
        Parent = parent;
        isRoot = parent is null;
        (parent?.children ?? World.Current.Scenes.RootList).Add(this);
        InvalidateTransform();
        if (keepWorldPose)
            RestoreWorldPose(pose);
        RefreshActivity();
    }

    /// <summary>Lets this node and its children outlive scene changes. It holds while the node is a root.</summary>
    public void KeepAlive() => SurvivesSceneChanges = true;

    /// <summary>Whether this node is the given one or lies somewhere under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "panel/title", active or not.</summary>
    public Node? Find(string path)
    {
        Node? node = this;
        foreach (Range part in path.AsSpan().Split('/'))
            node = node?.Child(path.AsSpan(part));
        return node;
    }

    private Node? Child(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    /// <summary>This node and everything under it, parents first.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    /// <summary>Destroys the node and everything under it at the end of this frame. Until then it exists as before.</summary>
    public void Destroy() => World.Current.Lifecycle.Doom(this);

    /// <summary>Destroys the node after a delay, whether or not it is active by then.</summary>
    public void Destroy(float delay) => Add(new Fuse()).CallLater(delay, Destroy);

    /// <summary>Destroys the node and everything under it inside this call.</summary>
    public void DestroyNow()
    {
        List<Node> nodes = [];
        AddLiving(nodes);
        DestroyListed(nodes);
    }

    /// <summary>Destroys all children inside this call.</summary>
    public void DestroyChildren() => DestroyListed(Living(children));

    public override string ToString() => FullName;

    /// <summary>
    /// Runs every disable hook of the trees, then every destroy hook, so that no hook meets a half-gone neighbour.
    /// </summary>
    internal static void DestroyTogether(IEnumerable<Node> trees) => DestroyListed(Living(trees));

    /// <summary>The nodes of the trees, parents first, less those already being destroyed.</summary>
    private static List<Node> Living(IEnumerable<Node> trees)
    {
        List<Node> nodes = [];
        foreach (var tree in trees)
            tree.AddLiving(nodes);
        return nodes;
    }

    // Plain loops rather than queries: every piece that leaves the board comes this way.
    private void AddLiving(List<Node> nodes)
    {
        if (!destroying)
            nodes.Add(this);
        foreach (var child in children)
            child.AddLiving(nodes);
    }

    private static void DestroyListed(List<Node> nodes)
    {
        List<Component> components = [];
        foreach (var node in nodes)
        {
            (node.destroying, node.ActiveInHierarchy) = (true, false);
            components.AddRange(node.components);
        }

        foreach (var component in components)
            component.Disable();
        foreach (var component in components)
            component.Finish();

        foreach (var node in nodes)
        {
            node.IsDestroyed = true;
            if (node.Parent is not { IsDestroyed: true })
                node.Detach();
        }
    }

    private void Detach()
    {
        if (isRoot)
            World.Current.Scenes.RootList.Remove(this);
        Parent?.children.Remove(this);
    }

    private void RefreshActivity()
    {
        if (UpdateActivityFlags())
            RefreshComponents();
    }

    // The whole tree learns its new state before any hook runs, so a parent's hook may start routines on its children.
    private bool UpdateActivityFlags()
    {
        var active = Active && !destroying && (Parent?.ActiveInHierarchy ?? isRoot);
        if (active == ActiveInHierarchy)
            return false;

        ActiveInHierarchy = active;
        foreach (var child in children)
            child.UpdateActivityFlags();
        return true;
    }

    private void RefreshComponents()
    {
        // Hooks may add, move and remove components and children, so both are walked as they stood.
        using (var snapshot = new Snapshot<Component>(components))
        {
            foreach (var component in snapshot.Items)
                component.Refresh();
        }

        using var nodes = new Snapshot<Node>(children);
        foreach (var child in nodes.Items)
        {
            if (child.Active)
                child.RefreshComponents();
        }
    }

    private sealed class Fuse : Component;
}
